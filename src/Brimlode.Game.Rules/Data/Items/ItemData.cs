namespace Brimlode.Game.Data.Items;

/// <summary>One catalogue entry: what an owned item of this identity shows and is based on, whatever its rarity and level.</summary>
public class ItemData
{
    public ItemName itemName;
    /// <summary>Sprite recipe name of the item's picture.</summary>
    public string icon = "";
    /// <summary>Attack base of weapons, wings and rings.</summary>
    public int baseATK = 30;
    /// <summary>Hit-point base of cloth, masks and shields.</summary>
    public int baseHP = 120;
    public string displayName = "";
    public string itemDescription = "";
    public ItemSkill rareSkill = ItemSkill.Attack0;
    public ItemSkill epicSkill = ItemSkill.Attack0;
    public ItemSkill mythicSkill = ItemSkill.Attack0;
    public ItemSkill legendarySkill = ItemSkill.Attack0;

    public virtual string GetItemName() => "";

    /// <summary>Every skill an item of <paramref name="rarity"/> has, in the order they were gained.</summary>
    public List<ItemSkill> GetListSkill(Rarity rarity)
    {
        var list = new List<ItemSkill>(4);
        if (rarity >= Rarity.Rare) list.Add(rareSkill);
        if (rarity >= Rarity.Epic) list.Add(epicSkill);
        if (rarity >= Rarity.Mythic) list.Add(mythicSkill);
        if (rarity >= Rarity.Legendary) list.Add(legendarySkill);
        return list;
    }

    /// <summary>The text of the one skill gained at exactly <paramref name="rarity"/>; empty below Rare.</summary>
    public string GetSkillDes(Rarity rarity) => rarity switch
    {
        Rarity.Rare => ItemSkillDescriptions.Get(rareSkill),
        Rarity.Epic => ItemSkillDescriptions.Get(epicSkill),
        Rarity.Mythic => ItemSkillDescriptions.Get(mythicSkill),
        Rarity.Legendary => ItemSkillDescriptions.Get(legendarySkill),
        _ => "",
    };
}

public class WeaponData : ItemData { public override string GetItemName() => itemName.ToString(); }
public class ClothData : ItemData { public override string GetItemName() => itemName.ToString(); }
public class WingData : ItemData { public override string GetItemName() => itemName.ToString(); }
public class RingData : ItemData { public override string GetItemName() => itemName.ToString(); }
public class MaskData : ItemData { public override string GetItemName() => itemName.ToString(); }
public class ShieldData : ItemData { public override string GetItemName() => itemName.ToString(); }
