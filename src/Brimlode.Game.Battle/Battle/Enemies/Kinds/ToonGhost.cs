namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>A sheet that fades out after every other advance and lets the next volley pass through it.</summary>
public class ToonGhost : Enemy
{
    public ToonGhost() => veil = new GhostVeil(this);

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckAtLastTile()) Run(IEAttackMelee());
        else ActFromAfar();
    }

    /// <summary>What the ghost does while it is not yet at the hero's row: it only drifts.</summary>
    protected virtual void ActFromAfar() => TurnSuccess();

    public override void Move()
    {
        base.Move();
        veil.Advance();
    }
}
