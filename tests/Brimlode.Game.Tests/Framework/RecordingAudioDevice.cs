/*
 * Stands in for the sound output by logging one-shots in order and keeping a table of the loops
 * still running, so tests can compare what was asked for.
 */
using Brimlode.Engine.Audio;

namespace Brimlode.Game.Tests.Framework;

/// <summary>A sound device that remembers what it was asked to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<(string clip, float volume)> oneShots = new();
    public readonly Dictionary<int, (string clip, float volume)> loops = new();
    int nextHandle;

    public bool IsReady => true;
    public void PlayOneShot(string clip, float volume) => oneShots.Add((clip, volume));

    public int PlayLoop(string clip, float volume)
    {
        // The counter rises before use, so handles start at 1.
        loops[++nextHandle] = (clip, volume);
        return nextHandle;
    }

    public void SetLoopVolume(int handle, float volume)
    {
        if (loops.TryGetValue(handle, out var loop)) loops[handle] = (loop.clip, volume);
    }

    public void StopLoop(int handle) => loops.Remove(handle);

    /// <summary>
    /// Single throws unless exactly one loop is running, so reading this also checks the count.
    /// </summary>
    public (string clip, float volume) OnlyLoop => loops.Values.Single();
}
