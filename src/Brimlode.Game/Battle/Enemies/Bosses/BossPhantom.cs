/*
 * Move raises turnHide, and the veil reads it through a delegate when the player's turn starts:
 * after advances 1 and 3 the boss hides, after 2 it stays visible. StartTurn drops the veil before
 * anything else, then shoots or reports its turn done. Reset zeroes the count, so a reused boss
 * starts visible.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Enemies.Kinds;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The veiled boss: flies between boss points, hides through every second volley, and shoots each turn.</summary>
public sealed class BossPhantom : EnemyBoss
{
    public Transform shotPosition;
    public int turnHide;
    GhostVeil veil;

    GhostVeil Veil => veil ??= new GhostVeil(this, () => turnHide);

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
        turnHide = 0;
    }

    public override void Move()
    {
        turnHide += 1;
        MoveFly();
    }

    public override void StartTurn()
    {
        Veil.Show();
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckCanAttack()) Run(IEShoot(shotPosition, 0.3f));
        else TurnSuccess();
    }
}
