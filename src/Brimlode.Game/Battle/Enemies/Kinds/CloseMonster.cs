/*
 * Keeps timePerTurn at 0 for these monsters: Reset overrides the value the base has just restored
 * from enemyBase, and Move sets it again before each advance off the last tile.
 */
namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>The snake family: walk, and strike from the hero's row.</summary>
public abstract class CloseMonster : Enemy
{
    public override void Reset()
    {
        base.Reset();
        timePerTurn = 0f;
    }

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckAtLastTile()) Run(IEAttackMelee());
        else TurnSuccess();
    }

    public override void Move()
    {
        if (CheckAtLastTile()) isAttacking = true;
        else timePerTurn = 0f;
        base.Move();
    }
}
