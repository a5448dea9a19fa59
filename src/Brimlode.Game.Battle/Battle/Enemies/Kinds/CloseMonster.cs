namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>The walking fighters (snakes, skeletons): walk down a row at a time, and strike from the hero's row.</summary>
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
        BeforeStep();
        base.Move();
    }

    /// <summary>Readies the walk: a snake at the hero's row is set to strike; elsewhere it steps without pause.</summary>
    protected virtual void BeforeStep()
    {
        if (CheckAtLastTile()) isAttacking = true;
        else timePerTurn = 0f;
    }
}
