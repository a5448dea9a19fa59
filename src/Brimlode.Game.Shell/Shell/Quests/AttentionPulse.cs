using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Quests;

/// <summary>A gentle beat on a claim button while there is something to claim; at rest it stands at its own size.</summary>
public sealed class AttentionPulse : Component
{
    public const float Beat = 1.1f, Swell = 0.06f;
    public bool playing;
    float t;

    public void Play(bool on)
    {
        playing = on;
        if (!on) transform.localScale = Vector2.One;
    }

    public override void Update()
    {
        if (!playing) return;
        // Unscaled: the home screen never pauses, and a beat should not stop if it did.
        t = (t + Time.unscaledDeltaTime) % Beat;
        transform.localScale = new Vector2(1f + Swell * MathF.Sin(t / Beat * MathF.Tau));
    }
}
