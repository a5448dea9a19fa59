using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>Which look of a slot the hero's avatar wears: 0 with nothing worn, else the worn identity's number 1 to 5.</summary>
public static class AvatarLook
{
    /// <summary>The last worn item of the slot in list order decides.</summary>
    public static int WornLook(InventoryData inventory, ItemType slot)
    {
        MItem worn = null;
        foreach (var item in inventory.listItem)
            if (item.isEquip && item.itemType == slot) worn = item;
        return worn == null ? 0 : LookOf(worn.itemName);
    }

    /// <summary>Weapon3 is look 3; anything outside 1 to 5 falls back to the bare look.</summary>
    public static int LookOf(ItemName itemName)
    {
        int n = (int)itemName % 1000;
        return n is >= 1 and <= 5 ? n : 0;
    }
}
