using Brimlode.Engine.Audio;

namespace Brimlode.Game.Framework;

public static class AudioSourceVolume
{
    /// <summary>Changes the volume of a source, a loop that is already playing included.</summary>
    public static void SetVolume(this AudioSource source, float volume)
    {
        source.volume = volume;
        // The source hands a new volume to its playing loop only when its mute flag is set, so set it again.
        source.mute = source.mute;
    }
}
