/*
 * Exchanges gems for gold from a shop card. Build dresses a FreeOfferCard and keeps the price and
 * the amount on the component; ClickBuy hands both to GoldPacks.Buy, whose result decides between
 * the not-enough-gems popup and the sound, burst and short rest of the button.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>Gold for gems, as often as the player likes; each press pays and saves at once.</summary>
public sealed class GoldPack : Component
{
    public int priceGem;
    public int gold;
    public Button button;
    /// <summary>The burst's second: the button rests, so a double press buys one pack.</summary>
    public const float RestSeconds = 1f;

    public static GoldPack Build(Component parent, float x, int priceGem, int gold, string picture)
    {
        // No click handler is passed, because the pack it belongs to only exists after
        // AddComponent; it is added below.
        var parts = FreeOfferCard.Build(parent, "GoldPack", x, picture, priceGem.ToString(), null, ButtonStyle.Primary);
        var pack = parts.card.AddComponent<GoldPack>();
        pack.priceGem = priceGem;
        pack.gold = gold;
        parts.amount.text = "x" + NUntils.FormatMoney(gold);
        pack.button = parts.button;
        pack.button.onClick.Add(pack.ClickBuy);
        // Keeps 80 free on the right of the price for the gem icon placed there.
        pack.button.label.Stretch(0, 0, 80, 0);
        CurrencyIcons.Gem(pack.button).Anchor(Anchors.Right).Pos(-50, 0).Size(70, 70).raycastTarget = false;
        parts.countdown.gameObject.SetActive(false);
        return pack;
    }

    public void ClickBuy()
    {
        // Checked here as well, so a call during the rest buys nothing.
        if (!button.interactable) return;
        if (!GoldPacks.Buy(PlayerDataManager.Instance.playerData, priceGem, gold))
        {
            PopupController.Instance.ShowPopup(PopupName.NotEnoughGem, false);
            return;
        }
        SoundManager.Instance.PlayClipReceiveReward();
        if (EffectUIController.HasInstance) EffectUIController.Instance.CreateGetGoldFx(null);
        button.interactable = false;
        this.StartDelayAction(() => button.interactable = true, RestSeconds);
    }
}
