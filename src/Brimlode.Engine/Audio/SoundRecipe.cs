using Brimlode.Engine.Core;

namespace Brimlode.Engine.Audio;

public enum Waveform : byte { Sine, Square, Triangle, Noise }

/// <summary>
/// One note of a synthesized sound. The frequency can slide to <see cref="endFrequency"/> over the note
/// (a falling thump, a rising chirp); zero frequency is a rest. The envelope rises over <see cref="attack"/>,
/// holds at <see cref="volume"/> and fades over <see cref="release"/> at the end of the note.
/// </summary>
public sealed class Tone
{
    public float frequency;
    /// <summary>Frequency reached at the end of the note; zero keeps <see cref="frequency"/>.</summary>
    public float endFrequency;
    public float duration;
    public Waveform waveform = Waveform.Sine;
    public float volume = 1f;
    public float attack = 0.005f;
    public float release = 0.02f;
}

/// <summary>
/// A sound described as data: tones played one after another. Hosts synthesize it when they start, so the
/// game ships no audio files and runs the same with no sound card.
/// </summary>
public sealed class SoundRecipe
{
    public readonly string name;
    public readonly List<Tone> tones = new();
    /// <summary>Music and ambience loop; effects play once.</summary>
    public bool loop;
    /// <summary>Overall gain applied on top of each tone's volume.</summary>
    public float volume = 1f;

    public SoundRecipe(string name, bool loop = false, float volume = 1f)
    {
        this.name = name;
        this.loop = loop;
        this.volume = volume;
    }

    public float Duration
    {
        get
        {
            float total = 0;
            for (int i = 0; i < tones.Count; i++) total += tones[i].duration;
            return total;
        }
    }

    public SoundRecipe Note(float frequency, float duration, Waveform waveform = Waveform.Sine, float volume = 1f,
        float attack = 0.005f, float release = 0.02f, float endFrequency = 0f)
    {
        tones.Add(new Tone
        {
            frequency = frequency, endFrequency = endFrequency, duration = duration, waveform = waveform,
            volume = volume, attack = attack, release = release,
        });
        return this;
    }

    public SoundRecipe Rest(float duration) => Note(0f, duration, volume: 0f);
}

/// <summary>
/// Every sound recipe the game has registered in the current engine, by name. Clip names passed to the audio device
/// are these names.
/// </summary>
public static class SoundBook
{
    internal sealed class State
    {
        public readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
        public readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
        public int version;
    }

    static State S => EngineInstance.Current.sounds;

    /// <summary>Rises on every registration, so a host can tell cheaply that it has new recipes to synthesize.</summary>
    public static int Version => S.version;

    public static void Register(SoundRecipe recipe)
    {
        var s = S;
        s.recipes[recipe.name] = recipe;
        s.version++;
    }

    public static bool TryGet(string name, out SoundRecipe recipe) => S.recipes.TryGetValue(name, out recipe);

    /// <summary>
    /// Whether a sound of this name can play; a missing one is logged the first time it is asked for, so a
    /// misnamed clip stays silent with one line rather than a line every frame.
    /// </summary>
    public static bool Playable(string name)
    {
        if (Contains(name)) return true;
        if (S.reportedMissing.Add(name ?? "(null)")) Log.Warning($"No sound named '{name}'.");
        return false;
    }

    public static bool Contains(string name) => name != null && S.recipes.ContainsKey(name);
    public static IEnumerable<SoundRecipe> All => S.recipes.Values;
    public static int Count => S.recipes.Count;

    public static void Clear()
    {
        var s = S;
        s.recipes.Clear();
        s.reportedMissing.Clear();
        s.version++;
    }
}
