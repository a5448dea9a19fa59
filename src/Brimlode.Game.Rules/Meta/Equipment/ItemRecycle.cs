using Brimlode.Game.Data;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// Recycling: the level goes back to 1 and the player gets every scroll and half the gold its levels cost. A level
/// above the rarity's cap (a hand-edited save) counts as the cap, so no refund reaches past the price tables.
/// </summary>
public static class ItemRecycle
{
    /// <summary>Every scroll spent raising an item from level 1 to <paramref name="level"/>.</summary>
    public static int GetScrollRecycle(int level) => GameConfig.GetScrollRecycle(level);

    /// <summary>Half the gold spent raising an item from level 1 to <paramref name="level"/>, rounded down.</summary>
    public static int GetGoldRecycle(int level)
    {
        long total = 0;
        int end = Math.Min(level, GameConfig.listGoldUpgradeItem.Count);
        for (int i = 0; i < end; i++) total += GameConfig.listGoldUpgradeItem[i];
        return (int)(total / 2);
    }

    /// <summary>The level an item's refunds and fusion scrolls are counted at.</summary>
    public static int PaidLevel(MItem item) => Math.Min(item.itemLevel, ItemUpgrade.GetUpgradeCap(item.itemRarity));

    public static int GetGoldRecycle(MItem item) => GetGoldRecycle(PaidLevel(item));

    public static int GetScrollRecycle(MItem item) => GetScrollRecycle(PaidLevel(item));

    /// <summary>
    /// Level back to 1 and the refund paid, saved in one write. The refund is worked out from the item as it is now,
    /// so a second press (the item already at level 1) pays nothing. Rarity, identity and the worn state stay.
    /// </summary>
    public static bool Recycle(PlayerData profile, MItem item)
    {
        if (item == null || item.itemLevel <= 1 || !profile.inventoryData.Owns(item)) return false;
        int gold = GetGoldRecycle(item), scrolls = GetScrollRecycle(item);
        item.Recycle();
        profile.ChangeGold(gold);
        // Saves the whole profile with the level and the gold.
        profile.ChangeScroll(scrolls, item.itemType);
        return true;
    }
}
