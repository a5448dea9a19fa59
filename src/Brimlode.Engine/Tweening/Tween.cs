namespace Brimlode.Engine.Tweening;

/// <summary>
/// Handle to a running tween. Tweens are pooled: once a tween finishes or is killed its handles go stale, and a
/// stale handle does nothing (IsActive is false, setters are ignored), even after the tween object is reused.
/// </summary>
public readonly struct Tween
{
    readonly TweenCore core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    public bool IsActive => core != null && core.version == version;

    TweenCore Live => IsActive ? core : null;

    public Tween SetEase(Ease ease)
    {
        var c = Live;
        if (c != null) c.ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds before starting; only takes effect before the tween has begun.</summary>
    public Tween SetDelay(float seconds)
    {
        var c = Live;
        if (c != null && !c.started) c.delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Called once, when the tween reaches its end or is killed with complete = true. Replaces any earlier callback.</summary>
    public Tween OnComplete(Action callback)
    {
        var c = Live;
        if (c != null) c.onComplete = callback;
        return this;
    }

    /// <summary>With true, runs on real time and keeps moving while the game is paused (time scale 0).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        var c = Live;
        if (c != null) c.unscaled = unscaledTime;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1 forever). Yoyo plays every other loop backwards.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        var c = Live;
        if (c != null)
        {
            c.loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.loopType = type;
        }
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end state and calls OnComplete.</summary>
    public void Kill(bool complete = false) => Live?.Finish(complete);
}
