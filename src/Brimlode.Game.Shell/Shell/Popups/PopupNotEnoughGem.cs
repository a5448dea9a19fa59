using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Tells the player a purchase needs more gems.</summary>
public sealed class PopupNotEnoughGem : ShortagePopup<PopupNotEnoughGem>
{
    public static PopupNotEnoughGem Build(Component parent)
        => Build(parent, PopupName.NotEnoughGem, "PopupNotEnoughGem", "Not Enough Gem", "Clear chapters and quests to earn more gems.");
}
