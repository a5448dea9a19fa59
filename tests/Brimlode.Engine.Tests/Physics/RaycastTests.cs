/*
 * Checks ray and segment queries against a scene that the constructor rebuilds for each case. The
 * expected numbers put the box's faces one unit from the origin, a circle of radius 1 at (5, 0)
 * and a trigger above the box. A table of single rays covers distance, normal, mask and starts
 * inside a shape; the other tests cover triggers, several hits in one buffer, segments and
 * infinite rays.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

public class RaycastTests
{
    const float Eps = 1e-4f;
    static readonly float Diag = MathF.Sqrt(2f);

    public RaycastTests()
    {
        // xUnit makes a new instance for every case, so each row gets its own engine and scene;
        // the reset must come before the scene is built.
        EngineInstance.StartFresh();
        PhysicsScene.Standard();
    }

    /// <summary>
    /// Directions need not be unit length, yet distances are true lengths: from (-3, -3) along (1,
    /// 1) the corner (-1, -1) is 2 * sqrt(2) = 2.828427 away. From (-3, -4) the ray is still at y =
    /// -2 when x reaches -1, so it meets the bottom face at (0, -1) after 3 * sqrt(2).
    /// </summary>
    [Theory]
    //            origin      direction  dist  mask ignoreInside  expected   distance      normal
    [InlineData(-5f, 0f,    1f, 0f,   10f,  -1, false, "box",    4f,           -1f, 0f)]   // plain hit
    [InlineData(-5f, 3f,    1f, 0f,   10f,  -1, false, null,     0f,            0f, 0f)]   // passes above everything
    [InlineData(-5f, 0f,    1f, 0f,    3f,  -1, false, null,     0f,            0f, 0f)]   // too short to reach
    [InlineData(-5f, 0f,    1f, 0f,   20f,   2, false, "circle", 9f,           -1f, 0f)]   // mask skips the box
    [InlineData(0f, -5f,    0f, 1f,   10f,  -1, false, "box",    4f,            0f, -1f)]  // from below
    [InlineData(-5f, 1f,    1f, 0f,   10f,  -1, false, "box",    4f,           -1f, 0f)]   // grazes the box's top face
    [InlineData(2f, 1f,     1f, 0f,   10f,  -1, false, "circle", 3f,            0f, 1f)]   // tangent to the circle's top
    [InlineData(-3f, -3f,   1f, 1f,   10f,  -1, false, "box",    2.828427f,    -1f, 0f)]   // exact corner: the side face wins
    [InlineData(-3f, -4f,   1f, 1f,   10f,  -1, false, "box",    4.242641f,     0f, -1f)]  // near the corner, bottom face first
    [InlineData(0f, 0f,     1f, 0f,   10f,  -1, false, "box",    0f,           -1f, 0f)]   // starts inside the box
    [InlineData(0f, 0f,     1f, 0f,   10f,  -1, true,  "circle", 4f,           -1f, 0f)]   // leaves the box it starts in
    [InlineData(5f, 0f,    -1f, 0f,   10f,  -1, false, "circle", 0f,            1f, 0f)]   // starts inside the circle
    [InlineData(5f, 0f,    -1f, 0f,   10f,  -1, true,  "box",    4f,            1f, 0f)]
    [InlineData(1f, 0f,     1f, 0f,   10f,  -1, false, "circle", 3f,           -1f, 0f)]   // on the box face, moving away
    [InlineData(0f, 10f,    0f, -1f,  20f,  -1, false, "box",    9f,            0f, 1f)]   // the trigger in the way is skipped
    public void Raycast_reports_the_first_surface(float ox, float oy, float dx, float dy, float dist, int mask, bool ignoreInside,
        string expected, float expDistance, float nx, float ny)
    {
        bool hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), dist, mask, out var h, ignoreInside);

        Assert.Equal(expected != null, hit);
        if (expected == null) { Assert.Null(h.collider); return; }
        Assert.Equal(expected, h.collider.gameObject.name);
        Assert.Equal(expected, h.tag);
        Assert.Same(h.collider.transform, h.transform);
        Assert.Equal(expDistance, h.distance, Eps);
        Assert.Equal(nx, h.normal.X, Eps);
        Assert.Equal(ny, h.normal.Y, Eps);
        var along = Vector2.Normalize(new Vector2(dx, dy));
        var point = new Vector2(ox, oy) + along * expDistance;
        Assert.Equal(point.X, h.point.X, Eps);
        Assert.Equal(point.Y, h.point.Y, Eps);
        // The fraction is relative to the requested maximum distance: a hit at 4 on a ray of 10
        // gives 0.4.
        Assert.Equal(expDistance / dist, h.fraction, Eps);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "zone")]
    public void Triggers_are_hit_only_when_asked(bool hitTriggers, string expected)
    {
        Physics2D.queriesHitTriggers = hitTriggers;
        // The ray ends at y = 4, above the box's top at y = 1, so with triggers off it hits
        // nothing.
        Physics2D.Raycast(new Vector2(0, 10), -Vector2.UnitY, 6f, LayerMask.Everything, out var h);
        Assert.Equal(expected, h.collider?.name);
    }

    [Theory]
    [InlineData(1, new[] { "box" })]
    [InlineData(4, new[] { "box", "circle" })]
    public void RaycastAll_keeps_the_nearest_hits_that_fit(int bufferSize, string[] expected)
    {
        var buffer = new RaycastHit[bufferSize];
        int n = Physics2D.RaycastAll(new Vector2(-5, 0), Vector2.UnitX, 20f, LayerMask.Everything, buffer);

        // Only the first n slots hold results; with a single slot the nearer box must win.
        Assert.Equal(expected, buffer.Take(n).Select(h => h.collider.name));
        for (int i = 1; i < n; i++) Assert.True(buffer[i - 1].distance <= buffer[i].distance);
    }

    /// <summary>
    /// Both hits lie 4 units along a segment of 10, hence 0.4; the last segment stops at x = -2,
    /// one unit short of the box.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 5f, 0f, "box", 0.4f)]
    [InlineData(5f, -5f, 5f, 5f, "circle", 0.4f)]
    [InlineData(-5f, 0f, -2f, 0f, null, 0f)]
    public void Linecast_measures_fraction_along_the_segment(float ax, float ay, float bx, float by, string expected, float fraction)
    {
        bool hit = Physics2D.Linecast(new Vector2(ax, ay), new Vector2(bx, by), LayerMask.Everything, out var h);
        Assert.Equal(expected != null, hit);
        Assert.Equal(expected, h.collider?.name);
        Assert.Equal(fraction, h.fraction, Eps);
    }

    [Fact]
    public void Unbounded_rays_reach_far_colliders()
    {
        // The near edge is at 400 - 1 = 399 and the ray starts at 7, past the standard circle, so
        // the distance is 392.
        PhysicsScene.Circle("far", 400, 0, 1);
        Assert.True(Physics2D.Raycast(new Vector2(7, 0), Vector2.UnitX, float.PositiveInfinity, LayerMask.Everything, out var h));
        Assert.Equal("far", h.collider.name);
        Assert.Equal(392f, h.distance, Eps);
        // A finite distance over an infinite length is 0.
        Assert.Equal(0f, h.fraction);
    }
}
