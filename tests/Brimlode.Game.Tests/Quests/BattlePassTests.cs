/*
 * Checks the battle pass from points to level, header, badge, slot states and claims, and then its
 * season countdown. Tests set currentPoint on the profile's pass directly and read the results
 * through BattlePassLadder and the pass itself. A claim pays into the profile, records the slot's
 * id and saves, so the claim test also reads the profile back from disk.
 */
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Quests;

public sealed class BattlePassTests : QuestTestBase
{
    static BattlePass Pass => Profile.battlePassSS1;

    /// <summary>
    /// The level is the number of thresholds reached, and the bar runs to the next one: 99 points
    /// are level 0 of 100, and 100 points are level 1 heading for 1000. Past the top at 75000 the
    /// level stays 25 and the target stays 75000, though the points shown keep growing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1", "0 / 100", "0/25", false)]
    [InlineData(99, 0, "1", "99 / 100", "0/25", false)]
    [InlineData(100, 1, "2", "100 / 1000", "1/25", true)]
    [InlineData(1500, 2, "3", "1500 / 2000", "2/25", true)]
    [InlineData(70000, 25, "26", "70000 / 75000", "25/25", true)]
    [InlineData(80000, 25, "26", "80000 / 75000", "25/25", true)]
    [InlineData(int.MaxValue, 25, "26", "2147483647 / 75000", "25/25", true)]
    public void Points_make_the_level_header_counter_and_badge(int points, int level, string next, string progress, string counter, bool badge)
    {
        Pass.currentPoint = points;
        Assert.Equal(level, Pass.GetCurrentLevel());
        var header = BattlePassLadder.Header(Pass);
        Assert.Equal((next, progress), (header.nextLevel, header.progress));
        // At 80000 of 75000 the plain ratio would exceed 1, so the fill has to be capped;
        // int.MaxValue also guards against overflow.
        Assert.InRange(header.fill, 0f, 1f);
        Assert.Equal(counter, BattlePassLadder.LevelText(Pass));
        Assert.Equal(badge, Pass.CheckNotice());
    }

    [Fact]
    public void Ninety_nine_points_lock_both_slots_of_the_first_row_and_nearly_fill_the_bar()
    {
        Pass.currentPoint = 99;
        Assert.Equal(RewardState.Lock, BattlePassLadder.StateOf(Pass, 0, RewardBattlePassType.Normal));
        Assert.Equal(RewardState.Lock, BattlePassLadder.StateOf(Pass, 0, RewardBattlePassType.Special));
        Assert.Equal(0.99f, BattlePassLadder.Header(Pass).fill, 3);
        Assert.False(BattlePassLadder.Claim(Profile, QuestTables.BattlePass, 0, RewardBattlePassType.Normal));
        Assert.Empty(Pass.listRewardRecevied);
    }

    [Fact]
    public void With_every_reward_claimed_past_the_top_there_is_no_badge()
    {
        Pass.currentPoint = 80000;
        // Marks ids 1 to RewardCount as received, so a badge could come only from points, which
        // must not raise one.
        Pass.listRewardRecevied.AddRange(Enumerable.Range(1, BattlePass.RewardCount));
        Assert.False(Pass.CheckNotice());
    }

    [Fact]
    public void A_claimed_slot_stays_received_and_its_neighbour_claimable_and_pays_once()
    {
        var table = QuestTables.BattlePass;
        // 1500 points make level 2, which opens row index 1, as rows count from 0. Its Special
        // slot has id 4, the value stored on claiming.
        Pass.currentPoint = 1500;
        var special = BattlePassLadder.RewardOf(table, 1, RewardBattlePassType.Special);
        Assert.Equal(4, BattlePassLadder.RewardID(1, RewardBattlePassType.Special));
        Assert.Equal(RewardType.Gem, special.rewardType);

        Assert.True(BattlePassLadder.Claim(Profile, table, 1, RewardBattlePassType.Special));
        Assert.False(BattlePassLadder.Claim(Profile, table, 1, RewardBattlePassType.Special));

        // The gems equal one payment after two claims, so the second paid nothing.
        Assert.Equal(special.quanity, Profile.gem);
        Assert.Equal(RewardState.Received, BattlePassLadder.StateOf(Pass, 1, RewardBattlePassType.Special));
        Assert.Equal(RewardState.Unlock, BattlePassLadder.StateOf(Pass, 1, RewardBattlePassType.Normal));
        var saved = ReadBackFromDisk();
        Assert.Equal(special.quanity, saved.gem);
        Assert.Equal(new[] { 4 }, saved.battlePassSS1.listRewardRecevied);
    }

    [Theory]
    [InlineData(2022, 5, 31, 0, 2, 3, "Season ends in 1d 01h 00m")]
    [InlineData(2022, 6, 1, 1, 2, 3, QuestCountdowns.SeasonEnded)]
    [InlineData(2024, 3, 2, 8, 30, 0, QuestCountdowns.SeasonEnded)]
    public void The_season_countdown_ends_at_its_date(int y, int mo, int d, int h, int mi, int s, string text)
    {
        // The end falls at 01:02:03 on 1 June 2022: the first row is 25 hours before it, and at
        // that very second the season already counts as ended.
        now = Local(y, mo, d, h, mi, s);
        var end = QuestDates.Read(QuestTables.BattlePass.seasonEnd, QuestDates.DefaultSeasonEnd);
        Assert.Equal(text, QuestCountdowns.Season(end));
    }
}
