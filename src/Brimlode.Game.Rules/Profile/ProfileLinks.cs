using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Profile;

/// <summary>
/// What the profile asks of managers in other rooms. Each manager sets its entry when it wakes; the defaults stand
/// for a manager that is not there (no timed event, no analytics, no equipment skills, no catalogue entry).
/// </summary>
public static class ProfileLinks
{
    /// <summary>One engine's links: the managers that set them live in that engine.</summary>
    sealed class Links
    {
        public Func<EventName?> currentEvent = () => null;
        public Action<string> logAnalyticsEvent = _ => { };
        public Action updateLeaderBoardWatchAds = () => { };
        public Func<MItem> getTodaySaleItem = () => null;
        public Func<ItemType> getTodaySaleScroll = () => 0;
        public Func<int> getTotalAttackingPercent = () => 0;
        public Func<int> getTotalInceaseHPPercent = () => 0;
        public Func<ItemType, ItemName, (int baseATK, int baseHP)?> getItemBase = (_, _) => null;
        public Func<string> deviceUniqueIdentifier = () => "";
    }

    static readonly EngineLocal<Links> links = new(() => new Links());
    static Links L => links.Value;

    /// <summary>The timed-event manager's current event, or null when there is no such manager.</summary>
    public static Func<EventName?> CurrentEvent { get => L.currentEvent; set => L.currentEvent = value; }
    public static Action<string> LogAnalyticsEvent { get => L.logAnalyticsEvent; set => L.logAnalyticsEvent = value; }
    /// <summary>The watch-ads leaderboard update, sent after each rewarded video.</summary>
    public static Action UpdateLeaderBoardWatchAds { get => L.updateLeaderBoardWatchAds; set => L.updateLeaderBoardWatchAds = value; }
    public static Func<MItem> GetTodaySaleItem { get => L.getTodaySaleItem; set => L.getTodaySaleItem = value; }
    public static Func<ItemType> GetTodaySaleScroll { get => L.getTodaySaleScroll; set => L.getTodaySaleScroll = value; }
    /// <summary>Attack and hit-point percent of the worn equipment skills.</summary>
    public static Func<int> GetTotalAttackingPercent { get => L.getTotalAttackingPercent; set => L.getTotalAttackingPercent = value; }
    public static Func<int> GetTotalInceaseHPPercent { get => L.getTotalInceaseHPPercent; set => L.getTotalInceaseHPPercent = value; }
    /// <summary>Catalogue base attack and hit points of an item, or null when it has no catalogue entry.</summary>
    public static Func<ItemType, ItemName, (int baseATK, int baseHP)?> GetItemBase { get => L.getItemBase; set => L.getItemBase = value; }

    /// <summary>The platform's per-device identifier; empty until a platform provides one.</summary>
    public static Func<string> DeviceUniqueIdentifier { get => L.deviceUniqueIdentifier; set => L.deviceUniqueIdentifier = value; }

    public static void Reset()
    {
        var fresh = new Links();
        var l = L;
        l.deviceUniqueIdentifier = fresh.deviceUniqueIdentifier;
        l.currentEvent = fresh.currentEvent;
        l.logAnalyticsEvent = fresh.logAnalyticsEvent;
        l.updateLeaderBoardWatchAds = fresh.updateLeaderBoardWatchAds;
        l.getTodaySaleItem = fresh.getTodaySaleItem;
        l.getTodaySaleScroll = fresh.getTodaySaleScroll;
        l.getTotalAttackingPercent = fresh.getTotalAttackingPercent;
        l.getTotalInceaseHPPercent = fresh.getTotalInceaseHPPercent;
        l.getItemBase = fresh.getItemBase;
    }
}
