using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The egg mother: hops with a puff of smoke and lobs a slow, heavy shot.</summary>
public sealed class BossSpawn : EnemyBoss
{
    public Transform shotPosition;
    public GameObject smoke;

    public override void MoveJump() => StartMove(IEMoveToBossPoint(EnemyAnim.Jump, true, 1f, () => smoke?.SetActive(true)));

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckCanAttack()) Run(IEShoot(shotPosition, 0.7f));
        else TurnSuccess();
    }
}
