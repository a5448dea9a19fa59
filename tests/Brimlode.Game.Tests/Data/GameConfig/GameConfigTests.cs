/*
 * Pins the item formulas, level caps and cost tables of GameConfig to literal numbers, so that a
 * change in balance shows up as a failed case. GameConfig is used through static members only, so
 * no engine or content has to be set up. Some figures are running totals over a table, and these
 * fail when a single entry changes.
 */
using Brimlode.Game.Data;

namespace Brimlode.Game.Tests.Data.GameConfigTables;

public class GameConfigTests
{
    /// <summary>
    /// The first part is the base times rarity + 1, and the second is the growth for each level
    /// above the first. In the last case that is 30 × 6 = 180 plus 24 × 49 = 1176, giving 1356; at
    /// level 1 the second part is zero.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 5, 112)]   // 10 × 4 + 18 × 4
    [InlineData(10, 0, 1, 10)]
    [InlineData(30, 5, 50, 30 * 6 + 24 * 49)]
    public void Weapon_attack_grows_with_rarity_and_level(int baseATK, int rarity, int level, int expected)
        => Assert.Equal(expected, GameConfig.GetItemATKWeapon(baseATK, rarity, level));

    /// <summary>
    /// The second case is 10 × 3 for rarity 2, plus 10 for each of the three levels above the
    /// first, giving 60.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1, 10)]
    [InlineData(10, 2, 4, 30 + 10 * 3)]
    public void Wing_and_ring_attack_share_one_formula(int baseATK, int rarity, int level, int expected)
    {
        Assert.Equal(expected, GameConfig.GetItemATKWing(baseATK, rarity, level));
        Assert.Equal(expected, GameConfig.GetItemATKRing(baseATK, rarity, level));
    }

    /// <summary>
    /// Each level above the first adds 20 %: level 3 gives 1.4 and level 2 gives 1.2, so 120
    /// becomes 144.
    /// </summary>
    [Theory]
    [InlineData(50, 2, 3, 210)]   // 1.4 × 150
    [InlineData(120, 4, 1, 600)]  // level 1 is baseHP × (rarity + 1)
    [InlineData(120, 0, 2, 144)]
    public void Hit_point_items_share_one_formula(int baseHP, int rarity, int level, int expected)
    {
        Assert.Equal(expected, GameConfig.GetItemHPCloth(baseHP, rarity, level));
        Assert.Equal(expected, GameConfig.GetItemHPMask(baseHP, rarity, level));
        Assert.Equal(expected, GameConfig.GetItemHPShield(baseHP, rarity, level));
    }

    /// <summary>
    /// The cap is 10 plus 5 for each step of rarity. Values outside the range, such as 6 and -1,
    /// fall back to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 15)]
    [InlineData(3, 25)]
    [InlineData(5, 35)]
    [InlineData(6, 10)]
    [InlineData(-1, 10)]
    public void Fusion_cap_by_rarity(int rarity, int expected) => Assert.Equal(expected, GameConfig.GetMaxLevel(rarity));

    [Fact]
    public void Upgrade_caps_differ_from_fusion_caps_from_epic_on()
    {
        Assert.Equal(30, GameConfig.maxEpicLevel);
        Assert.Equal(50, GameConfig.maxLengendaryLevel);
    }

    [Fact]
    public void Scroll_table_matches_its_written_form()
    {
        int[] expected =
        {
            0, 1, 1, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13, 14, 14, 15,
            15, 16, 16, 17, 17, 18, 18, 19, 19, 20, 20, 21, 21, 22, 22, 23, 23, 24, 24, 25, 25, 26, 26, 27, 27, 28,
            28, 29, 29, 30, 30,
        };
        Assert.Equal(expected, GameConfig.listScrollByLevel);
        // The table has 63 entries, and 932 is the sum of them all.
        Assert.Equal(932, GameConfig.GetScrollRecycle(63));
    }

    [Theory]
    [InlineData(10, 18, 2600)]
    [InlineData(35, 274, 327600)]
    [InlineData(50, 578, 1169700)]
    public void Raising_an_item_from_level_1_costs(int level, int scrolls, int gold)
    {
        // Adds up the first entries of the scroll table, as many as the level says. For level 10
        // these are 0, 1, 1, 1, 1, 2, 2, 3, 3 and 4, which make 18.
        Assert.Equal(scrolls, GameConfig.GetScrollRecycle(level));
        Assert.Equal(gold, GameConfig.listGoldUpgradeItem.Take(level).Sum());
    }

    /// <summary>
    /// A count between two totals gives the lower level: level 5 costs 4 scrolls and level 6 costs
    /// 6, so 5 scrolls still give level 5. Above the full total of 932 the result is 35, and a
    /// negative count gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(274, 35)]
    [InlineData(932, 63)]
    [InlineData(933, 35)]
    [InlineData(1000, 35)]
    [InlineData(-1, 0)]
    public void Level_paid_by_a_scroll_count(int scrolls, int expected)
        => Assert.Equal(expected, GameConfig.GetLevelByScroll(scrolls));

    [Fact]
    public void Level_by_scroll_inverts_the_recycle_sum_and_never_drops_within_the_table()
    {
        for (int level = 1; level <= 63; level++)
            Assert.Equal(level, GameConfig.GetLevelByScroll(GameConfig.GetScrollRecycle(level)));
        // Stops at 932 because the result drops from 63 to 35 at 933.
        for (int scrolls = 1; scrolls <= 932; scrolls++)
            Assert.True(GameConfig.GetLevelByScroll(scrolls) >= GameConfig.GetLevelByScroll(scrolls - 1));
    }

    [Fact]
    public void Experience_table_steps_up_every_five_levels()
    {
        Assert.Equal(200, GameConfig.levelExpRequire.Count);
        Assert.Equal(new[] { 1000, 2000, 3000, 4000, 5000, 7000, 9000, 11000, 13000, 15000, 18000, 21000 },
            GameConfig.levelExpRequire.Take(12));
        // The step grows by 1000 after every five entries. Entry 149 closes the 30th group, so it
        // is 5 × 1000 × (1 + 2 + … + 30) = 2325000.
        Assert.Equal(2325000, GameConfig.levelExpRequire[149]);
        Assert.Equal(4100000, GameConfig.levelExpRequire[199]);
    }

    [Fact]
    public void Battle_pass_thresholds_start_at_100_then_follow_player_levels()
    {
        Assert.Equal(38, GameConfig.battePassExp.Count);
        Assert.Equal(100, GameConfig.battePassExp[0]);
        Assert.Equal(1000, GameConfig.battePassExp[1]);
        // After the first entry the table follows levelExpRequire one place behind: index 36 holds
        // level entry 35, which is 140000 + 8000.
        Assert.Equal(148000, GameConfig.battePassExp[36]);
        Assert.Equal(156000, GameConfig.battePassExp[37]);
    }

    [Fact]
    public void Gold_table_keeps_its_two_odd_entries()
    {
        Assert.Equal(51, GameConfig.listGoldUpgradeItem.Count);
        // These two entries break any steady rise: index 42 is about seven times index 45. Both
        // are also part of the 1169700 total for level 50, so changing either breaks that case
        // too.
        Assert.Equal(330100, GameConfig.listGoldUpgradeItem[42]);
        Assert.Equal(46000, GameConfig.listGoldUpgradeItem[45]);
    }
}
