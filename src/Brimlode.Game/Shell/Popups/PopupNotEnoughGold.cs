using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Tells the player a purchase needs more gold.</summary>
public sealed class PopupNotEnoughGold : NSingleton<PopupNotEnoughGold>
{
    public Popup popup;

    public static PopupNotEnoughGold Build(Component parent)
    {
        // The owner stays awake beside its hidden popup, so the scene's callers find it.
        var holder = UIBuilder.Empty(parent, "PopupNotEnoughGoldOwner");
        var popup = ShortageView.Build(holder, "PopupNotEnoughGold", "Not Enough Gold", "Win battles to earn more gold.");
        var owner = holder.AddComponent<PopupNotEnoughGold>();
        owner.popup = popup;
        return owner;
    }

    public void Show() => popup.Show();
    public void Close() => popup.Close();
}
