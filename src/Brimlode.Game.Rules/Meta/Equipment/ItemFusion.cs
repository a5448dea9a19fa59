using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// Three copies of one item (same identity, same rarity) become one item of the next rarity. Their scrolls carry
/// over as levels, up to the new rarity's fusion cap; their gold is lost. Legendary items do not fuse.
/// </summary>
public static class ItemFusion
{
    public const int Copies = 3;

    /// <summary>Whether <paramref name="candidate"/> may be fused together with <paramref name="first"/>.</summary>
    public static bool Matches(MItem first, MItem candidate)
        => first != null && candidate != null && candidate.itemName == first.itemName
            && candidate.itemType == first.itemType && candidate.itemRarity == first.itemRarity;

    public static bool CanFuseRarity(Rarity rarity) => rarity is >= Rarity.Normal and < Rarity.Legendary;

    /// <summary>Every scroll the copies were raised with.</summary>
    public static int GetTotalScroll(IEnumerable<MItem> copies)
        => copies.Where(c => c != null).Sum(ItemRecycle.GetScrollRecycle);

    /// <summary>The level the pooled scrolls pay for, capped by the fusion cap of <paramref name="nextRarity"/>.</summary>
    public static int GetCombineLevel(Rarity nextRarity, int totalScroll)
        => Math.Min(GameConfig.GetLevelByScroll(totalScroll), GameConfig.GetMaxLevel((int)nextRarity));

    /// <summary>
    /// Three distinct owned items with one identity and rarity below Legendary; anything else (a copy chosen twice,
    /// an item no longer owned, a mismatch) is refused whatever the screen allowed.
    /// </summary>
    public static bool CanFuse(PlayerData profile, MItem a, MItem b, MItem c)
    {
        if (a == null || b == null || c == null) return false;
        if (ReferenceEquals(a, b) || ReferenceEquals(a, c) || ReferenceEquals(b, c)) return false;
        var inventory = profile.inventoryData;
        if (!inventory.Owns(a) || !inventory.Owns(b) || !inventory.Owns(c)) return false;
        return CanFuseRarity(a.itemRarity) && Matches(a, b) && Matches(a, c);
    }

    /// <summary>
    /// Fuses and saves: the counters, the three copies out, the new item in (worn when a copy was worn), one write.
    /// Returns the new item, or null when the copies cannot be fused (nothing changes then).
    /// </summary>
    public static MItem Fuse(PlayerData profile, MItem a, MItem b, MItem c)
    {
        if (!CanFuse(profile, a, b, c)) return null;
        profile.CountItemFused();
        var next = a.itemRarity + 1;
        bool worn = a.isEquip || b.isEquip || c.isEquip;
        var result = new MItem(a.itemName, a.itemType, next, GetCombineLevel(next, GetTotalScroll(new[] { a, b, c })), false);
        var inventory = profile.inventoryData;
        inventory.RemoveItem(a);
        inventory.RemoveItem(b);
        inventory.RemoveItem(c);
        inventory.AddItem(result);
        if (worn) inventory.EquipItem(result);
        PlayerDataManager.Instance.SaveData();
        return result;
    }
}
