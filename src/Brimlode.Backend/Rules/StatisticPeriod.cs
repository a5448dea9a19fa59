using System.Globalization;

namespace Brimlode.Backend.Rules;

/// <summary>How long a statistic's value lasts before it starts again from nothing. Periods turn over in UTC.</summary>
public enum StatisticPeriod
{
    AllTime,
    Month,
    /// <summary>Weeks start on Monday, as ISO weeks do.</summary>
    Week,
    Day,
}

public static class StatisticPeriods
{
    /// <summary>
    /// The name of the period that <paramref name="now"/> falls in. A stored value belongs to the period it was written
    /// in; a value from any other period reads as zero, which is how values reset without a sweeping job.
    /// </summary>
    public static string KeyAt(StatisticPeriod period, DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date;
        return period switch
        {
            StatisticPeriod.AllTime => "all",
            StatisticPeriod.Month => day.ToString("yyyy-MM", CultureInfo.InvariantCulture),
            StatisticPeriod.Week => "week-of-" + day.AddDays(-DaysSinceMonday(day)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            StatisticPeriod.Day => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            _ => throw new ArgumentOutOfRangeException(nameof(period)),
        };
    }

    static int DaysSinceMonday(DateTime day) => ((int)day.DayOfWeek + 6) % 7;
}
