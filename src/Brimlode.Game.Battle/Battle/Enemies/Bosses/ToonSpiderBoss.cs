namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The great spider: hops between boss points and spits at the hero every turn.</summary>
public sealed class ToonSpiderBoss : EnemyBoss
{
    public override void StartTurn()
    {
        base.StartTurn();
        if (CheckCanStartTurn()) Attack();
    }
}
