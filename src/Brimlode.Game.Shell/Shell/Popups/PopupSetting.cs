/*
 * Builds the settings card once, top to bottom, at fixed offsets, and supplies the handlers behind
 * its buttons. The switches and the size slider read and store their own values, so this class
 * holds no setting state. The remaining rows are plain buttons that open another popup by name,
 * start a mail or show a notice.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Links;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Music and sound switches, the interface size, reduce motion, feedback mail, rating, the language note, the build's version and the credits.</summary>
public sealed class PopupSetting : Popup
{
    public static readonly string VersionText = "Version " + GameVersion.Text;
    public const string LanguageNotice = "Currently only support English, we will update your language soon!";
    /// <summary>The art the game ships that its own code does not draw, as content/CREDITS.md lists it.</summary>
    public const string CreditsText = "Fonts: Fredoka and Nunito, SIL Open Font License 1.1.\nEverything else is drawn and played by the game's own code.";

    public static PopupSetting Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupSetting>(parent, "PopupSetting", "Settings", 900, 1640);
        popup.popupName = PopupName.Setting;
        var card = PopupFrame.Card(popup);
        SettingSwitch.Build<SettingMusicUI>(card, "Music", 170);
        SettingSwitch.Build<SettingSoundUI>(card, "Sound", 310);
        UIScaleSlider.Build(card, 440);
        SettingSwitch.Build<SettingReduceMotionUI>(card, "Reduce motion", 640);
        // From here the rows step by 160 and each is 130 tall, leaving a gap of 30: 800 to 930,
        // then 960. A new row means moving the later offsets by hand.
        Row(card, "Feedback", ClickFeedback, 800, ButtonStyle.Secondary);
        // The lambda looks up the controller at the press, so building the card does not need one.
        Row(card, "Rate Us", () => PopupController.Instance.ShowPopup(PopupName.RateStar, false), 960, ButtonStyle.Primary);
        Row(card, "Language", ClickLanguage, 1120, ButtonStyle.Secondary);
        Row(card, "Recovery Code", () => PopupController.Instance.ShowPopup(PopupName.Recovery, false), 1280, ButtonStyle.Secondary);
        UIBuilder.Label(card, VersionText, 34f, "Version").Anchor(Anchors.Bottom).Pos(0, -120).Size(600, 50).color = UIStyle.TextSecondary;
        UIBuilder.Label(card, CreditsText, 28f, "Credits").Anchor(Anchors.Bottom).Pos(0, -14).Size(820, 104).color = UIStyle.TextSecondary;
        return popup;
    }

    static void Row(Component card, string text, Action onClick, float top, ButtonStyle style)
        => UIBuilder.Button(card, text, onClick, style).Anchor(Anchors.Top).Pos(0, top).Size(600, 130);

    /// <summary>Opens a mail to support that names the build and the player's progress.</summary>
    public static void ClickFeedback()
    {
        // A profile without a chapter collection counts as stage 0, so feedback can still be sent.
        int stage = PlayerDataManager.Instance.playerData.Chapters?.Count ?? 0;
        // Open reports failure by returning false, and the notice then tells the player why
        // nothing happened.
        if (!UrlOpener.Open(FeedbackMail.Link(ShellSettings.SupportAddress, stage)))
            EffectUIController.Instance.CreateNoticeMsg("Could not open a mail program");
    }

    public static void ClickLanguage() => EffectUIController.Instance.CreateNoticeMsg(LanguageNotice);
}
