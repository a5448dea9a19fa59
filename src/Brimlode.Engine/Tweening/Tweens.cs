using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tweening;

/// <summary>Fades and free-value tweens. An owner component ties the tween's life to it: when the owner or its
/// object is destroyed, the tween stops silently.</summary>
public static class Tweens
{
    public static Tween TweenFade(this IFadeable target, float to, float duration, Component owner, Ease ease = Ease.OutQuad, Action onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = TweenRunner.Rent(TweenKind.Fade, duration);
        core.fadeTarget = target;
        core.owner = owner;
        core.to = new Vector2(to, 0);
        core.ease = ease;
        core.onComplete = onComplete;
        return new Tween(core);
    }

    /// <summary>Drives any float: reads the start with <paramref name="get"/> when the tween begins, then writes with <paramref name="set"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, Ease ease = Ease.OutQuad, Component owner = null)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var core = TweenRunner.Rent(TweenKind.Value, duration);
        core.getter = get;
        core.setter = set;
        core.owner = owner;
        core.to = new Vector2(to, 0);
        core.ease = ease;
        return new Tween(core);
    }

    /// <summary>Stops every tween on this fadeable; returns how many.</summary>
    public static int KillTweens(this IFadeable target, bool complete = false) => TweenRunner.KillTarget(target, complete);

    public static int ActiveCount => TweenRunner.ActiveCount;
}
