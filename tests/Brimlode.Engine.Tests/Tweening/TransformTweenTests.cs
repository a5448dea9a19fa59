/*
 * Runs each kind of tween to its end and compares the result with the target, then checks the arc
 * of a jump part-way. The constructor builds a fresh engine with a mover under an offset parent,
 * so that world and local positions differ and a tween writing the wrong one is caught. Tweens
 * only progress when EngineLoop.Advance is called, so each assertion sees a known moment.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Tests.Tweening;

public class TransformTweenTests
{
    readonly Transform t;

    public TransformTweenTests()
    {
        EngineInstance.StartFresh();
        var parent = new GameObject("parent").transform;
        parent.localPosition = new Vector2(100, 0);
        t = new GameObject("mover").transform;
        t.SetParent(parent, worldPositionStays: false);
        // With the parent at (100, 0) this puts the mover at world (101, 2), which is where the
        // untouched axis comes from in the moveX and moveY rows.
        t.localPosition = new Vector2(1, 2);
    }

    [Theory]
    //          kind      x        y        what is checked
    [InlineData("move",   3f,      4f,      "position")]
    [InlineData("moveX",  3f,      2f,      "position")]     // y kept: world y is 2
    [InlineData("moveY",  101f,    4f,      "position")]
    [InlineData("local",  3f,      4f,      "localPosition")]
    [InlineData("jump",   3f,      4f,      "position")]
    [InlineData("scale",  2f,      0.5f,    "localScale")]
    [InlineData("rotate", 90f,     0f,      "rotation")]
    [InlineData("fade",   0.25f,   0f,      "alpha")]
    [InlineData("value",  -7f,     0f,      "value")]
    public void Each_tween_lands_exactly_on_its_target(string kind, float x, float y, string what)
    {
        var fade = new FadeProbe();
        float value = 3f;
        var owner = t.gameObject.AddComponent<Holder>();
        var tween = kind switch
        {
            "move" => t.TweenMove(new Vector2(x, y), 0.4f, Ease.OutBack),
            "moveX" => t.TweenMoveX(x, 0.4f, Ease.InOutCubic),
            "moveY" => t.TweenMoveY(y, 0.4f, Ease.OutBounce),
            "local" => t.TweenLocalMove(new Vector2(x, y), 0.4f, Ease.InSine),
            "jump" => t.TweenJump(new Vector2(x, y), 2f, 3, 0.4f, Ease.Linear),
            "scale" => t.TweenScale(new Vector2(x, y), 0.4f, Ease.OutElastic),
            "rotate" => t.TweenRotate(x, 0.4f, Ease.InBack),
            "fade" => fade.TweenFade(x, 0.4f, owner),
            _ => Tweens.To(() => value, v => value = v, x, 0.4f),
        };

        // Runs past the 0.4 s duration, so the tween has finished whatever the frame size.
        EngineLoop.Advance(0.5f);

        Assert.False(tween.IsActive);
        Vector2 actual = what switch
        {
            "position" => t.position,
            "localPosition" => t.localPosition,
            "localScale" => t.localScale,
            "rotation" => new Vector2(t.rotation, 0),
            "alpha" => new Vector2(fade.Alpha, 0),
            _ => new Vector2(value, 0),
        };
        // Compared without a tolerance: the last step has to leave the target itself, not a
        // rounded value near it, even for eases that overshoot.
        Assert.Equal(new Vector2(x, y), actual);
    }

    [Fact]
    public void A_jump_rises_its_power_above_the_straight_path_mid_hop()
    {
        t.position = Vector2.Zero;
        t.TweenJump(new Vector2(4, 0), 1.5f, 2, 1f, Ease.Linear);

        // Two hops in 1 s take 0.5 s each, so 0.25 s is the top of the first: x is 4 * 0.25 = 1
        // and y is the full power of 1.5.
        EngineLoop.Advance(0.25f);   // halfway through the first of two hops
        Assert.Equal(1f, t.position.X, 1e-3f);
        Assert.Equal(1.5f, t.position.Y, 1e-3f);

        EngineLoop.Advance(0.25f);   // landing between hops
        Assert.Equal(0f, t.position.Y, 1e-3f);
    }

    sealed class Holder : Component { }
}
