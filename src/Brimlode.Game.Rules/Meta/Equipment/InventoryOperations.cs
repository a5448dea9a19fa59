using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// Owning, wearing and counting items. Records are told apart by identity, never by their values.
/// None of these save; the flow that calls them saves the profile.
/// </summary>
public static class InventoryOperations
{
    public static void AddItem(this InventoryData inventory, MItem item)
    {
        if (item != null) inventory.listItem.Add(item);
    }

    public static void RemoveItem(this InventoryData inventory, MItem item)
    {
        int i = IndexOf(inventory, item);
        if (i >= 0) inventory.listItem.RemoveAt(i);
    }

    /// <summary>Wears an owned item, taking off whatever was worn in its slot. An item not owned is left alone,
    /// so a slot can never end up with two worn items.</summary>
    public static void EquipItem(this InventoryData inventory, MItem item)
    {
        if (IndexOf(inventory, item) < 0) return;
        foreach (var other in inventory.listItem)
            if (other.itemType == item.itemType) other.isEquip = false;
        item.isEquip = true;
    }

    public static void UnEquipItem(this InventoryData inventory, MItem item)
    {
        if (item != null) item.isEquip = false;
    }

    public static List<MItem> GetListItemEquiped(this InventoryData inventory)
        => inventory.listItem.FindAll(item => item.isEquip);

    public static int GetTotalItem(this InventoryData inventory) => inventory.listItem.Count;

    public static int GetTotalItemByRarity(this InventoryData inventory, Rarity rarity)
        => inventory.listItem.Count(item => item.itemRarity == rarity);

    /// <summary>Worn items of <paramref name="rarity"/> or better.</summary>
    public static int GetItemWearing(this InventoryData inventory, Rarity rarity)
        => inventory.listItem.Count(item => item.isEquip && item.itemRarity >= rarity);

    /// <summary>This very record is in the list (an equal-valued copy is not).</summary>
    public static bool Owns(this InventoryData inventory, MItem item) => IndexOf(inventory, item) >= 0;

    static int IndexOf(InventoryData inventory, MItem item)
    {
        if (item == null) return -1;
        var list = inventory.listItem;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }
}
