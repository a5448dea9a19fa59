using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>Twenty free gems for a video, again three hours after they were last taken.</summary>
public sealed class DailyGem : Component
{
    public Label timeReset;
    public Button videoBtn;
    public DateTime lastTime;

    public static DailyGem Build(Component parent, float x)
    {
        // The click handler is null here because the offer can only be added once the card exists;
        // it is attached below.
        var parts = FreeOfferCard.Build(parent, "DailyGem", x, ShellLooks.Gem, "Free", null, ButtonStyle.Primary);
        var offer = parts.card.AddComponent<DailyGem>();
        parts.amount.text = "x" + FreeOffers.FreeGems;
        offer.videoBtn = parts.button;
        offer.videoBtn.onClick.Add(offer.ClickWatchVideo);
        offer.timeReset = parts.countdown;
        return offer;
    }

    /// <summary>Shows the offer's look; the one once-a-second refresh runs from being shown, so setting up again never starts a second.</summary>
    public void SetUp() => Check();

    public override void OnEnable() => StartCoroutine(IERefresh());

    IEnumerator IERefresh()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            Check();
            yield return second;
        }
    }

    void Check()
    {
        var data = PlayerDataManager.Instance.playerData;
        double remaining = FreeOffers.Remaining(ref data.lastTimeResetFreeGem);
        lastTime = TimeStamps.Read(data.lastTimeResetFreeGem);
        bool due = remaining <= 0;
        videoBtn.gameObject.SetActive(due);
        videoBtn.interactable = due;
        timeReset.gameObject.SetActive(!due);
        if (!due) timeReset.text = FreeOffers.CountdownPrefix + TimeStamps.HoursMinutesSeconds(remaining);
    }

    public void ClickWatchVideo()
    {
        var data = PlayerDataManager.Instance.playerData;
        if (!FreeOffers.IsDue(ref data.lastTimeResetFreeGem)) return;
        RewardedVideo.Offer(OnVideoWatched);
    }

    /// <summary>Runs once the video has been watched: stamps, pays and saves at once; the burst only shows it.</summary>
    public void OnVideoWatched()
    {
        if (!FreeOffers.TakeGems(PlayerDataManager.Instance.playerData)) return;
        if (AnalystManager.HasInstance) AnalystManager.Instance.LogEvent("AdsRewardFreeGem");
        SoundManager.Instance.PlayClipReceiveReward();
        if (EffectUIController.HasInstance) EffectUIController.Instance.CreateGetGemFx(null);
        Check();
    }
}
