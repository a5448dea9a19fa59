/*
 * Turns a time left into text: Parts splits seconds into days, hours, minutes and seconds, and F
 * prints them in the invariant culture. Season and Event measure from NTime.Now and give a fixed
 * text once nothing is left; ResetAfter is handed its seconds.
 */
using System.Globalization;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Meta.Quests;

/// <summary>The countdown texts of the daily reset, the season and the event, from real seconds on the device clock.</summary>
public static class QuestCountdowns
{
    public const string SeasonEnded = "SEASON ENDED!", EventEnded = "Event is Ended!";

    /// <summary>"Reset After: 00h:00m:30s", whole hours truncated.</summary>
    public static string ResetAfter(double seconds)
    {
        var (d, h, m, s) = Parts(seconds);
        // Days fold into hours, as this text has no day field: 90000 seconds print as 25h:00m:00s.
        return "Reset After: " + F("{0:00}h:{1:00}m:{2:00}s", d * 24 + h, m, s);
    }

    public static string Season(DateTime endTime)
    {
        double left = NTime.SecondsBetween(NTime.Now, endTime);
        if (left <= 0) return SeasonEnded;
        var (d, h, m, _) = Parts(left);
        return "SEASON ENDS IN: " + F("{0:00}D:{1:00}H:{2:00}M", d, h, m);
    }

    public static string Event(DateTime endDate)
    {
        double left = NTime.SecondsBetween(NTime.Now, endDate);
        if (left <= 0) return EventEnded;
        var (d, h, m, s) = Parts(left);
        return "Event End In: " + F("{0:00}d:{1:00}h:{2:00}m:{3:00}s", d, h, m, s);
    }

    static (long days, long hours, long minutes, long seconds) Parts(double seconds)
    {
        // Drops fractions and clamps negatives to 0, so 0.5 seconds left prints zeros, not the
        // ended text.
        long whole = (long)Math.Max(0, Math.Floor(seconds));
        return (whole / 86400, whole / 3600 % 24, whole / 60 % 60, whole % 60);
    }

    static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
