using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Advice;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Equipment;

/// <summary>After a defeat the result names the cheapest step that helps, from what this player owns.</summary>
public sealed class DefeatHintTests : EquipmentTestBase
{
    static int Gain(MItem item) => ItemStrength.Value(new MItem(item.itemName, item.itemType, item.itemRarity, item.itemLevel + 1, true)) - ItemStrength.Value(item);

    void Hold(long gold, int wandScrolls, int robeScrolls, int mysticGems)
    {
        Profile.gold = gold;
        Profile.ChangeScroll(wandScrolls, ItemType.Weapon);
        Profile.ChangeScroll(robeScrolls, ItemType.Cloth);
        Profile.mysticGem = mysticGems;
    }

    [Fact]
    public void A_stronger_item_in_the_bag_is_worn_first_because_it_costs_nothing()
    {
        Own(ItemName.Weapon1, ItemType.Weapon, worn: true);
        var ember = Own(ItemName.Weapon2, ItemType.Weapon, Rarity.Good, 3);
        Hold(10_000, 20, 20, 10);
        int gain = ItemStrength.Value(ember) - ItemStrength.Value(Profile.inventoryData.listItem[0]);
        Assert.Equal("Wear Ember Wand: +" + gain + " attack", DefeatHint.For(Profile));
    }

    [Theory]
    // wand level, robe level, gold, wand scrolls, robe scrolls, mystic gems, what the hint names
    [InlineData(5, 1, 10_000, 20, 20, 0, "robe")]   // both affordable: the robe's level 2 costs 100, the wand's level 6 costs 200
    [InlineData(1, 5, 10_000, 20, 20, 0, "wand")]
    [InlineData(1, 1, 10_000, 0, 20, 0, "robe")]     // no wand scrolls: the robe it is
    [InlineData(1, 1, 0, 20, 20, 5, "talent")]       // no gold for any upgrade, but gems for a roll
    [InlineData(1, 5, 50, 0, 20, 0, "needs")]        // nothing affordable: the cheapest upgrade and what it lacks
    public void The_cheapest_helpful_step_is_named(int wandLevel, int robeLevel, long gold, int wandScrolls, int robeScrolls, int gems, string expected)
    {
        var wand = Own(ItemName.Weapon1, ItemType.Weapon, level: wandLevel, worn: true);
        var robe = Own(ItemName.Cloth1, ItemType.Cloth, level: robeLevel, worn: true);
        Hold(gold, wandScrolls, robeScrolls, gems);
        string hint = DefeatHint.For(Profile);
        string text = expected switch
        {
            "robe" => "Upgrade Linen Robe to Lv." + (robeLevel + 1) + ": +" + Gain(robe) + " HP",
            "wand" => "Upgrade Oak Wand to Lv." + (wandLevel + 1) + ": +" + Gain(wand) + " attack",
            "talent" => "Roll a talent for 5 mystic gems",
            _ => "Upgrade Oak Wand to Lv.2: +" + Gain(wand) + " attack (needs 50 more gold and 1 more Wand Scroll)",
        };
        Assert.Equal(text, hint);
    }

    [Fact]
    public void A_hero_wearing_nothing_is_sent_to_the_chests() => Assert.Equal(DefeatHint.NothingWorn, DefeatHint.For(Profile));

    [Fact]
    public void With_nothing_to_upgrade_it_points_at_fusing()
    {
        Own(ItemName.Weapon1, ItemType.Weapon, level: ItemUpgrade.GetUpgradeCap(Rarity.Normal), worn: true);
        Hold(0, 0, 0, 0);
        Assert.Equal(DefeatHint.NothingLeft, DefeatHint.For(Profile));
    }
}
