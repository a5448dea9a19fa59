/*
 * Offers free gems for a video, with a countdown in place of the button while the next ones are
 * not due. Build makes the card and hands its parts to the component; the checking and the video
 * request come from FreeOffer, for which the overrides supply the stamp, the payment and the
 * looks.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>Twenty free gems for a video, again three hours after they were last taken.</summary>
public sealed class DailyGem : FreeOffer
{
    public Label timeReset;
    public Button videoBtn;

    public static DailyGem Build(Component parent, float x)
    {
        var parts = FreeOfferCard.Build(parent, "DailyGem", x, ShellLooks.Gem, "Free", null, ButtonStyle.Primary);
        var offer = parts.card.AddComponent<DailyGem>();
        parts.amount.text = "x" + FreeOffers.FreeGems;
        offer.videoBtn = parts.button;
        // Added after the card is built, since the handler belongs to the component that is
        // attached to that card.
        offer.videoBtn.onClick.Add(offer.ClickWatchVideo);
        offer.timeReset = parts.countdown;
        return offer;
    }

    /// <summary>Shows the offer's look; its one refresh runs from being shown, so setting up again never starts a second.</summary>
    public void SetUp() => Check();

    public void ClickWatchVideo() => AskForVideo();

    protected override string Stamp(PlayerData data) => data.lastTimeResetFreeGem;

    protected override bool Take(PlayerData data) => FreeOffers.TakeGems(data);

    protected override void ShowLook(bool due, double remaining)
    {
        // Button and countdown share one condition, so exactly one of them is active.
        videoBtn.gameObject.SetActive(due);
        videoBtn.interactable = due;
        timeReset.gameObject.SetActive(!due);
        if (!due) timeReset.text = FreeOffers.CountdownPrefix + TimeStamps.HoursMinutesSeconds(remaining);
    }

    protected override void ShowPaid()
    {
        // The log entry and the effect are extras, each skipped when its manager does not exist.
        if (AnalystManager.HasInstance) AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardFreeGem);
        if (EffectUIController.HasInstance) EffectUIController.Instance.CreateGetGemFx(null);
    }
}
