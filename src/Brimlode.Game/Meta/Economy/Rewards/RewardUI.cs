/*
 * Turns a reward record into a picture and a quantity by switching on its type, and pays nothing.
 * Items show a rarity background with a fixed count of one, while currencies, keys, scrolls and
 * experience go through ShowCurrency with the record's own amount. SetUpUIHidden handles random
 * scrolls itself and passes every other type on to SetUp.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Shows a reward record without paying it.</summary>
public sealed class RewardUI : RewardView
{
    public void SetUp(Reward reward)
    {
        switch (reward.rewardType)
        {
            case RewardType.Item:
            case RewardType.RandomItem:
                // The random item has its own sprite; a named one is looked up in the catalogue,
                // and a missing entry gives a null icon rather than an exception.
                string itemIcon = reward.rewardName == ItemName.RandomItem
                    ? Items.randomItemSprite
                    : Items.GetItemData(reward.itemType, reward.rewardName)?.icon;
                Show(Items.GetBgItem(reward.rewardRarity), itemIcon, "x1");
                break;
            case RewardType.Gold: ShowCurrency(Items.goldSprite, reward.quanity); break;
            case RewardType.Gem: ShowCurrency(Items.gemSprite, reward.quanity); break;
            case RewardType.MysticGem: ShowCurrency(Items.mysticStoneSprite, reward.quanity); break;
            case RewardType.Energy: ShowCurrency(Items.energySprite, reward.quanity); break;
            case RewardType.RewardKeyChestOne: ShowCurrency(Items.chestOneKeySprite, reward.quanity); break;
            case RewardType.RewardKeyChestTwo: ShowCurrency(Items.chestTwoKeySprite, reward.quanity); break;
            case RewardType.Scroll:
            case RewardType.RandomScroll: ShowCurrency(Items.GetScollSprite(reward.itemType), reward.quanity); break;
            case RewardType.RewardExp: ShowCurrency(Items.expSprite, reward.quanity); break;
            default:
                // A type that is neither listed above nor a random slot draws nothing, so whatever
                // the view showed before stays.
                if (RewardPayment.IsRandomSlot(reward.rewardType))
                    Show(Items.GetBgItem(reward.rewardRarity), RandomSlotSprite(reward.rewardType), "x1");
                break;
        }
    }

    /// <summary>The preview form, before anything is drawn: a random scroll is not yet any slot's scroll.</summary>
    public void SetUpUIHidden(Reward reward)
    {
        if (reward.rewardType == RewardType.RandomScroll) ShowCurrency(Items.randomScrollSprite, reward.quanity);
        else SetUp(reward);
    }

    public void SetUpRewardItem(MItem item) => ShowItem(item);

    /// <summary>
    /// The shield is the fallback arm, so a new type accepted by IsRandomSlot shows a shield until
    /// it gets its own arm here.
    /// </summary>
    string RandomSlotSprite(RewardType type) => type switch
    {
        RewardType.RandomWeapon => Items.randomWeaponSpr,
        RewardType.RandomRing => Items.randomRingSpr,
        RewardType.RandomWing => Items.randomWingSpr,
        RewardType.RandomMask => Items.randomMaskSpr,
        RewardType.RandomCloth => Items.randomClothSpr,
        _ => Items.randomShieldSpr,
    };
}
