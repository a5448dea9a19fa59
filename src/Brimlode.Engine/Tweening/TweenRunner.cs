using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tweening;

/// <summary>
/// Advances every tween once per frame, after timed sequences. A tween started during a frame begins in that
/// frame's tween pass without moving, then advances from the next frame on. Finished tween objects are pooled.
/// </summary>
public static class TweenRunner
{
    static readonly List<TweenCore> active = new(128);
    static readonly Stack<TweenCore> pool = new(128);

    public static int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++) if (active[i].live) n++;
            return n;
        }
    }

    internal static TweenCore Rent(TweenKind kind, float duration)
    {
        var c = pool.Count > 0 ? pool.Pop() : new TweenCore();
        c.Reset();
        c.kind = kind;
        c.duration = duration;
        c.live = true;
        c.createdFrame = Time.frameCount;
        active.Add(c);
        return c;
    }

    public static void Tick()
    {
        // Tweens started by callbacks during this pass wait for the next frame.
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (!c.live) continue;
            if (!c.TargetAlive) { c.Die(); continue; }
            float dt = c.createdFrame == Time.frameCount ? 0f : c.unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
            try { c.Advance(dt); }
            catch (Exception e) when (Faults.Contain(e)) { c.Die(); }
        }
        Compact();
    }

    static void Compact()
    {
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            var c = active[r];
            if (c.live) { active[w++] = c; continue; }
            c.Reset();
            pool.Push(c);
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }

    /// <summary>Stops every tween whose target is <paramref name="target"/> (a transform, a fadeable, or a value setter).</summary>
    internal static int KillTarget(object target, bool complete)
    {
        int killed = 0;
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (!c.live || !ReferenceEquals(c.Target, target)) continue;
            c.Finish(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Drops every tween silently (no callbacks); old handles go stale.</summary>
    public static void Clear()
    {
        foreach (var c in active)
        {
            c.Die();
            c.Reset();
            pool.Push(c);
        }
        active.Clear();
    }
}
