using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Advice;

/// <summary>
/// After a defeat, the cheapest step that would make the hero stronger, from what the player already owns: wearing a
/// stronger item they carry costs nothing; then the cheapest upgrade of a worn item they can pay for; then a talent
/// roll with the mystic gems they hold; failing all of those, the cheapest upgrade and what it still needs, and with
/// nothing worn at all, a chest.
/// </summary>
public static class DefeatHint
{
    public const string NothingLeft = "Every worn item is at its cap: fuse copies to raise their rarity",
        NothingWorn = "Open a chest in the Shop and wear what it gives";

    public static string For(PlayerData data)
    {
        var items = data.inventoryData?.listItem ?? new List<MItem>();
        if (BestWear(items) is { } wear) return "Wear " + NameOf(wear.item) + ": " + Gain(wear.item.itemType, wear.gain);

        (MItem item, int gold, int gain)? affordable = null, cheapest = null;
        foreach (var item in items)
        {
            if (!item.isEquip || ItemUpgrade.IsAtCap(item) || !ItemUpgrade.TryGetPrice(item.itemLevel, out int gold, out _)) continue;
            int gain = GainOfNextLevel(item);
            if (gain <= 0) continue;
            if (Better(cheapest, gold, gain)) cheapest = (item, gold, gain);
            if (ItemUpgrade.CanUpgrade(data, item) && Better(affordable, gold, gain)) affordable = (item, gold, gain);
        }
        if (affordable is { } up) return Upgrade(up.item, up.gain);
        if (data.mysticGem >= TalentRoll.Price) return "Roll a talent for " + TalentRoll.Price + " mystic gems";
        if (cheapest is { } next)
        {
            ItemUpgrade.TryGetPrice(next.item.itemLevel, out int gold, out int scrolls);
            return Upgrade(next.item, next.gain) + " (" + Needs(data, next.item.itemType, gold, scrolls) + ")";
        }
        return items.Exists(i => i.isEquip) ? NothingLeft : NothingWorn;
    }

    /// <summary>Cheaper first; at the same price, the bigger gain.</summary>
    static bool Better((MItem item, int gold, int gain)? best, int gold, int gain)
        => best is not { } b || gold < b.gold || (gold == b.gold && gain > b.gain);

    /// <summary>The carried item that adds most over what its slot wears now (an empty slot wears nothing).</summary>
    static (MItem item, int gain)? BestWear(List<MItem> items)
    {
        (MItem item, int gain)? best = null;
        foreach (var item in items)
        {
            if (item.isEquip) continue;
            var worn = items.Find(i => i.isEquip && i.itemType == item.itemType);
            int gain = ItemStrength.Value(item) - (worn == null ? 0 : ItemStrength.Value(worn));
            if (gain > 0 && (best is not { } b || gain > b.gain)) best = (item, gain);
        }
        return best;
    }

    static int GainOfNextLevel(MItem item)
    {
        int now = ItemStrength.Value(item);
        var next = new MItem(item.itemName, item.itemType, item.itemRarity, item.itemLevel + 1, item.isEquip);
        return ItemStrength.Value(next) - now;
    }

    static string Upgrade(MItem item, int gain) => "Upgrade " + NameOf(item) + " to Lv." + (item.itemLevel + 1) + ": " + Gain(item.itemType, gain);

    static string Gain(ItemType slot, int gain) => "+" + gain + (ItemStrength.IsAttackKind(slot) ? " attack" : " HP");

    static string Needs(PlayerData data, ItemType slot, int gold, int scrolls)
    {
        var missing = new List<string>();
        if (data.gold < gold) missing.Add((gold - data.gold) + " more gold");
        int held = data.GetScrollQuantity(slot);
        if (held < scrolls) missing.Add((scrolls - held) + " more " + ItemDataManager.Instance.GetScollName(slot) + (scrolls - held == 1 ? "" : "s"));
        return "needs " + string.Join(" and ", missing);
    }

    static string NameOf(MItem item) => item.GetItemData()?.displayName ?? item.itemType.ToString();
}
