/*
 * Checks how the pool hands out, takes back, preloads and loses copies, and how the two
 * self-timers switch a copy off. The constructor starts a fresh engine and a template whose
 * delegate numbers its products, so a test can tell a reused copy from a new one by reference or
 * by name. The tests then drive the shared NPoolController.Instance, and the last one also
 * advances the engine loop to let the timers run out.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class PoolTests
{
    /// <summary>
    /// The timer test stops one frame short of the deadline and then steps two, so the crossing is
    /// checked from both sides.
    /// </summary>
    const float Frame = 1f / 60f;
    readonly Template ball;
    /// <summary>
    /// xUnit builds a new test object for each case, so the count restarts at zero and the first
    /// copy built is "ball0".
    /// </summary>
    int built;

    public PoolTests()
    {
        EngineInstance.StartFresh();
        ball = new Template("ball", () => new GameObject("ball" + built++));
    }

    static NPoolController Pool => NPoolController.Instance;

    GameObject Get(bool force = false) => Pool.GetPooledObject(ball, Vector2.Zero, 0f, force);

    /// <summary>
    /// The expected value is an index into the three copies, and -1 stands for a newly built one.
    /// Releasing { 0, 2 } and { 2, 0 } both expect copy 2, so newest means built last, not released
    /// last. With force set, a new copy is built even though three are free.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, -1)]
    [InlineData(new[] { 0 }, false, 0)]
    [InlineData(new[] { 0, 2 }, false, 2)]
    [InlineData(new[] { 2, 0 }, false, 2)]
    [InlineData(new[] { 0, 1, 2 }, true, -1)]
    public void Get_hands_out_the_newest_free_copy_or_creates_one(int[] released, bool force, int expected)
    {
        // Nothing is released between these calls, so each must build: the copies are "ball0" to
        // "ball2" and a fourth is "ball3".
        var copies = new[] { Get(), Get(), Get() };
        foreach (int i in released) Pool.ReleasePooledObject(copies[i]);

        var got = Get(force);

        Assert.True(got.ActiveSelf);
        if (expected >= 0) Assert.Same(copies[expected], got);
        else Assert.Equal("ball3", got.name);
        // Three were out, some came back and one more went out: releasing { 0, 2 } leaves 3 - 2 +
        // 1 = 2.
        Assert.Equal(3 - released.Length + 1, Pool.GetActivePooledObjectCount());
    }

    [Theory]
    [InlineData("while free")]
    [InlineData("while in use")]
    public void A_copy_destroyed_elsewhere_is_pruned_and_never_handed_out(string when)
    {
        var older = Get();
        var victim = Get();
        Pool.ReleasePooledObject(older);
        // Once released, the victim is the newest free copy and would be next in line, so the pool
        // has to skip it and fall back to the older one.
        if (when == "while free") Pool.ReleasePooledObject(victim);
        Component.Destroy(victim);

        Assert.Same(older, Get());
        var fresh = Get();

        Assert.NotSame(victim, fresh);
        Assert.True(fresh.IsAlive);
        // Only older and fresh count; the victim must drop out even when it was destroyed without
        // a release.
        Assert.Equal(2, Pool.GetActivePooledObjectCount());
    }

    [Fact]
    public void Copies_live_under_the_pool_and_are_placed_in_world_space()
    {
        Pool.transform.position = Vector2.Zero;
        var holder = new GameObject("holder");
        holder.transform.position = new Vector2(100, 0);

        var made = Pool.GetPooledObject(ball, new Vector2(3, 4), 90f);
        Assert.Equal(Pool.transform, made.transform.Parent);
        Assert.Equal(new Vector2(3, 4), made.transform.position);
        Assert.Equal(90f, made.transform.rotation);

        // Used elsewhere, then released: back under the pool, switched off, same place in the world.
        made.transform.SetParent(holder.transform, true);
        // Under a holder at (100, 0) this is (101, 1) in the world, the position the release has
        // to keep while it changes the parent.
        made.transform.localPosition = new Vector2(1, 1);
        Pool.ReleasePooledObject(made);
        Assert.Equal(Pool.transform, made.transform.Parent);
        Assert.False(made.ActiveSelf);
        Assert.Equal(new Vector2(101, 1), made.transform.position);

        var again = Pool.GetPooledObject(ball, new Vector2(-5, 2), 0f);
        Assert.Same(made, again);
        Assert.Equal(new Vector2(-5, 2), again.transform.position);
        Assert.Equal(0f, again.transform.rotation);
    }

    [Fact]
    public void Odd_requests_are_handled_quietly()
    {
        Assert.Null(Pool.GetPooledObject(null, Vector2.Zero));
        Pool.PreloadPooled(null, 3);

        var stranger = new GameObject("stranger");
        // An object the pool did not build is parked and switched off as well, but it must not
        // join the ball's free copies.
        Pool.ReleasePooledObject(stranger);
        Assert.Equal(Pool.transform, stranger.transform.Parent);
        Assert.False(stranger.ActiveSelf);
        Assert.NotSame(stranger, Get());

        var doomed = Get();
        Pool.ReleasePooledObject(doomed, destroy: true);
        Assert.False(doomed.IsAlive);
        // There is no assertion here: the test passes if releasing an already destroyed copy does
        // not throw.
        Pool.ReleasePooledObject(doomed);
    }

    [Fact]
    public void Preloaded_copies_are_inactive_outside_the_pool_and_handed_out_newest_first()
    {
        Pool.PreloadPooled(ball, 2);
        Assert.Equal(0, Pool.GetActivePooledObjectCount());
        Assert.Null(World.Find("ball1"));

        var got = Get();
        Assert.Equal("ball1", got.name);
        // A preloaded copy has no parent even when handed out, unlike one that GetPooledObject
        // builds itself, which sits under the pool.
        Assert.Null(got.transform.Parent);
        Assert.Equal("ball0", Get().name);
        // Both preloaded copies are out by now, so this call builds the third.
        Assert.Equal("ball2", Get().name);
    }

    sealed class Counter : Component
    {
        /// <summary>
        /// Equals the round number only if each hand-out enables the copy exactly once.
        /// </summary>
        public int enables;
        public override void OnEnable() => enables++;
    }

    [Theory]
    [InlineData("release")]
    [InlineData("disable")]
    public void Self_timers_switch_the_copy_off_after_their_time_on_every_activation(string kind)
    {
        var timed = new Template("timed", () =>
        {
            var go = new GameObject("timed");
            go.AddComponent<Counter>();
            if (kind == "release") go.AddComponent<NAutoRelease>().releaseTime = 0.5f;
            else go.AddComponent<NAutoDisable>().releaseTime = 0.5f;
            return go;
        });
        var holder = new GameObject("holder");

        for (int round = 1; round <= 2; round++)
        {
            var copy = Pool.GetPooledObject(timed, Vector2.Zero);
            copy.transform.SetParent(holder.transform, true);
            Assert.Equal(round, copy.GetComponent<Counter>().enables);

            EngineLoop.Advance(0.5f - Frame);
            Assert.True(copy.ActiveSelf);
            EngineLoop.Advance(2 * Frame);

            Assert.False(copy.ActiveSelf);
            // NAutoRelease returns the copy to the pool, while NAutoDisable switches it off and
            // leaves it under its current parent.
            Assert.Equal(kind == "release" ? Pool.transform : holder.transform, copy.transform.Parent);
            // The disabled copy is still under the holder, so it is moved back by hand before the
            // second round asks for a copy.
            copy.transform.SetParent(Pool.transform, true);
        }
        // The pool, the holder and the one copy that served both rounds.
        Assert.Equal(3, World.ObjectCount);
    }
}
