/*
 * Starts a battle, plants a known weapon and ring in the item catalogue, puts matching items in
 * the player's inventory and lets ItemSkillController.UpdatePlayerSkill rebuild its skill list
 * from them. The tests then check that list and the percentages summed from it. The catalogue and
 * the player data are global, so each test clears the inventory first and Dispose takes the
 * planted entries out.
 */
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Skills;

/// <summary>Equipment skills in battle: exactly those of the worn items of Rare and above.</summary>
public sealed class ItemSkillControllerTests : IDisposable
{
    readonly BattleFixture fixture = new();
    /// <summary>
    /// Attack10 stands at two rarities on purpose, to show that a repeated skill is kept twice.
    /// </summary>
    readonly WeaponData weapon = new() { itemName = ItemName.Weapon1, rareSkill = ItemSkill.Attack10, epicSkill = ItemSkill.Attack10, mythicSkill = ItemSkill.Hp5, legendarySkill = ItemSkill.Attack30 };
    readonly RingData ring = new() { itemName = ItemName.Ring1, rareSkill = ItemSkill.Attack5, epicSkill = ItemSkill.DamageToBossAdd15Percent };

    public ItemSkillControllerTests()
    {
        fixture.WriteChapter(1, 1, 1);
        fixture.StartBattle(1);
        // Placed at the front, so a search by name from the start meets this entry before another
        // with the same name.
        ItemDataManager.Instance.listWeaponData.Insert(0, weapon);
        ItemDataManager.Instance.listRingData.Insert(0, ring);
    }

    public void Dispose()
    {
        ItemDataManager.Instance.listWeaponData.Remove(weapon);
        ItemDataManager.Instance.listRingData.Remove(ring);
        fixture.Dispose();
    }

    /// <summary>
    /// Adds one item and leaves those already worn as they are.
    /// </summary>
    static void Wear(ItemType type, ItemName name, Rarity rarity, bool worn = true)
        => PlayerDataManager.Instance.playerData.inventoryData.listItem.Add(new MItem { itemType = type, itemName = name, itemRarity = rarity, isEquip = worn });

    [Fact]
    public void Worn_rare_and_better_items_bring_their_skills_and_percentages_count_every_copy()
    {
        var inventory = PlayerDataManager.Instance.playerData.inventoryData.listItem;
        inventory.Clear();
        Wear(ItemType.Weapon, ItemName.Weapon1, Rarity.Legendary);
        Wear(ItemType.Ring, ItemName.Ring1, Rarity.Epic);
        var items = ItemSkillController.Instance;
        items.UpdatePlayerSkill();
        // An item brings the skill of its own rarity and of those below it down to Rare, lowest
        // first, with the weapon ahead of the ring.
        Assert.Equal(new[] { ItemSkill.Attack10, ItemSkill.Attack10, ItemSkill.Hp5, ItemSkill.Attack30, ItemSkill.Attack5, ItemSkill.DamageToBossAdd15Percent }, items.listItemSkill);
        // The sum is 10 + 10 + 30 from the weapon and 5 from the ring; the bonus against bosses is
        // not counted in it.
        Assert.Equal(55, items.GetTotalAttackingPercent());
        Assert.Equal(5, items.GetTotalInceaseHPPercent());
        Assert.Equal(55, ProfileLinks.GetTotalAttackingPercent());
    }

    /// <summary>
    /// The Legendary case has a skill at each rarity, so being unworn is the one thing that keeps
    /// the list empty.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Good, true)]
    [InlineData(Rarity.Normal, true)]
    [InlineData(Rarity.Legendary, false)]
    public void Items_below_rare_or_not_worn_bring_nothing(Rarity rarity, bool worn)
    {
        var inventory = PlayerDataManager.Instance.playerData.inventoryData.listItem;
        inventory.Clear();
        Wear(ItemType.Weapon, ItemName.Weapon1, rarity, worn);
        ItemSkillController.Instance.UpdatePlayerSkill();
        Assert.Empty(ItemSkillController.Instance.listItemSkill);
    }
}
