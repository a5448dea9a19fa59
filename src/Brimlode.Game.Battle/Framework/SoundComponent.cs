using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>Plays its clip each time its object appears.</summary>
public sealed class SoundComponent : Component
{
    public string audioClip;
    public float volume = 1f;

    public override void OnEnable()
    {
        if (!string.IsNullOrEmpty(audioClip)) SoundManager.Instance.PlaySound(audioClip, volume);
    }
}
