using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>
/// Today's sale item (a uniform slot, a uniform catalogue entry of it, Good, level 1) and sale scroll slot. Drawn
/// apart from the run's seeded source, so a seeded battle plays the same whether or not the store renewed before it.
/// </summary>
public static class DailySale
{
    public static MItem Item()
    {
        var slot = Slot();
        var list = ItemDataManager.Instance.ListOf(slot);
        if (list == null || list.Count == 0) return null;
        return new MItem(list[Random.Shared.Next(list.Count)].itemName, slot, Rarity.Good, 1, false);
    }

    public static ItemType Slot() => (ItemType)Random.Shared.Next(1, 7);
}
