/*
 * Turns two fixed arrays into one EventContent, which QuestTables writes out as JSON. Row order
 * matters, because ids come from array positions.
 */
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.ContentGen;

/// <summary>
/// The summer event: tasks over the same play as the daily missions, counted from the event's start and set higher,
/// paying shells; and the exchanges the shells buy, each with its stock.
/// </summary>
public static class SummerEvent
{
    /// <summary>
    /// A type may recur with a higher amount: KillEnemy stands at 100, 500 and 2000, so the type
    /// alone does not identify a task. One payment from each row adds up to 330.
    /// </summary>
    static readonly (MissionType type, int amount, int pay)[] tasks =
    {
        (MissionType.StartChapter, 5, 10), (MissionType.KillEnemy, 100, 10), (MissionType.ConsumeEnergy, 100, 15),
        (MissionType.StartChapter, 20, 25), (MissionType.KillEnemy, 500, 25), (MissionType.ClearChapter, 2, 20),
        (MissionType.ConsumeGold, 20000, 20), (MissionType.ConsumeGem, 200, 20), (MissionType.UpgradeItem, 10, 20),
        (MissionType.OpenChest, 5, 25), (MissionType.FuseItem, 3, 25), (MissionType.GetTalent, 5, 25),
        (MissionType.WatchVideo, 5, 20), (MissionType.PuchaseInDailyStore, 3, 20), (MissionType.KillEnemy, 2000, 50),
    };

    /// <summary>
    /// Price is per exchange, so emptying the first row costs 5 x 10 = 50, and emptying the whole
    /// table costs 890.
    /// </summary>
    static readonly (int stock, int price, Reward reward)[] exchanges =
    {
        (5, 10, Rewards.Of(RewardType.Gold, 5000)),
        (5, 10, Rewards.Of(RewardType.Energy, 20)),
        (5, 15, Rewards.Of(RewardType.Gem, 50)),
        (3, 20, Rewards.Scroll(Rewards.ScrollSlots[0], 5)),
        (3, 20, Rewards.Scroll(Rewards.ScrollSlots[1], 5)),
        (3, 25, Rewards.Of(RewardType.RewardKeyChestOne, 1)),
        (3, 30, Rewards.Of(RewardType.MysticGem, 5)),
        (2, 40, Rewards.Of(RewardType.RewardKeyChestTwo, 1)),
        (2, 50, Rewards.RandomItem(Game.Data.Items.Rarity.Rare)),
        (1, 100, Rewards.RandomItem(Game.Data.Items.Rarity.Epic)),
        (1, 150, Rewards.Of(RewardType.Gem, 500)),
    };

    public static EventContent Content()
    {
        var content = new EventContent { eventName = EventName.Summer2022, endDate = QuestDates.DefaultEventEnd };
        // Ids start at 1, so the 500-kill row at index 4 becomes mission 5. Inserting or removing
        // a row renumbers those after it; appending leaves existing ids alone.
        for (int i = 0; i < tasks.Length; i++)
            content.listEventData.Add(new EventData { missionID = i + 1, missionType = tasks[i].type, requiredAmount = tasks[i].amount, totalReward = tasks[i].pay });
        // Reward ids are numbered separately, also from 1, so a task and an exchange can share a
        // number.
        for (int i = 0; i < exchanges.Length; i++)
            content.listRewardEventData.Add(new RewardEventData
                { idReward = i + 1, totalRemaining = exchanges[i].stock, rewardEventRequire = exchanges[i].price, reward = exchanges[i].reward });
        return content;
    }
}
