/*
 * Checks the season calendar: which pass and event are on show at a given local time, where play
 * counts, and what can still be claimed after the end. LiveSeasons reads the test clock, so each
 * test sets now before asking for a season or paying out points. Later seasons keep their records
 * in dicSeasonPass and dicSeasonEvent by number, apart from the older battlePassSS1 and dicEvent.
 * Claims and exchanges go through BattlePassLadder and EventBook, which heed the grace period that
 * follows each end.
 */
using Brimlode.Backend.Seasons;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Profile_ = Brimlode.Game.Tests.Profile;

namespace Brimlode.Game.Tests.Quests;

/// <summary>The generated calendar read at local times of a zone one hour ahead of UTC in winter, two in summer.</summary>
public sealed class LiveSeasonsTests : QuestTestBase
{
    /// <summary>
    /// Boundaries are tested a second before and at the instant itself, as a start belongs to the
    /// new season and an end no longer to the old one. Passes follow each other without a gap, so
    /// an old one is shown as a second, in-grace pass. An event in grace instead stays on show
    /// itself until the next begins.
    /// </summary>
    [Theory]
    // Before the calendar: the first season and the summer event, both long ended.
    [InlineData("2026-12-28 00:59:59", "Season 1", QuestCountdowns.SeasonEnded, "", "Summer Event", QuestCountdowns.EventEnded)]
    // Season 2 and the first winter event start together.
    [InlineData("2026-12-28 01:00:00", "Season 2", "Season ends in 28d 00h 00m", "", "Winter Event", "Event ends in 14d 00h 00m 00s")]
    [InlineData("2027-01-04 12:00:00", "Season 2", "Season ends in 20d 13h 00m", "", "Winter Event", "Event ends in 6d 13h 00m 00s")]
    // The event has ended and waits out its grace week; the pass runs on.
    [InlineData("2027-01-11 01:00:00", "Season 2", "Season ends in 14d 00h 00m", "", "Winter Event", "Event over: tasks and exchanges work for 7d 00h 00m more")]
    // Season 3 starts the instant season 2 ends, which stays claimable for its grace week.
    [InlineData("2027-01-25 01:00:00", "Season 3", "Season ends in 28d 00h 00m", "Season 2", "Winter Event", "Event ends in 7d 00h 00m 00s")]
    [InlineData("2027-02-01 00:59:59", "Season 3", "Season ends in 21d 00h 00m", "Season 2", "Winter Event", "Event ends in 0d 00h 00m 01s")]
    [InlineData("2027-02-01 01:00:00", "Season 3", "Season ends in 21d 00h 00m", "", "Winter Event", "Event over: tasks and exchanges work for 7d 00h 00m more")]
    [InlineData("2027-03-21 12:00:00", "Season 4", "Season ends in 0d 13h 00m", "", "Spring Event", "Event over: tasks and exchanges work for 0d 13h 00m more")]
    // Season 5 runs across the change to summer time: 28 real days on the clock.
    [InlineData("2027-03-22 01:00:00", "Season 5", "Season ends in 28d 00h 00m", "Season 4", "Spring Event", "Event ends in 14d 00h 00m 00s")]
    public void The_calendar_says_which_season_and_event_are_on_show_and_how_long_they_last(
        string local, string pass, string passCountdown, string inGrace, string eventTitle, string eventCountdown)
    {
        // Parse leaves the kind unspecified, so it is marked local to be converted to UTC with the
        // zone's offset.
        now = DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
        var shownPass = LiveSeasons.Pass();
        var shownEvent = LiveSeasons.Event();
        Assert.Equal((pass, passCountdown), (shownPass.title, QuestCountdowns.SeasonLine(shownPass)));
        var grace = LiveSeasons.PassInGrace();
        // A pass in grace is missing for much of the calendar; null is compared as the empty text
        // in the row.
        Assert.Equal(inGrace, grace?.title ?? "");
        if (grace != null) Assert.StartsWith("Season over: claim reached rewards within ", QuestCountdowns.SeasonLine(grace));
        Assert.Equal((eventTitle, eventCountdown), (shownEvent.title, QuestCountdowns.EventLine(shownEvent)));
        // Play counts only towards what runs now (the summer event, before the calendar, as it always did).
        Assert.Equal(shownEvent.Phase == SeasonPhase.Live, LiveSeasons.CountingEvent() == shownEvent.EventName);
    }

