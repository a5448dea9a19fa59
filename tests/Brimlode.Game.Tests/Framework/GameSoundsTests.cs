/*
 * Checks that the names the game plays sounds by lead to usable recipes in SoundBook. The
 * constructor empties the static SoundBook and registers the game's sounds before each test, and
 * Dispose empties it again so nothing carries over. Most tests look up known names; the last
 * reflects over the game's component types and checks the default values of their sound fields.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public sealed class GameSoundsTests : IDisposable
{
    public GameSoundsTests()
    {
        SoundBook.Clear();
        GameSounds.Register();
    }

    public void Dispose() => SoundBook.Clear();

    [Theory]
    [InlineData(GameSounds.BallWallTick, false, 0.7f)]
    [InlineData(GameSounds.MonsterHit, false, 0.7f)]
    [InlineData(GameSounds.KillPop, false, 0.7f)]
    [InlineData(GameSounds.CoinPickUp, false, 0.7f)]
    [InlineData(GameSounds.LevelUp, false, 0.7f)]
    [InlineData(GameSounds.BossWarning, false, 0.7f)]
    [InlineData(GameSounds.ButtonClick, false, 0.7f)]
    [InlineData(GameSounds.HomeMusic, true, 0.4f)]
    [InlineData(GameSounds.BattleMusic, true, 0.4f)]
    public void Each_sound_is_registered_by_name_as_an_effect_or_a_loop(string name, bool loop, float volume)
    {
        Assert.True(SoundBook.TryGet(name, out var recipe));
        Assert.Equal(loop, recipe.loop);
        Assert.Equal(volume, recipe.volume);
        Assert.True(recipe.Duration > 0f);
    }

    [Fact]
    public void Battle_tune_is_faster_than_the_home_tune()
    {
        SoundBook.TryGet(GameSounds.HomeMusic, out var home);
        SoundBook.TryGet(GameSounds.BattleMusic, out var battle);
        // Tempo is judged by the length of the first tone in each tune.
        Assert.True(battle.tones[0].duration < home.tones[0].duration);
        // A recipe registered without being listed in GameSounds.Names makes the counts differ and
        // fails here.
        Assert.Equal(GameSounds.Names.Count, SoundBook.Count);
    }

    public static TheoryData<string> PlayedNames => new(GameSounds.Names);

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void Every_sound_the_game_plays_has_a_recipe(string name)
    {
        Assert.True(SoundBook.TryGet(name, out var recipe), $"'{name}' has no recipe");
        // One audible tone is enough, so a recipe may also hold silent ones.
        Assert.Contains(recipe.tones, t => t.volume > 0f && t.duration > 0f);
    }

    /// <summary>
    /// Every sound field a game component starts with names a registered sound, so a clip typed as a loose string
    /// ("lazer", "meteor") is caught here rather than by a silent battle.
    /// </summary>
    [Fact]
    public void Every_component_sound_field_names_a_registered_sound()
    {
        var unknown = new List<string>();
        foreach (var type in GameLayers.All.SelectMany(a => a.GetTypes()))
        {
            // Activator needs a concrete type with a public parameterless constructor; component
            // types without one are passed over and their fields go unchecked.
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null) continue;
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(string) && SoundField.IsMatch(f.Name)).ToList();
            if (fields.Count == 0) continue;
            object component = Activator.CreateInstance(type);
            // A null default does not match the string pattern and is skipped, so a field may
            // start unset.
            foreach (var f in fields)
                if (f.GetValue(component) is string name && !SoundBook.Contains(name)) unknown.Add($"{type.Name}.{f.Name} = '{name}'");
        }
        Assert.Empty(unknown);
    }

    /// <summary>
    /// Case matters: a name must start with "clip", end in "Clip" or "Sound", or be exactly wallHit
    /// or buttonClick. A sound field named any other way is not checked.
    /// </summary>
    static readonly Regex SoundField = new("^clip|Clip$|Sound$|^wallHit$|^buttonClick$");
}
