namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>A sheet that fades out after every other advance and lets the next volley pass through it.</summary>
public class ToonGhost : Enemy
{
    int turn;
    GhostVeil veil;

    GhostVeil Veil => veil ??= new GhostVeil(this, () => turn);

    public override void OnEnable()
    {
        base.OnEnable();
        Veil.Listen();
    }

    public override void OnDisable()
    {
        Veil.StopListening();
        base.OnDisable();
    }

    public override void Reset()
    {
        base.Reset();
        turn = 0;
    }

    public override void StartTurn()
    {
        Veil.Show();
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
        turn += 1;
    }
}
