/*
 * Keeps turn counters for burning, freezing and stun, each paired with a visual on enemyFx. The
 * setters write a full count and show the visual; the tick methods lower it and hide the visual at
 * zero. CheckCanStartTurn and CheckMove refuse while the frozen or stun counter is above zero.
 */
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>Burning, frozen and stunned: how each is set, shown and ticked down at the start of the player's turn.</summary>
public partial class Enemy
{
    public const int BurnTurns = 2, FrozenTurns = 1, StunTurns = 2;

    public void SetAttackedByFireBall() => SetBurn();

    public void SetBurn()
    {
        // Assigned, not added: burning again at 1 gives 2, not 3.
        fireTurn = BurnTurns;
        ActiveFireEffect();
    }

    /// <summary>One burn tick: the counter drops first, then the burn hits.</summary>
    public void AttackedByFire()
    {
        if (fireTurn <= 0) return;
        fireTurn -= 1;
        // A fresh burn hits with the counter at 1, then 0, so the bonus against burning monsters
        // in DamageBonusPercent misses the last tick unless the monster is also frozen.
        AttackDamage((int)(SkillController.Instance.skillConfig.FireAtk * PlayerController.Instance.GetATK()), TextType.Fire, false);
        if (fireTurn == 0) UnActiveFireEffect();
    }

    public void SetFrozen()
    {
        if (IsBoss) return;
        frozenTurn = FrozenTurns;
        ActiveFrozenFx();
    }

    public void UnlockFrozen()
    {
        view?.Resume();
        frozenTurn -= 1;
        if (frozenTurn > 0) return;
        // A call on an unfrozen monster lowers 0 to -1; this restores 0.
        frozenTurn = 0;
        UnActiveFrozenFx();
    }

    public void SetStun()
    {
        stunTurn = StunTurns;
        ActiveStunFx();
    }

    public void UnLockStun()
    {
        if (stunTurn <= 0) return;
        stunTurn -= 1;
        if (stunTurn == 0) UnActiveStunFx();
    }

    public void ActiveFireEffect() => enemyFx?.ShowFx(EnemyFxType.fireFx);
    public void UnActiveFireEffect() => enemyFx?.HiddenFx(EnemyFxType.fireFx);

    public void ActiveFrozenFx()
    {
        enemyFx?.ShowFx(EnemyFxType.frozenFx);
        view?.Pause();
    }

    public void UnActiveFrozenFx()
    {
        enemyFx?.HiddenFx(EnemyFxType.frozenFx);
        view?.Resume();
    }

    public void ActiveStunFx() => enemyFx?.ShowFx(EnemyFxType.stunFx);
    public void UnActiveStunFx() => enemyFx?.HiddenFx(EnemyFxType.stunFx);
    public void ResetEffect() => enemyFx?.ResetFx();
}
