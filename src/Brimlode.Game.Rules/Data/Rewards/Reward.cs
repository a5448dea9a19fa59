using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Data.Rewards;

/// <summary>What kind of prize a <see cref="Reward"/> is; values as stored.</summary>
public enum RewardType
{
    Item = 1,
    Gold = 2,
    Gem = 3,
    MysticGem = 4,
    Energy = 5,
    RewardKeyChestOne = 6,
    RewardKeyChestTwo = 7,
    Scroll = 8,
    RandomItem = 9,
    RandomScroll = 10,
    RewardExp = 11,
    RandomWeapon = 12,
    RandomRing = 13,
    RandomWing = 14,
    RandomMask = 15,
    RandomCloth = 16,
    RandomShield = 17,
}

/// <summary>One prize handed out outside a battle's own pickups, authored inside data or built by code.</summary>
public sealed class Reward
{
    public RewardType rewardType;
    public ItemType itemType;
    /// <summary>Amount of currency, keys, scrolls, energy or experience; items are always one.</summary>
    public int quanity;
    public ItemName rewardName;
    public Rarity rewardRarity;
    public int level = 1;

    /// <summary>An amount of one currency, key, scroll slot, energy or experience.</summary>
    public static Reward Of(RewardType type, int quantity, ItemType itemType = 0)
    {
        var reward = new Reward();
        reward.SetUp(type, quantity, 0, itemType, Rarity.Normal, 1);
        return reward;
    }

    public void SetUp(RewardType type, int qty, ItemName rewardName, ItemType itemType, Rarity rarity, int level)
    {
        rewardType = type;
        quanity = qty;
        this.rewardName = rewardName;
        this.itemType = itemType;
        rewardRarity = rarity;
        this.level = level;
    }
}
