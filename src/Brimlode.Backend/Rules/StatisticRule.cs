namespace Brimlode.Backend.Rules;

/// <summary>How a value sent for a statistic changes the stored one.</summary>
public enum StatisticMode
{
    /// <summary>The stored value is the highest ever sent.</summary>
    Highest,
    /// <summary>Each call adds its value to the period's total.</summary>
    Sum,
}

/// <summary>One statistic the game may send: its name, how values combine, which values a call may carry, and its period.</summary>
public sealed record StatisticRule(string Name, StatisticMode Mode, long MinValue, long MaxValue, StatisticPeriod Period)
{
    /// <summary>
    /// Every statistic the backend keeps. The game counts chapters reached (thirty chapters and the one beyond the last),
    /// and reports each watched video as one; the server does the adding so a client cannot claim a hundred videos.
    /// </summary>
    public static readonly IReadOnlyList<StatisticRule> All =
    [
        new("TopStage", StatisticMode.Highest, 0, 31, StatisticPeriod.AllTime),
        new("TopWatchAdsAllTime", StatisticMode.Sum, 1, 1, StatisticPeriod.AllTime),
        new("TopWatchAdsMonth", StatisticMode.Sum, 1, 1, StatisticPeriod.Month),
        new("TopWatchAdsToday", StatisticMode.Sum, 1, 1, StatisticPeriod.Day),
        new("TopWatchAdsWeek", StatisticMode.Sum, 1, 1, StatisticPeriod.Week),
    ];

    public static StatisticRule Find(string name) => All.FirstOrDefault(r => r.Name == name);
}
