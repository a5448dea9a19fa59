/*
 * Plays one-shots and at most one loop through the current AudioOutput.Device, with loopHandle
 * tracking the loop from Play until Stop or disabling.
 */
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Audio;

/// <summary>A sound emitter on a scene object: one-shot effects and one looping clip.</summary>
public sealed class AudioSource : Component
{
    public string clip;
    public bool loop;
    /// <summary>
    /// Read when a sound starts or mute is set, so a change in between does not reach a running
    /// loop.
    /// </summary>
    public float volume = 1f;
    bool muted;
    /// <summary>
    /// 0 when stopped, positive for a loop the device can stop, -1 when the device returned 0.
    /// </summary>
    int loopHandle;

    public bool mute
    {
        get => muted;
        set { muted = value; if (loopHandle != 0) AudioOutput.Device.SetLoopVolume(loopHandle, muted ? 0f : volume); }
    }

    public bool isPlaying => loopHandle != 0;

    public void Play()
    {
        if (clip == null) return;
        if (!loop) { PlayOneShot(clip); return; }
        if (!SoundBook.Playable(clip)) return;
        // Must come before the handle is overwritten, or the old loop could no longer be stopped.
        Stop();
        loopHandle = AudioOutput.Device.PlayLoop(clip, muted ? 0f : volume);
        if (loopHandle == 0) loopHandle = -1; // silent device: still "playing" so state reads true
    }

    public void Stop()
    {
        if (loopHandle > 0) AudioOutput.Device.StopLoop(loopHandle);
        loopHandle = 0;
    }

    public void PlayOneShot(string oneShotClip, float volumeScale = 1f)
    {
        if (muted || !AudioOutput.EffectsOn || oneShotClip == null || !SoundBook.Playable(oneShotClip)) return;
        AudioOutput.Device.PlayOneShot(oneShotClip, volume * volumeScale);
    }

    public override void OnDisable() => Stop();
}
