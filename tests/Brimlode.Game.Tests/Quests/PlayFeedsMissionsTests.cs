using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Quests;

public sealed class PlayFeedsMissionsTests : QuestTestBase
{
    [Fact]
    public void A_battle_played_by_the_bot_moves_the_daily_rows_and_the_event()
    {
        var store = new PreferenceStore();
        // Start-up makes the event manager; the runner starts from a bare engine, so it is made on the first frame.
        var summary = AutoplayRunner.Play(1, seed: 5, profile: store, everyFrame: () => _ = GameEventManager.Instance);
        Assert.NotEqual("stalled", summary.result);

        var saved = PlayerDataStore.Parse(store.GetString(PlayerDataStore.Key, ""), new List<string>());
        var day = saved.dailyQuest;
        var counters = day.dailyQuestTarget;
        Assert.Equal(1, counters.startChapter);
        Assert.Equal(1, saved.totalPlayStage);
        Assert.True(counters.killEnemy > 0, "the battle killed nothing");
        Assert.Equal(counters.killEnemy, saved.dicEvent[EventName.Summer2022].questTarget.killEnemy);

        // The day's rows read those counters: set 0 starts with three battles and fifty kills.
        day.todayQuestID = 0;
        var rows = DailyQuestBook.Today(QuestTables.Daily, day);
        Assert.Equal("1/3", MissionProgress.Bar(rows[0].missionType, rows[0].requiredAmount, counters).text);
        Assert.Equal($"{Math.Min(counters.killEnemy, 50)}/50", MissionProgress.Bar(rows[1].missionType, rows[1].requiredAmount, counters).text);
    }
}
