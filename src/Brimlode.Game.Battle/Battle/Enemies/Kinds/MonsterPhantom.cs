using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>A ghost that shoots: hides like the ghost, and fires at the hero every turn with no chance to fail.</summary>
public sealed class MonsterPhantom : ToonGhost
{
    public Transform shotPosition;

    protected override void ActFromAfar() => Run(IEShoot(shotPosition, 0.3f));
}
