/*
 * Maps each equipment skill to the sentence a player reads about it. Get looks the skill up in one
 * static table and answers an empty string when there is no entry, so callers need no null check.
 * ItemData.GetSkillDes is such a caller: it picks the one skill belonging to a rarity and passes
 * it here, while rarities below Rare never reach the table. The texts are for display only;
 * nothing here computes from the figures in them, so a changed effect needs its sentence edited by
 * hand to keep the two in step.
 */
namespace Brimlode.Game.Data.Items;

/// <summary>The player-facing text of each equipment skill, with the rich-text colour tags the item screens render.</summary>
public static class ItemSkillDescriptions
{
    /// <summary>
    /// Built once, when the class is first used, and only read afterwards. The index form of the
    /// initializer lets a repeated key overwrite the earlier text silently instead of throwing, so
    /// check for an existing entry before adding one. A skill left out raises no error either; its
    /// text is just empty. Attack0 has a real sentence, and since it is the default of all four
    /// skill fields in ItemData, a Rare item with no authored rareSkill shows "+0% Attack Damage"
    /// rather than a blank. Each colour tag wraps a figure and must be closed, or the colour could
    /// run on into the words after it.
    /// </summary>
    static readonly Dictionary<ItemSkill, string> texts = new()
    {
        [ItemSkill.Attack0] = "<color=#00FF77>+0%</color> Attack Damage",
        [ItemSkill.Attack5] = "<color=#00FF77>+5%</color> Attack Damage",
        [ItemSkill.Attack10] = "<color=#00FF77>+10%</color> Attack Damage",
        [ItemSkill.Attack15] = "<color=#00FF77>+15%</color> Attack Damage",
        [ItemSkill.Attack20] = "<color=#00FF77>+20%</color> Attack Damage",
        [ItemSkill.Attack25] = "<color=#00FF77>+25%</color> Attack Damage",
        [ItemSkill.Attack30] = "<color=#00FF77>+30%</color> Attack Damage",
        [ItemSkill.Hp5] = "+<color=#00FF77>5%</color> HP",
        [ItemSkill.Hp10] = "+<color=#00FF77>10%</color> HP",
        [ItemSkill.Hp15] = "+<color=#00FF77>15%</color> HP",
        [ItemSkill.Hp20] = "+<color=#00FF77>20%</color> HP",
        [ItemSkill.Hp25] = "+<color=#00FF77>25%</color> HP",
        [ItemSkill.Hp30] = "+<color=#00FF77>30%</color> HP",
        [ItemSkill.AttackLightningToThreeMonster] = "Attacks throw lightning at <color=#00FF77>3</color> monsters",
        [ItemSkill.Add50PercentDamageToAttackingMonster] = "<color=#00FF77>+50%</color> damage to a monster that is attacking",
        [ItemSkill.DropMeteorOn3x3Area] = "Drops a meteor on a <color=#00FF77>3×3</color> area",
        [ItemSkill.LongRangeMonsterHitRateMinus10Percent] = "Ranged monsters hit <color=#00FF77>10%</color> less often",
        [ItemSkill.CloseRangeMonsterMinusDamage20Percent] = "Melee monsters deal <color=#00FF77>20%</color> less damage",
        [ItemSkill.AvoidOneAttackFromMonster] = "Dodge one monster attack each round",
        [ItemSkill.MonsterMore15AttackAdd40Percent] = "Attack <color=#00FF77>+40%</color> while more than 15 monsters are on the field",
        [ItemSkill.DamageToBossAdd15Percent] = "Damage to bosses <color=#00FF77>+15%</color>",
        [ItemSkill.Add40PercentATKWhenHPFull] = "Attack <color=#00FF77>+40%</color> while your HP is full",
        [ItemSkill.Attack15PercentWhenHPUnder50Percent] = "Attack <color=#00FF77>+15%</color> while your HP is below <color=#00FF77>50%</color>",
        [ItemSkill.CreateBuringArea] = "Kills may leave a burning area that deals light damage for 2 rounds",
        [ItemSkill.KillingMonsterHasChanceCreate2Balls] = "Kills may create 2 balls",
        [ItemSkill.SpecialBallAttack100WhenHPFull] = "Special balls deal <color=#00FF77>+100%</color> damage while your HP is full",
        [ItemSkill.DamageBurningAndFreezingIncease20Percent] = "<color=#00FF77>+20%</color> damage to burning or frozen monsters",
        [ItemSkill.IncreaseDamage20PercentToAllMonsterHealing] = "<color=#00FF77>+20%</color> damage to monsters that heal",
        [ItemSkill.Extra30PercentGetSpecialBall] = "<color=#00FF77>30%</color> chance of 1 extra special ball when you get one",
        [ItemSkill.RestoreHPAtTheEndOfRound] = "Restore <color=#00FF77>3%</color> HP at the end of each round",
        [ItemSkill.DamageEnemyMinus40PercentWhenHPBelow40Percent] = "Monsters deal <color=#00FF77>40%</color> less damage while your HP is below <color=#00FF77>20%</color>",
        [ItemSkill.Attack15PercentWhenHPUnder30Percent] = "Attack <color=#00FF77>+15%</color> while your HP is below <color=#00FF77>30%</color>",
        [ItemSkill.LightningHas10PercentStuntMonster] = "Lightning has a <color=#00FF77>10%</color> chance to stun",
        [ItemSkill.MonsterHas10PercentNotAttack] = "Monsters have a <color=#00FF77>10%</color> chance to skip their attack",
        [ItemSkill.MeteorWillBurnMonster] = "Meteors set monsters on fire",
        [ItemSkill.LongRangeMonsterMinusDamage20Percent] = "Ranged monsters deal <color=#00FF77>20%</color> less damage",
        [ItemSkill.CloseRangeBossMinusDamage20Percent] = "Melee bosses deal <color=#00FF77>20%</color> less damage",
        [ItemSkill.Incease20PercentRegenHP] = "All healing <color=#00FF77>+20%</color>",
        [ItemSkill.MonsterMore15AttackDamageToAllMonster] = "While more than 15 monsters are on the field, hits damage them all",
        [ItemSkill.Add50PercentHPWhenBossAppear] = "Restore <color=#00FF77>50%</color> HP when a boss appears",
        [ItemSkill.HealingPropAdd10Percent] = "Healing drops <color=#00FF77>+10%</color> more likely",
        [ItemSkill.Chance20RegenHPWhenRecevingDamage] = "<color=#00FF77>20%</color> chance to heal when you take damage",
        [ItemSkill.BurningAreaHasBurningEffect] = "Burning areas set monsters on fire",
        [ItemSkill.CreateOneExtraBall] = "1 extra ball",
        [ItemSkill.DamageToStuntMonsterIncrease20Percent] = "<color=#00FF77>+20%</color> damage to stunned monsters",
        [ItemSkill.SpecialBallIncrease20PercentDamage] = "Special balls deal <color=#00FF77>+20%</color> damage",
        [ItemSkill.AttackAdd15PercentWhenHPFull] = "Attack <color=#00FF77>+15%</color> while your HP is full",
        [ItemSkill.HealingDropAppearenceIsIncreased] = "Healing drops appear more often",
    };

    /// <summary>The skill's text; empty for a value that is not a skill.</summary>
    public static string Get(ItemSkill skill) => texts.TryGetValue(skill, out var text) ? text : "";
}
