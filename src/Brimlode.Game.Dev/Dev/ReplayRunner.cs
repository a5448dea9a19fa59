using System.Diagnostics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Dev;

/// <summary>Plays a recording headless, as the autoplay runner plays the bot: a fresh engine, the game's own battle scene.</summary>
public static class ReplayRunner
{
    /// <returns>The replayed battle's summary and its final digest.</returns>
    public static (BattleSummary summary, string digest) Play(BattleRecording recording, float maxSimulatedSeconds = 3600f,
        int speed = EngineLoop.NormalSpeed)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        GameApp.RegisterScenes();
        RunManagers.Wake(RunStage.Battle);
        ReplaySwitch.Begin(recording);
        var clock = Stopwatch.StartNew();
        SceneManager.LoadScene(BattleScene.Name);
        var game = GameController.Instance;
        var player = World.FindObjectOfType<ReplayPlayer>();
        EngineLoop.Speed = speed;
        // Taken the moment the battle ends, as the recorder took it, not at the end of that frame.
        BattleSummary? atEnd = null;
        game.battleEnded += () => atEnd ??= BattleSummary.Take(recording.seed, clock.Elapsed.TotalSeconds);
        bool ended = EngineLoop.AdvanceUntil(() => game.gameState == GameState.GameOver, maxSimulatedSeconds, AutoplayRunner.FrameSeconds);
        var summary = ended && atEnd is { } end ? end : BattleSummary.Take(recording.seed, clock.Elapsed.TotalSeconds, stalled: !ended);
        var result = (summary, player.Digest);
        EngineLoop.Reset();
        return result;
    }
}
