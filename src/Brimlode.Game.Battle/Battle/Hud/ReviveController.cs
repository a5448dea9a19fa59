using System.Collections;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// The revive offer after the hero's first fall: ten seconds to revive for 100 gems, by watching a video, or to
/// decline. Asking for the video stops the countdown for good: a video closed early leaves the offer standing
/// without a clock, and the player still chooses.
/// </summary>
public sealed class ReviveController : NSingleton<ReviveController>
{
    public const int GemCost = 100, CountDownFrom = 10;
    public UIRoot popupRevive;
    public Label timeCountDownTxt, gemsTxt;
    public Button reviceWithGemBTN, reviveWithAdsBTN, noThanksBTN;
    public int countDown;
    Coroutine countDownRoutine;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        var (root, panel, _) = HudParts.Popup(this, "PopupRevive", HudParts.ReviveLayer, "REVIVE?", 860, 900);
        popupRevive = root;
        timeCountDownTxt = HudParts.Text(panel, "", 160, "CountDown").Anchor(Anchors.Top).Size(400, 200).Pos(0, 215);
        timeCountDownTxt.color = UIStyle.TextWarning;
        // What the player holds, so a grey gem button explains itself.
        gemsTxt = UIBuilder.Label(panel, "", 34, "Gems").Pos(0, -25).Size(560, 50);
        gemsTxt.color = UIStyle.TextSecondary;
        reviceWithGemBTN = UIBuilder.Button(panel, "Revive for " + GemCost + " gems", ReviveWithGem).Pos(0, 60).Size(560, 120);
        reviveWithAdsBTN = UIBuilder.Button(panel, "Revive with a video", ReviveWithAds, ButtonStyle.Secondary).Pos(0, 210).Size(560, 120);
        noThanksBTN = UIBuilder.Button(panel, "No thanks", GameOver, ButtonStyle.Danger).Pos(0, 360).Size(560, 110);
    }

    public bool IsShown => popupRevive.gameObject.ActiveSelf;

    public void ShowPopupRevive()
    {
        int gems = PlayerDataManager.Instance.playerData.gem;
        HudParts.SetUsable(reviceWithGemBTN, gems >= GemCost);
        gemsTxt.text = "You have " + gems + " gems";
        popupRevive.gameObject.SetActive(true);
        countDown = CountDownFrom;
        timeCountDownTxt.text = countDown.ToString();
        StopCountDown();
        countDownRoutine = StartCoroutine(IECountDown());
    }

    IEnumerator IECountDown()
    {
        while (countDown > 0)
        {
            yield return WaitForSecondCache.GetWFSCache(1f);
            countDown -= 1;
            timeCountDownTxt.text = countDown.ToString();
        }
        countDownRoutine = null;
        Lose();
    }

    void StopCountDown()
    {
        if (countDownRoutine != null) StopCoroutine(countDownRoutine);
        countDownRoutine = null;
    }

    public void HiddenPopupRevive() => popupRevive.gameObject.SetActive(false);

    /// <summary>The player answered the offer: "gem", "video" or "decline" (recordings listen; running out of time is no answer).</summary>
    public event Action<string> answered;

    public void ReviveWithGem()
    {
        var profile = PlayerDataManager.Instance.playerData;
        if (profile.gem < GemCost) return;
        answered?.Invoke("gem");
        StopCountDown();
        profile.ChangeGem(-GemCost);
        PlayerDataManager.Instance.SaveData();
        HiddenPopupRevive();
        PlayerController.Instance.Revive(true);
    }

    public void ReviveWithAds()
    {
        StopCountDown();
        RewardedVideo.Ask(RevivedByVideo);
    }

    /// <summary>What a watched video pays: the hero stands up again.</summary>
    public void RevivedByVideo()
    {
        // The offer was answered another way while the video played: nothing more to pay.
        if (!IsShown) return;
        answered?.Invoke("video");
        StopCountDown();
        PlayerController.Instance.Revive(false);
        HiddenPopupRevive();
        AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardRevive);
    }

    /// <summary>Declined: the battle is lost (running out of time loses it too, but is no answer).</summary>
    public void GameOver()
    {
        answered?.Invoke("decline");
        Lose();
    }

    void Lose()
    {
        StopCountDown();
        HiddenPopupRevive();
        GameController.Instance.GameOver();
    }
}
