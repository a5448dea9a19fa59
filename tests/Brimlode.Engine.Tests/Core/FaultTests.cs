/*
 * Checks what happens when game code throws inside the engine loop: with no Faults.Handler the
 * exception leaves the loop, and with one it is reported while the rest keeps running. The handler
 * and the Probe log are static, so the constructor clears the log and Dispose removes the handler.
 * MakeThrowing builds a component that fails at one chosen stage, and a second Probe shows whether
 * others still get their calls.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Tests.Core;

public sealed class FaultTests : IDisposable
{
    readonly List<Exception> reported = new();

    public FaultTests()
    {
        EngineInstance.StartFresh();
        Probe.Log.Clear();
    }

    /// <summary>
    /// A handler left in place would swallow the exceptions that the tests without one expect.
    /// </summary>
    public void Dispose() => Faults.Handler = null;

    /// <summary>Made asleep so the fault is armed before it wakes.</summary>
    static void MakeThrowing(string stage)
    {
        var go = new GameObject("bad");
        go.SetActive(false);
        go.AddComponent<Probe>().OnStage = (_, s) => { if (s == stage) throw new InvalidOperationException(stage); };
        go.SetActive(true);
    }

    /// <summary>
    /// The first resume records "before" and pauses; the throw comes at the next one.
    /// </summary>
    static IEnumerator<object> ThrowAfterOneFrame(List<string> steps)
    {
        steps.Add("before");
        yield return null;
        throw new InvalidOperationException("sequence");
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void Without_a_handler_a_throwing_component_stops_the_frame(string stage)
    {
        // Creation belongs inside the lambda as well, because an Awake fault is thrown by
        // SetActive in MakeThrowing and not by Step.
        Assert.Throws<InvalidOperationException>(() =>
        {
            MakeThrowing(stage);
            EngineLoop.Step(0.02f);
        });
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void With_a_handler_the_fault_is_reported_and_everyone_else_runs_on(string stage)
    {
        Faults.Handler = reported.Add;
        MakeThrowing(stage);
        Probe.Make("good");

        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f);

        // The number of reports is left open, since a stage that runs in both steps can fail
        // twice.
        Assert.NotEmpty(reported);
        Assert.All(reported, e => Assert.Equal(stage, e.Message));
        // Two steps give two rounds of updates, but Awake, OnEnable and Start appear once.
        Assert.Equal("Awake OnEnable Start FixedUpdate Update LateUpdate FixedUpdate Update LateUpdate", Probe.For("good"));
    }

    [Fact]
    public void A_sequence_that_throws_ends_and_a_throwing_tween_callback_kills_only_its_tween()
    {
        Faults.Handler = reported.Add;
        var owner = Probe.Make("owner");
        var steps = new List<string>();
        var co = owner.StartCoroutine(ThrowAfterOneFrame(steps));
        var first = new GameObject("first").transform;
        var second = new GameObject("second").transform;
        first.TweenMove(new System.Numerics.Vector2(1, 0), 0.05f, onComplete: () => throw new InvalidOperationException("tween"));
        bool secondDone = false;
        // Both tweens last 0.05 s, so this callback falls due along with the throwing one and
        // shows that the fault did not stop the others.
        second.TweenMove(new System.Numerics.Vector2(1, 0), 0.05f, onComplete: () => secondDone = true);

        EngineLoop.Advance(0.2f);

        Assert.True(co.IsDone);
        Assert.Equal(new[] { "before" }, steps);
        Assert.True(secondDone);
        // Sorting keeps the check independent of whether the sequence or the tween fails first.
        Assert.Equal(new[] { "sequence", "tween" }, reported.Select(e => e.Message).OrderBy(m => m));
    }
}
