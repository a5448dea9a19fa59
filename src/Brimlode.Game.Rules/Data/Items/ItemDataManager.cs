/*
 * Holds the item entries of the six slots and answers lookups by slot, identity and rarity, along
 * with the names of the pictures that go with them. Awake fills the lists from the content
 * catalogue when they are empty, then hands ProfileLinks three delegates through which item bases
 * and worn-skill percentages are read. Destroy swaps those delegates for ones that answer nothing
 * or zero. ListOf maps a slot to its list, and both the identity lookup and the random draw go
 * through it, so a lookup made before the lists are filled finds no entry.
 */
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Data.Items;

/// <summary>
/// The item catalogue and the shared pictures of item, scroll and currency views. Lives for the whole run.
/// Pictures are sprite recipe names.
/// </summary>
public sealed class ItemDataManager : NSingleton<ItemDataManager>
{
    /// <summary>
    /// These lists start empty rather than null, so counting and searching them works before Awake
    /// has filled them.
    /// </summary>
    public List<WeaponData> listWeaponData = new();
    public List<WingData> listWingData = new();
    public List<ClothData> listClothData = new();
    public List<RingData> listRingData = new();
    public List<ShieldData> listShieldData = new();
    public List<MaskData> listMaskData = new();

    /// <summary>Rarity backgrounds, indexed by <see cref="Rarity"/> value.</summary>
    public List<string> listSpriteRarity = new()
    {
        "RarityBg_Normal", "RarityBg_Good", "RarityBg_Rare", "RarityBg_Epic", "RarityBg_Mythic", "RarityBg_Legendary",
    };

    public string rewardBg = "RewardBg";
    /// <summary>
    /// GetScollSprite picks among the six scroll pictures by slot; a new slot needs a field here
    /// and an arm in that switch.
    /// </summary>
    public string scollWeaponSpr = "Scroll_Weapon";
    public string scollWingSpr = "Scroll_Wing";
    public string scollClothSpr = "Scroll_Cloth";
    public string scollRingSpr = "Scroll_Ring";
    public string scollMaskSpr = "Scroll_Mask";
    public string scollShieldSpr = "Scroll_Shield";
    public string goldSprite = "Currency_Gold";
    public string gemSprite = "Currency_Gem";
    public string mysticStoneSprite = "Currency_MysticStone";
    public string energySprite = "Currency_Energy";
    public string chestOneKeySprite = "Currency_ChestOneKey";
    public string chestTwoKeySprite = "Currency_ChestTwoKey";
    public string expSprite = "Currency_Exp";
    public string randomItemSprite = "Random_Item";
    public string randomWeaponSpr = "Random_Weapon";
    public string randomRingSpr = "Random_Ring";
    public string randomWingSpr = "Random_Wing";
    public string randomMaskSpr = "Random_Mask";
    public string randomClothSpr = "Random_Cloth";
    public string randomShieldSpr = "Random_Shield";
    public string randomScrollSprite = "Random_Scroll";

    public override void Awake()
    {
        base.Awake();
        // An instance that is not alive after the base call stops here, so it neither loads the
        // catalogue nor replaces the delegates in ProfileLinks.
        if (!IsAlive) return;
        SurviveSceneChanges();
        // Lists filled before Awake are kept: one entry in any slot is enough to skip loading. A
        // missing or unreadable catalogue leaves all six empty, and the links below are still set.
        if (CatalogueIsEmpty) Fill(ItemCatalogue.Load());
        ProfileLinks.GetItemBase = GetItemBase;
        ProfileLinks.GetTotalAttackingPercent = AttackPercentWorn;
        ProfileLinks.GetTotalInceaseHPPercent = HPPercentWorn;
    }

    public override void Destroy()
    {
        // With the catalogue gone no worn item counts.
        if (ProfileLinks.IsLinked((Func<ItemType, ItemName, (int, int)?>)GetItemBase))
        {
            // The check above passes this instance's own bound method, and delegate equality
            // includes the target, so links set by another manager are not meant to be cleared
            // from here. A null base means the item is unknown, and zero adds no percentage.
            ProfileLinks.GetItemBase = (_, _) => null;
            ProfileLinks.GetTotalAttackingPercent = () => 0;
            ProfileLinks.GetTotalInceaseHPPercent = () => 0;
        }
        base.Destroy();
    }

