/*
 * Checks that physics queries and steps allocate no managed memory once warmed up. Each test runs
 * its work for a while first, so that one-time allocations fall outside the measurement, then
 * compares the current thread's allocated byte count before and after a longer run. The expected
 * difference is exactly zero.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

[Collection(AloneCollection.Name)]
public class AllocationTests
{
    public AllocationTests() => EngineInstance.StartFresh();

    [Fact]
    public void Warm_queries_allocate_nothing()
    {
        PhysicsScene.Clutter(seed: 3);
        // Buffers are created once, outside the measured loop, because a new array per query would
        // count as an allocation.
        var overlaps = new Collider[16];
        var hits = new RaycastHit[8];
        int layer1 = LayerMask.GetMask(1);
        void Queries(int i)
        {
            // The origins repeat every 60 calls, the least common multiple of 12 and 20, so the
            // 200 warm-up calls already visit every origin the measured loop uses.
            var o = new Vector2(i % 12, i % 20);
            Physics2D.Raycast(o, new Vector2(1, 0.3f), 10f, LayerMask.Everything, out _);
            Physics2D.Raycast(o, new Vector2(-0.2f, 1f), float.PositiveInfinity, layer1, out _, ignoreStartInside: true);
            Physics2D.RaycastAll(o, new Vector2(0.5f, -1f), 12f, LayerMask.Everything, hits);
            Physics2D.Linecast(o, o + new Vector2(4, 4), LayerMask.Everything, out _);
            Physics2D.CircleCast(o, 0.3f, new Vector2(1, 1), 8f, LayerMask.Everything, out _);
            Physics2D.OverlapCircle(o, 2f, LayerMask.Everything, overlaps);
        }
        for (int i = 0; i < 200; i++) Queries(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Queries(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Steady_trigger_contacts_and_moving_bodies_allocate_nothing()
    {
        for (int i = 0; i < 20; i++)
        {
            // Zones are 2 wide and 3 apart, so each ball overlaps just its own zone. The odd
            // balls' velocity carries them 0.01 * 0.02 * 510 = 0.102 units in all, well within the
            // 0.7 of room around them.
            var zone = PhysicsScene.Box("zone" + i, i * 3, 0, 2, 2, trigger: true);
            var ball = PhysicsScene.Circle("ball" + i, i * 3, 0, 0.3f);
            ball.AddComponent<Rigidbody2D>().velocity = new Vector2(0, i % 2 == 0 ? 0 : 0.01f);
            zone.AddComponent<TriggerRecorder>().log = new List<string>(4);
        }
        for (int i = 0; i < 10; i++) PhysicsWorld.Step(0.02f);
        // Proves that all 20 contacts exist, so the zero below is not the result of an idle world.
        Assert.Equal(20, PhysicsWorld.ContactCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) PhysicsWorld.Step(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
