/*
 * Follows tweens through completion, looping, killing, loss of their owner and reuse of pooled
 * slots. Most tests count OnComplete calls in the completions field and compare that count with
 * where the target stopped. The constructor restarts the engine for each case, so tweens and
 * counts from one test do not reach the next.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Tests.Tweening;

public class TweenLifecycleTests
{
    readonly Transform t;
    int completions;

    public TweenLifecycleTests()
    {
        EngineInstance.StartFresh();
        t = new GameObject("mover").transform;
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 10f)]
    [InlineData(3, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    public void Completion_calls_back_once_after_the_last_loop(int loops, LoopType type, float endX)
    {
        var tween = t.TweenMoveX(10f, 0.5f).SetLoops(loops, type).OnComplete(() => completions++);

        // Stops 0.1 s short of the end, for example at 1.4 s of 1.5 s for three loops, to show
        // that finishing an earlier loop does not call back.
        EngineLoop.Advance(0.5f * loops - 0.1f);
        Assert.Equal(0, completions);
        EngineLoop.Advance(2f);
        tween.Kill(complete: true);   // already done: a stale handle changes nothing

        Assert.Equal(1, completions);
        // A yoyo runs back on each second loop, so two loops end at the start value 0 and three
        // end at 10.
        Assert.Equal(endX, t.position.X);
    }

    [Theory]
    //          complete  x after kill  callbacks
    [InlineData(false,    5f,           0)]
    [InlineData(true,     10f,          1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float x, int callbacks)
    {
        var tween = t.TweenMoveX(10f, 1f, Ease.Linear).OnComplete(() => completions++);
        EngineLoop.Advance(0.5f);

        // Killed halfway along a linear move, so x is 5; only the completing form jumps to 10 and
        // calls back.
        tween.Kill(complete);
        EngineLoop.Advance(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(x, t.position.X, 1e-3f);
        Assert.Equal(callbacks, completions);
    }

    [Theory]
    [InlineData("transform")]
    [InlineData("fade owner")]
    [InlineData("value owner")]
    public void Destroying_the_target_stops_the_tween_silently(string kind)
    {
        var owner = new GameObject("owner");
        var ownerComponent = owner.AddComponent<Marker>();
        var fade = new FadeProbe();
        float value = 0;
        // A transform tween is tied to its own object, while the fade and value tweens are tied
        // only through the owner component passed to them.
        var tween = kind switch
        {
            "transform" => owner.transform.TweenMoveX(10f, 1f),
            "fade owner" => fade.TweenFade(0f, 1f, ownerComponent),
            _ => Tweens.To(() => value, v => value = v, 10f, 1f, owner: ownerComponent),
        };
        tween.OnComplete(() => completions++);
        EngineLoop.Advance(0.3f);
        // Records all three values just before the destroy; whichever one was being tweened must
        // not change afterwards.
        float xAt = owner.transform.position.X, alphaAt = fade.Alpha, valueAt = value;

        World.Destroy(owner);
        EngineLoop.Advance(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(xAt, owner.transform.position.X);
        Assert.Equal(alphaAt, fade.Alpha);
        Assert.Equal(valueAt, value);
        // The tween must also leave the runner's list, not merely report itself inactive.
        Assert.Equal(0, TweenRunner.ActiveCount);
    }

    [Fact]
    public void A_stale_handle_never_controls_the_tween_that_reuses_its_slot()
    {
        var first = t.TweenMoveX(10f, 1f);
        first.Kill();
        EngineLoop.Step(1f / 60f);   // the finished tween goes back to the pool
        var second = t.TweenMoveY(4f, 0.5f, Ease.Linear).OnComplete(() => completions++);

        // Adding 100 makes a leaked callback easy to tell from the real one, and endless loops or
        // a changed ease would also disturb the second tween.
        first.SetEase(Ease.OutBounce).SetLoops(-1).OnComplete(() => completions += 100);
        first.Kill(complete: true);
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);

        EngineLoop.Advance(1f);
        // Shows that the stale Kill neither stopped the second tween nor finished it early.
        Assert.Equal(4f, t.position.Y);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillTweens_stops_only_that_transforms_tweens()
    {
        var other = new GameObject("other").transform;
        var mine1 = t.TweenMoveX(10f, 1f);
        var mine2 = t.TweenScale(new Vector2(2f), 1f);
        var theirs = other.TweenMoveX(10f, 1f);

        // The return value is the number of tweens stopped: the move and the scale, but not the
        // one on the other transform.
        Assert.Equal(2, t.KillTweens());

        Assert.False(mine1.IsActive);
        Assert.False(mine2.IsActive);
        Assert.True(theirs.IsActive);
    }

    sealed class Marker : Component { }
}
