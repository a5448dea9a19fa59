/*
 * Moves circles through their transforms and probes their old and new places with a small overlap
 * query, which shows the pose that physics is using. Queries made between steps must follow a
 * change to the shape or to a transform above it, while queries made inside FixedUpdate keep the
 * pose from the start of the step unless SyncTransforms is called. The last test checks the change
 * stamp on transforms directly, without a query.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

/// <summary>When shapes are re-read from their transforms: once before a fixed step's updates, before queries made
/// between steps when something changed, and by hand.</summary>
public class StepSyncTests
{
    public StepSyncTests() => EngineInstance.StartFresh();

    /// <summary>
    /// Returns how many shapes touch a probe of radius 0.1. With circles of radius 0.5 the old and
    /// new places must be more than 0.6 apart, or one shape would count at both.
    /// </summary>
    static int Overlaps(Vector2 at) => Physics2D.OverlapCircle(at, 0.1f, LayerMask.Everything, new Collider[4]);

    [Theory]
    //          moved      by
    [InlineData("itself",  "position")]
    [InlineData("parent",  "position")]
    [InlineData("parent",  "rotation")]
    [InlineData("parent",  "scale")]
    [InlineData("grandparent", "position")]
    [InlineData("itself",  "reparent")]
    public void A_move_of_the_shape_or_any_parent_is_seen_by_the_next_query(string moved, string by)
    {
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        parent.transform.SetParent(grandparent.transform, false);
        parent.transform.localPosition = new Vector2(2, 0);
        var shape = PhysicsScene.Circle("shape", 0, 0, 0.5f);
        shape.transform.SetParent(parent.transform, false);
        shape.transform.localPosition = new Vector2(1, 0);
        // This query is part of the setup as well: it makes physics read the shape at (3, 0), so
        // the later query has to notice the move and cannot pass on a first read.
        Assert.Equal(1, Overlaps(new Vector2(3, 0)));

        var t = moved switch { "itself" => shape.transform, "parent" => parent.transform, _ => grandparent.transform };
        Vector2 expected;
        switch (by)
        {
            case "position": t.localPosition += new Vector2(0, 10); expected = new Vector2(3, 10); break;
            // A quarter turn carries the shape's offset (1, 0) to (0, 1) around the parent at (2,
            // 0), giving (2, 1).
            case "rotation": t.localRotation = 90; expected = new Vector2(2, 1); break;
            // The offset of 1 is stretched to 3, so the shape lands at 2 + 3 = 5.
            case "scale": t.localScale = new Vector2(3, 1); expected = new Vector2(5, 0); break;
            default:
                // The local position (1, 0) is kept and, with no parent, becomes the world
                // position.
                shape.transform.SetParent(null, worldPositionStays: false);
                expected = new Vector2(1, 0);
                break;
        }

        Assert.Equal(1, Overlaps(expected));
        Assert.Equal(0, Overlaps(new Vector2(3, 0)));
    }

    /// <summary>Moves a marker in FixedUpdate, then asks where the shape is: the step's casts see the world as it stood
    /// when the step began, unless it is synced by hand after the move.</summary>
    sealed class MovesThenLooks : Component
    {
        public Transform marker;
        public bool syncByHand;
        public readonly List<int> seenAtNewPlace = new(), seenAtOldPlace = new();

        public override void FixedUpdate()
        {
            marker.position += new Vector2(0, 5);
            if (syncByHand) Physics2D.SyncTransforms();
            seenAtNewPlace.Add(Overlaps(marker.position));
            seenAtOldPlace.Add(Overlaps(marker.position - new Vector2(0, 5)));
        }
    }

    /// <summary>
    /// In the first step the marker goes from y = 0 to 5 while physics still holds 0, so the new
    /// place counts 0 and the old one 1. The second step begins by reading 5 and then moves to 10,
    /// which gives the same pair again. Syncing by hand swaps the counts.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void Queries_in_a_fixed_step_run_on_the_world_synced_when_it_began(bool syncByHand, int atNew, int atOld)
    {
        var marker = PhysicsScene.Circle("marker", 0, 0, 0.5f);
        var looker = new GameObject("looker").AddComponent<MovesThenLooks>();
        looker.marker = marker.transform;
        looker.syncByHand = syncByHand;
        EngineLoop.Step(Time.fixedDeltaTime);
        EngineLoop.Step(Time.fixedDeltaTime);

        Assert.Equal(new[] { atNew, atNew }, looker.seenAtNewPlace);
        Assert.Equal(new[] { atOld, atOld }, looker.seenAtOldPlace);
        // Between steps the move is seen.
        Assert.Equal(1, Overlaps(marker.transform.position));
    }

    [Fact]
    public void A_version_stamp_tells_a_transform_and_its_children_changed()
    {
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child").transform;
        child.SetParent(parent);
        long stamp = Transform.ChangeCount;
        Assert.False(child.ChangedSince(stamp));

        child.localPosition = child.localPosition;   // a write counts, even of the same value
        Assert.True(child.ChangedSince(stamp));
        // A new stamp before each change makes the next checks answer for that change alone.
        // Changes pass down to children but not up to the parent.
        stamp = Transform.ChangeCount;
        child.gameObject.layer = 3;
        Assert.False(parent.ChangedSince(stamp));
        Assert.True(child.ChangedSince(stamp));
        stamp = Transform.ChangeCount;
        parent.localScale = new Vector2(2, 2);
        Assert.True(child.ChangedSince(stamp));
    }
}
