using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Audio;

/// <summary>
/// Sounds synthesized from the sound book at start-up and played through Raylib. Each clip has a few voices so
/// rapid repeats (ball ticks) overlap instead of cutting each other off; loops get their own voice and are
/// restarted when they end.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    const int VoicesPerClip = 4;

    sealed class Clip
    {
        public Sound sound;
        public Sound[] voices;
        public int next;
    }

    sealed class Loop
    {
        public Sound voice;
    }

    readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<int, Loop> loops = new();
    int nextHandle, bookVersion = -1;

    public bool IsReady => true;
    public int ClipCount => clips.Count;

    /// <summary>Opens the sound device; null (after one line in the log) when there is none.</summary>
    public static RaylibAudioDevice TryOpen()
    {
        if (SoundHardware.MayExist()) InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Info("No sound device: running silent.");
            return null;
        }
        var device = new RaylibAudioDevice();
        device.SynthesizeNew();
        return device;
    }

    /// <summary>Synthesizes recipes registered since the last call; cheap when nothing changed.</summary>
    public void SynthesizeNew()
    {
        if (bookVersion == SoundBook.Version) return;
        bookVersion = SoundBook.Version;
        foreach (var recipe in SoundBook.All)
            if (!clips.ContainsKey(recipe.name)) clips[recipe.name] = Synthesize(recipe);
    }

    static Clip Synthesize(SoundRecipe recipe)
    {
        short[] samples = SoundSynth.Render(recipe);
        Sound sound;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data,
            };
            // Raylib copies the samples into its own buffer.
            sound = LoadSoundFromWave(wave);
        }
        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = LoadSoundAlias(sound);
        return new Clip { sound = sound, voices = voices };
    }

    Clip Find(string clip)
    {
        if (clip != null && clips.TryGetValue(clip, out var c)) return c;
        SynthesizeNew();
        if (clip != null && clips.TryGetValue(clip, out c)) return c;
        SoundBook.Playable(clip);
        return null;
    }

    public void PlayOneShot(string clip, float volume)
    {
        var c = Find(clip);
        if (c == null) return;
        var voice = c.voices[c.next];
        c.next = (c.next + 1) % c.voices.Length;
        SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        PlaySound(voice);
    }

    public int PlayLoop(string clip, float volume)
    {
        var c = Find(clip);
        if (c == null) return 0;
        var voice = LoadSoundAlias(c.sound);
        SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        PlaySound(voice);
        int handle = ++nextHandle;
        loops[handle] = new Loop { voice = voice };
        return handle;
    }

    public void SetLoopVolume(int handle, float volume)
    {
        if (loops.TryGetValue(handle, out var loop)) SetSoundVolume(loop.voice, Math.Clamp(volume, 0f, 1f));
    }

    public void StopLoop(int handle)
    {
        if (!loops.Remove(handle, out var loop)) return;
        StopSound(loop.voice);
        UnloadSoundAlias(loop.voice);
    }

    /// <summary>Once a frame: restarts loops that reached their end and picks up newly registered recipes.</summary>
    public void Update()
    {
        SynthesizeNew();
        foreach (var loop in loops.Values)
            if (!IsSoundPlaying(loop.voice)) PlaySound(loop.voice);
    }

    public void Dispose()
    {
        foreach (var loop in loops.Values) { StopSound(loop.voice); UnloadSoundAlias(loop.voice); }
        loops.Clear();
        foreach (var c in clips.Values)
        {
            for (int i = 1; i < c.voices.Length; i++) UnloadSoundAlias(c.voices[i]);
            UnloadSound(c.sound);
        }
        clips.Clear();
        CloseAudioDevice();
    }
}
