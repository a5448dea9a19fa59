using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.ContentGen;

/// <summary>
/// The 25 battle-pass levels: the normal reward is gold or scrolls, the special one gems and keys, with an item every
/// fifth level whose rarity rises through the season.
/// </summary>
public static class BattlePassRewards
{
    public const int LevelCount = 25;

    public static BattlePassTable Table()
    {
        var table = new BattlePassTable { seasonEnd = QuestDates.DefaultSeasonEnd };
        for (int level = 1; level <= LevelCount; level++)
            table.listLevel.Add(new BattlePassLevelData { normal = Normal(level), special = Special(level) });
        return table;
    }

    static Reward Normal(int level) => level % 3 == 0
        ? Rewards.Scroll(Rewards.ScrollSlots[level / 3 % Rewards.ScrollSlots.Length], 2 + level / 5)
        : Rewards.Of(RewardType.Gold, 1000 + 500 * level);

    static Reward Special(int level)
    {
        if (level % 5 == 0) return Rewards.RandomItem(level switch { 5 => Rarity.Good, 10 => Rarity.Rare, 15 or 20 => Rarity.Epic, _ => Rarity.Mythic });
        if (level % 5 == 3) return Rewards.Of(level > 12 ? RewardType.RewardKeyChestTwo : RewardType.RewardKeyChestOne, 1);
        return Rewards.Of(RewardType.Gem, 20 + 5 * level);
    }
}
