using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Profile;

/// <summary>What an owned item can do: name its catalogue entry, level up, reset its level, and say what it adds.</summary>
public partial class MItem
{
    /// <summary>For the save reader.</summary>
    public MItem() { }

    public MItem(ItemName itemName, ItemType itemType, Rarity itemRarity, int itemLevel, bool isEquip)
    {
        this.itemName = itemName;
        this.itemType = itemType;
        this.itemRarity = itemRarity;
        this.itemLevel = itemLevel;
        this.isEquip = isEquip;
    }

    /// <summary>The catalogue entry; null when the identity is not in its slot's list.</summary>
    public ItemData GetItemData() => ItemDataManager.Instance.GetItemData(itemType, itemName);

    /// <summary>One level up, counted for the upgrade missions. The caller checks the rarity's cap and saves.</summary>
    public void UpdateLevel()
    {
        itemLevel = SaturatingMath.Add(itemLevel, 1);
        var profile = PlayerDataManager.Instance.playerData;
        profile.UpdateTarget(MissionType.UpgradeItem, 1);
        profile.totalUpgradeItem = SaturatingMath.Add(profile.totalUpgradeItem, 1);
    }

    public void Recycle() => itemLevel = 1;

    public string GetItemName() => itemName.ToString();

    /// <summary>Attack this item gives at its rarity and level: weapons, wings and rings only.</summary>
    public int GetItemATK()
    {
        if (GetItemData() is not { } data) return 0;
        int rarity = (int)itemRarity;
        return itemType switch
        {
            ItemType.Weapon => GameConfig.GetItemATKWeapon(data.baseATK, rarity, itemLevel),
            ItemType.Wing => GameConfig.GetItemATKWing(data.baseATK, rarity, itemLevel),
            ItemType.Ring => GameConfig.GetItemATKRing(data.baseATK, rarity, itemLevel),
            _ => 0,
        };
    }

    /// <summary>Hit points this item gives at its rarity and level: cloth, masks and shields only.</summary>
    public int GetItemHP()
    {
        if (GetItemData() is not { } data) return 0;
        int rarity = (int)itemRarity;
        return itemType switch
        {
            ItemType.Cloth => GameConfig.GetItemHPCloth(data.baseHP, rarity, itemLevel),
            ItemType.Mask => GameConfig.GetItemHPMask(data.baseHP, rarity, itemLevel),
            ItemType.Shield => GameConfig.GetItemHPShield(data.baseHP, rarity, itemLevel),
            _ => 0,
        };
    }
}
