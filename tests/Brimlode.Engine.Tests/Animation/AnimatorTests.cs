/*
 * Drives an Animator through a small state machine by stepping the engine loop by hand. The
 * constructor gives each test a fresh engine and a new animator, while the controller is shared
 * and only describes states and transitions. Triggers are set between steps and taken during a
 * step, so a test must step or advance before it reads the resulting state. The names of finished
 * states collect in a list, which shows how often the event was raised.
 */
using Brimlode.Engine.Animation;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tests.Animation;

public class AnimatorTests
{
    const float Frame = 1f / 60f;
    readonly Animator animator;
    readonly List<string> finished = new();

    /// <summary>A monster's states: looping idle, a short hit flash and an attack that return to idle, and death.</summary>
    static readonly AnimatorController Monster = new("Idle",
        new[]
        {
            new AnimatorState("Idle", 1f, loop: true),
            new AnimatorState("Attack", 0.5f, next: "Idle"),
            new AnimatorState("Hit", 0.1f, next: "Idle"),
            new AnimatorState("Die", 0.3f),
        },
        new[]
        {
            new AnimatorTransition("Idle", "Attack", "Attack"),
            new AnimatorTransition(AnimatorController.AnyState, "Hit", "Hit"),
            new AnimatorTransition(AnimatorController.AnyState, "Die", "Die"),
        });

    public AnimatorTests()
    {
        EngineInstance.StartFresh();
        animator = new GameObject("Monster").AddComponent<Animator>();
        animator.Controller = Monster;
        animator.onStateFinished += s => finished.Add(s);
        // One step is run up front, so the tests begin with an animator that is already in Idle.
        EngineLoop.Step(Frame);
    }

    [Theory]
    [InlineData("Idle", "Attack", "Attack")]
    [InlineData("Idle", "Hit", "Hit")]
    [InlineData("Attack", "Hit", "Hit")]       // any-state transitions interrupt
    [InlineData("Attack", "Attack", "Attack")] // no Attack→Attack transition: it keeps playing
    [InlineData("Die", "Hit", "Hit")]
    [InlineData("Idle", "Unknown", "Idle")]
    public void Triggers_follow_the_transitions(string from, string trigger, string expected)
    {
        animator.Play(from);
        EngineLoop.Step(Frame);
        animator.SetTrigger(trigger);
        EngineLoop.Step(Frame);
        Assert.Equal(expected, animator.CurrentState);
        // A transition clears the trigger it takes. Rows that stay in their state took no
        // transition, so there is nothing to check.
        if (expected != from) Assert.False(animator.IsTriggerSet(trigger));
    }

    [Fact]
    public void An_unused_trigger_waits_until_a_transition_takes_it_or_it_is_reset()
    {
        // Attack has no transition for its own trigger, so the trigger waits. Attack ends after
        // 0.5 s, Idle takes the trigger, and at 0.6 s the second Attack is still running.
        animator.Play("Attack");
        animator.SetTrigger("Attack");
        EngineLoop.Advance(0.6f);                 // back in Idle, where the waiting trigger fires
        Assert.Equal("Attack", animator.CurrentState);

        // Die leaves the Attack trigger waiting too. If it were not reset before Idle is played,
        // the next step would start Attack.
        animator.Play("Die");
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        animator.Play("Idle");
        EngineLoop.Step(Frame);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_finished_state_raises_its_event_once_and_moves_on()
    {
        animator.SetTrigger("Hit");
        EngineLoop.Step(Frame);
        // The step that takes the trigger enters Hit at time 0 and does not yet move it on.
        Assert.Equal(("Hit", 0f), (animator.CurrentState, animator.NormalizedTime));
        EngineLoop.Advance(0.05f);
        Assert.Equal(0.5f, animator.NormalizedTime, 1);
        // This brings the total to 0.15 s, past the 0.1 s length of Hit, so its next state has
        // taken over.
        EngineLoop.Advance(0.1f);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(new[] { "Hit" }, finished);

        animator.SetTrigger("Die");
        // One second is far longer than Die's 0.3 s; the time must stop at 1 and the event must
        // not repeat.
        EngineLoop.Advance(1f);
        Assert.Equal(("Die", 1f), (animator.CurrentState, animator.NormalizedTime));   // no next: holds at the end
        Assert.Equal(new[] { "Hit", "Die" }, finished);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]     // paused game: frozen
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 0.75f)]
    [InlineData(0.5f, 2f, 0.5f)]
    public void Time_follows_the_time_scale_and_speed(float speed, float timeScale, float expectedNormalized)
    {
        animator.Play("Idle");
        animator.speed = speed;
        Time.timeScale = timeScale;
        // Advance is given unscaled time. Idle lasts 1 s, so speed 1.5 at time scale 1 gives 0.5 ×
        // 1.5 = 0.75.
        EngineLoop.Advance(0.5f);
        Assert.Equal(expectedNormalized, animator.NormalizedTime, 2);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Parameters_are_kept_by_name()
    {
        animator.SetBool("Frozen", true);
        animator.SetFloat("Speed", 1.5f);
        animator.SetInteger("Phase", 2);
        // "Other" was never set, and a bool that was never set reads as false.
        Assert.Equal((true, 1.5f, 2, false), (animator.GetBool("Frozen"), animator.GetFloat("Speed"), animator.GetInteger("Phase"), animator.GetBool("Other")));
    }

    [Fact]
    public void Playing_an_unknown_state_says_which()
    {
        // The exception comes from Play itself, before any step is run.
        var e = Assert.Throws<ArgumentException>(() => animator.Play("Fly"));
        Assert.Contains("Fly", e.Message);
    }
}
