using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tweening;

/// <summary>
/// Tweens on a transform. Positions and rotation are in world space except <see cref="TweenLocalMove"/>; scale is local.
/// Each starts from the value the transform has when it begins (after any delay). Default ease: OutQuad.
/// A tween stops silently when its object is destroyed.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform t, Vector2 to, float duration, Ease ease = Ease.OutQuad, Action onComplete = null)
        => Start(t, TweenKind.Move, to, duration, ease, onComplete);

    public static Tween TweenMoveX(this Transform t, float x, float duration, Ease ease = Ease.OutQuad, Action onComplete = null)
        => Start(t, TweenKind.MoveX, new Vector2(x, 0), duration, ease, onComplete);

    public static Tween TweenMoveY(this Transform t, float y, float duration, Ease ease = Ease.OutQuad, Action onComplete = null)
        => Start(t, TweenKind.MoveY, new Vector2(y, 0), duration, ease, onComplete);

    public static Tween TweenLocalMove(this Transform t, Vector2 to, float duration, Ease ease = Ease.OutQuad, Action onComplete = null)
        => Start(t, TweenKind.LocalMove, to, duration, ease, onComplete);

    /// <summary>Moves to <paramref name="to"/> in <paramref name="jumps"/> hops, each rising <paramref name="jumpPower"/> above the straight path.</summary>
    public static Tween TweenJump(this Transform t, Vector2 to, float jumpPower, int jumps, float duration, Ease ease = Ease.OutQuad, Action onComplete = null)
    {
        var tween = Start(t, TweenKind.Jump, to, duration, ease, onComplete, out var core);
        core.jumpPower = jumpPower;
        core.jumps = Math.Max(0, jumps);
        return tween;
    }

    public static Tween TweenScale(this Transform t, Vector2 to, float duration, Ease ease = Ease.OutQuad, Action onComplete = null)
        => Start(t, TweenKind.Scale, to, duration, ease, onComplete);

    /// <summary>Turns to the world rotation <paramref name="degrees"/> (not by it); 720 from 0 spins twice.</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float duration, Ease ease = Ease.OutQuad, Action onComplete = null)
        => Start(t, TweenKind.Rotate, new Vector2(degrees, 0), duration, ease, onComplete);

    /// <summary>Stops every tween on this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => TweenRunner.KillTarget(t, complete);

    static Tween Start(Transform t, TweenKind kind, Vector2 to, float duration, Ease ease, Action onComplete)
        => Start(t, kind, to, duration, ease, onComplete, out _);

    static Tween Start(Transform t, TweenKind kind, Vector2 to, float duration, Ease ease, Action onComplete, out TweenCore core)
    {
        ArgumentNullException.ThrowIfNull(t);
        core = TweenRunner.Rent(kind, duration);
        core.transform = t;
        core.to = to;
        core.ease = ease;
        core.onComplete = onComplete;
        return new Tween(core);
    }
}
