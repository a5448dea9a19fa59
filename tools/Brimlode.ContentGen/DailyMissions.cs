using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.ContentGen;

/// <summary>
/// The five daily sets, written as five rows of five: row k of day-set d is column d of row k. Every set has one
/// battle goal a new player reaches in a few battles; together the sets use every mission kind play can move.
/// </summary>
public static class DailyMissions
{
    // sets[d][k]: the mission of row k on a day of set d.
    static readonly (MissionType type, int amount)[][] sets =
    {
        new[] { (MissionType.StartChapter, 3), (MissionType.KillEnemy, 50), (MissionType.ConsumeGold, 2000), (MissionType.UpgradeItem, 2), (MissionType.WatchVideo, 2) },
        new[] { (MissionType.ConsumeEnergy, 30), (MissionType.KillEnemy, 80), (MissionType.ConsumeGem, 50), (MissionType.OpenChest, 2), (MissionType.ClearChapter, 1) },
        new[] { (MissionType.StartChapter, 4), (MissionType.OpenChestOne, 2), (MissionType.ConsumeGold, 5000), (MissionType.FuseItem, 1), (MissionType.GetTalent, 1) },
        new[] { (MissionType.StartChapter, 3), (MissionType.ConsumeEnergy, 40), (MissionType.PuchaseInDailyStore, 1), (MissionType.UpgradeItem, 3), (MissionType.OpenChestTwo, 1) },
        new[] { (MissionType.StartChapter, 5), (MissionType.KillEnemy, 150), (MissionType.ConsumeGem, 100), (MissionType.OpenChest, 3), (MissionType.WatchVideo, 3) },
    };

    // What row k pays, the same kind every day so the list reads steadily.
    static Reward RowReward(int row, int set) => row switch
    {
        0 => Rewards.Of(RewardType.Gold, 1000 + 250 * set),
        1 => Rewards.Of(RewardType.Gem, 10 + 5 * set),
        2 => Rewards.Scroll(Rewards.ScrollSlots[set % Rewards.ScrollSlots.Length], 2 + set / 2),
        3 => Rewards.Of(RewardType.Energy, 10),
        _ => Rewards.Of(RewardType.RewardKeyChestOne, 1),
    };

    public static DailyQuestTable Table()
    {
        var table = new DailyQuestTable
        {
            reward1 = Rewards.Of(RewardType.Gem, 20),
            reward2 = Rewards.Of(RewardType.RewardKeyChestOne, 1),
            reward3 = Rewards.Of(RewardType.RewardKeyChestTwo, 1),
        };
        for (int row = 0; row < 5; row++)
        {
            var list = new List<MissionData>();
            for (int set = 0; set < sets.Length; set++)
            {
                var (type, amount) = sets[set][row];
                // Unique over all 25, so no two missions of any day share an id.
                list.Add(new MissionData { missionID = 100 * (row + 1) + set + 1, missionType = type, requiredAmount = amount, reward = RowReward(row, set) });
            }
            table.listMissionRows.Add(list);
        }
        return table;
    }
}

/// <summary>Reward records as the quest tables write them.</summary>
static class Rewards
{
    public static readonly ItemType[] ScrollSlots = { ItemType.Weapon, ItemType.Cloth, ItemType.Wing, ItemType.Mask, ItemType.Shield, ItemType.Ring };

    public static Reward Of(RewardType type, int quantity)
    {
        var reward = new Reward();
        reward.SetUp(type, quantity, 0, 0, Rarity.Normal, 1);
        return reward;
    }

    public static Reward Scroll(ItemType slot, int quantity)
    {
        var reward = Of(RewardType.Scroll, quantity);
        reward.itemType = slot;
        return reward;
    }

    public static Reward RandomItem(Rarity rarity)
    {
        var reward = new Reward();
        reward.SetUp(RewardType.RandomItem, 1, ItemName.RandomItem, ItemType.Weapon, rarity, 1);
        return reward;
    }
}
