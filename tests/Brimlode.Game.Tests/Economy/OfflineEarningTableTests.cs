/*
 * Tests the offline earnings arithmetic on its own, with plain seconds in and no engine, profile
 * or clock. For turns the elapsed seconds into amounts and whole hours, which then feed the badge
 * rule and the reward list. Negative time is tried in each of the calculations that take seconds,
 * because a clock set back produces it.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Offline;

namespace Brimlode.Game.Tests.Economy;

public sealed class OfflineEarningTableTests
{
    /// <summary>
    /// Extras look at whole hours only: 5:59 pays for all 359 minutes, 1795, but gives the scrolls
    /// of five hours, 2. Scrolls stop at 3, gems at 20 and the rest at 16 hours.
    /// </summary>
    [Theory]
    [InlineData(1, 59, 595, 0, 0, 0)]
    [InlineData(2, 0, 600, 1, 0, 0)]
    [InlineData(5, 59, 1795, 2, 0, 0)]
    [InlineData(8, 0, 2400, 3, 10, 0)]
    [InlineData(12, 0, 3600, 3, 20, 1)]
    [InlineData(16, 0, 4800, 3, 20, 2)]
    [InlineData(40, 0, 4800, 3, 20, 2)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(-30, 0, 0, 0, 0, 0)]   // the clock set back before the stamp: nothing, never negative
    public void The_collect_table_pays_by_the_minute_and_adds_extras_by_whole_hours(int h, int m, int goldAndExp, int scrolls, int gems, int mystic)
    {
        var e = OfflineEarningTable.For(h * 3600 + m * 60);
        Assert.Equal((goldAndExp, goldAndExp, scrolls, gems, mystic), (e.gold, e.exp, e.scrolls, e.gems, e.mysticGems));
    }

    [Theory]
    [InlineData(5 * 3600 + 59 * 60, false)]
    [InlineData(6 * 3600, true)]
    [InlineData(-100 * 3600, false)]
    public void The_badge_lights_from_six_whole_hours(double seconds, bool badge)
        => Assert.Equal(badge, OfflineEarningTable.ShowsBadge(OfflineEarningTable.For(seconds).hours));

    /// <summary>
    /// Hours run on past a day instead of rolling over: 26 hours stay 26h.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 3 * 60 + 9, "Offline time: 26h:03m:09s")]
    [InlineData(-5, "Offline time: 00h:00m:00s")]
    public void The_elapsed_time_reads_in_whole_hours(double seconds, string text)
        => Assert.Equal(text, OfflineEarningTable.ElapsedText(seconds));

    [Fact]
    public void The_rewards_come_gold_experience_scroll_gems_mystic_with_all_scrolls_of_one_drawn_slot()
    {
        // Twelve hours is enough for all five kinds of reward. The slot draw is passed in as a
        // function, so a fixed Ring makes the outcome certain, and the three scrolls must share
        // one entry.
        var list = OfflineEarningTable.Rewards(OfflineEarningTable.For(12 * 3600), () => ItemType.Ring);
        Assert.Equal(new[] { RewardType.Gold, RewardType.RewardExp, RewardType.RandomScroll, RewardType.Gem, RewardType.MysticGem }, list.Select(r => r.rewardType));
        Assert.Equal((3, ItemType.Ring), (list[2].quanity, list[2].itemType));
        Assert.Equal(new[] { 1800, 1800, 3 }, OfflineEarningTable.QuickPacket(() => ItemType.Mask).Select(r => r.quanity));
    }
}
