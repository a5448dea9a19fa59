/*
 * Starts iterator sequences on an owner component, drives them with EngineLoop and reads the marks
 * they leave in a shared list. Step runs a single frame, while Advance covers a span of time. The
 * tests check when each kind of wait ends, how pauses affect it, how nested sequences follow one
 * another, and that a sequence ends for good when its owner is switched off or destroyed. Timing
 * checks leave a frame on either side of the due time, so they don't depend on the exact frame.
 */
using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tests.Core;
using Brimlode.Engine.Timing;

namespace Brimlode.Engine.Tests.Timing;

public class TimedSequenceTests
{
    const float Frame = 1f / 60f;
    readonly List<string> calls = new();
    readonly Probe owner;

    public TimedSequenceTests()
    {
        EngineInstance.StartFresh();
        // The log is static and would otherwise carry lines over from earlier tests; the owner is
        // made after the reset so that it lives in the new engine.
        Probe.Log.Clear();
        owner = Probe.Make("owner");
    }

    IEnumerator WaitThenMark(object wait, string mark)
    {
        // Starting the sequence runs it up to here, so the mark appears only once the wait has
        // ended. A null wait means the next frame.
        yield return wait;
        calls.Add(mark);
    }

    [Theory]
    [InlineData(1.0f, 0.5f)]
    [InlineData(0.3f, 0.1f)]
    [InlineData(2.0f, 1.9f)]
    public void A_scaled_wait_freezes_during_a_pause_and_then_runs_only_the_remaining_time(float wait, float beforePause)
    {
        owner.StartCoroutine(WaitThenMark(new WaitForSeconds(wait), "done"));
        EngineLoop.Advance(beforePause);

        Time.timeScale = 0f;
        // Three times the whole wait would finish it if paused time counted.
        EngineLoop.Advance(wait * 3);
        Assert.Empty(calls);

        Time.timeScale = 1f;
        // For a wait of 1 with 0.5 already used, this stops one frame short of the remaining 0.5;
        // the two frames after it cross the due time.
        EngineLoop.Advance(wait - beforePause - Frame);
        Assert.Empty(calls);
        EngineLoop.Advance(2 * Frame);
        Assert.Equal(["done"], calls);
    }

    [Theory]
    [InlineData("scaled", false)]
    [InlineData("realtime", true)]
    public void Only_a_realtime_wait_runs_out_during_a_pause(string kind, bool firesDuringPause)
    {
        object wait = kind == "scaled" ? new WaitForSeconds(0.5f) : new WaitForSecondsRealtime(0.5f);
        Time.timeScale = 0f;
        owner.StartCoroutine(WaitThenMark(wait, "done"));

        EngineLoop.Advance(0.5f - Frame);
        Assert.Empty(calls);
        // Crosses the half second in real time, while scaled time has not moved at all.
        EngineLoop.Advance(2 * Frame);

        Assert.Equal(firesDuringPause, calls.Count == 1);
    }

