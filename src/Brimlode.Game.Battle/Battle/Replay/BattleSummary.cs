using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;

namespace Brimlode.Game.Battle.Replay;

/// <summary>One battle's outcome: what the bot reports, and what a replay must reach again.</summary>
public readonly record struct BattleSummary(int chapter, int seed, string result, int rounds, int volleys, int ballsFired,
    long damage, double simulatedSeconds, double wallSeconds, int revives = 0)
{
    /// <summary>Everything but the wall-clock time: the same seed and build give the same text.</summary>
    public string Replayable => string.Create(CultureInfo.InvariantCulture,
        $"chapter {chapter} seed {seed}: {result}, rounds {rounds}, volleys {volleys}, balls {ballsFired}, damage {damage}, simulated {simulatedSeconds:F1}s");

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Replayable}, took {wallSeconds:F2}s");

    /// <summary>The running battle's summary so far.</summary>
    public static BattleSummary Take(int seed, double wallSeconds, bool stalled = false)
    {
        var game = GameController.Instance;
        var tally = BattleTally.Instance;
        string result = stalled ? "stalled"
            : game.loadError != null ? "load error"
            : PlayerController.Instance.isDie ? "defeat" : "victory";
        int rounds = Math.Min(game.currentRound + 1, LevelController.Instance.chapterData?.listRound.Count ?? 0);
        return new BattleSummary(game.currentChapter, seed, result, rounds, tally.volleys, tally.ballsFired,
            tally.damageDealt, Time.timeAsDouble - game.battleStartTime, wallSeconds, tally.revivesTaken);
    }
}
