using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// A short jolt of the whole field for a big hit or a boss's blow, dying away in a fraction of a second. It moves
/// only what is painted, never the field itself, and it follows no random numbers. "Reduce motion", kept on this
/// device, turns it off.
/// </summary>
public sealed class ScreenShake : Component
{
    public const string ReduceMotionKey = "reduce_motion";
    const float Seconds = 0.25f, MostStrength = 0.12f;

    /// <summary>Whether the player asked for less motion on this device: no shaking.</summary>
    public static bool ReduceMotion
    {
        get => Prefs.GetInt(ReduceMotionKey, 0) == 1;
        set => Prefs.SetInt(ReduceMotionKey, value ? 1 : 0);
    }

    sealed class State
    {
        public float strength, age = Seconds;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>Shakes the field by <paramref name="strength"/> world units at most, or keeps a stronger shake going.</summary>
    public static void Kick(float strength)
    {
        var s = state.Value;
        float left = s.age < Seconds ? s.strength * (1f - s.age / Seconds) : 0f;
        if (strength <= left || ReduceMotion) return;
        s.strength = Math.Min(strength, MostStrength);
        s.age = 0f;
    }

    public override void LateUpdate()
    {
        var s = state.Value;
        if (s.age >= Seconds)
        {
            if (Camera2D.shake != Vector2.Zero) Camera2D.shake = Vector2.Zero;
            return;
        }
        s.age += Time.deltaTime;
        float k = Math.Max(0f, 1f - s.age / Seconds), t = s.age * 60f;
        Camera2D.shake = new Vector2(MathF.Sin(t * 1.7f), MathF.Cos(t * 2.3f)) * s.strength * k * k;
    }

    public override void OnDisable()
    {
        state.Value.age = Seconds;
        Camera2D.shake = Vector2.Zero;
    }
}