    [Fact]
    public void An_old_profile_plays_a_new_season_and_keeps_its_old_members_byte_for_byte()
    {
        string old = Profile_.ProfileTestBase.Fixture("profile_full.json");
        var d = PlayerDataStore.Parse(old, new List<string>());
        // The older text has neither dictionary, so they are created here if parsing left them
        // null.
        d.dicSeasonPass ??= new();
        d.dicSeasonEvent ??= new();
        // On this date both season 2 and the first winter event are running, so both counting
        // calls have something to return.
        now = Local(2027, 1, 4, 12);

        var pass = LiveSeasons.CountingPass();
        pass.PassRecord(d).currentPoint += 1500;
        var winter = LiveSeasons.CountingEvent().Value;
        d.EventRecord(winter).questTarget.AddQuestTarget(MissionType.KillEnemy, 40);
        d.EventRecord(winter).dicRewardChange[3] = 1;
        string saved = PlayerDataStore.ToJson(d);

        // Cutting the closing brace makes the old text a prefix of the new one. The saved profile
        // must then start with it unchanged and add the new members after it, so member order and
        // number format count too.
        string oldMembers = old.TrimEnd()[..^1];
        Assert.StartsWith(oldMembers + ",\"dicSeasonPass\":{\"2\":{\"season\":1,\"currentPoint\":1500,", saved);
        var back = PlayerDataStore.Parse(saved, new List<string>());
        // These values come from the old profile; the pass's 1500 there is separate from the 1500
        // added to season 2, which the next check reads.
        Assert.Equal((1500, 2, 30), (back.battlePassSS1.currentPoint, back.dicEvent[EventName.Summer2022].dicRewardChange[7], back.dicEvent[EventName.Summer2022].questTarget.killEnemy));
        Assert.Equal((1500, BattlePassSeason.Season2), (back.PassRecord(2).currentPoint, back.PassRecord(2).season));
        Assert.Equal((40, 1), (back.dicSeasonEvent[2].questTarget.killEnemy, back.dicSeasonEvent[2].dicRewardChange[3]));
        // Loading and saving again must give the same text, so nothing is lost or reordered on the
        // way.
        Assert.Equal(saved, PlayerDataStore.ToJson(back));
    }

    [Fact]
    public void Battle_points_go_to_the_season_running_now()
    {
        now = Local(2027, 1, 4, 12);
        // Points in the first pass show whether the reward goes to the wrong record: they must
        // stay at 700 while season 2 gets 250.
        Profile.battlePassSS1.currentPoint = 700;
        NPoolController.Instance.GetPooledObject(RewardTemplates.BattlePass, default).GetComponent<RewardBattlePass>().Create(250);
        Assert.Equal((700, 250), (Profile.battlePassSS1.currentPoint, ReadBackFromDisk().dicSeasonPass[2].currentPoint));
    }

    // Season 2 ends 2027-01-25 00:00 UTC and stays claimable until 2027-02-01 00:00 UTC (01:00 here); the winter
    // event ends 2027-01-11 00:00 UTC and takes exchanges until 2027-01-18 00:00 UTC.
    [Theory]
    [InlineData(2027, 1, 25, 0, 59, 59, true)]
    [InlineData(2027, 2, 1, 0, 59, 59, true)]
    [InlineData(2027, 2, 1, 1, 0, 0, false)]
    public void An_ended_season_pays_its_reached_rewards_until_its_grace_period_ends(int y, int mo, int d, int h, int mi, int s, bool paid)
    {
        // The rows are the last second of the season, the last second of its grace week, and the
        // first second after it.
        now = Local(y, mo, d, h, mi, s);
        var season2 = Profile.PassRecord(2);
        // Enough for level 2 and so for row index 1, which leaves the date as the sole reason for
        // a refusal.
        season2.currentPoint = 1500;
        var table = QuestTables.Pass("Seasons/Pass1");
        Assert.Equal(paid, BattlePassLadder.Claim(season2, table, 1, RewardBattlePassType.Special));
        // A refused claim must leave no id behind, or the slot would read as received without
        // having paid.
        Assert.Equal(paid ? new[] { 4 } : Array.Empty<int>(), season2.listRewardRecevied);
    }

    [Theory]
    [InlineData(2027, 1, 18, 0, 59, 59, ExchangeResult.Taken)]
    [InlineData(2027, 1, 18, 1, 0, 0, ExchangeResult.Closed)]
    public void An_ended_event_exchanges_and_pays_tasks_until_its_grace_period_ends(int y, int mo, int d, int h, int mi, int s, ExchangeResult result)
    {
        now = Local(y, mo, d, h, mi, s);
        // The event is addressed by number; 2 is also its key in dicSeasonEvent.
        var winter = (EventName)2;
        var content = QuestTables.EventTable("Seasons/Event1");
        var record = Profile.EventRecord(winter);
        // Currency and progress cover the first exchange and the first task, as the Taken row
        // shows, so the clock alone decides.
        record.rewardQty = 100;
        record.questTarget.AddQuestTarget(MissionType.StartChapter, 5);
        Assert.Equal(result, EventBook.Exchange(Profile, winter, content.listRewardEventData[0]));
        Assert.Equal(result == ExchangeResult.Taken, EventBook.ClaimTask(Profile, winter, content.listEventData[0]));
        // After the grace period nothing may have been saved for the task. A missing record counts
        // as 0, since a refusal need not write one.
        Assert.Equal(result == ExchangeResult.Taken ? 1 : 0, ReadBackFromDisk().dicSeasonEvent.GetValueOrDefault(2)?.listTaskReceived.Count ?? 0);
    }
}
