using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Shoots an arrow from its bow each turn; strikes in person from the hero's row.</summary>
public sealed class MonsterArcher : Enemy
{
    public Transform shotPostion;

    public override void Reset()
    {
        base.Reset();
        isAttacking = true;
    }

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckAtLastTile()) Run(IEAttackMelee());
        else if (CheckCanAttack()) Run(IEShoot(shotPostion, 0.3f));
        else TurnSuccess();
    }
}
