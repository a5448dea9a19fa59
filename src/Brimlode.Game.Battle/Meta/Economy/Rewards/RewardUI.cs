/*
 * Fills a reward tile from a reward record, a bare quantity or an item, and only displays it.
 * Currencies, keys, scrolls and experience go through the inherited ShowCurrency, which puts "x"
 * and the quantity on a shared background. Items and random slots get a background chosen by
 * rarity and a fixed "x1". SetUp picks the path from the record's type, and SetUpUIHidden handles
 * random scrolls itself before handing the rest to SetUp. Both paths end in Show, which overwrites
 * all the tile's contents.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Shows a reward record without paying it.</summary>
public sealed class RewardUI : RewardView
{
    public const string RandomItemName = "Random Item";

    public void SetUp(Reward reward)
    {
        switch (reward.rewardType)
        {
            case RewardType.Item:
            case RewardType.RandomItem:
                // Data is null for the random placeholder, which skips the lookup, and also when
                // the lookup finds nothing. Either way the next line falls back to the random
                // picture and name, while the background still follows the record's rarity.
                var data = reward.rewardName == ItemName.RandomItem ? null : Items.GetItemData(reward.itemType, reward.rewardName);
                Show(Items.GetBgItem(reward.rewardRarity), data == null ? Items.randomItemSprite : data.icon, "x1", data?.displayName ?? RandomItemName);
                break;
            case RewardType.Gold: ShowCurrency(Items.goldSprite, reward.quanity); break;
            case RewardType.Gem: ShowCurrency(Items.gemSprite, reward.quanity); break;
            case RewardType.MysticGem: ShowCurrency(Items.mysticStoneSprite, reward.quanity); break;
            case RewardType.Energy: ShowCurrency(Items.energySprite, reward.quanity); break;
            case RewardType.RewardKeyChestOne: ShowCurrency(Items.chestOneKeySprite, reward.quanity); break;
            case RewardType.RewardKeyChestTwo: ShowCurrency(Items.chestTwoKeySprite, reward.quanity); break;
            case RewardType.Scroll:
            // Both types take the picture of the slot in itemType, so a random scroll shown this
            // way already reveals its slot.
            case RewardType.RandomScroll: ShowCurrency(Items.GetScollSprite(reward.itemType), reward.quanity); break;
            case RewardType.RewardExp: ShowCurrency(Items.expSprite, reward.quanity); break;
            default:
                // The check must come first, because RandomSlotSprite returns a picture for any
                // type. A type that fails it leaves the tile as it was.
                if (RewardPayment.IsRandomSlot(reward.rewardType))
                    Show(Items.GetBgItem(reward.rewardRarity), RandomSlotSprite(reward.rewardType), "x1", RandomItemName);
                break;
        }
    }

    /// <summary>The preview form, before anything is drawn: a random scroll is not yet any slot's scroll.</summary>
    public void SetUpUIHidden(Reward reward)
    {
        if (reward.rewardType == RewardType.RandomScroll) ShowCurrency(Items.randomScrollSprite, reward.quanity);
        else SetUp(reward);
    }

    /// <summary>
    /// No name is passed here, so Show looks it up from the sprite; a quantity of 250 reads "x250".
    /// </summary>
    public void SetUpGold(int qty) => ShowCurrency(Items.goldSprite, qty);
    public void SetUpGem(int qty) => ShowCurrency(Items.gemSprite, qty);
    public void SetUpMysticStone(int qty) => ShowCurrency(Items.mysticStoneSprite, qty);
    public void SetUpEnergy(int qty) => ShowCurrency(Items.energySprite, qty);
    public void SetUpChestOne(int qty) => ShowCurrency(Items.chestOneKeySprite, qty);
    public void SetUpChestTwo(int qty) => ShowCurrency(Items.chestTwoKeySprite, qty);
    public void SetUpScroll(ItemType slot, int qty) => ShowCurrency(Items.GetScollSprite(slot), qty);
    public void SetUpScrollRandom(int qty) => ShowCurrency(Items.randomScrollSprite, qty);
    public void SetUpRewardExp(int qty) => ShowCurrency(Items.expSprite, qty);

    public void SetUpRewardItem(MItem item) => ShowItem(item);

    /// <summary>A not-yet-drawn item of one slot: the slot's random picture on the item's rarity background.</summary>
    public void SetUpRewardRandomWeapon(MItem item) => ShowRandomOfSlot(RewardType.RandomWeapon, item);
    public void SetUpRewardRandomRing(MItem item) => ShowRandomOfSlot(RewardType.RandomRing, item);
    public void SetUpRewardRandomWing(MItem item) => ShowRandomOfSlot(RewardType.RandomWing, item);
    public void SetUpRewardRandomMask(MItem item) => ShowRandomOfSlot(RewardType.RandomMask, item);
    public void SetUpRewardRandomCloth(MItem item) => ShowRandomOfSlot(RewardType.RandomCloth, item);
    public void SetUpRewardRandomShield(MItem item) => ShowRandomOfSlot(RewardType.RandomShield, item);

    /// <summary>
    /// Only the item's rarity is read, so the tile gives away neither its name nor its own picture.
    /// </summary>
    void ShowRandomOfSlot(RewardType slotType, MItem item) => Show(Items.GetBgItem(item.itemRarity), RandomSlotSprite(slotType), "x1", RandomItemName);

    /// <summary>
    /// RandomShield has no arm of its own and lands in the default, as would a newly added slot
    /// type until it gets one.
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
