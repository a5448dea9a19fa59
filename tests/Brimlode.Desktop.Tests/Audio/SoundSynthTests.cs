/*
 * Renders recipes to 16-bit samples and judges the sound by its numbers: length, silence, peaks
 * and the values at either end. Each test builds a recipe, or takes one from the game's list, and
 * passes it to SoundSynth.Render. Most pass 10,000 samples a second, so that durations become
 * round sample indices. No audio device is involved.
 */
using Brimlode.Desktop.Audio;
using Brimlode.Engine.Audio;
using Brimlode.Game.Framework;

namespace Brimlode.Desktop.Tests.Audio;

public sealed class SoundSynthTests
{
    [Fact]
    public void Tones_play_one_after_another_for_their_durations_and_rests_are_silent()
    {
        // At 10,000 samples a second the parts take 1000, 500 and 1000 samples, so the rest fills
        // 1000 to 1499 and the total is 2500.
        var recipe = new SoundRecipe("t.coin").Note(880, 0.1f).Rest(0.05f).Note(1320, 0.1f, Waveform.Square);
        short[] s = SoundSynth.Render(recipe, 10000);

        Assert.Equal(2500, s.Length);
        Assert.All(s[1000..1500], v => Assert.Equal(0, v));
        Assert.True(s[..1000].Max() > 20000, "the first note is too quiet");
        Assert.True(s[1500..].Max() > 20000, "the second note is too quiet");
    }

    [Fact]
    public void Notes_fade_in_and_out_so_they_do_not_click()
    {
        var recipe = new SoundRecipe("t.tick").Note(440, 0.2f, Waveform.Square, attack: 0.01f, release: 0.05f);
        short[] s = SoundSynth.Render(recipe, 10000);

        Assert.True(Math.Abs((int)s[0]) < 100);
        Assert.True(Math.Abs((int)s[^1]) < 100);
        // The 0.01 s attack lasts 100 samples, so the first range lies inside the rise and the
        // second at full level, well before the release begins at sample 1500.
        Assert.True(s[20..100].Max() < s[500..1000].Max());
    }

    [Fact]
    public void The_same_recipe_gives_the_same_samples_noise_included()
    {
        SoundRecipe Hit() => new SoundRecipe("t.hit", volume: 0.7f).Note(200, 0.08f, Waveform.Noise).Note(90, 0.1f, endFrequency: 40);
        short[] a = SoundSynth.Render(Hit()), b = SoundSynth.Render(Hit());

        Assert.Equal(a, b);
        Assert.True(a.Distinct().Count() > 500, "noise should not repeat a few values");
        // The ceiling is 0.7 × 0.8 × 32767, about 18,350, with one more allowed for rounding.
        Assert.True(a.Max() <= 0.7 * 0.8 * short.MaxValue + 1, "the recipe's volume scales every tone");
    }

    [Fact]
    public void Noise_sounds_without_a_pitch()
    {
        short[] s = SoundSynth.Render(new SoundRecipe("t.burst").Note(0f, 0.05f, Waveform.Noise), 10000);

        Assert.True(s.Max() > 10000, "a noise burst at zero frequency should still be heard");
    }

    [Theory]
    [InlineData(GameSounds.HomeMusic)]
    [InlineData(GameSounds.BattleMusic)]
    public void The_tunes_loop_without_a_click_at_the_seam_and_stay_well_under_the_effects(string tune)
    {
        var recipes = GameSounds.All().ToDictionary(r => r.name);
        short[] music = SoundSynth.Render(recipes[tune], 10000);

        Assert.True(Math.Abs((int)music[0]) < 100 && Math.Abs((int)music[^1]) < 100, "the loop clicks where it starts over");
        int loudestEffect = recipes.Values.Where(r => !r.loop).Max(r => Peak(SoundSynth.Render(r, 10000)));
        Assert.True(Peak(music) * 2 < loudestEffect, $"{tune} peaks at {Peak(music)}, against {loudestEffect} for the effects");
    }

    /// <summary>
    /// Widening to int comes first because Math.Abs on a short throws for -32768, which has no
    /// positive short.
    /// </summary>
    static int Peak(short[] samples) => samples.Max(v => Math.Abs((int)v));
}
