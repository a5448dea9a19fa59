using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Enemies.Kinds;

namespace Brimlode.Game.Battle.Enemies.Bosses;

/// <summary>The veiled boss: flies between boss points, hides through every second volley, and shoots each turn.</summary>
public sealed class BossPhantom : EnemyBoss
{
    public Transform shotPosition;

    public BossPhantom() => veil = new GhostVeil(this);

    /// <summary>Moves made since it was placed, stunned ones too: an odd count hides it through the next volley.</summary>
    public int turnHide => veil.Moves;

    public override void Move()
    {
        veil.Advance();
        MoveFly();
    }

    public override void StartTurn()
    {
        base.StartTurn();
        if (!CheckCanStartTurn()) return;
        if (CheckCanAttack()) Run(IEShoot(shotPosition, 0.3f));
        else TurnSuccess();
    }
}
