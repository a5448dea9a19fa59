using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Offline;

/// <summary>
/// Offline earnings: gold and experience build up with the time since the last collect, and whole hours add
/// scrolls, gems and mystic gems. Collecting pays through the reward popup and restarts the clock; the quick
/// earning pays a fixed packet for 50 gems or a video and leaves the clock alone. The badge lights after six hours.
/// </summary>
public sealed class OfflineEarningController : NSingleton<OfflineEarningController>
{
    public const int QuickGemPrice = 50;
    public const string NotEnoughGem = "Not Enough Gem!";

    public Label offlineTimeTxt;
    public RewardUI rewardGold, rewardExp, rewardScroll, rewardGem, rewardMysticGem;
    public DateTime lastTimeClaimReward;
    public Popup popup;
    public GameObject popupContent;
    public GameObject quickEarningPopup;
    public GameObject notice;
    public UIRect previewRow;

    public override void Start()
    {
        ReadStamp();
        Refresh();
        StartCoroutine(IEClock());
    }

    // Real seconds: the elapsed time is wall-clock time.
    IEnumerator IEClock()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            Refresh();
        }
    }

    /// <summary>The profile's stamp; one ahead of the clock (it was set back) earns nothing until the clock passes it.</summary>
    void ReadStamp() => lastTimeClaimReward = TimeStamps.Read(PlayerDataManager.Instance.playerData.lastTimeClaimOfflineReward);

    double Elapsed()
    {
        ReadStamp();
        return NTime.SecondsSince(lastTimeClaimReward);
    }

    public void Refresh()
    {
        double elapsed = Elapsed();
        if (offlineTimeTxt != null) offlineTimeTxt.text = OfflineEarningTable.ElapsedText(elapsed);
        SetUpReward(elapsed);
    }

    public void SetUpReward(double elapsed)
    {
        var e = OfflineEarningTable.For(elapsed);
        if (popup != null && popup.IsOpen)
        {
            rewardGold.SetUpGold(e.gold);
            rewardExp.SetUpRewardExp(e.exp);
            Preview(rewardScroll, e.scrolls, rewardScroll.SetUpScrollRandom);
            Preview(rewardGem, e.gems, rewardGem.SetUpGem);
            Preview(rewardMysticGem, e.mysticGems, rewardMysticGem.SetUpMysticStone);
            RewardRow.Arrange(new Component[] { rewardGold, rewardExp, rewardScroll, rewardGem, rewardMysticGem }
                .Where(v => v.gameObject.ActiveSelf).ToList(), previewRow.sizeDelta.X, previewRow.sizeDelta.Y);
        }
        notice?.SetActive(OfflineEarningTable.ShowsBadge(e.hours));
    }

    static void Preview(RewardUI view, int qty, Action<int> show)
    {
        view.gameObject.SetActive(qty > 0);
        if (qty > 0) show(qty);
    }

    public void ShowPopup()
    {
        HiddenQuickEarning();
        popup.Show();
        Refresh();
    }

    public void HidePopup() => popup.Close();

    public void ShowQuickEarning()
    {
        quickEarningPopup.SetActive(true);
        popupContent.SetActive(false);
    }

    public void HiddenQuickEarning()
    {
        quickEarningPopup.SetActive(false);
        popupContent.SetActive(true);
    }

    /// <summary>Collects what has built up, reading the clock once; pays, restarts the clock and saves at the press.</summary>
    public void ClickClaim()
    {
        if (!popup.IsOpen) return;
        var manager = PlayerDataManager.Instance;
        var e = OfflineEarningTable.For(Elapsed());
        foreach (var reward in OfflineEarningTable.Rewards(e, DrawSlot)) RewardController.Instance.CreateReward(reward);
        // Never earlier than the stamp: a claim while the clock is behind must not start the next stretch back there.
        if (NTime.SecondsBetween(lastTimeClaimReward, NTime.Now) > 0)
        {
            lastTimeClaimReward = NTime.Now;
            manager.playerData.lastTimeClaimOfflineReward = NTime.ToStamp(lastTimeClaimReward);
        }
        manager.SaveData();
        RewardController.Instance.ShowReward();
        HidePopup();
        Refresh();
    }

    public void ClickClaimQuickWithGem()
    {
        if (!popup.IsOpen) return;
        var manager = PlayerDataManager.Instance;
        if (!manager.playerData.ChangeGem(-QuickGemPrice))
        {
            EffectUIController.Instance.CreateNoticeMsg(NotEnoughGem);
            return;
        }
        PayQuickPacket();
    }

    public void ClickClaimQuickWithAds() => PopupController.Instance.ShowPopupConfirmVideo(WatchAdsSuccess);

    public void WatchAdsSuccess()
    {
        if (AnalystManager.HasInstance) AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardOffine);
        PayQuickPacket();
    }

    /// <summary>The fixed packet, paid and saved at once; the offline clock is left as it is.</summary>
    void PayQuickPacket()
    {
        foreach (var reward in OfflineEarningTable.QuickPacket(DrawSlot)) RewardController.Instance.CreateReward(reward);
        PlayerDataManager.Instance.SaveData();
        RewardController.Instance.ShowReward();
        HidePopup();
        HiddenQuickEarning();
    }

    static ItemType DrawSlot() => ItemDataManager.Instance.GetRandomItemType();
}
