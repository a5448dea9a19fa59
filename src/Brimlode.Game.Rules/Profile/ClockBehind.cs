using System.Globalization;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>
/// How far the clock is behind the latest moment the profile recorded. A clock set back does not move any stamp:
/// the timers wait until it has caught up, and the player is told so once, at start.
/// </summary>
public static class ClockBehind
{
    /// <summary>Small corrections of the clock (a time server's nudge) are not worth a word.</summary>
    public static readonly TimeSpan Noticeable = TimeSpan.FromMinutes(1);

    /// <summary>How far the clock is behind the latest stamp of <paramref name="d"/>; zero when it is not.</summary>
    public static TimeSpan Of(PlayerData d)
    {
        var latest = Stamps(d).Select(PlayerDataRepair.ReadStamp).Max();
        double seconds = NTime.SecondsBetween(NTime.Now, latest);
        return seconds > 0 ? TimeSpan.FromSeconds(seconds) : TimeSpan.Zero;
    }

    /// <summary>The words for the player, or null when the clock is not noticeably behind.</summary>
    public static string Notice(PlayerData d)
    {
        var behind = Of(d);
        if (behind < Noticeable) return null;
        return $"Your device's clock is {Amount(behind)} behind your last save. Timed rewards wait until it catches up.";
    }

    /// <summary>"3 minutes", "5 hours", "12 days": the largest unit it reaches, to the nearest whole one.</summary>
    public static string Amount(TimeSpan span)
    {
        static string Of(double n, string unit)
        {
            long whole = Math.Max(1, (long)Math.Round(n, MidpointRounding.AwayFromZero));
            return whole.ToString(CultureInfo.InvariantCulture) + " " + unit + (whole == 1 ? "" : "s");
        }
        if (span.TotalDays >= 1) return Of(span.TotalDays, "day");
        if (span.TotalHours >= 1) return Of(span.TotalHours, "hour");
        return Of(span.TotalMinutes, "minute");
    }

    static IEnumerable<string> Stamps(PlayerData d)
    {
        yield return d.lastTimeResetFreeGem;
        yield return d.lastTimeResetFreeGold;
        yield return d.lastTimeFreeChestOne;
        yield return d.lastTimeFreeChestTwo;
        yield return d.lastTimeRegenEnergy;
        yield return d.lastTimeClaimOfflineReward;
        yield return d.firstTimeLogin;
        // Midnights of the days counted: a day ahead of today is a clock behind by at least as much.
        yield return d.lastDayLogin;
        yield return d.lastTimeResetDailyStore;
        if (d.dailyQuest != null) yield return d.dailyQuest.lastTimeResetDailyQuest;
    }
}
