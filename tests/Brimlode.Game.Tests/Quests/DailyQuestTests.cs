/*
 * Checks the daily quest cycle: when the day renews, how long until the next reset, which missions
 * a day shows, and how missions and milestone chests are claimed. Tests move the clock through the
 * base class's now field and call DailyQuestBook on the profile's daily record. That record holds
 * the reset stamp, the claimed mission ids, the chest flags and the counters, so the tests share
 * their state through it. Claims save at once, which is checked by reading the profile back from
 * disk.
 */
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Quests;

public sealed class DailyQuestTests : QuestTestBase
{
    static DailyQuest Day => Profile.dailyQuest;

    /// <summary>
    /// The clock must be set before the reset, because the reset stamps the record with the day the
    /// clock shows.
    /// </summary>
    void ResetAt(DateTime when)
    {
        now = when;
        Day.ResetDailyQuest();
    }

    // Central Europe: spring forward on 2024-03-31 (02:00 → 03:00), fall back on 2024-10-27 (03:00 → 02:00).
    public static TheoryData<DateTime, DateTime, bool> Days => new()
    {
        { Local(2024, 3, 2, 8), Local(2024, 3, 2, 23, 59, 59), false },
        { Local(2024, 3, 2, 8), Local(2024, 3, 3, 0, 0, 1), true },
        { Local(2024, 3, 30, 22), Local(2024, 3, 31, 0, 30), true },
        { Local(2024, 3, 31, 0, 30), Local(2024, 3, 31, 23, 30), false },
        { Local(2024, 10, 26, 22), Local(2024, 10, 27, 0, 30), true },
        { Local(2024, 10, 27, 0, 30), Local(2024, 10, 27, 23, 59), false },
        { Local(2024, 3, 2, 8), Local(2024, 3, 5, 12), true },
        { Local(2024, 3, 2, 8), Local(2024, 3, 1, 12), false },
    };

    /// <summary>
    /// Renewal depends on the calendar date, not on 24 hours passing: 22:00 to 00:30 renews, while
    /// 00:30 to 23:30 doesn't. The rows around the clock changes hold this for days of 23 and 25
    /// hours, and a clock set back a day doesn't renew.
    /// </summary>
    [Theory]
    [MemberData(nameof(Days))]
    public void The_day_renews_once_per_calendar_day(DateTime lastReset, DateTime at, bool renews)
    {
        ResetAt(lastReset);
        // A marker claim: it survives if the day stands and is gone if the day was reset.
        Day.listQuestReceived.Add(101);
        now = at;
        Assert.Equal(renews, DailyQuestBook.ResetIfDue(Profile));
        // False in both cases: either no reset was due, or the one just made has stamped today.
        Assert.False(DailyQuestBook.ResetIfDue(Profile));
        Assert.Equal(renews, Day.listQuestReceived.Count == 0);
        if (renews) Assert.Equal(NTime.ToStamp(NTime.Today), Day.lastTimeResetDailyQuest);
    }

    [Fact]
    public void A_reset_day_ahead_of_the_clock_stays_until_the_midnight_after_it()
    {
        // The reset is stamped 9 March and the clock then goes back a week, as when a player
        // changes the device date.
        ResetAt(Local(2024, 3, 9, 8));
        string day = Day.lastTimeResetDailyQuest;
        Day.listQuestReceived.Add(101);
        now = Local(2024, 3, 2, 23, 0);

        Assert.False(DailyQuestBook.ResetIfDue(Profile));
        Assert.Single(Day.listQuestReceived);
        Assert.Equal(day, Day.lastTimeResetDailyQuest);
        // From 2 March 23:00 to the midnight that ends 9 March is 7 days and 1 hour, so the wait
        // is measured from the stamped day and not from the clock's own day.
        Assert.Equal(7 * 86400 + 3600, DailyQuestBook.SecondsUntilReset(Day));

        // The clock's next midnight isn't enough; the day renews once 9 March has passed.
        now = Local(2024, 3, 3, 0, 0, 1);
        Assert.False(DailyQuestBook.ResetIfDue(Profile));
        now = Local(2024, 3, 10, 0, 0, 1);
        Assert.True(DailyQuestBook.ResetIfDue(Profile));
    }

    /// <summary>
    /// At midnight a normal day shows 24 hours, the spring change 23 and the autumn change 25, so
    /// the wait must be real elapsed time. Hours aren't carried into days.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 2, 23, 59, 30, "Resets in 00h:00m:30s")]
    [InlineData(2024, 3, 2, 0, 0, 0, "Resets in 24h:00m:00s")]
    [InlineData(2024, 3, 31, 0, 0, 0, "Resets in 23h:00m:00s")]
    [InlineData(2024, 10, 27, 0, 0, 0, "Resets in 25h:00m:00s")]
    public void The_countdown_counts_real_time_to_the_next_local_midnight(int y, int mo, int d, int h, int mi, int s, string text)
    {
        ResetAt(Local(y, mo, d));
        now = Local(y, mo, d, h, mi, s);
        Assert.Equal(text, QuestCountdowns.ResetAfter(DailyQuestBook.SecondsUntilReset(Day)));
    }

