using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Tests.Shell;

/// <summary>A run started with a seed, from the splash as the window starts it, replays its battle exactly.</summary>
public sealed class SeededRunTests : ShellTestBase
{
    public override void Dispose()
    {
        // The options are the run's; later tests must not find the bot switched on.
        DevAids.Install(DevOptions.None);
        GameApp.Boot(new GameOptions());
        base.Dispose();
    }

    static string PlayFirstBattle(int seed)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
        var options = new GameOptions { seed = seed };
        options.extra[AutoplayBot.Option] = "true";
        DevAids.Install(DevOptions.From(options));
        GameApp.Boot(options);
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == BattleScene.Name
            && GameController.Instance.gameState == GameState.GameOver, 1800f), "the first battle never ended");
        return BattleSummary.Take(seed, 0).Replayable;
    }

    [Fact]
    public void The_same_seed_from_the_splash_gives_the_same_first_battle()
    {
        string first = PlayFirstBattle(3);
        // Draws made before this run's boot must not leak into it.
        GameRandom.Range(0, 1000);
        Assert.Equal(first, PlayFirstBattle(3));
    }
}
