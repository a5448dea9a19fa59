using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>
/// The store day runs from local midnight to local midnight by the calendar, so a daylight-saving day of 23 or
/// 25 hours still renews at its own midnight, and the store renews once per local day whatever the clock does.
/// </summary>
public static class DailyStoreClock
{
    public const string CountdownPrefix = "Reset in: ";

    /// <summary>
    /// Renews the store when its day has turned. A store day ahead of today (the clock was set back) stays as it is:
    /// its offers stay bought and the midnight after that day renews them. True when the store was renewed; either
    /// way the profile is saved when it changed.
    /// </summary>
    public static bool RenewIfDue(PlayerData data)
    {
        if (NTime.IsNewDaySince(StoreDay(data)))
        {
            data.ResetDailyStore();
            return true;
        }
        // A day that began with nothing to draw from gets its sale item and scroll slot once they can be drawn.
        bool filled = false;
        if (data.todaySaleIem == null && !data.isBuySaleItem && ProfileLinks.GetTodaySaleItem() is { } item)
        {
            data.todaySaleIem = item;
            filled = true;
        }
        if (!Enum.IsDefined(data.todaySaleScroll) && !data.isBuySaleScroll && ProfileLinks.GetTodaySaleScroll() is var slot && Enum.IsDefined(slot))
        {
            data.todaySaleScroll = slot;
            filled = true;
        }
        if (filled) data.Save();
        return false;
    }

    /// <summary>"Reset in: " and the time left until the midnight after the store's day: the coming one, or later while that day is ahead of the clock.</summary>
    public static string Countdown(PlayerData data)
    {
        var renewal = StoreDay(data).AddDays(1);
        double seconds = renewal > NTime.NextMidnight ? NTime.SecondsBetween(NTime.Now, renewal) : NTime.SecondsUntilNextMidnight();
        return CountdownPrefix + TimeStamps.HoursMinutesSeconds(seconds);
    }

    // An empty or unreadable stamp reads as long ago: a new day.
    static DateTime StoreDay(PlayerData data) => TimeStamps.Read(data.lastTimeResetDailyStore).Date;
}
