using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>
/// How a ghost hides: after an odd number of advances it goes see-through for the player's next volley (balls
/// pass, hits are ignored) and shows itself when its next enemy turn begins. The monster that wears one counts its
/// advances with <see cref="Advance"/>; the rest of the wiring rides on the monster's own life cycle.
/// </summary>
public sealed class GhostVeil
{
    readonly Enemy owner;
    readonly Action onPlayerTurn;

    public GhostVeil(Enemy owner)
    {
        this.owner = owner;
        onPlayerTurn = () => { if (Moves % 2 == 1) Hide(); };
    }

    /// <summary>Advances made since the monster was placed.</summary>
    public int Moves { get; private set; }

    public void Advance() => Moves += 1;
    public void Reset() => Moves = 0;

    public void Listen() => NEventManager.AddListener(NGameEvent.PlayerAttackStartTurn, onPlayerTurn);
    public void StopListening() => NEventManager.RemoveListener(NGameEvent.PlayerAttackStartTurn, onPlayerTurn);

    public void Hide()
    {
        owner.isHide = true;
        owner.view?.SetGhost(true);
        if (owner.box != null) owner.box.enabled = false;
    }

    public void Show()
    {
        owner.view?.SetGhost(false);
        owner.isHide = false;
        if (owner.box != null) owner.box.enabled = true;
    }
}
