using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Shell.Popups;

/// <summary>A notice that a purchase needs more of one currency; callers open it by name through the scene's <see cref="PopupController"/>.</summary>
public abstract class ShortagePopup<T> : NSingleton<T> where T : ShortagePopup<T>, new()
{
    public Popup popup;

    protected static T Build(Component parent, PopupName popupName, string name, string title, string hint)
    {
        // The owner stays awake beside its hidden popup, so the scene's callers find it.
        var holder = UIBuilder.Empty(parent, name + "Owner");
        var popup = ShortageView.Build(holder, name, title, hint);
        popup.popupName = popupName;
        var owner = holder.AddComponent<T>();
        owner.popup = popup;
        return owner;
    }

    public void Show() => popup.Show();
    public void Close() => popup.Close();
}
