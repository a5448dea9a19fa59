using Brimlode.Engine.Audio;

namespace Brimlode.Game.Framework;

/// <summary>The game's sounds as synthesis recipes: short tones and noise for effects, two simple looping tunes.</summary>
public static partial class GameSounds
{
    public const float EffectVolume = 0.7f;
    public const float MusicVolume = 0.4f;

    // Note frequencies (Hz) the tunes are written in.
    const float E3 = 164.81f, F3 = 174.61f, G3 = 196f, A3 = 220f;
    const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, F4 = 349.23f, G4 = 392f, A4 = 440f, B4 = 493.88f;
    const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, B5 = 987.77f, C6 = 1046.5f, E6 = 1318.51f;

    // Soft triangle notes, kept well under the effects; each phrase ends on a rest so the loop's seam is silent.
    const float TuneNoteVolume = 0.45f;

    /// <summary>An unhurried walk through C major, four bars of four.</summary>
    static readonly float[] HomeTune =
    [
        C4, E4, G4, E4, A4, G4, E4, 0f, F4, A4, C5, A4, G4, E4, D4, 0f,
        C4, E4, G4, C5, B4, G4, E4, G4, A4, F4, D4, F4, E4, D4, C4, 0f,
    ];

    /// <summary>A driving A-minor arpeggio: a low root, then the chord above it.</summary>
    static readonly float[] BattleTune =
    [
        A3, A4, E4, A4, C5, A4, E4, A4, G3, G4, D4, G4, B4, G4, D4, G4,
        F3, F4, C5, F4, A4, F4, C5, F4, E3, E4, B4, E4, G4, E4, B4, 0f,
    ];

    /// <summary>Puts every recipe in the sound book; the host synthesizes whatever it finds there.</summary>
    public static void Register()
    {
        foreach (var recipe in All()) SoundBook.Register(recipe);
    }

    public static IEnumerable<SoundRecipe> All()
    {
        yield return Effect(BallWallTick).Note(1760f, 0.04f, attack: 0.002f, release: 0.03f);
        yield return Effect(MonsterHit)
            .Note(0f, 0.05f, Waveform.Noise, volume: 0.6f, release: 0.03f)
            .Note(140f, 0.1f, endFrequency: 60f, release: 0.06f);
        yield return Effect(KillPop).Note(400f, 0.09f, Waveform.Triangle, endFrequency: 900f, release: 0.05f);
        yield return Effect(CoinPickUp).Note(B5, 0.07f, Waveform.Square, volume: 0.5f).Note(E6, 0.15f, Waveform.Square, volume: 0.5f, release: 0.1f);
        yield return Effect(LevelUp)
            .Note(C5, 0.08f, Waveform.Triangle).Note(E5, 0.08f, Waveform.Triangle)
            .Note(G5, 0.08f, Waveform.Triangle).Note(C6, 0.25f, Waveform.Triangle, release: 0.15f);
        yield return Effect(BossWarning)
            .Note(98f, 0.45f, Waveform.Square, volume: 0.6f, attack: 0.05f, release: 0.15f).Rest(0.1f)
            .Note(92.5f, 0.6f, Waveform.Square, volume: 0.6f, attack: 0.05f, release: 0.25f);
        yield return Effect(ButtonClick).Note(1500f, 0.03f, Waveform.Triangle, volume: 0.8f, endFrequency: 1000f, attack: 0.001f, release: 0.02f);
        yield return Effect(AimTap).Note(900f, 0.03f, volume: 0.4f, attack: 0.002f, release: 0.02f);
        yield return Effect(BallShot).Note(880f, 0.06f, Waveform.Square, volume: 0.35f, endFrequency: 520f, attack: 0.002f, release: 0.03f);
        yield return Effect(MonsterSpawn)
            .Note(0f, 0.12f, Waveform.Noise, volume: 0.25f, attack: 0.06f, release: 0.05f)
            .Note(220f, 0.16f, Waveform.Triangle, volume: 0.6f, endFrequency: 440f, release: 0.08f);
        yield return Effect(MonsterShot).Note(620f, 0.08f, Waveform.Triangle, volume: 0.6f, endFrequency: 300f, attack: 0.002f, release: 0.04f);
        yield return Effect(HeroHit)
            .Note(0f, 0.06f, Waveform.Noise, volume: 0.7f, release: 0.03f)
            .Note(180f, 0.14f, Waveform.Square, volume: 0.5f, endFrequency: 90f, release: 0.08f);
        yield return Effect(HeroDie)
            .Note(G4, 0.16f, Waveform.Triangle).Note(E4, 0.16f, Waveform.Triangle)
            .Note(C4, 0.4f, Waveform.Triangle, endFrequency: 196f, release: 0.3f);
        yield return Effect(LaserBeam).Note(1800f, 0.28f, Waveform.Square, volume: 0.3f, endFrequency: 600f, attack: 0.004f, release: 0.18f);
        yield return Effect(MeteorImpact)
            .Note(0f, 0.12f, Waveform.Noise, volume: 0.9f, attack: 0.002f, release: 0.08f)
            .Note(90f, 0.35f, endFrequency: 40f, release: 0.25f);
        yield return Tune(HomeMusic, 0.32f, HomeTune);
        yield return Tune(BattleMusic, 0.16f, BattleTune);
    }

    static SoundRecipe Effect(string name) => new(name, loop: false, volume: EffectVolume);

    /// <summary>One plucked note per beat, 0 for a rest; looped.</summary>
    static SoundRecipe Tune(string name, float beat, float[] notes)
    {
        var recipe = new SoundRecipe(name, loop: true, volume: MusicVolume);
        foreach (float f in notes)
        {
            if (f == 0f) recipe.Rest(beat);
            else recipe.Note(f, beat, Waveform.Triangle, volume: TuneNoteVolume, attack: 0.01f, release: beat * 0.4f);
        }
        return recipe;
    }
}
