using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.ContentGen;

/// <summary>
/// The reward tables of the rolling seasons, in the shapes of the first season and the summer event: 25 pass levels
/// (gold or scrolls on the normal track, gems, keys and an item every fifth level on the special one), and event
/// tasks over the daily-mission counters paying currency that a stocked exchange takes. Each variant moves which
/// scrolls, keys and tasks come where.
/// </summary>
public static class SeasonTables
{
    public static BattlePassTable Pass(int variant)
    {
        var table = new BattlePassTable();
        for (int level = 1; level <= BattlePassRewards.LevelCount; level++)
            table.listLevel.Add(new BattlePassLevelData { normal = PassNormal(variant, level), special = PassSpecial(variant, level) });
        return table;
    }

    static Reward PassNormal(int variant, int level) => level % 3 == variant % 3
        ? Rewards.Scroll(Rewards.ScrollSlots[(level / 3 + variant) % Rewards.ScrollSlots.Length], 2 + level / 5)
        : Rewards.Of(RewardType.Gold, 1000 + 500 * level + 250 * variant);

    static Reward PassSpecial(int variant, int level)
    {
        if (level % 5 == 0)
            return Rewards.RandomItem(level switch { 5 => Rarity.Good, 10 => Rarity.Rare, 15 or 20 => Rarity.Epic, _ => Rarity.Mythic });
        if (level % 5 == 1 + (variant + 1) % 4) return Rewards.Of(level > 12 ? RewardType.RewardKeyChestTwo : RewardType.RewardKeyChestOne, 1);
        return Rewards.Of(RewardType.Gem, 20 + 5 * level + 5 * variant);
    }

    // Every event counts battles started and enemies beaten; six of these, turned by the variant, fill the rest.
    static readonly (MissionType type, int amount, int pay)[] rotating =
    {
        (MissionType.ConsumeEnergy, 100, 15), (MissionType.ClearChapter, 2, 20), (MissionType.ConsumeGold, 20000, 20),
        (MissionType.ConsumeGem, 200, 20), (MissionType.UpgradeItem, 10, 20), (MissionType.OpenChest, 5, 25),
        (MissionType.FuseItem, 3, 25), (MissionType.GetTalent, 5, 25), (MissionType.WatchVideo, 5, 20),
        (MissionType.PuchaseInDailyStore, 3, 20), (MissionType.OpenChestOne, 3, 20), (MissionType.OpenChestTwo, 1, 25),
    };

    public static EventContent Event(int variant)
    {
        var tasks = new List<(MissionType type, int amount, int pay)>
            { (MissionType.StartChapter, 5, 10), (MissionType.KillEnemy, 100, 10), (MissionType.StartChapter, 20, 25), (MissionType.KillEnemy, 500, 25) };
        for (int i = 0; i < 6; i++) tasks.Add(rotating[(3 * (variant - 1) + i) % rotating.Length]);
        tasks.Add((MissionType.KillEnemy, 2000, 50));

        var content = new EventContent();
        for (int i = 0; i < tasks.Count; i++)
            content.listEventData.Add(new EventData { missionID = i + 1, missionType = tasks[i].type, requiredAmount = tasks[i].amount, totalReward = tasks[i].pay });
        var exchanges = Exchanges(variant);
        for (int i = 0; i < exchanges.Length; i++)
            content.listRewardEventData.Add(new RewardEventData
                { idReward = i + 1, totalRemaining = exchanges[i].stock, rewardEventRequire = exchanges[i].price, reward = exchanges[i].reward });
        return content;
    }

    static (int stock, int price, Reward reward)[] Exchanges(int variant)
    {
        var slots = Rewards.ScrollSlots;
        return new[]
        {
            (5, 10, Rewards.Of(RewardType.Gold, 5000 + 1000 * variant)),
            (5, 10, Rewards.Of(RewardType.Energy, 20)),
            (5, 15, Rewards.Of(RewardType.Gem, 50)),
            (3, 20, Rewards.Scroll(slots[(2 * variant) % slots.Length], 5)),
            (3, 20, Rewards.Scroll(slots[(2 * variant + 1) % slots.Length], 5)),
            (3, 25, Rewards.Of(RewardType.RewardKeyChestOne, 1)),
            (3, 30, Rewards.Of(RewardType.MysticGem, 5)),
            (2, 40, Rewards.Of(RewardType.RewardKeyChestTwo, 1)),
            (2, 50, Rewards.RandomItem(variant % 2 == 0 ? Rarity.Rare : Rarity.Good)),
            (1, 100, Rewards.RandomItem(Rarity.Epic)),
            (1, 150, Rewards.Of(RewardType.Gem, 500)),
        };
    }
}
