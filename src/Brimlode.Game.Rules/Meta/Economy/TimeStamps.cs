using System.Globalization;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Meta.Economy;

/// <summary>Reading the profile's time stamps as outside input, and the countdown texts of the timed offers.</summary>
public static class TimeStamps
{
    /// <summary>An unreadable stamp counts as never, so what it guards is due rather than locked away.</summary>
    public static DateTime Read(string stamp)
    {
        try { return NTime.GetTimeFromString(stamp); }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException) { return NTime.LongAgo; }
    }

    /// <summary>
    /// Seconds left of a wait of <paramref name="period"/> seconds that began at <paramref name="since"/>; never below
    /// zero. A start ahead of the clock (it was set back) makes the wait longer by as much: it is counted from the stamp.
    /// </summary>
    public static double Remaining(DateTime since, double period) => Math.Max(0, period - NTime.SecondsBetween(since, NTime.Now));

    /// <summary>Whole hours (not wrapped at 24), the minutes part and the seconds part: "02h:05m:09s".</summary>
    public static string HoursMinutesSeconds(double seconds)
    {
        long s = (long)Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}h:{1:00}m:{2:00}s", s / 3600, s / 60 % 60, s % 60);
    }

    /// <summary>Whole hours and the minutes part: "02h:05m".</summary>
    public static string HoursMinutes(double seconds)
    {
        long s = (long)Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}h:{1:00}m", s / 3600, s / 60 % 60);
    }
}