    /// <summary>
    /// Passes this manager along, so the worn items' skills are looked up in its current lists at
    /// each call and nothing is cached here.
    /// </summary>
    int AttackPercentWorn() => Meta.Equipment.WornSkills.AttackPercentWorn(this);

    int HPPercentWorn() => Meta.Equipment.WornSkills.HPPercentWorn(this);

    (int baseATK, int baseHP)? GetItemBase(ItemType itemType, ItemName itemName)
        => GetItemData(itemType, itemName) is { } data ? (data.baseATK, data.baseHP) : null;

    /// <summary>
    /// Adds up all six counts, so it is true only when every slot is empty; a catalogue with gaps
    /// in some slots counts as filled.
    /// </summary>
    bool CatalogueIsEmpty => listWeaponData.Count + listWingData.Count + listClothData.Count
        + listRingData.Count + listShieldData.Count + listMaskData.Count == 0;

    /// <summary>
    /// Takes over the catalogue's list objects without copying them, so a later change to a list in
    /// the catalogue shows here too. All six are replaced together, and earlier entries are
    /// dropped, not merged.
    /// </summary>
    public void Fill(ItemCatalogue catalogue)
    {
        listWeaponData = catalogue.listWeaponData;
        listWingData = catalogue.listWingData;
        listClothData = catalogue.listClothData;
        listRingData = catalogue.listRingData;
        listShieldData = catalogue.listShieldData;
        listMaskData = catalogue.listMaskData;
    }

    /// <summary>The slot's list as entries; null for a value that is not a slot.</summary>
    public IReadOnlyList<ItemData> ListOf(ItemType itemType) => itemType switch
    {
        ItemType.Weapon => listWeaponData,
        ItemType.Cloth => listClothData,
        ItemType.Wing => listWingData,
        ItemType.Mask => listMaskData,
        ItemType.Shield => listShieldData,
        ItemType.Ring => listRingData,
        _ => null,
    };

    /// <summary>The first entry of the slot with that identity; null when there is none.</summary>
    public ItemData GetItemData(ItemType itemType, ItemName itemName)
    {
        var list = ListOf(itemType);
        if (list == null) return null;
        // Scans from the front, so when two entries share an identity the later one is never
        // returned.
        for (int i = 0; i < list.Count; i++)
            if (list[i].itemName == itemName) return list[i];
        return null;
    }

    /// <summary>
    /// Uses the rarity's number as the list index: Rarity.Epic is 3 and gives "RarityBg_Epic". A
    /// number outside the list gives null instead of throwing, so the list order must follow the
    /// enum values.
    /// </summary>
    public string GetBgItem(Rarity rarity)
    {
        int i = (int)rarity;
        return i >= 0 && i < listSpriteRarity.Count ? listSpriteRarity[i] : null;
    }

    public string GetScollSprite(ItemType itemType) => itemType switch
    {
        ItemType.Weapon => scollWeaponSpr,
        ItemType.Cloth => scollClothSpr,
        ItemType.Wing => scollWingSpr,
        ItemType.Mask => scollMaskSpr,
        ItemType.Shield => scollShieldSpr,
        ItemType.Ring => scollRingSpr,
        _ => null,
    };

    /// <summary>Display name of the slot's upgrade scroll.</summary>
    public string GetScollName(ItemType itemType) => itemType switch
    {
        ItemType.Weapon => "Wand Scroll",
        ItemType.Cloth => "Robe Scroll",
        ItemType.Wing => "Wings Scroll",
        ItemType.Mask => "Hat Scroll",
        ItemType.Shield => "Shield Scroll",
        ItemType.Ring => "Necklace Scroll",
        _ => "",
    };

    /// <summary>A uniformly drawn entry of the slot; the first weapon for a value that is not a slot;
    /// null when the list to draw from is empty.</summary>
    public ItemData GetRandomItemData(ItemType itemType)
    {
        var list = ListOf(itemType);
        // Only a value that is not a slot falls back to the weapons; a real slot with an empty
        // list gives null below.
        if (list == null) return listWeaponData.Count > 0 ? listWeaponData[0] : null;
        return list.Count > 0 ? list[GameRandom.Range(0, list.Count)] : null;
    }

    /// <summary>
    /// The upper bound is exclusive, as in the index draw above, so this gives 1 to 6, Weapon to
    /// Ring. It relies on the slot values having no gaps, and a seventh slot would need a higher
    /// bound.
    /// </summary>
    public ItemType GetRandomItemType() => (ItemType)GameRandom.Range(1, 7);
}
