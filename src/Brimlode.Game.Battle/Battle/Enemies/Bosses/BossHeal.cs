using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The healer: teleports about and mends itself and the weakest monster by a tenth of its maximum; never attacks.</summary>
public sealed class BossHeal : EnemyBoss
{
    public override void Move() => MoveTelePort();

    public override void StartTurn()
    {
        base.StartTurn();
        if (CheckCanStartTurn()) HealingHP();
    }

    public void HealingHP()
    {
        Trigger(EnemyAnim.CastSpell);
        var target = EnemyController.Instance.GetEnemyWithLowestHP();
        this.StartDelayAction(() =>
        {
            int amount = maxHP / 10;
            RegenHP(amount);
            if (target != null && target != this && target.isActiveAndEnabled && !target.isDie)
            {
                target.RegenHP(amount);
            }
            TurnSuccess();
        }, 0.5f);
    }
}
