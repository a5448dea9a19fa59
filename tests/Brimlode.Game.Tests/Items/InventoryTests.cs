/*
 * Exercises the list of owned items: wearing and taking off, removal, counts by rarity, levelling,
 * and the attack and hit points that a worn set gives. Tests fill a private InventoryData through
 * Own, and xUnit builds a new instance of the class per test, so no list is shared. The
 * constructor starts a fresh engine for the tests that go through the managers, and Dispose resets
 * the profile links afterwards. The last test hooks the list into the player's profile to compare
 * the manager's totals with the values of the single items.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Items;

public sealed class InventoryTests : IDisposable
{
    readonly InventoryData inventory = new();

    public InventoryTests()
    {
        EngineInstance.StartFresh();
    }

    public void Dispose() => ProfileLinks.Reset();

    /// <summary>
    /// Sets the worn flag directly on the record without going through EquipItem, so a test can
    /// begin with worn items and not depend on the slot swap. The returned object is the listed
    /// one, which matters because removal goes by identity.
    /// </summary>
    MItem Own(ItemName name, ItemType type, Rarity rarity = Rarity.Normal, int level = 1, bool worn = false)
    {
        var item = new MItem(name, type, rarity, level, worn);
        inventory.AddItem(item);
        return item;
    }

    [Fact]
    public void Wearing_a_second_weapon_takes_off_the_first_and_leaves_other_slots_alone()
    {
        var first = Own(ItemName.Weapon1, ItemType.Weapon);
        var second = Own(ItemName.Weapon2, ItemType.Weapon);
        var ring = Own(ItemName.Ring1, ItemType.Ring);

        inventory.EquipItem(first);
        inventory.EquipItem(ring);
        Assert.True(first.isEquip);

        inventory.EquipItem(second);
        Assert.False(first.isEquip);
        // The second weapon comes before the ring although it was put on later, so the list does
        // not follow the order of wearing.
        Assert.Equal(new[] { second, ring }, inventory.GetListItemEquiped());
    }

    [Fact]
    public void Taking_off_empties_the_slot()
    {
        var weapon = Own(ItemName.Weapon1, ItemType.Weapon, worn: true);
        inventory.UnEquipItem(weapon);
        Assert.Empty(inventory.GetListItemEquiped());
    }

    [Fact]
    public void An_item_that_is_not_owned_cannot_be_worn()
    {
        var worn = Own(ItemName.Weapon1, ItemType.Weapon);
        inventory.EquipItem(worn);
        var stranger = new MItem(ItemName.Weapon2, ItemType.Weapon, Rarity.Epic, 1, false);

        // Both calls must leave the slot as it was: the stranger is a weapon too, so emptying the
        // slot before checking ownership would take off the worn one.
        inventory.EquipItem(stranger);
        inventory.EquipItem(null);

        Assert.False(stranger.isEquip);
        Assert.Equal(new[] { worn }, inventory.GetListItemEquiped());
    }

    [Fact]
    public void Removing_a_record_that_is_not_listed_changes_nothing_even_if_an_equal_one_is()
    {
        var owned = Own(ItemName.Mask2, ItemType.Mask, Rarity.Rare, 4);
        // Equal in name, slot, rarity and level, but another object, so nothing leaves the list.
        inventory.RemoveItem(new MItem(ItemName.Mask2, ItemType.Mask, Rarity.Rare, 4, false));
        inventory.RemoveItem(null);
        Assert.Equal(new[] { owned }, inventory.listItem);

        inventory.RemoveItem(owned);
        Assert.Equal(0, inventory.GetTotalItem());
    }

    [Fact]
    public void Counts_by_exact_rarity_and_worn_at_or_above_a_rarity()
    {
        Own(ItemName.Weapon1, ItemType.Weapon, Rarity.Epic, worn: true);
        Own(ItemName.Cloth1, ItemType.Cloth, Rarity.Epic, worn: true);
        Own(ItemName.Wing1, ItemType.Wing, Rarity.Mythic, worn: true);
        Own(ItemName.Mask1, ItemType.Mask, Rarity.Rare, worn: true);
        Own(ItemName.Shield1, ItemType.Shield, Rarity.Legendary, worn: true);
        Own(ItemName.Ring1, ItemType.Ring, Rarity.Epic, worn: true);
        Own(ItemName.Ring2, ItemType.Ring, Rarity.Good);
        Own(ItemName.Ring3, ItemType.Ring, Rarity.Good);
        Own(ItemName.Weapon5, ItemType.Weapon, Rarity.Legendary);

        Assert.Equal(9, inventory.GetTotalItem());
        // Six of the nine items are worn. At Epic or above there are Weapon1, Cloth1, Ring1, Wing1
        // and Shield1, which makes 5; the Rare mask joins from Normal up and makes 6.
        Assert.Equal(5, inventory.GetItemWearing(Rarity.Epic));
        Assert.Equal(6, inventory.GetItemWearing(Rarity.Normal));
        Assert.Equal(1, inventory.GetItemWearing(Rarity.Legendary));
        Assert.Equal(2, inventory.GetTotalItemByRarity(Rarity.Good));
        // Here worn or not makes no difference: Shield1 is worn, Weapon5 is not, and both count.
        Assert.Equal(2, inventory.GetTotalItemByRarity(Rarity.Legendary));
        Assert.Equal(0, inventory.GetTotalItemByRarity(Rarity.Normal));
    }

    [Fact]
    public void New_item_keeps_what_its_creator_gave_it()
    {
        var item = new MItem(ItemName.Weapon3, ItemType.Weapon, Rarity.Mythic, 7, true);
        Assert.Equal((ItemName.Weapon3, ItemType.Weapon, Rarity.Mythic, 7, true, ""),
            (item.itemName, item.itemType, item.itemRarity, item.itemLevel, item.isEquip, item.itemID));
        // The name is that of the enum member, not the display text in the catalogue.
        Assert.Equal("Weapon3", item.GetItemName());
    }

    [Fact]
    public void Level_up_is_counted_for_missions_and_recycling_returns_to_level_one()
    {
        var profile = PlayerDataManager.Instance.playerData;
        var item = Own(ItemName.Wing2, ItemType.Wing, Rarity.Rare, 19);

        item.UpdateLevel();
        item.UpdateLevel();

        Assert.Equal(21, item.itemLevel);
        // Both counters are compared with absolute numbers, which relies on the fresh profile from
        // the constructor. Two steps from level 19 give 21 and add two to each counter.
        Assert.Equal(2, profile.totalUpgradeItem);
        Assert.Equal(2, profile.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.UpgradeItem));

        item.Recycle();
        Assert.Equal(1, item.itemLevel);
    }

    [Fact]
    public void Item_without_a_catalogue_entry_has_no_data_and_adds_nothing()
    {
        // A weapon identity filed under the ring slot finds no entry, because the lookup needs
        // both to match. Attack and hit points must then be 0 instead of throwing on the missing
        // data.
        var misfiled = new MItem(ItemName.Weapon1, ItemType.Ring, Rarity.Epic, 5, true);
        Assert.Null(misfiled.GetItemData());
        Assert.Equal(0, misfiled.GetItemATK());
        Assert.Equal(0, misfiled.GetItemHP());
    }

    [Fact]
    public void A_worn_set_adds_attack_from_weapon_wing_ring_and_hit_points_from_cloth_mask_shield()
    {
        // For attack, the second product is a gain per level times the levels above the first:
        // level 5 gives 4 steps, level 3 gives 2. For hit points, the factor grows by 0.2 per
        // level above the first, so level 10 gives 1 + 0.2 × 9 = 2.8, and the fraction of 2788.8
        // is dropped.
        var set = new[]
        {
            Own(ItemName.Weapon1, ItemType.Weapon, Rarity.Epic, 5, true),     // 30×4 + 18×4 = 192
            Own(ItemName.Wing1, ItemType.Wing, Rarity.Normal, 1, true),       // 24
            Own(ItemName.Ring3, ItemType.Ring, Rarity.Rare, 3, true),         // 26×3 + 10×2 = 98
            Own(ItemName.Cloth3, ItemType.Cloth, Rarity.Rare, 3, true),       // 1.4 × 450 = 630
            Own(ItemName.Mask1, ItemType.Mask, Rarity.Good, 1, true),         // 200
            Own(ItemName.Shield5, ItemType.Shield, Rarity.Legendary, 10, true), // 2.8 × 996 = 2788
        };

        Assert.Equal(new[] { 192, 24, 98, 0, 0, 0 }, set.Select(i => i.GetItemATK()));
        Assert.Equal(new[] { 0, 0, 0, 630, 200, 2788 }, set.Select(i => i.GetItemHP()));

        var manager = PlayerDataManager.Instance;
        // The manager totals the profile's own inventory, so the list has to be assigned before
        // asking. The sums are 192 + 24 + 98 = 314 and 630 + 200 + 2788 = 3618.
        manager.playerData.inventoryData = inventory;
        _ = ItemDataManager.Instance;
        Assert.Equal(314, manager.GetATKFromItem());
        Assert.Equal(3618, manager.GetHPFromItem());
    }
}
