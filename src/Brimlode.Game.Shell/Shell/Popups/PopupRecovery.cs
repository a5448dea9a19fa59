/*
 * Drives a recovery through BackendManager callbacks. Show resets the card, asks for the player's
 * own code and resumes a choice left open, while ClickUse sends a typed code. Both routes hand
 * their result to Recovered, which either settles at once or keeps it in pending and swaps the
 * entry group for the two choice buttons. A choice passes through Choose to Settled, which reloads
 * the home scene when the profile was replaced.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Shell.Home;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// The recovery code: this player's own, to type on another device, and a field for a code from another device.
/// When both sides have progress the player picks one; the other is kept aside as a copy.
/// </summary>
public sealed class PopupRecovery : Popup
{
    public const string IntroText = "Your code, to play on as this player on another device:";
    public const string Waiting = "…", ChoiceText = "Both have progress. Which do you keep? The other is kept as a copy.";
    const float Width = 900f, Height = 1480f;

    public Label introTxt, codeTxt, statusTxt, choiceTxt;
    public InputField codeInput;
    public Button useBtn, keepHereBtn, takeSavedBtn;
    public GameObject entry, choice;
    /// <summary>
    /// Set only while the two choice buttons wait for an answer; Show and Choose clear it.
    /// </summary>
    ProgressRecovery pending;

    public static PopupRecovery Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupRecovery>(parent, "PopupRecovery", "Recovery Code", Width, Height);
        popup.popupName = PopupName.Recovery;
        var card = PopupFrame.Card(popup);
        popup.introTxt = PopupFrame.Text(popup, IntroText, 150, 38f, 100);
        popup.codeTxt = PopupFrame.Text(popup, Waiting, 250, 64f, 110);
        popup.codeTxt.bold = true;
        popup.codeTxt.color = UIStyle.TextWarning;

        // Entry and choice are separate groups so each can be hidden whole; the status line sits
        // on the card itself and stays visible whichever group shows.
        var entry = UIBuilder.Empty(card, "Entry").Stretch();
        popup.entry = entry.gameObject;
        var ask = UIBuilder.Label(entry, "Have a code from another device?", 38f, "Ask").Anchor(Anchors.Top).Pos(0, 420).Size(Width - 80, 80);
        ask.color = UIStyle.TextSecondary;
        popup.codeInput = UIBuilder.InputField(entry, "CodeInput", "XXXXX-XXXXX").Anchor(Anchors.Top).Pos(0, 510).Size(600, 120);
        // The placeholder's form takes 11 characters, so 13 leaves room for two extra spaces or
        // hyphens, which the filter lets through.
        popup.codeInput.maxLength = 13;
        popup.codeInput.characterFilter = c => char.IsAsciiLetterOrDigit(c) || c is '-' or ' ' ? char.ToUpperInvariant(c) : '\0';
        // Editing can also end without Enter, and that must not send the code.
        popup.codeInput.onEndEdit.Add(_ => { if (Keyboard.WasPressed(Key.Enter) && popup.IsOpen) popup.ClickUse(); });
        popup.useBtn = UIBuilder.Button(entry, "Use code", popup.ClickUse, ButtonStyle.Primary).Anchor(Anchors.Top).Pos(0, 670).Size(420, 130);
        popup.statusTxt = UIBuilder.Label(card, "", 36f, "Status").Anchor(Anchors.Top).Pos(0, 830).Size(Width - 80, 130);
        popup.statusTxt.color = UIStyle.TextSecondary;

        var choice = UIBuilder.Empty(card, "Choice").Stretch();
        popup.choice = choice.gameObject;
        popup.choiceTxt = UIBuilder.Label(choice, ChoiceText, 36f, "Ask").Anchor(Anchors.Top).Pos(0, 980).Size(Width - 80, 110);
        // Offsets of 205 with a width of 390 put the buttons at -400 to -10 and 10 to 400 from the
        // centre, leaving a gap of 20 between them.
        popup.keepHereBtn = Side(choice, -205, popup.ClickKeepHere);
        popup.takeSavedBtn = Side(choice, 205, popup.ClickTakeSaved);
        popup.choice.SetActive(false);
        return popup;
    }

    static Button Side(Component parent, float x, Action onClick)
    {
        var button = UIBuilder.Button(parent, "", onClick, ButtonStyle.Secondary).Anchor(Anchors.Top).Pos(x, 1110).Size(390, 320);
        button.label.fontSize = 30f;
        return button;
    }

    public override void Show()
    {
        // The use button is not reset here: a request still running keeps it disabled until its
        // answer arrives.
        base.Show();
        pending = null;
        choice.SetActive(false);
        statusTxt.text = "";
        codeInput.text = "";
        var backend = BackendManager.Instance;
        entry.SetActive(backend.OffersRecovery);
        introTxt.text = backend.OffersRecovery ? IntroText : ProgressRecovery.SharedServerOnlyText;
        codeTxt.text = "";
        if (backend.OffersRecovery) ShowOwnCode();
        // A choice left open is settled whatever backend this run has, or nothing would be uploaded again.
        if (ProgressRecovery.IsChoicePending)
        {
            statusTxt.text = Waiting;
            backend.ResumeRecovery(Recovered, refused => statusTxt.text = refused);
        }
    }

    void ShowOwnCode()
    {
        codeTxt.text = Waiting;
        // A refusal clears the waiting sign from the code line and gives its reason in the status
        // line.
        BackendManager.Instance.GetRecoveryCode(code => codeTxt.text = code, refused => { codeTxt.text = ""; statusTxt.text = refused; });
    }

    /// <summary>Sends the typed code; one press at a time, the button waits for the answer.</summary>
    public void ClickUse()
    {
        // Enter reaches this method without going through the button, so the disabled state has to
        // be checked here as well.
        if (!useBtn.interactable || string.IsNullOrWhiteSpace(codeInput.text)) return;
        useBtn.interactable = false;
        statusTxt.text = Waiting;
        BackendManager.Instance.Recover(codeInput.text, recovered =>
        {
            // Both callbacks enable the button again, so a refused code can be corrected and sent
            // once more.
            useBtn.interactable = true;
            // Signed in as the code's player now: theirs is the code to show.
            ShowOwnCode();
            Recovered(recovered);
        }, refused =>
        {
            useBtn.interactable = true;
            statusTxt.text = refused;
        });
    }

    void Recovered(ProgressRecovery recovered)
    {
        // Any outcome but Choose is already decided; only TookSaved means the local profile was
        // replaced, so only that one leads to a scene reload.
        if (recovered.outcome != ProgressRecovery.Outcome.Choose)
        {
            Settled(recovered.Text, recovered.outcome == ProgressRecovery.Outcome.TookSaved);
            return;
        }
        pending = recovered;
        statusTxt.text = "";
        entry.SetActive(false);
        keepHereBtn.label.text = "This device\n" + recovered.here.Text;
        takeSavedBtn.label.text = "Saved\n" + recovered.saved.Text;
        choice.SetActive(true);
    }

    public void ClickKeepHere() => Choose(p => p.KeepHere(), ProgressRecovery.KeptHereText, replaced: false);

    public void ClickTakeSaved() => Choose(p => p.TakeSaved(), ProgressRecovery.TookSavedText, replaced: true);

    void Choose(Action<ProgressRecovery> take, string text, bool replaced)
    {
        // Pending is taken and cleared before the action runs, so a second press on either button
        // finds null and does nothing.
        var chosen = pending;
        pending = null;
        if (chosen == null) return;
        take(chosen);
        Settled(text, replaced);
    }

    void Settled(string text, bool replaced)
    {
        choice.SetActive(false);
        entry.SetActive(true);
        statusTxt.text = text;
        // With this device's progress kept, the screens still match the profile, so the popup
        // stays open with the result in its status line.
        if (!replaced) return;
        // Every screen was built around the profile that has just been replaced: the home screen is built again,
        // and says what happened once it is up.
        PlayerDataManager.Instance.loadNotice = text;
        SceneManager.LoadScene(HomeScene.Name);
    }
}
