using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>The one path by which the player's side hurts a monster, with every equipment and talent modifier, and healing.</summary>
public partial class Enemy
{
    const float TextHeight = 0.4f, HurtSeconds = 0.3f;

    static int TalentLevel(TalentType talent) => PlayerDataManager.Instance.playerData.GetTalentLevel(talent);

    public virtual void AttackDamage(int damage, TextType textType, bool isCrit)
    {
        if (isDie || isHide) return;
        EffectController.Instance.CreateEnemyBloodFx(transform.position);
        // Big hits times 100 or 10 would wrap round in 32 bits: work in 64 and clamp.
        long amount = damage + DamageBonusPercent() * damage / 100;
        bool crit = isCrit;
        if (GameRandom.Range(0f, 100f) < TalentLevel(TalentType.SuperCrit) && !crit)
        {
            amount *= 100;
            crit = true;
        }
        if (GameRandom.Range(0f, 100f) < TalentLevel(TalentType.Crit) && !crit)
        {
            amount *= 10;
            crit = true;
        }
        int dealt = (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
        PlayHurt();
        EffectController.Instance.ShowDamageNumber(this, dealt, AboveHead, crit ? TextType.NormalBall : textType);
        int d = Math.Max(dealt, 0);
        // A blow that takes a third of a monster at once, or any crit on a boss, jolts the field.
        if (maxHP > 0 && (d * 3L >= maxHP || (crit && IsBoss))) ScreenShake.Kick(IsBoss ? 0.08f : 0.05f);
        ChangeEnemyHP(-d);
        var enemies = EnemyController.Instance;
        if (enemies.listEnemyActive.Count > 14 && HasItemSkill(ItemSkill.MonsterMore15AttackDamageToAllMonster))
            enemies.AttackAllEnemy(d, textType, this);
    }

    /// <summary>The share added to a hit by equipment skills and talents, in percent (whole, so 50 + 20 is exactly 70).</summary>
    public long DamageBonusPercent()
    {
        long b = 0;
        if (HasItemSkill(ItemSkill.Add50PercentDamageToAttackingMonster)) b = isAttacking ? 50 : 0;
        if (HasItemSkill(ItemSkill.DamageToBossAdd15Percent) && IsBoss) b += 15;
        if (HasItemSkill(ItemSkill.DamageBurningAndFreezingIncease20Percent) && (fireTurn > 0 || frozenTurn > 0)) b += 20;
        if (HasItemSkill(ItemSkill.DamageToStuntMonsterIncrease20Percent) && stunTurn > 0) b += 20;
        if (enemyBase.isHealingMonster && HasItemSkill(ItemSkill.IncreaseDamage20PercentToAllMonsterHealing)) b += 20;
        if (CheckAtLastTile()) b += 50L * TalentLevel(TalentType.ForeseeDanger);
        if (IsBoss) b += 10L * TalentLevel(TalentType.Challenger);
        return b;
    }

    /// <summary>Splash from another monster's hit: no bonus, no rolls, no further splash.</summary>
    public void AttackFromOtherEnemy(int damage, TextType textType, bool isCrit)
    {
        if (isDie || isHide) return;
        PlayHurt();
        EffectController.Instance.ShowDamageNumber(this, damage, AboveHead, isCrit ? TextType.NormalBall : textType);
        ChangeEnemyHP(-damage);
    }

    public void RegenHP(int hp) => ChangeEnemyHP(hp);

    void ChangeEnemyHP(int hpChange)
    {
        int before = currentHP;
        currentHP = (int)Math.Clamp((long)currentHP + hpChange, int.MinValue, int.MaxValue);
        if (hpChange > 0) EffectController.Instance.ShowTextDamage("+" + hpChange, AboveHead, TextType.RegenHP);
        if (currentHP >= maxHP) currentHP = maxHP;
        if (currentHP <= 0) currentHP = 0;
        RecordLoss(before);
        RaiseHpChanged();
        if (currentHP == 0) Die();
    }

    /// <summary>The instant-kill ball's kill.</summary>
    public void InstantDie()
    {
        EffectController.Instance.ShowTextDamage("InstantKill", AboveHead, TextType.InstantKill);
        int before = currentHP;
        currentHP = 0;
        RecordLoss(before);
        RaiseHpChanged();
        Die();
    }

    /// <summary>The battle's damage total counts the hit points the player's side really took away: an overkill counts what was left.</summary>
    void RecordLoss(int before)
    {
        if (currentHP < before && EnemyController.HasInstance) EnemyController.Instance.ReportHpTaken(before - currentHP);
    }

    void PlayHurt()
    {
        if (playAnim) return;
        // A time stamp rather than a delayed action: a hit starts no sequence.
        hurtEnds = Time.timeAsDouble + HurtSeconds;
        Trigger(EnemyAnim.TakeDamage);
    }

    Vector2 AboveHead => transform.position + new Vector2(0, TextHeight);
}
