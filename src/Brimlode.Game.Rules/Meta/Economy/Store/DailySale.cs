using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>
/// Today's sale item (a uniform slot, a uniform catalogue entry of it, Good, level 1) and sale scroll slot. Drawn
/// from the calendar's source, so a seeded battle plays the same whether or not the store renewed before it.
/// </summary>
public static class DailySale
{
    public static MItem Item()
    {
        var slot = Slot();
        var list = ItemDataManager.Instance.ListOf(slot);
        if (list == null || list.Count == 0) return null;
        return new MItem(list[GameRandom.Calendar.Next(list.Count)].itemName, slot, Rarity.Good, 1, false);
    }

    public static ItemType Slot() => (ItemType)GameRandom.Calendar.Next(1, 7);
}
