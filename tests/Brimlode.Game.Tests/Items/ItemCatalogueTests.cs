/*
 * Pins down the item catalogue that ItemDataManager serves. Rows restates the expected items by
 * hand, and one theory compares each row with the entry found by slot and identity. The other
 * tests cover the size of the lists, unknown slots and rarities, scroll names, random picks and
 * the rule that a second manager gives way to the first. The constructor starts a fresh engine and
 * seeds the random source before it takes the manager, so cases do not depend on each other.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Items;

public class ItemCatalogueTests
{
    readonly ItemDataManager manager;

    public ItemCatalogueTests()
    {
        EngineInstance.StartFresh();
        // A fixed seed makes the random picks the same in each run, so a failure there can be
        // repeated.
        GameRandom.Seed(5);
        manager = ItemDataManager.Instance;
    }

    /// <summary>
    /// Each row becomes a test case of its own. Within a slot one stat climbs in even steps while
    /// the other stays put: weapons go from 30 to 46 attack by 4 at 120 hit points, robes from 120
    /// to 180 hit points by 15 at 30 attack. Wings and necklaces climb in attack by 3, shields in
    /// hit points by 14 and hats by 12. A change to the catalogue's numbers or skills has to be
    /// repeated here.
    /// </summary>
    public static TheoryData<ItemType, ItemName, string, int, int, ItemSkill, ItemSkill, ItemSkill, ItemSkill> Rows => new()
    {
        // slot, identity, display name, base attack, base hit points, rare, epic, mythic, legendary skills
        { ItemType.Weapon, ItemName.Weapon1, "Oak Wand", 30, 120, ItemSkill.Attack5, ItemSkill.AttackLightningToThreeMonster, ItemSkill.Attack15, ItemSkill.LightningHas10PercentStuntMonster },
        { ItemType.Weapon, ItemName.Weapon2, "Ember Wand", 34, 120, ItemSkill.Attack5, ItemSkill.DropMeteorOn3x3Area, ItemSkill.Attack15, ItemSkill.MeteorWillBurnMonster },
        { ItemType.Weapon, ItemName.Weapon3, "Frost Staff", 38, 120, ItemSkill.Attack10, ItemSkill.Add50PercentDamageToAttackingMonster, ItemSkill.Attack20, ItemSkill.MonsterMore15AttackDamageToAllMonster },
        { ItemType.Weapon, ItemName.Weapon4, "Storm Scepter", 42, 120, ItemSkill.Attack10, ItemSkill.DamageToBossAdd15Percent, ItemSkill.Attack25, ItemSkill.SpecialBallIncrease20PercentDamage },
        { ItemType.Weapon, ItemName.Weapon5, "Star Staff", 46, 120, ItemSkill.Attack10, ItemSkill.MonsterMore15AttackAdd40Percent, ItemSkill.Attack30, ItemSkill.CreateOneExtraBall },
        { ItemType.Cloth, ItemName.Cloth1, "Linen Robe", 30, 120, ItemSkill.Hp5, ItemSkill.RestoreHPAtTheEndOfRound, ItemSkill.Hp10, ItemSkill.Incease20PercentRegenHP },
        { ItemType.Cloth, ItemName.Cloth2, "Traveller Robe", 30, 135, ItemSkill.Hp5, ItemSkill.AvoidOneAttackFromMonster, ItemSkill.Hp15, ItemSkill.Chance20RegenHPWhenRecevingDamage },
        { ItemType.Cloth, ItemName.Cloth3, "Sage Robe", 30, 150, ItemSkill.Hp10, ItemSkill.DamageEnemyMinus40PercentWhenHPBelow40Percent, ItemSkill.Hp15, ItemSkill.Add50PercentHPWhenBossAppear },
        { ItemType.Cloth, ItemName.Cloth4, "Moon Robe", 30, 165, ItemSkill.Hp10, ItemSkill.RestoreHPAtTheEndOfRound, ItemSkill.Hp20, ItemSkill.HealingDropAppearenceIsIncreased },
        { ItemType.Cloth, ItemName.Cloth5, "Archmage Robe", 30, 180, ItemSkill.Hp10, ItemSkill.AvoidOneAttackFromMonster, ItemSkill.Hp30, ItemSkill.Add50PercentHPWhenBossAppear },
        { ItemType.Wing, ItemName.Wing1, "Feather Wings", 24, 120, ItemSkill.Attack5, ItemSkill.Add40PercentATKWhenHPFull, ItemSkill.Attack10, ItemSkill.AttackAdd15PercentWhenHPFull },
        { ItemType.Wing, ItemName.Wing2, "Bat Wings", 27, 120, ItemSkill.Attack5, ItemSkill.Attack15PercentWhenHPUnder50Percent, ItemSkill.Attack15, ItemSkill.DamageToStuntMonsterIncrease20Percent },
        { ItemType.Wing, ItemName.Wing3, "Fairy Wings", 30, 120, ItemSkill.Attack5, ItemSkill.SpecialBallAttack100WhenHPFull, ItemSkill.Attack15, ItemSkill.SpecialBallIncrease20PercentDamage },
        { ItemType.Wing, ItemName.Wing4, "Phoenix Wings", 33, 120, ItemSkill.Attack10, ItemSkill.Extra30PercentGetSpecialBall, ItemSkill.Attack20, ItemSkill.CreateOneExtraBall },
        { ItemType.Wing, ItemName.Wing5, "Dragon Wings", 36, 120, ItemSkill.Attack10, ItemSkill.Attack15PercentWhenHPUnder30Percent, ItemSkill.Attack25, ItemSkill.MonsterHas10PercentNotAttack },
        { ItemType.Ring, ItemName.Ring1, "Copper Necklace", 20, 120, ItemSkill.Attack5, ItemSkill.CreateBuringArea, ItemSkill.Attack10, ItemSkill.BurningAreaHasBurningEffect },
        { ItemType.Ring, ItemName.Ring2, "Amber Necklace", 23, 120, ItemSkill.Attack5, ItemSkill.KillingMonsterHasChanceCreate2Balls, ItemSkill.Attack15, ItemSkill.CreateOneExtraBall },
        { ItemType.Ring, ItemName.Ring3, "Jade Necklace", 26, 120, ItemSkill.Attack5, ItemSkill.DamageBurningAndFreezingIncease20Percent, ItemSkill.Attack15, ItemSkill.DamageToStuntMonsterIncrease20Percent },
        { ItemType.Ring, ItemName.Ring4, "Ruby Necklace", 29, 120, ItemSkill.Attack10, ItemSkill.IncreaseDamage20PercentToAllMonsterHealing, ItemSkill.Attack20, ItemSkill.MonsterMore15AttackDamageToAllMonster },
        { ItemType.Ring, ItemName.Ring5, "Crown Necklace", 32, 120, ItemSkill.Attack10, ItemSkill.DamageToBossAdd15Percent, ItemSkill.Attack30, ItemSkill.LightningHas10PercentStuntMonster },
        { ItemType.Shield, ItemName.Shield1, "Wooden Shield", 30, 110, ItemSkill.Hp5, ItemSkill.AvoidOneAttackFromMonster, ItemSkill.Hp10, ItemSkill.CloseRangeBossMinusDamage20Percent },
        { ItemType.Shield, ItemName.Shield2, "Iron Shield", 30, 124, ItemSkill.Hp5, ItemSkill.CloseRangeMonsterMinusDamage20Percent, ItemSkill.Hp15, ItemSkill.LongRangeMonsterMinusDamage20Percent },
        { ItemType.Shield, ItemName.Shield3, "Tower Shield", 30, 138, ItemSkill.Hp10, ItemSkill.RestoreHPAtTheEndOfRound, ItemSkill.Hp15, ItemSkill.HealingPropAdd10Percent },
        { ItemType.Shield, ItemName.Shield4, "Mirror Shield", 30, 152, ItemSkill.Hp10, ItemSkill.LongRangeMonsterHitRateMinus10Percent, ItemSkill.Hp20, ItemSkill.Incease20PercentRegenHP },
        { ItemType.Shield, ItemName.Shield5, "Aegis", 30, 166, ItemSkill.Hp10, ItemSkill.DamageEnemyMinus40PercentWhenHPBelow40Percent, ItemSkill.Hp25, ItemSkill.HealingDropAppearenceIsIncreased },
        { ItemType.Mask, ItemName.Mask1, "Straw Hat", 30, 100, ItemSkill.Hp5, ItemSkill.LongRangeMonsterHitRateMinus10Percent, ItemSkill.Hp10, ItemSkill.LongRangeMonsterMinusDamage20Percent },
        { ItemType.Mask, ItemName.Mask2, "Pointed Hat", 30, 112, ItemSkill.Hp5, ItemSkill.CloseRangeMonsterMinusDamage20Percent, ItemSkill.Hp15, ItemSkill.CloseRangeBossMinusDamage20Percent },
        { ItemType.Mask, ItemName.Mask3, "Hunter Hood", 30, 124, ItemSkill.Hp5, ItemSkill.LongRangeMonsterHitRateMinus10Percent, ItemSkill.Hp15, ItemSkill.MonsterHas10PercentNotAttack },
        { ItemType.Mask, ItemName.Mask4, "Horned Helm", 30, 136, ItemSkill.Hp10, ItemSkill.CloseRangeMonsterMinusDamage20Percent, ItemSkill.Hp20, ItemSkill.HealingPropAdd10Percent },
        { ItemType.Mask, ItemName.Mask5, "Star Crown", 30, 148, ItemSkill.Hp10, ItemSkill.DamageEnemyMinus40PercentWhenHPBelow40Percent, ItemSkill.Hp25, ItemSkill.Chance20RegenHPWhenRecevingDamage },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_entry_matches_its_row(ItemType type, ItemName name, string displayName, int baseATK, int baseHP,
        ItemSkill rare, ItemSkill epic, ItemSkill mythic, ItemSkill legendary)
    {
        var data = manager.GetItemData(type, name);
        Assert.NotNull(data);
        // GetItemName gives the identity as text, such as "Weapon1", while the player's name for
        // it, "Oak Wand", is in displayName.
        Assert.Equal(name.ToString(), data.GetItemName());
        Assert.Equal(displayName, data.displayName);
        // The picture's name is built from the identity, so renaming a member of ItemName also
        // calls for a renamed picture: Weapon1 uses "Item_Weapon1".
        Assert.Equal("Item_" + name, data.icon);
        Assert.False(string.IsNullOrEmpty(data.itemDescription));
        Assert.Equal(baseATK, data.baseATK);
        Assert.Equal(baseHP, data.baseHP);
        // Asking at the highest rarity returns all four skills, and the comparison is by position,
        // so they must come in the order rare, epic, mythic, legendary.
        Assert.Equal(new[] { rare, epic, mythic, legendary }, data.GetListSkill(Rarity.Legendary));
    }

    [Fact]
    public void Catalogue_holds_thirty_distinct_items_five_per_slot_each_of_its_own_kind()
    {
        // Guards the table itself: a row lost from it would otherwise just mean one case fewer and
        // no failure.
        Assert.Equal(30, Rows.Count);
        // The six lists hold different entry types; they fit one array because a read-only
        // collection of a derived class can stand in for one of its base class.
        Assert.All(new IReadOnlyCollection<ItemData>[]
        {
            manager.listWeaponData, manager.listClothData, manager.listWingData,
            manager.listMaskData, manager.listShieldData, manager.listRingData,
        }, list => Assert.Equal(5, list.Count));
        // The cast of the first list sets the element type to ItemData, which lets the lists of
        // the other slots be joined on.
        var all = manager.listWeaponData.Cast<ItemData>().Concat(manager.listClothData).Concat(manager.listWingData)
            .Concat(manager.listMaskData).Concat(manager.listShieldData).Concat(manager.listRingData).ToList();
        // An identity used twice, within one slot or across two, would bring the distinct count
        // below thirty.
        Assert.Equal(30, all.Select(d => d.itemName).Distinct().Count());
    }

    /// <summary>
    /// The lookup needs slot and identity to agree. Weapon1 exists but not among the robes, 0 is no
    /// slot at all, and Gold is an ItemName without an entry among the necklaces. Each gives null,
    /// so callers have to check the result.
    /// </summary>
    [Fact]
    public void Identity_from_another_slot_or_an_unknown_slot_has_no_entry()
    {
        Assert.Null(manager.GetItemData(ItemType.Cloth, ItemName.Weapon1));
        Assert.Null(manager.GetItemData((ItemType)0, ItemName.Weapon1));
        Assert.Null(manager.GetItemData(ItemType.Ring, ItemName.Gold));
    }

    /// <summary>
    /// The text does not follow the enum names: Ring reads "Necklace Scroll" and Mask reads "Hat
    /// Scroll". The values 0 and 7 lie just outside the slots, which run from 1 to 6, and give an
    /// empty string instead of null.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Weapon, "Wand Scroll")]
    [InlineData(ItemType.Cloth, "Robe Scroll")]
    [InlineData(ItemType.Wing, "Wings Scroll")]
    [InlineData(ItemType.Mask, "Hat Scroll")]
    [InlineData(ItemType.Shield, "Shield Scroll")]
    [InlineData(ItemType.Ring, "Necklace Scroll")]
    [InlineData((ItemType)0, "")]
    [InlineData((ItemType)7, "")]
    public void Scroll_names_per_slot(ItemType type, string expected) => Assert.Equal(expected, manager.GetScollName(type));

    [Fact]
    public void Pictures_for_unknown_rarities_and_slots_are_none()
    {
        // Legendary has its background at position 5, so 6 and -1 fall just off the two ends and
        // must give null instead of an index error.
        Assert.Equal(manager.listSpriteRarity[5], manager.GetBgItem(Rarity.Legendary));
        Assert.Null(manager.GetBgItem((Rarity)6));
        Assert.Null(manager.GetBgItem((Rarity)(-1)));
        Assert.Equal(manager.scollRingSpr, manager.GetScollSprite(ItemType.Ring));
        Assert.Null(manager.GetScollSprite((ItemType)9));
    }

    [Fact]
    public void Random_entries_come_from_the_asked_slot_or_the_first_weapon()
    {
        // Repeats the draws so that a wrong slot or an out-of-range type has many chances to show
        // up.
        for (int i = 0; i < 40; i++)
        {
            // IsType asks for exactly MaskData, so a plain ItemData or an entry of another slot
            // fails.
            Assert.IsType<MaskData>(manager.GetRandomItemData(ItemType.Mask));
            var type = manager.GetRandomItemType();
            Assert.InRange((int)type, 1, 6);
        }
        // An unknown slot falls back to the first weapon here, whereas GetItemData answers the
        // same slot with null.
        Assert.Same(manager.listWeaponData[0], manager.GetRandomItemData((ItemType)0));
    }

    /// <summary>
    /// A plain ItemData returns an empty string even with its identity set, while the catalogue's
    /// own Weapon1 entry returns "Weapon1".
    /// </summary>
    [Fact]
    public void A_bare_entry_has_no_name_text()
        => Assert.Equal("", new ItemData { itemName = ItemName.Weapon1 }.GetItemName());

    [Fact]
    public void Second_manager_in_a_later_scene_removes_itself_and_the_first_survives()
    {
        // The constructor has already created the first manager, so this one finds the place taken
        // and must be gone by the time AddComponent returns.
        var second = new GameObject("again").AddComponent<ItemDataManager>();
        Assert.False(second.IsAlive);
        Assert.Same(manager, ItemDataManager.Instance);
        // Living in this scene is what carries the first manager, and the catalogue with it,
        // across scene changes.
        Assert.Equal("DontDestroyOnLoad", manager.gameObject.Scene.name);
    }
}
