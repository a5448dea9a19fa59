using System.Globalization;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Meta.Economy;

/// <summary>When the next full refill of energy falls due, and how the countdown reads.</summary>
public static class EnergyClock
{
    public const int RegenHours = 3;
    public const string CountdownPrefix = "Full in ", Full = "Full";

    /// <summary>An unreadable stamp counts as never, so it refills at once rather than locking energy away.</summary>
    public static DateTime ReadStamp(string stamp) => TimeStamps.Read(stamp);

    /// <summary>Time left until the refill; zero or less means it is due.</summary>
    public static TimeSpan Remaining(DateTime lastRefill, DateTime now, int hours = RegenHours)
        => TimeSpan.FromTicks(lastRefill.AddHours(hours).Ticks - now.Ticks);

    /// <summary>
    /// "Full in " then whole hours and the minutes part, e.g. "Full in 02h:59m". The running second already counts
    /// as begun, so a fresh three-hour wait reads 02h:59m, never 03h:00m.
    /// </summary>
    public static string Countdown(TimeSpan remaining)
    {
        remaining -= TimeSpan.FromTicks(1);
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return CountdownPrefix + string.Format(CultureInfo.InvariantCulture, "{0:00}h:{1:00}m", (int)remaining.TotalHours, remaining.Minutes);
    }
}