    public static TheoryData<string> Stoppers => new() { "deactivate object", "deactivate parent", "disable component", "destroy object", "destroy component" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_sequence_dies_silently_when_its_owner_goes_off(string stopper)
    {
        var parent = new GameObject("parent");
        var host = Probe.Make("host", parent.transform);
        host.StartCoroutine(WaitThenMark(new WaitForSeconds(0.5f), "scaled"));
        host.StartCoroutine(WaitThenMark(null, "next frame"));
        EngineLoop.Advance(0.25f - Frame);
        Assert.Equal(["next frame"], calls);
        // This one is due on the very next frame, so it would leave its mark first if the stopper
        // took effect late.
        host.StartCoroutine(WaitThenMark(null, "late"));

        switch (stopper)
        {
            case "deactivate object": host.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable component": host.enabled = false; break;
            case "destroy object": Component.Destroy(host.gameObject); break;
            default: Component.Destroy(host); break;
        }
        EngineLoop.Advance(0.1f);
        // Switching everything back on must not revive the sequences, and the second that follows
        // would be enough for the scaled wait to finish.
        host.gameObject.SetActive(true);
        parent.SetActive(true);
        host.enabled = true;
        EngineLoop.Advance(1f);

        Assert.Equal(["next frame"], calls);
        Assert.Equal(0, CoroutineScheduler.RunningCount);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("zero seconds")]
    [InlineData("zero realtime")]
    public void A_zero_wait_started_in_Update_resumes_on_the_next_frame(string kind)
    {
        object wait = kind switch { "null" => null, "zero seconds" => new WaitForSeconds(0f), _ => new WaitForSecondsRealtime(0f) };
        // Starts the wait from inside the first frame's Update, where it could wrongly finish in
        // that same frame. The frame check prevents another start on later frames.
        owner.OnStage = (p, s) => { if (s == "Update" && Time.frameCount == 1) p.StartCoroutine(WaitThenMark(wait, "done")); };

        EngineLoop.Step(Frame);
        Assert.Empty(calls);
        EngineLoop.Step(Frame);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait()
    {
        IEnumerator Body() { calls.Add("before"); yield return null; calls.Add("after"); }
        owner.StartCoroutine(Body());
        Assert.Equal(["before"], calls);
    }

    IEnumerator Inner(string tag)
    {
        calls.Add(tag + " in");
        yield return new WaitForSeconds(0.5f);
        calls.Add(tag + " out");
    }

    [Theory]
    [InlineData("iterator", false)]
    [InlineData("iterator", true)]
    [InlineData("started sequence", false)]
    [InlineData("started sequence", true)]
    public void Nested_sequences_run_in_turn_and_stop_with_their_owner(string how, bool stopMidway)
    {
        IEnumerator Outer()
        {
            // A bare iterator is run as part of the outer sequence, while StartCoroutine makes a
            // separate one that the outer waits for; both must give the same order.
            yield return how == "iterator" ? Inner("a") : owner.StartCoroutine(Inner("a"));
            yield return how == "iterator" ? Inner("b") : owner.StartCoroutine(Inner("b"));
            calls.Add("outer end");
        }
        owner.StartCoroutine(Outer());

        // Inner a ends at 0.5 and b starts then, due at 1.0, so at 0.75 only b's first mark is
        // there.
        EngineLoop.Advance(0.75f);
        Assert.Equal(["a in", "a out", "b in"], calls);
        if (stopMidway)
        {
            // No frame runs between off and on, yet both the outer and the inner sequence must
            // stop.
            owner.gameObject.SetActive(false);
            owner.gameObject.SetActive(true);
        }
        EngineLoop.Advance(0.5f);

        Assert.Equal(stopMidway ? ["a in", "a out", "b in"] : ["a in", "a out", "b in", "b out", "outer end"], calls);
    }

    [Fact]
    public void Fixed_step_and_condition_waits_resume_when_due()
    {
        bool open = false;
        owner.StartCoroutine(WaitThenMark(new WaitUntil(() => open), "until"));
        owner.StartCoroutine(WaitThenMark(new WaitWhile(() => !open), "while"));
        owner.StartCoroutine(WaitThenMark(WaitForFixedUpdate.Instance, "fixed"));

        EngineLoop.Step(0.01f);
        Assert.Empty(calls);
        // Two steps of 0.01 add up to the first fixed step, which the first alone did not reach.
        EngineLoop.Step(0.01f);
        Assert.Equal(["fixed"], calls);

        open = true;
        EngineLoop.Step(Frame);
        Assert.Equal(["fixed", "until", "while"], calls);
    }

    [Fact]
    public void Starting_on_an_inactive_owner_never_runs()
    {
        owner.gameObject.SetActive(false);
        // The handle comes back already finished, so activating the owner later has nothing to
        // resume.
        var co = owner.StartCoroutine(WaitThenMark(null, "done"));
        owner.gameObject.SetActive(true);
        EngineLoop.Advance(0.5f);

        Assert.True(co.IsDone);
        Assert.Empty(calls);
    }

    [Fact]
    public void Sequences_without_a_handle_run_in_turn_on_reused_records_and_never_touch_a_held_one()
    {
        var held = owner.StartCoroutine(WaitThenMark(new WaitForSeconds(1f), "held"));
        // Each round outlasts its 0.1 wait, so its record is free before the next start. The held
        // wait has run only about 0.6 of its second after three rounds and must be untouched by
        // that reuse.
        for (int round = 0; round < 3; round++)
        {
            owner.StartSequence(WaitThenMark(new WaitForSeconds(0.1f), "free " + round));
            EngineLoop.Advance(0.2f);
        }
        Assert.False(held.IsDone);

        EngineLoop.Advance(0.5f);

        Assert.Equal(["free 0", "free 1", "free 2", "held"], calls);
        Assert.True(held.IsDone);
    }
}
