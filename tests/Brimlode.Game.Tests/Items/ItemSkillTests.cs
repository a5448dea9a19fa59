/*
 * Checks how an item's rarity decides which skills it carries and which text describes them. One
 * shared item entry holds a different skill for each tier from Rare to Legendary; the first theory
 * asks it for the accumulated list, the second for the text of a single tier. The last two tests
 * go straight to the description table, for exact wording and for coverage of the whole
 * enumeration.
 */
using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Tests.Items;

public class ItemSkillTests
{
    /// <summary>
    /// The four skills all differ, so a tier answering with a neighbour's skill fails. The theories
    /// share this entry and only read it.
    /// </summary>
    static readonly ItemData entry = new()
    {
        rareSkill = ItemSkill.Attack5, epicSkill = ItemSkill.Hp10,
        mythicSkill = ItemSkill.CreateOneExtraBall, legendarySkill = ItemSkill.Attack30,
    };

    /// <summary>
    /// Order counts, lowest tier first: Epic gives Attack5 and then Hp10. Normal and Good lie below
    /// the first skill tier and give an empty list.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Normal, new ItemSkill[0])]
    [InlineData(Rarity.Good, new ItemSkill[0])]
    [InlineData(Rarity.Rare, new[] { ItemSkill.Attack5 })]
    [InlineData(Rarity.Epic, new[] { ItemSkill.Attack5, ItemSkill.Hp10 })]
    [InlineData(Rarity.Mythic, new[] { ItemSkill.Attack5, ItemSkill.Hp10, ItemSkill.CreateOneExtraBall })]
    [InlineData(Rarity.Legendary, new[] { ItemSkill.Attack5, ItemSkill.Hp10, ItemSkill.CreateOneExtraBall, ItemSkill.Attack30 })]
    public void Skills_accumulate_with_rarity(Rarity rarity, ItemSkill[] expected)
        => Assert.Equal(expected, entry.GetListSkill(rarity));

    /// <summary>
    /// Unlike the list, the text does not accumulate: Epic yields the Hp10 line alone, without
    /// Attack5's.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Normal, "")]
    [InlineData(Rarity.Good, "")]
    [InlineData(Rarity.Rare, "<color=#00FF77>+5%</color> Attack Damage")]
    [InlineData(Rarity.Epic, "+<color=#00FF77>10%</color> HP")]
    [InlineData(Rarity.Mythic, "1 extra ball")]
    [InlineData(Rarity.Legendary, "<color=#00FF77>+30%</color> Attack Damage")]
    public void Description_is_of_the_skill_gained_at_exactly_that_rarity(Rarity rarity, string expected)
        => Assert.Equal(expected, entry.GetSkillDes(rarity));

    /// <summary>
    /// The plus sign stands inside the colour tag for attack and outside it for HP, and the
    /// comparison is verbatim. The value 999 has no member in the enumeration and must give an
    /// empty text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(ItemSkill.Attack0, "<color=#00FF77>+0%</color> Attack Damage")]
    [InlineData(ItemSkill.Hp30, "+<color=#00FF77>30%</color> HP")]
    [InlineData(ItemSkill.DropMeteorOn3x3Area, "Drops a meteor on a <color=#00FF77>3×3</color> area")]
    [InlineData(ItemSkill.CloseRangeMonsterMinusDamage20Percent, "Melee monsters deal <color=#00FF77>20%</color> less damage")]
    [InlineData(ItemSkill.Attack15PercentWhenHPUnder50Percent, "Attack <color=#00FF77>+15%</color> while your HP is below <color=#00FF77>50%</color>")]
    [InlineData(ItemSkill.DamageEnemyMinus40PercentWhenHPBelow40Percent, "Monsters deal <color=#00FF77>40%</color> less damage while your HP is below <color=#00FF77>20%</color>")]
    [InlineData(ItemSkill.CreateBuringArea, "Kills may leave a burning area that deals light damage for 2 rounds")]
    [InlineData(ItemSkill.LightningHas10PercentStuntMonster, "Lightning has a <color=#00FF77>10%</color> chance to stun")]
    [InlineData(ItemSkill.HealingDropAppearenceIsIncreased, "Healing drops appear more often")]
    [InlineData((ItemSkill)999, "")]
    public void Skill_texts_keep_their_tags(ItemSkill skill, string expected)
        => Assert.Equal(expected, ItemSkillDescriptions.Get(skill));

    /// <summary>
    /// An unknown value reads as an empty text, so a skill added without a description shows up
    /// here.
    /// </summary>
    [Fact]
    public void Every_skill_has_a_text()
        => Assert.All(Enum.GetValues<ItemSkill>(), s => Assert.NotEqual("", ItemSkillDescriptions.Get(s)));
}
