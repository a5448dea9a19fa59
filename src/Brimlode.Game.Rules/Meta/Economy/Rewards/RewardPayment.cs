using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Draws what is random in a reward record and pays the record into the profile.</summary>
public static class RewardPayment
{
    /// <summary>A random item record becomes the drawn item for as long as it lives, so paying it again pays the same.</summary>
    public static void Resolve(Reward reward)
    {
        var items = ItemDataManager.Instance;
        if (reward.rewardType == RewardType.RandomItem) reward.itemType = items.GetRandomItemType();
        if (reward.rewardType != RewardType.RandomItem && !IsRandomSlot(reward.rewardType)) return;
        var data = items.GetRandomItemData(reward.itemType);
        if (data == null) return;
        reward.rewardType = RewardType.Item;
        reward.rewardName = data.itemName;
    }

    public static bool IsRandomSlot(RewardType type) => type >= RewardType.RandomWeapon && type <= RewardType.RandomShield;

    /// <summary>Draws, shows through <paramref name="show"/>, pays and saves: the one way a record is granted.</summary>
    public static void Grant(Reward reward, Action<Reward> show)
    {
        Resolve(reward);
        show(reward);
        Pay(reward);
        PlayerDataManager.Instance.SaveData();
    }

    /// <summary>Pays an already resolved record; a type it does not know pays nothing.</summary>
    public static void Pay(Reward reward)
    {
        var p = PlayerDataManager.Instance.playerData;
        int qty = reward.quanity;
        switch (reward.rewardType)
        {
            case RewardType.Item:
                p.AddItem(new MItem { itemName = reward.rewardName, itemType = reward.itemType, itemRarity = reward.rewardRarity, itemLevel = 1, isEquip = false });
                break;
            case RewardType.Gold: p.ChangeGold(qty); break;
            case RewardType.Gem: p.ChangeGem(qty); break;
            case RewardType.MysticGem: p.ChangeMysticGem(qty); break;
            case RewardType.Energy: p.ChangeEnergy(qty); break;
            case RewardType.RewardKeyChestOne: p.ChangeKeyChestOne(qty); break;
            case RewardType.RewardKeyChestTwo: p.ChangeKeyChestTwo(qty); break;
            case RewardType.Scroll:
            case RewardType.RandomScroll: p.ChangeScroll(qty, reward.itemType); break;
            case RewardType.RewardExp: p.ChangePlayerExp(qty); break;
        }
    }
}
