using System.Globalization;
using Brimlode.Backend.Seasons;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Meta.Quests;

/// <summary>The countdown texts of the daily reset, the season and the event, from real seconds on the device clock.</summary>
public static class QuestCountdowns
{
    // Once over, the pass's reached rewards can still be claimed and the event's tasks and exchanges keep working: say so.
    public const string SeasonEnded = "Season over: claim the rewards you reached",
        EventEnded = "Event over: tasks and exchanges still work";

    /// <summary>"Resets in 00h:00m:30s", whole hours truncated.</summary>
    public static string ResetAfter(double seconds)
    {
        var (d, h, m, s) = Parts(seconds);
        return "Resets in " + F("{0:00}h:{1:00}m:{2:00}s", d * 24 + h, m, s);
    }

    public static string Season(DateTime endTime)
    {
        double left = NTime.SecondsBetween(NTime.Now, endTime);
        if (left <= 0) return SeasonEnded;
        var (d, h, m, _) = Parts(left);
        return "Season ends in " + F("{0}d {1:00}h {2:00}m", d, h, m);
    }

    public static string Event(DateTime endDate)
    {
        double left = NTime.SecondsBetween(NTime.Now, endDate);
        if (left <= 0) return EventEnded;
        var (d, h, m, s) = Parts(left);
        return "Event ends in " + F("{0}d {1:00}h {2:00}m {3:00}s", d, h, m, s);
    }

    public const string SeasonClosed = "Season closed", EventClosed = "Event closed";

    /// <summary>The pass popup's line for a season: its countdown, the grace period left once it is over, or closed.</summary>
    public static string SeasonLine(ShownSeason season) => season.Phase switch
    {
        SeasonPhase.Grace => "Season over: claim reached rewards within " + DaysHoursMinutes(season.GraceSecondsLeft),
        SeasonPhase.Closed => SeasonClosed,
        _ => Season(season.end),
    };

    /// <summary>The event's line: its countdown, the grace period left once it is over, or closed.</summary>
    public static string EventLine(ShownSeason shown) => shown.Phase switch
    {
        SeasonPhase.Grace => "Event over: tasks and exchanges work for " + DaysHoursMinutes(shown.GraceSecondsLeft) + " more",
        SeasonPhase.Closed => EventClosed,
        _ => Event(shown.end),
    };

    static string DaysHoursMinutes(double seconds)
    {
        var (d, h, m, _) = Parts(seconds);
        return F("{0}d {1:00}h {2:00}m", d, h, m);
    }

    static (long days, long hours, long minutes, long seconds) Parts(double seconds)
    {
        long whole = (long)Math.Max(0, Math.Floor(seconds));
        return (whole / 86400, whole / 3600 % 24, whole / 60 % 60, whole % 60);
    }

    static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