    /// <summary>
    /// The set id picks a column: a day takes the mission at index todayQuestID from each row that
    /// is long enough. With id 3, rows 0 to 2 have five entries and give one each, row 3 has two
    /// and gives none, and row 4 is null, which makes 3. Id 1 with rows of two gives 4. Ids -1 and
    /// 7 fit no row and give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-1, 5, 5, 0)]
    [InlineData(7, 5, 5, 0)]
    [InlineData(3, 5, 2, 3)]
    [InlineData(1, 2, 2, 4)]
    public void A_short_set_or_a_bad_set_id_shows_what_there_is(int todayQuestID, int rowLength, int shortRowLength, int expected)
    {
        var table = new DailyQuestTable();
        for (int row = 0; row < 5; row++)
        {
            int length = row >= 3 ? shortRowLength : rowLength;
            table.listMissionRows.Add(Enumerable.Range(0, length).Select(i => Mission(100 * row + i, MissionType.KillEnemy, 1)).ToList());
        }
        table.listMissionRows[4] = null;
        var day = new DailyQuest { todayQuestID = todayQuestID };
        Assert.Equal(expected, DailyQuestBook.Today(table, day).Count);
        // A new day has no kills and no claims, so the missions shown are not yet claimable and no
        // badge is due.
        Assert.False(DailyQuestBook.HasNotice(table, day));
    }

    [Theory]
    [InlineData(0, MissionState.Locked, MissionState.Locked, MissionState.Locked)]
    [InlineData(1, MissionState.Available, MissionState.Locked, MissionState.Locked)]
    [InlineData(2, MissionState.Available, MissionState.Locked, MissionState.Locked)]
    [InlineData(3, MissionState.Available, MissionState.Available, MissionState.Locked)]
    [InlineData(5, MissionState.Available, MissionState.Available, MissionState.Available)]
    public void Milestone_chests_open_after_one_three_and_five_claims(int claimed, MissionState one, MissionState two, MissionState three)
    {
        // Just the number of claimed ids matters for the chests, so any distinct ids will do.
        Day.listQuestReceived.AddRange(Enumerable.Range(1, claimed));
        Assert.Equal(new[] { one, two, three }, new[] { 1, 2, 3 }.Select(j => DailyQuestBook.ChestState(Day, j)));
        // The table is empty, so the badge can come from an openable chest alone.
        Assert.Equal(claimed > 0, DailyQuestBook.HasNotice(new DailyQuestTable(), Day));
    }

    [Fact]
    public void A_mission_pays_once_at_the_press_and_is_claimable_again_the_next_day()
    {
        var kill = Mission(7, MissionType.KillEnemy, 100, RewardType.Gem, 30);
        Day.dailyQuestTarget.AddQuestTarget(MissionType.KillEnemy, 250);
        // The counter holds 250, but the bar stops at the required 100 and a full 1.
        Assert.Equal(("100/100", 1f), MissionProgress.Bar(kill.missionType, kill.requiredAmount, Day.dailyQuestTarget));

        Assert.True(DailyQuestBook.ClaimMission(Profile, kill));
        Assert.False(DailyQuestBook.ClaimMission(Profile, kill));
        Assert.Equal(30, Profile.gem);
        Assert.Equal(MissionState.Claimed, DailyQuestBook.StateOf(kill, Day));
        var saved = ReadBackFromDisk();
        Assert.Equal(30, saved.gem);
        Assert.Equal(new[] { 7 }, saved.dailyQuest.listQuestReceived);

        // The next day's reset empties the claimed list, so the same mission id can be earned and
        // paid again.
        now = now.AddDays(1);
        Assert.True(DailyQuestBook.ResetIfDue(Profile));
        Day.dailyQuestTarget.AddQuestTarget(MissionType.KillEnemy, 100);
        Assert.Equal(MissionState.Available, DailyQuestBook.StateOf(kill, Day));
    }

    [Fact]
    public void A_chest_pays_once_at_the_press()
    {
        var table = QuestTables.Daily;
        // One claim reaches the first chest's mark but not the second's, which needs three; that
        // is why chest 2 is refused below.
        Day.listQuestReceived.Add(1);
        Assert.True(DailyQuestBook.ClaimChest(Profile, table, 1));
        Assert.False(DailyQuestBook.ClaimChest(Profile, table, 1));
        Assert.False(DailyQuestBook.ClaimChest(Profile, table, 2));
        var saved = ReadBackFromDisk();
        Assert.True(saved.dailyQuest.isClaimReward_1);
        Assert.Equal(table.reward1.quanity, saved.gem);
    }

    [Fact]
    public void Spending_three_chest_one_keys_counts_three_chests_of_each_kind_and_the_fuse_and_chest_operations_count_lifetime()
    {
        Profile.ChangeKeyChestOne(3);
        Profile.ChangeKeyChestOne(-3);
        Profile.CountItemFused();
        Profile.CountChestOpened();
        var t = Day.dailyQuestTarget;
        // Gaining keys counts nothing; spending three adds 3 to openChest and to openChestOne.
        // CountChestOpened raises the lifetime total alone, so openChest stays at 3, whereas
        // CountItemFused raises both the daily and the lifetime count.
        Assert.Equal((3, 3, 0, 1), (t.openChest, t.openChestOne, t.openChestTwo, t.fuseItem));
        Assert.Equal((1, 1), (Profile.totalFuseItem, Profile.totalOpenChest));
    }

    static MissionData Mission(int id, MissionType type, int required, RewardType reward = RewardType.Gold, int qty = 100)
    {
        var r = new Reward();
        r.SetUp(reward, qty, 0, 0, 0, 1);
        return new MissionData { missionID = id, missionType = type, requiredAmount = required, reward = r };
    }
}
