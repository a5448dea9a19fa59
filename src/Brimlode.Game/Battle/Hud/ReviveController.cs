using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// The revive offer after the hero's first death. Until the offer's popup exists there is no way to accept it,
/// so it counts as declined and the battle is lost.
/// </summary>
public sealed class ReviveController : NSingleton<ReviveController>
{
    public void ShowPopupRevive() => GameController.Instance.GameOver();
}
