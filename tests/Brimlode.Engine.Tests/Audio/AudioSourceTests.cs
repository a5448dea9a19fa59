/*
 * Tests AudioSource against a device that only records clip names. The device, the log sink and
 * the sound book are shared static state, so the constructor installs the test's own and Dispose
 * puts back a silent device, the previous sink and an empty book.
 */
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    sealed class Device : IAudioDevice
    {
        /// <summary>
        /// One-shots and loops land in the same list, so an empty list rules out both.
        /// </summary>
        public readonly List<string> played = new();
        public bool IsReady => true;
        public void PlayOneShot(string clip, float volume) => played.Add(clip);
        public int PlayLoop(string clip, float volume) { played.Add(clip); return 1; }
        public void SetLoopVolume(int handle, float volume) { }
        public void StopLoop(int handle) { }
    }

    readonly Device device = new();
    readonly List<string> warnings = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink from before it is
    /// replaced.
    /// </summary>
    readonly Action<LogLevel, string> previousSink = Log.Sink;
    readonly AudioSource source;

    public AudioSourceTests()
    {
        EngineInstance.StartFresh();
        SoundBook.Register(new SoundRecipe("tick").Note(1000f, 0.05f));
        AudioOutput.Device = device;
        Log.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        source = new GameObject("Speaker").AddComponent<AudioSource>();
    }

    public void Dispose()
    {
        AudioOutput.Device = SilentAudioDevice.Instance;
        Log.Sink = previousSink;
        SoundBook.Clear();
        EngineLoop.Reset();
    }

    [Fact]
    public void A_missing_sound_plays_nothing_and_is_logged_once()
    {
        // Two one-shots and a looped Play ask for the same unregistered name, yet only one warning
        // may appear.
        source.PlayOneShot("lazer");
        source.PlayOneShot("lazer");
        source.clip = "lazer";
        source.loop = true;
        source.Play();

        Assert.Empty(device.played);
        Assert.False(source.isPlaying);
        Assert.Equal("No sound named 'lazer'.", Assert.Single(warnings));
    }

    [Fact]
    public void Registered_sounds_play_while_effects_are_on_and_not_while_off()
    {
        source.PlayOneShot("tick");
        // The switch is read at each call: only the middle request is dropped, which leaves two
        // entries.
        AudioOutput.EffectsOn = false;
        source.PlayOneShot("tick");
        AudioOutput.EffectsOn = true;
        source.PlayOneShot("tick");

        Assert.Equal(["tick", "tick"], device.played);
        Assert.Empty(warnings);
    }
}
