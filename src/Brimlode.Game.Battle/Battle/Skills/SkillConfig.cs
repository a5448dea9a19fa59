/*
 * Holds the mutable figures that skill picks change during one battle. SkillController owns the
 * instance and its AddPlayerSkill either writes fields directly or calls the raise methods below,
 * while SkillData hands the same instance to the description texts, so they are worded from the
 * current figures. The raise methods add fixed steps to whatever value is there, so repeated picks
 * stack without compounding.
 */
namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// The battle's skill figures. A fresh set is made for every battle; picks raise them. Floats are multipliers
/// of the hero's attack unless named as chances.
/// </summary>
public sealed class SkillConfig
{
    public float NormalBallATK = 1f;
    public float MysticPowerAtk = 20f;
    public float LightningAtk = 2f;
    public float SurikenAtk = 1.5f;
    public float BombAtk = 2f;
    public float FireAtk = 2f;
    public float CombatAtk = 1f;
    public float StormAtk = 5f;
    public float FrozenAtk = 1f;
    public float LazerAtk = 2f;
    public float InstaskillAtk = 1f;
    public float MissileAtk = 3f;
    public float SniperAtk = 1f;
    public float SplitAtk = 1f;
    public float MeteorAtk = 2f;
    public float LavaAtk = 2f;
    public float InstantSkillPercent = 20f;
    public float ChanceFrozen = 30f;
    public float DoubleEffectChance = 0f;
    public float ChanceLava = 80f;
    public int TotalEffectCombo = 1;
    public int DeathLazer;
    public int DeathLightning;
    public int DeathMissile;
    /// <summary>
    /// Starts at 1 because a pick multiplies it by 3: one pick gives 3, two give 9. A start of 0
    /// would swallow every pick. FirstBallDamageRatio works the same way.
    /// </summary>
    public int LastBallDamageRatio = 1;
    public int FirstBallDamageRatio = 1;
    public float RecoveryHpRatio = 1f;
    public bool Strength;
    public int SpecialCombo = 1;
    public int ComboBombNeed = 50;
    public int BombCombo;
    public int ComboMysticNeed = 100;
    public int MysitcCombo;
    public int ComboFrozenNeed = 50;
    public int FrozenCombo;
    public int ComboLazerNeed = 50;
    public int LazerCombo;
    public int ComboLightningNeed = 50;
    public int LightningCombo;
    public int ComboShadowNeed = 30;
    public int ShadowCombo;
    public int ComboFireNeed = 40;
    public int FireCombo;
    public int ComboRocketNeed = 40;
    public int RocketCombo;
    public bool InvincibleShield;

    public void NormalBallUp() => NormalBallATK += 0.2f;
    /// <summary>
    /// The steps are set per figure, not by one shared percentage: FireAtk gains 0.4 on a starting
    /// 2, a fifth, but MissileAtk gains 0.4 on 3 and SurikenAtk 0.2 on 1.5.
    /// </summary>
    public void SpecialBallUp()
    {
        MysticPowerAtk += 4f;
        LightningAtk += 0.4f;
        SurikenAtk += 0.2f;
        BombAtk += 0.4f;
        FireAtk += 0.4f;
        CombatAtk += 0.2f;
        StormAtk += 1f;
        FrozenAtk += 0.2f;
        LazerAtk += 0.4f;
        InstaskillAtk += 0.2f;
        MissileAtk += 0.4f;
        SniperAtk += 0.2f;
        SplitAtk += 0.2f;
    }

    /// <summary>A chance above certainty means nothing more: the figure stops at 100.</summary>
    public const float MaxDoubleEffectChance = 100f;

    /// <summary>
    /// From 0, ten picks reach 100 and an eleventh leaves it there.
    /// </summary>
    public void AddDoubleEffect() => DoubleEffectChance = Math.Min(DoubleEffectChance + 10f, MaxDoubleEffectChance);

    public void AddDeathLazer() => DeathLazer += 1;
    public void AddDeathLightning() => DeathLightning += 1;
    public void AddDeathMissile() => DeathMissile += 2;
}
