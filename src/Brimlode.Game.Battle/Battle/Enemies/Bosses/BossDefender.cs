using System.Collections;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The tower shield: steps forward a row at a time and, once on its last row, bashes the hero every turn and stays.</summary>
public sealed class BossDefender : EnemyBoss
{
    public override void Move() => MoveForward();

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckLastTileBoss() && CheckCanAttack()) Run(IEAttackMeleeBoss());
        else TurnSuccess();
    }

    IEnumerator IEAttackMeleeBoss()
    {
        Trigger(EnemyAnim.AttackMelee);
        RotationToPlayer();
        yield return WaitForSecondCache.GetWFSCache(0.5f);
        PlayerController.Instance.TakeDamage(damage);
        yield return WaitForSecondCache.GetWFSCache(0.3f);
        TurnSuccess();
    }
}
