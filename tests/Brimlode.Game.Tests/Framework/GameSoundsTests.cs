using Brimlode.Engine.Audio;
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
        Assert.True(battle.tones[0].duration < home.tones[0].duration);
        Assert.Equal(9, SoundBook.Count);
    }
}
