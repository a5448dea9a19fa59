using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>
/// What the profile asks of managers in other rooms. Each provider links its entry when it wakes (the boot list wakes
/// them, see RunManagers, which also says what a run without the whole game answers). An entry nothing provides is
/// an error: at boot (<see cref="CheckAllLinked"/>) and when it is asked, never a silent 0 or null.
/// </summary>
public static class ProfileLinks
{
    /// <summary>One engine's links: the managers that set them live in that engine.</summary>
    sealed class Links
    {
        public Func<EventName?> currentEvent;
        public Action<string> logAnalyticsEvent;
        public Action updateLeaderBoardWatchAds;
        public Func<MItem> getTodaySaleItem;
        public Func<ItemType> getTodaySaleScroll;
        public Func<int> getTotalAttackingPercent;
        public Func<int> getTotalInceaseHPPercent;
        public Func<ItemType, ItemName, (int baseATK, int baseHP)?> getItemBase;
        public Func<string> deviceUniqueIdentifier;

        public IEnumerable<(string name, Delegate link)> All()
        {
            yield return (nameof(CurrentEvent), currentEvent);
            yield return (nameof(LogAnalyticsEvent), logAnalyticsEvent);
            yield return (nameof(UpdateLeaderBoardWatchAds), updateLeaderBoardWatchAds);
            yield return (nameof(GetTodaySaleItem), getTodaySaleItem);
            yield return (nameof(GetTodaySaleScroll), getTodaySaleScroll);
            yield return (nameof(GetTotalAttackingPercent), getTotalAttackingPercent);
            yield return (nameof(GetTotalInceaseHPPercent), getTotalInceaseHPPercent);
            yield return (nameof(GetItemBase), getItemBase);
            yield return (nameof(DeviceUniqueIdentifier), deviceUniqueIdentifier);
        }
    }

    static readonly EngineLocal<Links> links = new(() => new Links());
    static Links L => links.Value;

    // Tests that build managers on demand also let an entry they did not link answer as no provider would.
    static T Linked<T>(T link, string name, T inTests) where T : Delegate
        => link ?? (Managers.BuildOnDemand ? inTests
            : throw new InvalidOperationException("The profile asked for " + name + ", which nothing provides: its manager links it when it wakes, from the boot list."));

    /// <summary>The timed-event manager's current event (null while no event runs).</summary>
    public static Func<EventName?> CurrentEvent { get => Linked(L.currentEvent, nameof(CurrentEvent), () => null); set => L.currentEvent = value; }
    public static Action<string> LogAnalyticsEvent { get => Linked(L.logAnalyticsEvent, nameof(LogAnalyticsEvent), _ => { }); set => L.logAnalyticsEvent = value; }
    /// <summary>The watch-ads leaderboard update, sent after each rewarded video.</summary>
    public static Action UpdateLeaderBoardWatchAds { get => Linked(L.updateLeaderBoardWatchAds, nameof(UpdateLeaderBoardWatchAds), () => { }); set => L.updateLeaderBoardWatchAds = value; }
    public static Func<MItem> GetTodaySaleItem { get => Linked(L.getTodaySaleItem, nameof(GetTodaySaleItem), () => null); set => L.getTodaySaleItem = value; }
    public static Func<ItemType> GetTodaySaleScroll { get => Linked(L.getTodaySaleScroll, nameof(GetTodaySaleScroll), () => 0); set => L.getTodaySaleScroll = value; }
    /// <summary>Attack and hit-point percent of the worn equipment skills.</summary>
    public static Func<int> GetTotalAttackingPercent { get => Linked(L.getTotalAttackingPercent, nameof(GetTotalAttackingPercent), () => 0); set => L.getTotalAttackingPercent = value; }
    public static Func<int> GetTotalInceaseHPPercent { get => Linked(L.getTotalInceaseHPPercent, nameof(GetTotalInceaseHPPercent), () => 0); set => L.getTotalInceaseHPPercent = value; }
    /// <summary>Catalogue base attack and hit points of an item, or null when it has no catalogue entry.</summary>
    public static Func<ItemType, ItemName, (int baseATK, int baseHP)?> GetItemBase { get => Linked(L.getItemBase, nameof(GetItemBase), (_, _) => null); set => L.getItemBase = value; }

    /// <summary>The platform's per-device identifier, for showing only (logins use the install's own random id).</summary>
    public static Func<string> DeviceUniqueIdentifier { get => Linked(L.deviceUniqueIdentifier, nameof(DeviceUniqueIdentifier), () => ""); set => L.deviceUniqueIdentifier = value; }

    /// <summary>The entries nothing provides yet, by name.</summary>
    public static IReadOnlyList<string> Unlinked() => L.All().Where(e => e.link == null).Select(e => e.name).ToList();

    public static bool IsLinked(Delegate provider) => L.All().Any(e => Equals(e.link, provider));

    public static bool IsLinked(string name) => !Unlinked().Contains(name);

    /// <summary>At boot, once every provider has woken: an error naming each entry nothing provides.</summary>
    public static void CheckAllLinked()
    {
        var missing = Unlinked();
        if (missing.Count > 0)
            throw new InvalidOperationException("Nothing provides the profile's " + string.Join(", ", missing) + ": the boot list wakes the managers that link them.");
    }

    /// <summary>Every entry unlinked again, as in a new engine.</summary>
    public static void Reset()
    {
        var l = L;
        l.currentEvent = null;
        l.logAnalyticsEvent = null;
        l.updateLeaderBoardWatchAds = null;
        l.getTodaySaleItem = null;
        l.getTodaySaleScroll = null;
        l.getTotalAttackingPercent = null;
        l.getTotalInceaseHPPercent = null;
        l.getItemBase = null;
        l.deviceUniqueIdentifier = null;
    }
}
