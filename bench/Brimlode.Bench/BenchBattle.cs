using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Bench;

/// <summary>A fresh engine with chapter 1's battle scene open and its arena laid out, for the battle benchmarks.</summary>
public static class BenchBattle
{
    public static void Open(int seed)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
        GameRandom.Seed(seed);
        Brimlode.Game.Shell.Startup.RunManagers.Wake(Brimlode.Game.Shell.Startup.RunStage.Battle);
        PlayerDataManager.Instance.playerData.currentChapterSelected = 1;
        SceneManager.RegisterScene(BattleScene.Name, () => BattleScene.Build(Brimlode.Game.Shell.ShellBattleHost.Instance));
        SceneManager.LoadScene(BattleScene.Name);
        EngineLoop.Advance(Game.Dev.FullBattle.SettleSeconds);
    }
}
