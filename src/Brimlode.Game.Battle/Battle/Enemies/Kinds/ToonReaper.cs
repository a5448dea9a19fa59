namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>Heals the weakest monster by half its own maximum; strikes in person from the hero's row.</summary>
public sealed class ToonReaper : Enemy
{
    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckAtLastTile()) Run(IEAttackMelee());
        else HealingHPToWeekleastEnemy();
    }
}
