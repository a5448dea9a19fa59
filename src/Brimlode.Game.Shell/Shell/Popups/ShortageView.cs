using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>The small "not enough" card: a title, one hint and an OK button.</summary>
public static class ShortageView
{
    public static Popup Build(Component parent, string name, string title, string hint)
    {
        var popup = PopupFrame.Build<Popup>(parent, name, title, 800, 520);
        PopupFrame.Text(popup, hint, 170, height: 170);
        PopupFrame.BottomButton(popup, "OK", popup.Close, ButtonStyle.Secondary);
        return popup;
    }
}
