/*
 * Runs a store card that swaps between a claim button and a countdown, depending on the time stamp
 * kept in the profile. Build wires the card, and a coroutine started on enable calls Check once a
 * second. A click tests the stamp and passes OnVideoWatched to the rewarded video as its callback;
 * that method takes the gold through FreeOffers, which tests the period again.
 */
using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.Timing;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>A packet of free gold for a video, again <see cref="timeGetReward"/> hours after it was last taken.</summary>
public sealed class GoldPackFree : Component
{
    public Label freeTimeTxt;
    public GameObject freeObj;
    public Button button;
    public DateTime lastTime;
    public int gold = 2500;
    public int timeGetReward = 3;

    public static GoldPackFree Build(Component parent, float x, int gold)
    {
        var parts = FreeOfferCard.Build(parent, "GoldPackFree", x, EconomyLooks.GoldPile, "Free", null, ButtonStyle.Primary);
        var offer = parts.card.AddComponent<GoldPackFree>();
        offer.gold = gold;
        parts.amount.text = "x" + NUntils.FormatMoney(gold);
        offer.button = parts.button;
        offer.button.onClick.Add(offer.ClickWatchAds);
        // Check uses the button, this object and the countdown label without null tests, so all
        // three must be set before it runs.
        offer.freeObj = parts.button.gameObject;
        offer.freeTimeTxt = parts.countdown;
        return offer;
    }

    public override void OnEnable() => StartCoroutine(IERefresh());

    IEnumerator IERefresh()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            // Checked before the first wait, so the card is right as soon as the loop starts.
            Check();
            yield return second;
        }
    }

    /// <summary>
    /// In seconds, as FreeOffers takes it: 3 hours give 10800.
    /// </summary>
    double Period => timeGetReward * 3600.0;

    void Check()
    {
        var data = PlayerDataManager.Instance.playerData;
        double remaining = FreeOffers.Remaining(ref data.lastTimeResetFreeGold, Period);
        // Read after the call above, which takes the stamp by ref and may change it.
        lastTime = TimeStamps.Read(data.lastTimeResetFreeGold);
        bool due = remaining <= 0;
        button.interactable = due;
        freeObj.SetActive(due);
        freeTimeTxt.gameObject.SetActive(!due);
        if (!due) freeTimeTxt.text = FreeOffers.CountdownPrefix + TimeStamps.HoursMinutes(remaining);
    }

    public void ClickWatchAds()
    {
        var data = PlayerDataManager.Instance.playerData;
        if (!FreeOffers.IsDue(ref data.lastTimeResetFreeGold, Period)) return;
        RewardedVideo.Offer(OnVideoWatched);
    }

    /// <summary>Runs once the video has been watched: stamps, pays and saves at once; the burst only shows it.</summary>
    public void OnVideoWatched()
    {
        // A refusal ends here, before the event, sound and burst.
        if (!FreeOffers.TakeGold(PlayerDataManager.Instance.playerData, gold, Period)) return;
        if (AnalystManager.HasInstance) AnalystManager.Instance.LogEvent("AdsRewardFreeGold");
        SoundManager.Instance.PlayClipReceiveReward();
        if (EffectUIController.HasInstance) EffectUIController.Instance.CreateGetGoldFx(null);
        // Swaps the button for the countdown now instead of at the next tick.
        Check();
    }
}
