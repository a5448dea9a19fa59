/*
 * Checks the summer event: exchanging its currency for rewards, claiming tasks, the badge, the
 * counters and the countdown. EventBook does the work on the event's record in the profile, which
 * holds the currency, the task counters, the claimed tasks and the number of times each exchange
 * was taken. Tests prepare that record directly, act through EventBook, and then compare the
 * record, the profile and the copy read back from disk.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Quests;

public sealed class EventTests : QuestTestBase
{
    const EventName Summer = EventName.Summer2022;

    /// <summary>
    /// Looked up on each use; changes made through it must reach the profile, because EventBook
    /// finds the record there again.
    /// </summary>
    static Event Record => EventBook.Record(Profile, Summer);

    /// <summary>
    /// The reward is a fixed 500 gold under id 9, so tests vary stock and price alone.
    /// </summary>
    static RewardEventData Exchange(int stock, int price)
    {
        var reward = new Reward();
        reward.SetUp(RewardType.Gold, 500, 0, 0, 0, 1);
        return new RewardEventData { idReward = 9, totalRemaining = stock, rewardEventRequire = price, reward = reward };
    }

    [Fact]
    public void A_stock_of_three_is_taken_three_times_then_sold_out()
    {
        var exchange = Exchange(3, 10);
        Record.rewardQty = 100;
        for (int i = 0; i < 3; i++) Assert.Equal(ExchangeResult.Taken, EventBook.Exchange(Profile, Summer, exchange));
        // 70 currency would still pay the price of 10, so the refusal comes from the stock.
        Assert.Equal(ExchangeResult.SoldOut, EventBook.Exchange(Profile, Summer, exchange));
        // Three exchanges cost 30 of the 100 and pay 3 times 500 gold. The record stores how many
        // were taken, and Left derives what remains from the stock.
        Assert.Equal((0, 70, 1500L), (EventBook.Left(Record, exchange), Record.rewardQty, Profile.gold));
        var saved = ReadBackFromDisk().dicEvent[Summer];
        Assert.Equal((3, 70), (saved.dicRewardChange[9], saved.rewardQty));
    }

    [Fact]
    public void Too_little_currency_takes_nothing()
    {
        var exchange = Exchange(3, 10);
        // One short of the price, so the test sits right at the edge; a refusal must change
        // neither stock, currency nor gold.
        Record.rewardQty = 9;
        Assert.Equal(ExchangeResult.NotEnough, EventBook.Exchange(Profile, Summer, exchange));
        Assert.Equal((3, 9, 0L), (EventBook.Left(Record, exchange), Record.rewardQty, Profile.gold));
    }

    [Fact]
    public void A_task_pays_its_currency_at_the_press_once_and_says_so()
    {
        int told = 0;
        // Listening starts before the claims, so the count of 1 shows that the refused second
        // claim raises no event.
        NEventManager.AddListener(NGameEvent.ChangeEventRewardQty, () => told++);
        var task = new EventData { missionID = 4, missionType = MissionType.StartChapter, requiredAmount = 5, totalReward = 25 };
        Record.questTarget.AddQuestTarget(MissionType.StartChapter, 5);

        Assert.True(EventBook.ClaimTask(Profile, Summer, task));
        Assert.False(EventBook.ClaimTask(Profile, Summer, task));

        Assert.Equal((25, 1), (Record.rewardQty, told));
        Assert.Equal(MissionState.Claimed, EventBook.StateOf(Record, task));
        var saved = ReadBackFromDisk().dicEvent[Summer];
        Assert.Equal(25, saved.rewardQty);
        Assert.Equal(new[] { 4 }, saved.listTaskReceived);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_badge_waits_for_a_third_open_chapter(int chapters, bool shown)
    {
        // The loop starts at 2, because a new profile already has chapter 1; for the row with 1 it
        // does nothing.
        for (int c = 2; c <= chapters; c++) Profile.UnlockChapter(c);
        var content = new EventContent();
        content.listEventData.Add(new EventData { missionID = 1, missionType = MissionType.KillEnemy, requiredAmount = 1, totalReward = 5 });
        // Open chapters alone give no badge: a finished, unclaimed task is needed as well, and it
        // is added next.
        Assert.False(EventBook.HasNotice(Profile, Summer, content));
        Record.questTarget.AddQuestTarget(MissionType.KillEnemy, 1);
        Assert.Equal(shown, EventBook.HasNotice(Profile, Summer, content));
    }

    [Fact]
    public void While_the_event_runs_play_feeds_its_counters_beside_the_daily_ones()
    {
        Profile.UpdateTarget(MissionType.KillEnemy, 40);
        // With no event manager in place, play must not even create a record for the event.
        Assert.False(Profile.dicEvent.ContainsKey(Summer));

        new GameObject("GameEventManager").AddComponent<GameEventManager>();
        Profile.UpdateTarget(MissionType.KillEnemy, 40);
        // The daily counter has both rounds of 40, while the event has just the one made after the
        // manager was added.
        Assert.Equal(80, Profile.dailyQuest.dailyQuestTarget.killEnemy);
        Assert.Equal(40, Profile.dicEvent[Summer].questTarget.killEnemy);
    }

    [Theory]
    [InlineData(2022, 9, 18, 22, 30, 15, "Event ends in 1d 01h 29m 45s")]
    [InlineData(2022, 9, 20, 0, 0, 0, QuestCountdowns.EventEnded)]
    [InlineData(2024, 3, 2, 8, 30, 0, QuestCountdowns.EventEnded)]
    public void The_event_countdown_ends_at_its_date(int y, int mo, int d, int h, int mi, int s, string text)
    {
        // The end is midnight at the start of 20 September 2022: 1 day, 1:29:45 after the first
        // row's time, and already over at that second.
        now = Local(y, mo, d, h, mi, s);
        var end = QuestDates.Read(QuestTables.Event(Summer).endDate, QuestDates.DefaultEventEnd);
        Assert.Equal(text, QuestCountdowns.Event(end));
    }
}
