using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Shown for a chapter past the last one this build holds.</summary>
public static class PopupMaxStage
{
    public static Popup Build(Component parent)
    {
        var popup = ShortageView.Build(parent, "PopupMaxStage", "More Coming Soon", "You have reached the last chapter for now. New chapters are on the way!");
        popup.popupName = PopupName.MaxStage;
        return popup;
    }
}
