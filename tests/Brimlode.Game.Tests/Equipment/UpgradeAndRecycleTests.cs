/*
 * Covers the price and cap of item upgrades and the refund from recycling. ItemUpgrade looks up
 * the price by the item's current level, refuses at the cap or when gold or scrolls fall short,
 * and otherwise pays, counts and saves. ItemRecycle puts an item back to level 1 and returns its
 * scrolls and half of its gold. Saved shows what reached the store.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Equipment;

namespace Brimlode.Game.Tests.Equipment;

public sealed class UpgradeAndRecycleTests : EquipmentTestBase
{
    [Theory]
    [InlineData(1, 100, 1)]
    [InlineData(4, 100, 1)]
    [InlineData(7, 400, 3)]
    [InlineData(42, 330100, 20)]
    public void The_next_level_costs_the_table_entry_of_the_current_level(int level, int gold, int scrolls)
    {
        // The row for level 7 is the price of going from 7 to 8.
        Assert.True(ItemUpgrade.TryGetPrice(level, out int g, out int s));
        Assert.Equal((gold, scrolls), (g, s));
    }

    /// <summary>
    /// The rows step around the caps, such as 9 and 10 for Normal, and go far past them: level 500
    /// has no price row and must still give an answer.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Normal, 10, true)]
    [InlineData(Rarity.Normal, 9, false)]
    [InlineData(Rarity.Epic, 25, false)]
    [InlineData(Rarity.Epic, 30, true)]
    [InlineData(Rarity.Legendary, 50, true)]
    [InlineData(Rarity.Legendary, 60, true)]
    [InlineData(Rarity.Normal, 500, true)]
    public void An_item_at_or_past_its_cap_or_past_the_price_tables_counts_as_capped(Rarity rarity, int level, bool atCap)
        => Assert.Equal(atCap, ItemUpgrade.IsAtCap(new Brimlode.Game.Profile.MItem(ItemName.Weapon1, ItemType.Weapon, rarity, level, false)));

    [Fact]
    public void An_upgrade_pays_gold_and_scrolls_counts_the_missions_and_is_saved_at_once()
    {
        var wand = Own(ItemName.Weapon1, ItemType.Weapon, Rarity.Normal, 7);
        Profile.gold = 1000;
        Profile.scrollWeapon = 5;

        Assert.True(ItemUpgrade.UpgradeItem(Profile, wand));

        var saved = Saved();
        // Level 7 costs 400 gold and 3 scrolls, so 1000 and 5 become 600 and 2.
        Assert.Equal((8, 600L, 2), (saved.inventoryData.listItem[0].itemLevel, saved.gold, saved.scrollWeapon));
        Assert.Equal((1, 1), (saved.totalUpgradeItem, saved.dailyQuest.dailyQuestTarget.upgradeItem));
    }

    [Theory]
    [InlineData(1000, 2, "scrolls one short")]
    [InlineData(399, 3, "gold one short")]
    public void An_upgrade_short_of_anything_changes_nothing(int gold, int scrolls, string _)
    {
        // Each row has enough of one currency and is one short of the other, so a payment that
        // took the first before checking the second would show. The third argument only labels the
        // row.
        var wand = Own(ItemName.Weapon1, ItemType.Weapon, Rarity.Normal, 7);
        Profile.gold = gold;
        Profile.scrollWeapon = scrolls;

        Assert.False(ItemUpgrade.CanUpgrade(Profile, wand));
        Assert.False(ItemUpgrade.UpgradeItem(Profile, wand));
        Assert.Equal((7, (long)gold, scrolls, 0), (wand.itemLevel, Profile.gold, Profile.scrollWeapon, Profile.totalUpgradeItem));
    }

    [Fact]
    public void A_hand_edited_item_past_level_fifty_cannot_be_upgraded_and_nothing_breaks()
    {
        var crown = Own(ItemName.Mask5, ItemType.Mask, Rarity.Legendary, 57);
        // Gold and scrolls are plentiful, so the refusal is down to the level alone.
        Profile.gold = 10_000_000;
        Profile.scrollMask = 1000;

        Assert.False(ItemUpgrade.UpgradeItem(Profile, crown));
        // The level is left as it was, not pulled back to the cap.
        Assert.Equal(57, crown.itemLevel);
        // Refunded as the cap, level 50: 578 scrolls and half of 1,169,700 gold.
        Assert.Equal((578, 584_850), (ItemRecycle.GetScrollRecycle(crown), ItemRecycle.GetGoldRecycle(crown)));
    }

    [Fact]
    public void Recycling_returns_every_scroll_and_half_the_gold_keeps_rarity_and_wear_and_is_saved_at_once()
    {
        var robe = Own(ItemName.Cloth2, ItemType.Cloth, Rarity.Rare, 10, worn: true);

        Assert.True(ItemRecycle.Recycle(Profile, robe));

        Assert.Equal((1, Rarity.Rare, true), (robe.itemLevel, robe.itemRarity, robe.isEquip));
        var saved = Saved();
        // Gold and scrolls were not set beforehand, so these totals also depend on what a new
        // profile starts with.
        Assert.Equal((1300L, 18, 1), (saved.gold, saved.scrollCloth, saved.inventoryData.listItem[0].itemLevel));
    }

    [Fact]
    public void A_second_recycle_press_pays_nothing()
    {
        var robe = Own(ItemName.Cloth2, ItemType.Cloth, Rarity.Rare, 10);
        ItemRecycle.Recycle(Profile, robe);

        // The first press left the robe at level 1, where there are no upgrades to refund.
        Assert.False(ItemRecycle.Recycle(Profile, robe));
        Assert.Equal((1300L, 18), (Profile.gold, Profile.scrollCloth));
    }
}
