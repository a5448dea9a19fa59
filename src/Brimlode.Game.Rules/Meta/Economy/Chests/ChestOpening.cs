using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Chests;

/// <summary>
/// Opening a chest: the price (a key, gems or the free wait) and the item are taken and given together and saved
/// at once, so the opening scene that follows only shows what is already the player's.
/// </summary>
public static class ChestOpening
{
    /// <summary>Spends one key; null, with nothing changed, when there is none.</summary>
    public static MItem WithKey(ChestKind kind, PlayerDataManager manager)
    {
        var data = manager.playerData;
        if (kind.keys(data) <= 0) return null;
        var item = GachaManager.GetRandomItem(kind, data);
        if (!kind.changeKeys(data, -1)) return null;
        return Grant(kind, manager, item);
    }

    /// <summary>Spends the gem price; null, with nothing changed, when the gems are short. The free wait is not touched.</summary>
    public static MItem WithGems(ChestKind kind, PlayerDataManager manager)
    {
        var data = manager.playerData;
        if (data.gem < kind.gemPrice) return null;
        var item = GachaManager.GetRandomItem(kind, data);
        if (!data.ChangeGem(-kind.gemPrice)) return null;
        return Grant(kind, manager, item);
    }

    /// <summary>
    /// The free opening after a watched video: restarts the wait from now. Null when the wait has not run out, so a
    /// late or repeated video callback grants nothing twice.
    /// </summary>
    public static MItem Free(ChestKind kind, PlayerDataManager manager)
    {
        var data = manager.playerData;
        if (!ChestTimer.IsFree(kind, data)) return null;
        var item = GachaManager.GetRandomItem(kind, data);
        kind.setLastTimeFree(data, NTime.ToStamp(NTime.Now));
        ProfileLinks.LogAnalyticsEvent(kind.freeOpeningEvent.ToString());
        return Grant(kind, manager, item);
    }

    static MItem Grant(ChestKind kind, PlayerDataManager manager, MItem item)
    {
        var data = manager.playerData;
        data.AddItem(item);
        kind.countOpening(data);
        data.CountChestOpened();
        manager.SaveData();
        NEventManager.CallEvent(NGameEvent.OpenChest);
        return item;
    }
}
