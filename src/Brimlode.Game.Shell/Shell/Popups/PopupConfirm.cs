using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// "Watch a video for this?" — the one question every video offer asks. Yes plays a rewarded video; when it has
/// been watched the popup closes and the offer's reward runs. A video closed early leaves the popup open. It builds
/// its own look (<see cref="Build"/>), so every scene that offers videos builds one, above the scene's popups and
/// under the notices.
/// </summary>
public sealed class PopupConfirm : NSingleton<PopupConfirm>
{
    public const int SortOrder = 700;
    public const string ShowFailedLog = "Show Ads Faild";

    public Action callBackAction;
    public Popup popup;
    public Button yesBTN;
    public Label messageTxt;

    public override void Awake()
    {
        base.Awake();
        if (IsAlive && popup == null) BuildLook();
    }

    void BuildLook()
    {
        var root = UIBuilder.Root("PopupConfirm", SortOrder);
        root.transform.SetParent(transform, false);
        popup = PopupFrame.Build<Popup>(root, "Popup", "Free reward", 860, 760);
        popup.popupName = PopupName.ConfirmVideo;
        var card = PopupFrame.Card(popup);
        CurrencyIcons.Video(card).Anchor(Anchors.Top).Pos(0, 170).Size(200, 200);
        messageTxt = PopupFrame.Text(popup, "Watch a short video to get this reward?", 400, 44f, 130);
        yesBTN = PopupFrame.BottomButton(popup, "Watch", ClickYes, ButtonStyle.Primary, 0, 480);
    }

    /// <summary>Built with its look at once (a scene's components wake only once the scene stands), so the scene can register its popup.</summary>
    public static PopupConfirm Build()
    {
        var question = new GameObject(nameof(PopupConfirm)).AddComponent<PopupConfirm>();
        if (question.popup == null) question.BuildLook();
        return question;
    }

    public bool IsOpen => popup.IsOpen;

    public void Open(Action callBack)
    {
        callBackAction = callBack;
        // "No video right now" must reach the player in a battle too, which has no notices of its own.
        if (!EffectUIController.HasInstance) EffectUIController.Build();
        popup.Show();
    }

    public void ClickYes()
    {
        if (callBackAction == null || !AdsManager.HasInstance) return;
        var action = callBackAction;
        AdsManager.Instance.ShowRewardVideoAds(
            () =>
            {
                ClickClose();
                action();
            },
            () => NDebug.LogMessage(ShowFailedLog));
    }

    public void ClickClose() => popup.Close();
}
