/*
 * Checks which clock a tween follows and on which frame it begins. The tests step the engine by
 * fixed amounts and compare x with a linear move to 10 over 1 s, so x divided by 10 is the tween's
 * progress when it starts from 0.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Tests.Tweening;

public class TweenTimeTests
{
    const float Eps = 1e-3f;
    readonly Transform t;

    public TweenTimeTests()
    {
        EngineInstance.StartFresh();
        t = new GameObject("mover").transform;
    }

    [Theory]
    //          unscaled  x after half, x after the pause, x at the end
    [InlineData(false,    5f,          5f,                 10f)]
    [InlineData(true,     5f,          10f,                10f)]
    public void Pausing_freezes_scaled_tweens_and_resuming_continues(bool unscaled, float half, float afterPause, float end)
    {
        var tween = t.TweenMoveX(10f, 1f, Ease.Linear).SetUpdate(unscaled);

        EngineLoop.Advance(0.5f);
        Assert.Equal(half, t.position.X, Eps);

        Time.timeScale = 0f;
        // The scaled tween gains nothing in these 3 s and stays at 5, while the unscaled one uses
        // up its remaining 0.5 s and reaches 10.
        EngineLoop.Advance(3f);
        Assert.Equal(afterPause, t.position.X, Eps);

        Time.timeScale = 1f;
        EngineLoop.Advance(0.5f);
        Assert.Equal(end, t.position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        t.TweenMoveX(10f, 1f, Ease.Linear).SetDelay(0.5f);

        EngineLoop.Advance(0.25f);
        Assert.Equal(0f, t.position.X);
        t.position = new Vector2(2f, 0f);   // moved by something else while the tween waits

        // 0.75 s have passed, less the 0.5 s delay. From the new start of 2 that gives 2 + 8 *
        // 0.25 = 4; a start value read at creation would give 2.5.
        EngineLoop.Advance(0.5f);           // 0.25 s into the tween
        Assert.Equal(4f, t.position.X, Eps);

        EngineLoop.Advance(0.75f);
        Assert.Equal(10f, t.position.X);
    }

    [Fact]
    public void A_tween_started_during_a_frame_does_not_advance_in_that_frame()
    {
        var starter = t.gameObject.AddComponent<StartsTweenOnFirstUpdate>();

        // The tween is created inside this step's Update, so its first 0.1 s counts only from the
        // next step.
        EngineLoop.Step(0.1f);
        Assert.Equal(0f, t.position.X);
        EngineLoop.Step(0.1f);
        Assert.Equal(1f, t.position.X, Eps);
        Assert.True(starter.tweenStarted);
    }

    sealed class StartsTweenOnFirstUpdate : Component
    {
        public bool tweenStarted;

        public override void Update()
        {
            // Without this guard each frame would start another tween.
            if (tweenStarted) return;
            tweenStarted = true;
            transform.TweenMoveX(10f, 1f, Ease.Linear);
        }
    }
}
