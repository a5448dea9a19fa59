using System.Diagnostics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Dev;

/// <summary>
/// Plays whole battles headless with the bot: a fresh engine per battle, the real battle scene, stepped at 60 frames
/// a second of game time with no waiting. Each battle has a new profile unless it is given the store of a career.
/// </summary>
public static class AutoplayRunner
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="maxSimulatedSeconds">A watchdog: a battle still running after this long counts as stalled.</param>
    /// <param name="profile">The store the profile is read from and saved to; null: a new player's.</param>
    /// <param name="everyFrame">Called after each frame, for checks that must hold throughout.</param>
    /// <param name="speed">Steps per frame, as the battle's speed button sets them: the battle must play the same at any.</param>
    public static BattleSummary Play(int chapter, int seed, float maxSimulatedSeconds = 3600f, PreferenceStore profile = null,
        Action everyFrame = null, int speed = EngineLoop.NormalSpeed)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = profile ?? new PreferenceStore();
        GameRandom.Seed(seed);
        GameApp.RegisterScenes();
        RunManagers.Wake(RunStage.Battle);
        PlayerDataManager.Instance.playerData.currentChapterSelected = chapter;
        var clock = Stopwatch.StartNew();
        SceneManager.LoadScene(BattleScene.Name);
        new GameObject("AutoplayBot").AddComponent<AutoplayBot>().seed = seed;
        EngineLoop.Speed = speed;

        var game = GameController.Instance;
        // Taken the moment the battle ends, not at the end of the frame it ended in, so the speed cannot show.
        BattleSummary? atEnd = null;
        game.battleEnded += () => atEnd ??= BattleSummary.Take(seed, clock.Elapsed.TotalSeconds);
        bool ended = EngineLoop.AdvanceUntil(() =>
        {
            everyFrame?.Invoke();
            return game.gameState == GameState.GameOver;
        }, maxSimulatedSeconds, FrameSeconds);
        var summary = ended && atEnd is { } end ? end : BattleSummary.Take(seed, clock.Elapsed.TotalSeconds, stalled: !ended);
        EngineLoop.Reset();
        return summary;
    }
}
