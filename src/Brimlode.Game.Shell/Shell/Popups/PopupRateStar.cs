/*
 * Build assembles the hidden card, and its Rate button closes the popup before handing the joined
 * store link and application id to UrlOpener.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Links;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Asks for a rating and opens the store page.</summary>
public sealed class PopupRateStar : Popup
{
    public static PopupRateStar Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupRateStar>(parent, "PopupRateStar", "Enjoying Brimlode?", 900, 520);
        popup.popupName = PopupName.RateStar;
        PopupFrame.Text(popup, "A rating helps other players find the game.", 170);
        PopupFrame.BottomButton(popup, "Rate", popup.ClickBTNRate, ButtonStyle.Primary);
        return popup;
    }

    public void ClickBTNRate()
    {
        Close();
        // Open returns false both for a refused scheme and for an opener that did not start, so
        // this notice covers either case.
        if (!UrlOpener.Open(ShellSettings.StoreLink + ShellSettings.ApplicationId))
            EffectUIController.Instance.CreateNoticeMsg("Could not open the store page");
    }
}
