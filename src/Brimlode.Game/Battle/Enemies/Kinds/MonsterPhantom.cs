using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>A ghost that shoots: hides like the ghost, and fires at the hero every turn with no chance to fail.</summary>
public sealed class MonsterPhantom : Enemy
{
    public Transform shotPosition;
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
        else Run(IEShoot(shotPosition, 0.3f));
    }

    public override void Move()
    {
        base.Move();
        turn += 1;
    }
}
