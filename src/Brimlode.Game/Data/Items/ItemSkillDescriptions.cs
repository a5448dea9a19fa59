/*
 * Turns an equipment skill into the fixed English line that describes it, through one private
 * table that Get reads. The figures are typed into the strings and not computed from any skill
 * value, so a change to a skill's strength reaches the player only when its line here is edited
 * too. Get looks the skill up without throwing: Attack10 gives "+10% Attack Damage" with the
 * figure in green, while a value with no entry gives an empty string. A newly added skill
 * therefore compiles without a line here and simply shows no text until one is added.
 */
namespace Brimlode.Game.Data.Items;

/// <summary>The player-facing text of each equipment skill, with the rich-text colour tags the item screens render.</summary>
public static class ItemSkillDescriptions
{
    /// <summary>
    /// Filled once, before the first lookup, and only read afterwards, so lookups from several
    /// threads need no lock. The entries use the indexer form, which assigns instead of adding: a
    /// skill listed twice would not throw, and the later line would silently replace the earlier
    /// one. Keys are enum members, so renaming a skill must be carried through here to compile, but
    /// the compiler does not compare a key with its wording. Each colour tag is opened and closed
    /// within its own string, which keeps the colour from running into whatever text a screen puts
    /// after it; lines without a tag carry no colour of their own.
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
        [ItemSkill.Hp5] = "Increase <color=#00FF77>5%</color> HP",
        [ItemSkill.Hp10] = "Increase <color=#00FF77>10%</color> HP",
        [ItemSkill.Hp15] = "Increase <color=#00FF77>15%</color> HP",
        [ItemSkill.Hp20] = "Increase <color=#00FF77>20%</color> HP",
        [ItemSkill.Hp25] = "Increase <color=#00FF77>25%</color> HP",
        [ItemSkill.Hp30] = "Increase <color=#00FF77>30%</color> HP",
        [ItemSkill.AttackLightningToThreeMonster] = "Attack lightning to 3 monster",
        [ItemSkill.Add50PercentDamageToAttackingMonster] = "Add <color=#00FF77>50%</color> damage to attacking monster",
        [ItemSkill.DropMeteorOn3x3Area] = "Drop a  meteor on the <color=#00FF77>3*3</color> area",
        [ItemSkill.LongRangeMonsterHitRateMinus10Percent] = "Long Range Monster Hit Rate Minus <color=#00FF77>10%</color>",
        [ItemSkill.CloseRangeMonsterMinusDamage20Percent] = "Close-range monster Attacks<color=#00FF77>-20%</color>",
        [ItemSkill.AvoidOneAttackFromMonster] = "Avoid one attack from monster each round",
        [ItemSkill.MonsterMore15AttackAdd40Percent] = "When there are more than 15 monsters, attack+<color=#00FF77>40%</color>",
        [ItemSkill.DamageToBossAdd15Percent] = "Damage to BOSS +<color=#00FF77>15%</color>",
        [ItemSkill.Add40PercentATKWhenHPFull] = "Attack +<color=#00FF77>40%</color> when your HP is Full",
        [ItemSkill.Attack15PercentWhenHPUnder50Percent] = "Your Hp less than <color=#00FF77>50%</color> , Attack damage <color=#00FF77>+15%</color>",
        [ItemSkill.CreateBuringArea] = "Killing monster has a chacen to create a buring area, dealing slight damage last 2 round",
        [ItemSkill.KillingMonsterHasChanceCreate2Balls] = "Killing Monster Create 2 balls",
        [ItemSkill.SpecialBallAttack100WhenHPFull] = "Special ball increase <color=#00FF77>100%</color> damage when HP full",
        [ItemSkill.DamageBurningAndFreezingIncease20Percent] = "Damage to burning or freezing monster increase <color=#00FF77>20%</color>",
        [ItemSkill.IncreaseDamage20PercentToAllMonsterHealing] = "Damage to all healing monster increase <color=#00FF77>20%</color>",
        [ItemSkill.Extra30PercentGetSpecialBall] = "<color=#00FF77>30%</color> get 1 extra when getting speical balls",
        [ItemSkill.RestoreHPAtTheEndOfRound] = "Restore <color=#00FF77>3%</color> HP At the end of round",
        [ItemSkill.DamageEnemyMinus40PercentWhenHPBelow40Percent] = "Your Hp less than <color=#00FF77>20%</color> , monster damage <color=#00FF77>-40%</color>",
        [ItemSkill.Attack15PercentWhenHPUnder30Percent] = "Your Hp less than <color=#00FF77>30%</color> , Attack damage <color=#00FF77>+15%</color>",
        [ItemSkill.LightningHas10PercentStuntMonster] = "Lightning Has 10% stun monster",
        [ItemSkill.MonsterHas10PercentNotAttack] = "Monster has <color=#00FF77>10%</color> Not Attack",
        [ItemSkill.MeteorWillBurnMonster] = "Meteor will burn the monster",
        [ItemSkill.LongRangeMonsterMinusDamage20Percent] = "Long Range monster Minus Damage <color=#00FF77>20%</color>",
        [ItemSkill.CloseRangeBossMinusDamage20Percent] = "Close-range Boss Attacks<color=#00FF77>-20%</color>",
        [ItemSkill.Incease20PercentRegenHP] = "All healing effects + <color=#00FF77>20%</color>",
        [ItemSkill.MonsterMore15AttackDamageToAllMonster] = "When there are more than 15 monsters,damage is dealt to all monster",
        [ItemSkill.Add50PercentHPWhenBossAppear] = "Regen 50% HP when BOSS appear",
        [ItemSkill.HealingPropAdd10Percent] = "Healing props drop probability +<color=#00FF77>10%</color>",
        [ItemSkill.Chance20RegenHPWhenRecevingDamage] = "<color=#00FF77>20%</color> chance to heal when receving damage",
        [ItemSkill.BurningAreaHasBurningEffect] = "Burning Area Has burning effect",
        [ItemSkill.CreateOneExtraBall] = "Create 1 extra ball",
        [ItemSkill.DamageToStuntMonsterIncrease20Percent] = "Damage to stuning monster increase <color=#00FF77>20%</color>",
        [ItemSkill.SpecialBallIncrease20PercentDamage] = "Special ball increase <color=#00FF77>20%</color> damage",
        [ItemSkill.AttackAdd15PercentWhenHPFull] = "Attack +<color=#00FF77>15%</color> When your HP Full",
        [ItemSkill.HealingDropAppearenceIsIncreased] = "Healing drop appearence is increased",
    };

    /// <summary>The skill's text; empty for a value that is not a skill.</summary>
    public static string Get(ItemSkill skill) => texts.TryGetValue(skill, out var text) ? text : "";
}
