namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Walks down a row at a time and strikes once it reaches the hero's row.</summary>
public class SkeletonWarrior : Enemy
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
        timePerTurn = CheckAtLastTile() ? 0.2f : 0f;
        base.Move();
    }
}
