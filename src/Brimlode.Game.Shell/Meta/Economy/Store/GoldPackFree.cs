/*
 * Gives gold for a watched video, with FreeOffer driving the flow. The base refresh calls ShowLook
 * once a second, a press goes through AskForVideo, and a watched video runs Take and then
 * ShowPaid. This class supplies the period, the profile stamp, the payout and the look.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>A packet of free gold for a video, again <see cref="timeGetReward"/> hours after it was last taken.</summary>
public sealed class GoldPackFree : FreeOffer
{
    public Label freeTimeTxt;
    public GameObject freeObj;
    public Button button;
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
        offer.freeObj = parts.button.gameObject;
        offer.freeTimeTxt = parts.countdown;
        return offer;
    }

    public void ClickWatchAds() => AskForVideo();

    /// <summary>
    /// In seconds, as the base expects: 3 hours give 10800.
    /// </summary>
    protected override double Period => timeGetReward * 3600.0;

    protected override string Stamp(PlayerData data) => data.lastTimeResetFreeGold;

    /// <summary>
    /// Passes the same Period the refresh uses, so the card and the payout agree on when the offer
    /// is due.
    /// </summary>
    protected override bool Take(PlayerData data) => FreeOffers.TakeGold(data, gold, Period);

    protected override void ShowLook(bool due, double remaining)
    {
        button.interactable = due;
        freeObj.SetActive(due);
        freeTimeTxt.gameObject.SetActive(!due);
        // Written only while waiting; once due, remaining is zero or less and the label is hidden.
        if (!due) freeTimeTxt.text = FreeOffers.CountdownPrefix + TimeStamps.HoursMinutes(remaining);
    }

    protected override void ShowPaid()
    {
        // The gold is already paid by Take, so a missing manager only skips the event or the
        // burst.
        if (AnalystManager.HasInstance) AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardFreeGold);
        if (EffectUIController.HasInstance) EffectUIController.Instance.CreateGetGoldFx(null);
    }
}
