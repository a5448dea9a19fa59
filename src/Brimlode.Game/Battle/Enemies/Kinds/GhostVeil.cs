using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Kinds;

/// <summary>
/// How a ghost hides: after an odd number of advances it goes see-through for the player's next volley (balls
/// pass, hits are ignored) and shows itself when its next enemy turn begins.
/// </summary>
public sealed class GhostVeil
{
    readonly Enemy owner;
    readonly Func<int> moves;
    readonly Action onPlayerTurn;

    public GhostVeil(Enemy owner, Func<int> moves)
    {
        this.owner = owner;
        this.moves = moves;
        onPlayerTurn = () => { if (moves() % 2 == 1) Hide(); };
    }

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
