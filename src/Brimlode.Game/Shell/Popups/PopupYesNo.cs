/*
 * Open stores the question and its action before showing the popup. Yes, No and the corner button
 * all end in Close, which tells onClose, so after a Yes that callback runs before the stored
 * action.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>A question with Yes and No; Yes runs the stored action once, either answer closes it.</summary>
public sealed class PopupYesNo : Popup
{
    public Label questionTxt;
    public Action onYes;
    public Action onClose;

    public static PopupYesNo Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupYesNo>(parent, "PopupYesNo", "Are you sure?", 860, 560);
        popup.questionTxt = PopupFrame.Text(popup, "", 170, 48f);
        popup.questionTxt.color = UIStyle.TextPrimary;
        PopupFrame.BottomButton(popup, "Yes", popup.ClickYes, ButtonStyle.Danger, -200, 340);
        PopupFrame.BottomButton(popup, "No", popup.Close, ButtonStyle.Secondary, 200, 340);
        return popup;
    }

    public void Open(string question, Action yes)
    {
        questionTxt.text = question;
        onYes = yes;
        Show();
    }

    public void ClickYes()
    {
        // Taken and cleared first, so a second press finds null, and the action may itself call
        // Open with a new question.
        var action = onYes;
        onYes = null;
        Close();
        action?.Invoke();
    }

    public override void Close()
    {
        // Read before base.Close hides the popup; closing one already hidden does not call
        // onClose.
        bool wasOpen = IsOpen;
        base.Close();
        if (wasOpen) onClose?.Invoke();
    }
}
