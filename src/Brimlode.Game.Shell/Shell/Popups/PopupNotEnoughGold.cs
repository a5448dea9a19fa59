using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Tells the player a purchase needs more gold.</summary>
public sealed class PopupNotEnoughGold : ShortagePopup<PopupNotEnoughGold>
{
    public static PopupNotEnoughGold Build(Component parent)
        => Build(parent, PopupName.NotEnoughGold, "PopupNotEnoughGold", "Not Enough Gold", "Win battles to earn more gold.");
}
