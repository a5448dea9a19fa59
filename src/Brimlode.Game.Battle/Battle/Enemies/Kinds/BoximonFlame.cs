namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Spits fire from wherever it stands; strikes in person from the hero's row.</summary>
public sealed class BoximonFlame : Enemy
{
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
        else if (CheckCanAttack()) Run(IEAttackProjectTile());
        else TurnSuccess();
    }
}
