using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// Raising an item one level for gold and scrolls of its slot, up to its rarity's cap. A level past the end of the
/// price tables (a hand-edited save) counts as at the cap: it shows the maximum mark and costs nothing to look at.
/// </summary>
public static class ItemUpgrade
{
    public const string RefusedLog = "Upgrade refused: not enough gold or scrolls";
    public const string AtCapLog = "Upgrade refused: the item is at its level cap";

    /// <summary>The highest level upgrades reach for each rarity.</summary>
    public static int GetUpgradeCap(Rarity rarity) => rarity switch
    {
        Rarity.Good => GameConfig.maxGoodLevel,
        Rarity.Rare => GameConfig.maxRareLevel,
        Rarity.Epic => GameConfig.maxEpicLevel,
        Rarity.Mythic => GameConfig.maxMythicLevel,
        Rarity.Legendary => GameConfig.maxLengendaryLevel,
        _ => GameConfig.maxNormalLevel,
    };

    /// <summary>The gold and scrolls of the step from <paramref name="level"/> to the next; false past either table.</summary>
    public static bool TryGetPrice(int level, out int gold, out int scrolls)
    {
        gold = scrolls = 0;
        if (level < 0 || level >= GameConfig.listGoldUpgradeItem.Count || level >= GameConfig.listScrollByLevel.Count) return false;
        gold = GameConfig.listGoldUpgradeItem[level];
        scrolls = GameConfig.listScrollByLevel[level];
        return true;
    }

    public static bool IsAtCap(MItem item)
        => item.itemLevel >= GetUpgradeCap(item.itemRarity) || !TryGetPrice(item.itemLevel, out _, out _);

    /// <summary>Below the cap, with at least the gold and the scrolls the next level costs.</summary>
    public static bool CanUpgrade(PlayerData profile, MItem item)
        => !IsAtCap(item) && TryGetPrice(item.itemLevel, out int gold, out int scrolls)
            && profile.gold >= gold && profile.GetScrollQuantity(item.itemType) >= scrolls;

    /// <summary>
    /// Pays and raises the level, then saves: the one save holds the price and the new level together. Refused
    /// (nothing changes, one developer line in the log) at the cap, short of gold or scrolls, or for an item the
    /// profile does not own.
    /// </summary>
    public static bool UpgradeItem(PlayerData profile, MItem item)
    {
        if (item == null || !profile.inventoryData.Owns(item)) return false;
        if (IsAtCap(item))
        {
            NDebug.LogMessage(AtCapLog);
            return false;
        }
        if (!CanUpgrade(profile, item))
        {
            NDebug.LogMessage(RefusedLog);
            return false;
        }
        TryGetPrice(item.itemLevel, out int gold, out int scrolls);
        profile.ChangeGold(-gold);
        item.UpdateLevel();
        // Saves the whole profile, so gold, scrolls and the level land in one write.
        profile.ChangeScroll(-scrolls, item.itemType);
        PlayerDataManager.Instance.SaveData();
        return true;
    }
}
