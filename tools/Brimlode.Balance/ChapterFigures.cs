namespace Brimlode.Balance;

/// <summary>What the careers and the new players' heroes did in one chapter, and whether it is in the bounds the tuning aims for.</summary>
public sealed record ChapterFigures(int chapter, int careers, double firstTryWinRate, double meanTries, int walls,
    double roundsSurvived, int roundCount, double battleSeconds, double heroAttack, double heroHitPoints,
    double newPlayerWinRate, MonsterStrength monsters)
{
    public const double LowestWinRate = 0.35, HighestWinRate = 0.85, MostTries = 4;

    /// <summary>Too hard: beaten first time too rarely, or too many tries on average. Careers that gave up are counted apart.</summary>
    public bool IsWall => firstTryWinRate < LowestWinRate || meanTries > MostTries;

    public bool IsPushover => firstTryWinRate > HighestWinRate;

    public string Mark => IsWall ? "wall" : IsPushover ? "pushover" : "";

    /// <summary>Per chapter, in order, from every battle of the run. A wall counts the full cap of tries.</summary>
    public static List<ChapterFigures> From(IReadOnlyCollection<BattleRecord> battles, Func<int, MonsterStrength> monsters)
    {
        var list = new List<ChapterFigures>();
        foreach (var chapter in battles.Select(b => b.chapter).Distinct().Order())
        {
            var career = battles.Where(b => b.chapter == chapter && b.hero == HeroKind.Career).ToList();
            var newPlayer = battles.Where(b => b.chapter == chapter && b.hero == HeroKind.NewPlayer).ToList();
            var first = career.Where(b => b.attempt == 1).ToList();
            var ends = career.Where(b => b.lastAttempt).ToList();
            list.Add(new ChapterFigures(
                chapter,
                first.Count,
                Rate(first),
                ends.Count == 0 ? 0 : ends.Average(b => (double)b.attempt),
                ends.Count(b => !b.won),
                career.Count == 0 ? 0 : career.Average(b => (double)b.roundsSurvived),
                battles.First(b => b.chapter == chapter).roundCount,
                career.Count == 0 ? 0 : career.Average(b => b.simulatedSeconds),
                first.Count == 0 ? 0 : first.Average(b => (double)b.heroAttack),
                first.Count == 0 ? 0 : first.Average(b => (double)b.heroHitPoints),
                Rate(newPlayer),
                monsters(chapter)));
        }
        return list;
    }

    static double Rate(List<BattleRecord> battles) => battles.Count == 0 ? 0 : battles.Count(b => b.won) / (double)battles.Count;
}
