using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Profile;

/// <summary>
/// What the profile asks of managers in other rooms. Each manager sets its entry when it wakes; the defaults stand
/// for a manager that is not there (no timed event, no analytics, no equipment skills, no catalogue entry).
/// </summary>
public static class ProfileLinks
{
    /// <summary>The timed-event manager's current event, or null when there is no such manager.</summary>
    public static Func<EventName?> CurrentEvent = () => null;
    public static Action<string> LogAnalyticsEvent = _ => { };
    /// <summary>The watch-ads leaderboard update, sent after each rewarded video.</summary>
    public static Action UpdateLeaderBoardWatchAds = () => { };
    public static Func<MItem> GetTodaySaleItem = () => null;
    public static Func<ItemType> GetTodaySaleScroll = () => 0;
    /// <summary>Attack and hit-point percent of the worn equipment skills.</summary>
    public static Func<int> GetTotalAttackingPercent = () => 0;
    public static Func<int> GetTotalInceaseHPPercent = () => 0;
    /// <summary>Catalogue base attack and hit points of an item, or null when it has no catalogue entry.</summary>
    public static Func<ItemType, ItemName, (int baseATK, int baseHP)?> GetItemBase = (_, _) => null;

    /// <summary>The platform's per-device identifier; empty until a platform provides one.</summary>
    public static Func<string> DeviceUniqueIdentifier = () => "";

    public static void Reset()
    {
        DeviceUniqueIdentifier = () => "";
        CurrentEvent = () => null;
        LogAnalyticsEvent = _ => { };
        UpdateLeaderBoardWatchAds = () => { };
        GetTodaySaleItem = () => null;
        GetTodaySaleScroll = () => 0;
        GetTotalAttackingPercent = () => 0;
        GetTotalInceaseHPPercent = () => 0;
        GetItemBase = (_, _) => null;
    }
}
