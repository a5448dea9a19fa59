using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tweening;

/// <summary>
/// Advances every tween once per frame, after timed sequences. A tween started during a frame begins in that
/// frame's tween pass without moving, then advances from the next frame on. Finished tween objects are pooled.
/// </summary>
public static class TweenRunner
{
    internal sealed class State
    {
        public readonly List<TweenCore> active = new(128);
        public readonly Stack<TweenCore> pool = new(128);
    }

    static State S => EngineInstance.Current.tweens;

    public static int ActiveCount
    {
        get
        {
            var active = S.active;
            int n = 0;
            for (int i = 0; i < active.Count; i++) if (active[i].live) n++;
            return n;
        }
    }

    internal static TweenCore Rent(TweenKind kind, float duration)
    {
        var s = S;
        var c = s.pool.Count > 0 ? s.pool.Pop() : new TweenCore();
        c.Reset();
        c.kind = kind;
        c.duration = duration;
        c.live = true;
        c.createdFrame = Time.frameCount;
        s.active.Add(c);
        return c;
    }

    public static void Tick()
    {
        var s = S;
        var active = s.active;
        var time = EngineInstance.Current.time;
        // Tweens started by callbacks during this pass wait for the next frame.
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (!c.live) continue;
            if (!c.TargetAlive) { c.Die(); continue; }
            float dt = c.createdFrame == time.frameCount ? 0f : c.unscaled ? time.unscaledDelta : time.DeltaTime;
            try { c.Advance(dt); }
            catch (Exception e) when (Faults.Contain(e)) { c.Die(); }
        }
        Compact(s);
    }

    static void Compact(State s)
    {
        var active = s.active;
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            var c = active[r];
            if (c.live) { active[w++] = c; continue; }
            c.Reset();
            s.pool.Push(c);
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }

    /// <summary>Stops every tween whose target is <paramref name="target"/> (a transform, a fadeable, or a value setter).</summary>
    internal static int KillTarget(object target, bool complete)
    {
        int killed = 0;
        var active = S.active;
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
        var s = S;
        foreach (var c in s.active)
        {
            c.Die();
            c.Reset();
            s.pool.Push(c);
        }
        s.active.Clear();
    }
}
