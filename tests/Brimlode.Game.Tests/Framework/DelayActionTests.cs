/*
 * Tests the timing helpers that run callbacks on a component after a delay or at intervals, along
 * with a few small extensions. Each test starts a fresh engine with one host object, schedules
 * callbacks that write to the calls list, and moves time on with EngineLoop. The order and number
 * of entries then show when the callbacks ran. Placement reset, the wait cache and text splitting
 * are checked without advancing time.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class DelayActionTests
{
    const float Frame = 1f / 60f;
    readonly List<string> calls = new();
    readonly Host host;

    sealed class Host : Component { }

    public DelayActionTests()
    {
        // Must come before the host is created, so that the object belongs to the fresh engine.
        EngineInstance.StartFresh();
        host = new GameObject("host").AddComponent<Host>();
    }

    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(0.3f, 0f)]
    public void A_delay_holds_through_a_pause_and_fires_after_the_remaining_time(float wait, float beforePause)
    {
        host.StartDelayAction(() => calls.Add("done"), wait);
        EngineLoop.Advance(beforePause);
        // With the time scale at zero, five seconds of frames must not use up any of the delay.
        Time.timeScale = 0f;
        EngineLoop.Advance(5f);
        Assert.Empty(calls);

        Time.timeScale = 1f;
        // Stops one frame short of the due time: for a wait of 1 with 0.4 already spent, that is
        // 0.6 minus a sixtieth. The two frames after it cross the due time, with room for
        // rounding.
        EngineLoop.Advance(wait - beforePause - Frame);
        Assert.Empty(calls);
        EngineLoop.Advance(2 * Frame);
        Assert.Equal(["done"], calls);
        // A further second shows that the callback ran once and does not repeat.
        EngineLoop.Advance(1f);
        Assert.Single(calls);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("inactive from the start")]
    public void A_delay_on_an_object_that_is_or_goes_inactive_never_calls_back(string how)
    {
        if (how == "inactive from the start") host.gameObject.SetActive(false);
        host.StartDelayAction(() => calls.Add("done"), 0.2f);
        if (how == "deactivate") host.gameObject.SetActive(false);
        if (how == "destroy") Component.Destroy(host.gameObject);

        // Half of the delay passes while the object is off or gone. Switching it on again must not
        // revive the callback.
        EngineLoop.Advance(0.1f);
        host.gameObject.SetActive(true);
        EngineLoop.Advance(1f);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_zero_delay_waits_for_a_later_frame_and_pending_delays_run_independently()
    {
        host.StartDelayAction(() => calls.Add("0.5"), 0.5f);
        host.StartDelayAction(() => calls.Add("0"), 0f);
        host.StartDelayAction(() => calls.Add("0.1"), 0.1f);
        host.StartDelayAction(() => calls.Add("0.1 again"), 0.1f);
        // Even a zero delay does not call back from inside StartDelayAction.
        Assert.Empty(calls);

        EngineLoop.Step(Frame);
        Assert.Equal(["0"], calls);
        EngineLoop.Advance(0.5f);
        // Callbacks run by due time, not by the order they were requested; the two with equal
        // delays keep their request order.
        Assert.Equal(["0", "0.1", "0.1 again", "0.5"], calls);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_repeated_call_runs_at_once_then_once_per_interval(int times, int expected)
    {
        host.StartRepeatedCall(() => calls.Add(Time.time.ToString("F1")), times, 0.1f);
        // The first call happens inside StartRepeatedCall itself, so one entry is there before any
        // frame, or none when times is 0.
        Assert.Equal(Math.Min(times, 1), calls.Count);

        EngineLoop.Advance(1f);

        Assert.Equal(expected, calls.Count);
        // Each entry is the time it was made at. Three calls give 0.0, 0.1 and 0.2, since a fresh
        // engine starts at zero.
        Assert.Equal(Enumerable.Range(0, expected).Select(i => (i * 0.1f).ToString("F1")), calls);
    }

    [Fact]
    public void A_repeated_call_stops_with_its_owner_and_the_reused_sequences_keep_to_their_own_callbacks()
    {
        var other = new GameObject("other").AddComponent<Host>();
        host.StartRepeatedCall(() => calls.Add("host"), 5, 0.1f);
        // Long enough for the calls at 0 and 0.1; the one due at 0.2 is cut off by the
        // deactivation.
        EngineLoop.Advance(0.15f);
        host.gameObject.SetActive(false);
        Assert.Equal(["host", "host"], calls);

        // The stopped and the spent sequences go round again for new owners; only their own callbacks run.
        for (int round = 0; round < 3; round++)
        {
            other.StartDelayAction(() => calls.Add("other"), 0.05f);
            other.StartRepeatedCall(() => calls.Add("repeat"), 2, 0.05f);
            EngineLoop.Advance(0.2f);
        }
        host.gameObject.SetActive(true);
        EngineLoop.Advance(1f);

        // Three rounds give one delayed call and two repeats each, so 3 and 6. The host stays at
        // its first 2 even after being switched on again.
        Assert.Equal(2, calls.Count(c => c == "host"));
        Assert.Equal(3, calls.Count(c => c == "other"));
        Assert.Equal(6, calls.Count(c => c == "repeat"));
    }

    [Fact]
    public void The_wait_cache_shares_one_wait_per_exact_duration()
    {
        var half = WaitForSecondCache.GetWFSCache(0.5f);

        Assert.Same(half, WaitForSecondCache.GetWFSCache(0.5f));
        // The duration is matched exactly, so a difference of 0.00001 seconds already gets its own
        // wait.
        Assert.NotSame(half, WaitForSecondCache.GetWFSCache(0.50001f));
        Assert.Equal(0.5f, half.seconds);
    }

    [Fact]
    public void ResetPlacement_zeroes_position_and_resets_scale_but_keeps_rotation()
    {
        var t = host.transform;
        t.localPosition = new Vector2(3, 4);
        t.localScale = new Vector2(2, 2);
        t.localRotation = 30f;

        t.ResetPlacement();

        Assert.Equal(Vector2.Zero, t.localPosition);
        Assert.Equal(Vector2.One, t.localScale);
        Assert.Equal(30f, t.localRotation);
    }

    [Theory]
    [InlineData("abcdefg", 3, "abc|def|g")]
    [InlineData("abcdef", 3, "abc|def")]
    [InlineData("ab", 5, "ab")]
    public void SplitBy_cuts_consecutive_chunks(string text, int length, string expected)
        => Assert.Equal(expected, string.Join("|", text.SplitBy(length)));

    [Theory]
    [InlineData("", 2)]
    [InlineData(null, 2)]
    [InlineData("abc", 0)]
    public void SplitBy_rejects_bad_input_when_iteration_begins(string text, int length)
    {
        // The call itself does not throw, not even on null, because the arguments are checked only
        // when the first chunk is asked for.
        var lazy = text.SplitBy(length);
        Assert.Throws<ArgumentException>(() => lazy.First());
    }
}
