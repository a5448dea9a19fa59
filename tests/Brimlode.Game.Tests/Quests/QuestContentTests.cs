/*
 * Checks the quest, daily mission, battle pass and event tables against rules the data must keep,
 * then gives the battle pass loader broken files. QuestContent returns a result holding a value or
 * an error, while QuestTables hands out the tables themselves, and the tests read both. The base
 * class finds the content root and reloads the tables before each test; only the broken-table test
 * moves the root, to a temporary folder that it deletes itself.
 */
using Brimlode.Engine.Resources;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Quests;

/// <summary>The generated tables hold what the screens promise: whole chains, full daily sets, 25 levels, a stocked event.</summary>
public sealed class QuestContentTests : QuestTestBase
{
    /// <summary>
    /// Quest kinds held to a minimum chain of 6 steps instead of 8.
    /// </summary>
    static readonly QuestType[] wearing =
    {
        QuestType.AllWearingEquipGood, QuestType.AllWearingEquipRare, QuestType.AllWearingEquipEpic,
        QuestType.AllWearingEquipMythic, QuestType.AllWearingEquipLegendary,
    };

    [Fact]
    public void Every_start_quest_begins_a_chain_of_rising_goals_of_one_kind()
    {
        var table = QuestContent.LoadQuestData();
        Assert.True(table.IsOk, table.error);
        // ToDictionary throws on a repeated questID, so two quests sharing an id already fail
        // here.
        var byId = table.value.ToDictionary(q => q.questID);
        Assert.Equal(table.value.Count, byId.Count);
        Assert.Equal(20, PlayerData.StartQuestIds.Length);
        // Looking up byId[id] throws for a start id the table lacks; 20 kinds among 20 ids means
        // no two chains share one.
        Assert.Equal(20, PlayerData.StartQuestIds.Select(id => byId[id].questType).Distinct().Count());
        foreach (string start in PlayerData.StartQuestIds)
        {
            var chain = new List<QuestData>();
            // The walk ends when nextQuestID names no quest in the table, where GetValueOrDefault
            // gives null. A mistyped link also ends it, and the minimum length below is what can
            // show that.
            for (var q = byId[start]; q != null; q = byId.GetValueOrDefault(q.nextQuestID))
            {
                Assert.True(chain.Count < 100, $"{start} loops");
                chain.Add(q);
            }
            // Six items are worn at most, so those chains end at six.
            Assert.True(chain.Count >= (wearing.Contains(chain[0].questType) ? 6 : 8), $"{start} has {chain.Count} steps");
            Assert.All(chain, q => Assert.Equal(chain[0].questType, q.questType));
            // Zip pairs each step with its successor, so goals of 5, 10, 10 fail on the second
            // pair: equal is not rising.
            Assert.All(chain.Zip(chain.Skip(1)), pair => Assert.True(pair.Second.requiredAmount > pair.First.requiredAmount, $"{pair.Second.questID} does not rise"));
            // The "or" belongs to the pattern, so the amount must be above zero for gems as well
            // as for gold.
            Assert.All(chain, q => Assert.True(q.rewardAmount > 0 && q.rewardType is RewardType.Gold or RewardType.Gem));
        }
    }

    [Fact]
    public void Five_daily_sets_of_five_missions_use_every_mission_kind()
    {
        var table = QuestTables.Daily;
        Assert.Equal(DailyQuestBook.RowCount, table.listMissionRows.Count);
        var all = new List<MissionData>();
        for (int set = 0; set < DailyQuest.MissionSetCount; set++)
        {
            var day = DailyQuestBook.Today(table, new DailyQuest { todayQuestID = set });
            Assert.Equal(5, day.Count);
            Assert.Equal(5, day.Select(m => m.missionType).Distinct().Count());
            // A new player reaches the first row of any day in five battles, three of them paid with energy.
            Assert.True(day[0] is { missionType: MissionType.StartChapter, requiredAmount: <= 5 } or { missionType: MissionType.ConsumeEnergy, requiredAmount: <= 30 },
                $"set {set} opens with {day[0].missionType} {day[0].requiredAmount}");
            all.AddRange(day);
        }
        // Kinds are distinct within a day but may return on another, so coverage is judged over
        // the five sets together, while mission ids must be unique across them.
        Assert.Equal(Enum.GetValues<MissionType>().ToHashSet(), all.Select(m => m.missionType).ToHashSet());
        Assert.Equal(all.Count, all.Select(m => m.missionID).Distinct().Count());
        Assert.All(all, m => Assert.True(m.requiredAmount > 0 && m.reward.quanity > 0));
        Assert.All(new[] { table.reward1, table.reward2, table.reward3 }, r => Assert.True(r.quanity > 0));
    }

    [Fact]
    public void The_pass_has_two_rewards_on_each_of_25_levels_and_the_event_a_stocked_exchange()
    {
        var pass = QuestTables.BattlePass;
        Assert.Equal(BattlePass.LevelCount, pass.listLevel.Count);
        Assert.All(pass.listLevel, l => Assert.True(l.normal.quanity > 0 && l.special.quanity > 0));
        Assert.Equal(QuestDates.DefaultSeasonEnd, pass.seasonEnd);

        var summer = QuestTables.Event(EventName.Summer2022);
        Assert.Equal(QuestDates.DefaultEventEnd, summer.endDate);
        Assert.True(summer.listEventData.Count >= 12);
        Assert.True(summer.listRewardEventData.Count >= 10);
        Assert.Equal(summer.listEventData.Count, summer.listEventData.Select(t => t.missionID).Distinct().Count());
        Assert.Equal(summer.listRewardEventData.Count, summer.listRewardEventData.Select(r => r.idReward).Distinct().Count());
        Assert.All(summer.listRewardEventData, r => Assert.True(r.totalRemaining > 0 && r.rewardEventRequire > 0));
    }

    /// <summary>
    /// The rows break at different depths: text that does not parse, a level whose rewards are
    /// null, and a season end that is no date.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"listLevel\": [ { \"normal\": null, \"special\": null } ] }")]
    [InlineData("{ \"seasonEnd\": \"soon\", \"listLevel\": [] }")]
    public void A_broken_table_stands_empty_with_a_message(string text)
    {
        string root = Directory.CreateTempSubdirectory("brimlode-bad-quests").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Quests"));
            File.WriteAllText(Path.Combine(root, "Quests", "BattlePass.json"), text);
            ContentLibrary.Root = root;
            var loaded = QuestContent.LoadBattlePass();
            Assert.False(loaded.IsOk);
            Assert.Contains("Quests/BattlePass.json", loaded.error);
            // Where the loader reports an error, QuestTables still gives a table, with an empty
            // list rather than null.
            Assert.Empty(QuestTables.BattlePass.listLevel);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
