using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tweening;

internal enum TweenKind : byte { Move, MoveX, MoveY, LocalMove, Jump, Scale, Rotate, Fade, Value }

public enum LoopType { Restart, Yoyo }

/// <summary>
/// The state of one running tween, recycled through <see cref="TweenRunner"/>'s pool. <see cref="version"/> goes up
/// the moment it stops, so every <see cref="Tween"/> handle issued before that stops controlling it.
/// Scalar kinds keep their values in the X of <see cref="from"/> and <see cref="to"/>.
/// </summary>
internal sealed class TweenCore
{
    const double Slack = 1e-6;   // frame sums of float steps land a hair short of round durations

    public int version;
    public bool live;
    public TweenKind kind;
    public Transform transform;
    public IFadeable fadeTarget;
    public Component owner;
    public Func<float> getter;
    public Action<float> setter;
    public Action onComplete;
    public Vector2 from, to;
    public float jumpPower;
    public int jumps;
    public float duration, delay;
    public Ease ease;
    public bool unscaled, started;
    public int loops;
    public LoopType loopType;
    public double elapsed;
    public int createdFrame;

    public object Target => (object)transform ?? (object)fadeTarget ?? setter;

    public bool TargetAlive
    {
        get
        {
            if (transform != null && !transform.gameObject.IsAlive) return false;
            if (owner != null && (!owner.IsAlive || !owner.gameObject.IsAlive)) return false;
            return true;
        }
    }

    public void Reset()
    {
        transform = null; fadeTarget = null; owner = null; getter = null; setter = null; onComplete = null;
        from = to = default; jumpPower = 0; jumps = 0; duration = delay = 0; ease = Ease.OutQuad;
        unscaled = started = false; loops = 1; loopType = LoopType.Restart; elapsed = 0;
    }

    public void Advance(float dt)
    {
        elapsed += dt;
        if (elapsed + Slack < delay) return;
        if (!started) Begin();
        double play = elapsed - delay;
        if (duration <= 0 || (loops > 0 && play >= (double)duration * loops - Slack))
        {
            Finish(true);
            return;
        }
        double cycles = play / duration;
        double whole = Math.Floor(cycles);
        float p = (float)(cycles - whole);
        if (loopType == LoopType.Yoyo && ((long)whole & 1) == 1) p = 1f - p;
        Apply(p);
    }

    /// <summary>Stops it; when <paramref name="complete"/>, it first jumps to its final state and calls back.</summary>
    public void Finish(bool complete)
    {
        if (!live) return;
        complete &= TargetAlive;   // nothing to finish on a destroyed target, and nobody to tell
        if (complete)
        {
            if (!started) Begin();
            Apply(loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0f : 1f);
        }
        var callback = complete ? onComplete : null;
        live = false;
        version++;
        onComplete = null;
        callback?.Invoke();
    }

    public void Die()
    {
        if (!live) return;
        live = false;
        version++;
        onComplete = null;
    }

    // The start value is read when the tween begins (after its delay), so chained tweens pick up where the last ended.
    void Begin()
    {
        started = true;
        switch (kind)
        {
            case TweenKind.Move:
            case TweenKind.Jump: from = transform.position; break;
            case TweenKind.MoveX: from.X = transform.position.X; break;
            case TweenKind.MoveY: from.X = transform.position.Y; break;
            case TweenKind.LocalMove: from = transform.localPosition; break;
            case TweenKind.Scale: from = transform.localScale; break;
            case TweenKind.Rotate: from.X = transform.rotation; break;
            case TweenKind.Fade: from.X = fadeTarget.Alpha; break;
            case TweenKind.Value: from.X = getter(); break;
        }
    }

    void Apply(float p)
    {
        float e = Eases.Evaluate(ease, p);
        switch (kind)
        {
            case TweenKind.Move: transform.position = Lerp(from, to, e); break;
            case TweenKind.MoveX:
            {
                var pos = transform.position;
                transform.position = new Vector2(Lerp(from.X, to.X, e), pos.Y);
                break;
            }
            case TweenKind.MoveY:
            {
                var pos = transform.position;
                transform.position = new Vector2(pos.X, Lerp(from.X, to.X, e));
                break;
            }
            case TweenKind.LocalMove: transform.localPosition = Lerp(from, to, e); break;
            case TweenKind.Jump:
            {
                // The hops follow plain time so each one is a symmetric arc; the ease shapes the travel.
                float hop = p * jumps;
                float phase = hop - MathF.Floor(hop);
                var pos = Lerp(from, to, e);
                pos.Y += 4f * phase * (1f - phase) * jumpPower;
                transform.position = pos;
                break;
            }
            case TweenKind.Scale: transform.localScale = Lerp(from, to, e); break;
            case TweenKind.Rotate: transform.rotation = Lerp(from.X, to.X, e); break;
            case TweenKind.Fade: fadeTarget.Alpha = Lerp(from.X, to.X, e); break;
            case TweenKind.Value: setter(Lerp(from.X, to.X, e)); break;
        }
    }

    // Exact at both ends, so a finished tween leaves the value it was asked for.
    static float Lerp(float a, float b, float t) => t == 0f ? a : t == 1f ? b : a + (b - a) * t;
    static Vector2 Lerp(Vector2 a, Vector2 b, float t) => t == 0f ? a : t == 1f ? b : a + (b - a) * t;
}
