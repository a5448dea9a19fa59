using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Tells the player a purchase needs more gems.</summary>
public sealed class PopupNotEnoughGem : NSingleton<PopupNotEnoughGem>
{
    public Popup popup;

    public static PopupNotEnoughGem Build(Component parent)
    {
        // The owner stays awake beside its hidden popup, so the scene's callers find it.
        var holder = UIBuilder.Empty(parent, "PopupNotEnoughGemOwner");
        var popup = ShortageView.Build(holder, "PopupNotEnoughGem", "Not Enough Gem", "Clear chapters and quests to earn more gems.");
        var owner = holder.AddComponent<PopupNotEnoughGem>();
        owner.popup = popup;
        return owner;
    }

    public void Show() => popup.Show();
    public void Close() => popup.Close();
}
