/*
 * Checks which colliders Physics2D.OverlapCircle reports, how it fills the caller's buffer, and
 * when changes to the world become visible to queries. The constructor builds the Standard scene
 * of box, circle and trigger zone, and the tests then move, reshape or remove those objects by
 * name. Moves wait for SyncTransforms when automatic syncing is off.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

public class OverlapTests
{
    public OverlapTests()
    {
        EngineInstance.StartFresh();
        PhysicsScene.Standard();
    }

    /// <summary>
    /// A mask has one bit per layer: -1 sets all bits, and 2 sets only bit 1, for layer 1. In the
    /// touching row the probe spans x = 2 to 4 and the circle begins at x = 4. A radius of 2.5
    /// there reaches back to x = 0.5, inside the box, whose edge is at 1.
    /// </summary>
    [Theory]
    //          centre    radius mask buffer triggers  expected (sorted)
    [InlineData(0f, 0f,   0.5f,  -1,  8,     true,  "box")]
    [InlineData(3f, 0f,   1f,    -1,  8,     true,  "circle")]          // touching at one point counts
    [InlineData(3f, 0f,   2.5f,  -1,  8,     true,  "box,circle")]
    [InlineData(3f, 0f,   2.5f,   2,  8,     true,  "circle")]          // mask: layer 1 only
    [InlineData(0f, 3f,   2.5f,  -1,  8,     true,  "box,zone")]
    [InlineData(0f, 3f,   2.5f,  -1,  8,     false, "box")]             // triggers left out on request
    [InlineData(20f, 20f, 1f,    -1,  8,     true,  "")]
    [InlineData(2f, 2f,   10f,   -1,  8,     true,  "box,circle,zone")]
    public void OverlapCircle_finds_what_touches(float x, float y, float radius, int mask, int bufferSize, bool triggers, string expected)
    {
        var buffer = new Collider[bufferSize];
        int n = Physics2D.OverlapCircle(new Vector2(x, y), radius, mask, buffer, triggers);
        // Sorted because the order of results in the buffer is not part of what is checked.
        Assert.Equal(expected, string.Join(",", buffer.Take(n).Select(c => c.name).Order()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_buffer_is_filled_and_never_overrun(int bufferSize)
    {
        var buffer = new Collider[bufferSize];
        // This circle covers all three colliders, so both buffer sizes are too small. The return
        // value is then the number written, not the number that touch.
        int n = Physics2D.OverlapCircle(new Vector2(2, 2), 10f, LayerMask.Everything, buffer);
        Assert.Equal(bufferSize, n);
        Assert.All(buffer, c => Assert.NotNull(c));
        // A collider reported twice would fill the buffer without being a second result.
        Assert.Equal(n, buffer.Distinct().Count());
    }

    [Theory]
    [InlineData(true, "circle")]
    [InlineData(false, "")]
    public void Moves_made_between_steps_are_seen_when_syncing_automatically(bool autoSync, string expectedBeforeSync)
    {
        Physics2D.autoSyncTransforms = autoSync;
        var circle = World.Find("circle");
        var buffer = new Collider[4];
        // Settles the starting positions, so the move below is the only change still pending.
        Physics2D.SyncTransforms();

        circle.transform.position = new Vector2(0, -5);
        // Without automatic syncing the query still sees the circle at (5, 0) and finds nothing
        // here.
        int before = Physics2D.OverlapCircle(new Vector2(0, -5), 0.1f, LayerMask.Everything, buffer);
        Assert.Equal(expectedBeforeSync, string.Join(",", buffer.Take(before).Select(c => c.name)));

        Physics2D.SyncTransforms();
        int after = Physics2D.OverlapCircle(new Vector2(0, -5), 0.1f, LayerMask.Everything, buffer);
        Assert.Equal("circle", string.Join(",", buffer.Take(after).Select(c => c.name)));
    }

    /// <summary>
    /// The circle's top is at y = 1 and the probe spans 1.4 to 1.6, so it misses at first. Doubling
    /// the radius or the y scale, or an offset of 1, lifts the top to 2. The last two rows start
    /// with a hit and lose it to the filter.
    /// </summary>
    [Theory]
    //          change     probe y  before  after
    [InlineData("grow",    1.5f,    0,      1)]   // radius 1 -> 2 reaches the probe
    [InlineData("scale",   1.5f,    0,      1)]
    [InlineData("offset",  1.5f,    0,      1)]
    [InlineData("layer",   0.5f,    1,      0)]   // moved to a layer the mask leaves out
    [InlineData("trigger", 0.5f,    1,      0)]   // this probe leaves triggers out
    public void Shape_changes_between_queries_are_seen_at_once(string change, float probeY, int before, int after)
    {
        var circle = World.Find("circle").GetComponent<CircleCollider>();
        var buffer = new Collider[4];
        var probe = new Vector2(5, probeY);
        int mask = LayerMask.GetMask(0, 1, 2);
        // Querying before the change also means the old shape has been in use, so an outdated copy
        // of it would show up in the second query.
        Assert.Equal(before, Physics2D.OverlapCircle(probe, 0.1f, mask, buffer, includeTriggers: false));

        switch (change)
        {
            case "grow": circle.radius = 2; break;
            case "scale": circle.transform.localScale = new Vector2(1, 2); break;
            case "offset": circle.offset = new Vector2(0, 1); break;
            // The mask covers layers 0, 1 and 2, so layer 5 takes the circle out of the query
            // without moving it.
            case "layer": circle.gameObject.layer = 5; break;
            default: circle.isTrigger = true; break;
        }

        Assert.Equal(after, Physics2D.OverlapCircle(probe, 0.1f, mask, buffer, includeTriggers: false));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Colliders_leave_the_world_when_switched_off(string how)
    {
        var box = World.Find("box");
        switch (how)
        {
            case "disable": box.GetComponent<BoxCollider>().enabled = false; break;
            case "deactivate": box.SetActive(false); break;
            default: World.Destroy(box); break;
        }
        Assert.Equal(0, Physics2D.OverlapCircle(Vector2.Zero, 0.5f, LayerMask.Everything, new Collider[4]));
        // The ray ends at x = 3, short of the circle that begins at x = 4, so the box is the only
        // thing it could have hit.
        Assert.False(Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX, 8f, LayerMask.Everything, out _));
    }

    [Fact]
    public void Boxes_follow_their_transform_scale_and_huge_shapes_are_still_found()
    {
        var box = World.Find("box");
        box.transform.localScale = new Vector2(3, 1);
        // The wall spans x = -500 to 500, so the ray at x = 300 meets it far from its centre. Its
        // top is at y = -49.5, which is 9.5 below the ray's start.
        var wall = PhysicsScene.Box("wall", 0, -50, 1000, 1);
        var buffer = new Collider[4];

        // The box is 2 wide and scaled by 3, so it now reaches x = 3; unscaled it would end at 1
        // and miss the probe at 2.5.
        Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(2.5f, 0), 0.1f, LayerMask.GetMask(0), buffer));
        Assert.True(Physics2D.Raycast(new Vector2(300, -40), -Vector2.UnitY, 20f, LayerMask.Everything, out var h));
        Assert.Same(wall, h.collider);
        Assert.Equal(9.5f, h.distance, 1e-4f);
    }
}
