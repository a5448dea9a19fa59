using System.Diagnostics;
using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Battle.Autoplay;

/// <summary>One battle's outcome as the bot saw it.</summary>
public readonly record struct BattleSummary(int chapter, int seed, string result, int rounds, int volleys, int ballsFired,
    long damage, double simulatedSeconds, double wallSeconds)
{
    /// <summary>Everything but the wall-clock time: the same seed and build give the same text.</summary>
    public string Replayable => string.Create(CultureInfo.InvariantCulture,
        $"chapter {chapter} seed {seed}: {result}, rounds {rounds}, volleys {volleys}, balls {ballsFired}, damage {damage}, simulated {simulatedSeconds:F1}s");

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Replayable}, took {wallSeconds:F2}s");
}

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
    public static BattleSummary Play(int chapter, int seed, float maxSimulatedSeconds = 3600f, PreferenceStore profile = null,
        Action everyFrame = null)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = profile ?? new PreferenceStore();
        GameRandom.Seed(seed);
        BattleStats.Reset();
        GameApp.RegisterScenes();
        PlayerDataManager.Instance.playerData.currentChapterSelected = chapter;
        var clock = Stopwatch.StartNew();
        SceneManager.LoadScene(BattleScene.Name);
        new GameObject("AutoplayBot").AddComponent<AutoplayBot>().seed = seed;

        var game = GameController.Instance;
        bool ended = EngineLoop.AdvanceUntil(() =>
        {
            everyFrame?.Invoke();
            return game.gameState == GameState.GameOver;
        }, maxSimulatedSeconds, FrameSeconds);
        var summary = Summarize(seed, clock.Elapsed.TotalSeconds, stalled: !ended);
        EngineLoop.Reset();
        return summary;
    }

    /// <summary>The running battle's summary so far.</summary>
    public static BattleSummary Summarize(int seed, double wallSeconds, bool stalled = false)
    {
        var game = GameController.Instance;
        string result = stalled ? "stalled"
            : game.loadError != null ? "load error"
            : PlayerController.Instance.isDie ? "defeat" : "victory";
        int rounds = Math.Min(game.currentRound + 1, Level.LevelController.Instance.chapterData?.listRound.Count ?? 0);
        return new BattleSummary(game.currentChapter, seed, result, rounds, BattleStats.volleys, BattleStats.ballsFired,
            BattleStats.damageDealt, Time.timeAsDouble - game.battleStartTime, wallSeconds);
    }
}
