using Brimlode.Engine.Core;

namespace Brimlode.Engine.Audio;

/// <summary>What the game needs of a sound device. Clips are named; the host makes their sound.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }
    void PlayOneShot(string clip, float volume);
    /// <summary>Starts a looping clip and returns a handle for it.</summary>
    int PlayLoop(string clip, float volume);
    void SetLoopVolume(int handle, float volume);
    void StopLoop(int handle);
}

/// <summary>The device used when there is no sound card: plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();
    public bool IsReady => false;
    public void PlayOneShot(string clip, float volume) { }
    public int PlayLoop(string clip, float volume) => 0;
    public void SetLoopVolume(int handle, float volume) { }
    public void StopLoop(int handle) { }
}

public static class AudioOutput
{
    public static IAudioDevice Device { get => EngineInstance.Current.audioDevice; set => EngineInstance.Current.audioDevice = value; }

    /// <summary>The player's sound-effects switch: while off, one-shots play nothing. Music has its own sources.</summary>
    public static bool EffectsOn { get => EngineInstance.Current.soundEffectsOn; set => EngineInstance.Current.soundEffectsOn = value; }
}
