using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Popups;

/// <summary>"Buy this for so much?" — pays in gold or gems, then runs what the purchase gives.</summary>
public sealed class PopupConfirmBuy : Popup
{
    public Image bgRarity;
    public Image iconItem;
    public Label priceTxt;
    public Label nameTxt;
    public GameObject iconGem;
    public GameObject iconGold;
    public Action callBackBuy;
    public CurrencyType currencyTypeNow;
    public int priceNow;

    public static PopupConfirmBuy Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupConfirmBuy>(parent, "PopupConfirmBuy", "Confirm", 860, 900);
        popup.popupName = PopupName.ConfirmBuy;
        var card = PopupFrame.Card(popup);
        popup.bgRarity = UIBuilder.Image(card, "BgRarity", null, UIStyle.PanelRim).Anchor(Anchors.Top).Pos(0, 170).Size(260, 260);
        popup.bgRarity.cornerRadius = 24;
        popup.iconItem = UIBuilder.Image(popup.bgRarity, "Icon").Stretch(30, 30, 30, 30);
        popup.nameTxt = PopupFrame.Text(popup, "", 450, 48f, 90);
        popup.nameTxt.color = UIStyle.TextPrimary;
        // The icon and the amount side by side, as one group near the middle.
        var price = UIBuilder.Empty(card, "Price").Anchor(Anchors.Top).Pos(0, 550).Size(280, 100);
        popup.iconGold = CurrencyIcons.Gold(price).Anchor(Anchors.Left).Size(80, 80).gameObject;
        popup.iconGem = CurrencyIcons.Gem(price).Anchor(Anchors.Left).Size(80, 80).gameObject;
        popup.priceTxt = UIBuilder.Label(price, "", 52f, "PriceText").Stretch(100, 0, 0, 0);
        popup.priceTxt.alignment = Engine.Rendering.TextAlign.Left;
        popup.priceTxt.color = UIStyle.TextWarning;
        popup.priceTxt.bold = true;
        PopupFrame.BottomButton(popup, "Buy", popup.ClickBuy, ButtonStyle.Primary);
        return popup;
    }

    public void SetUp(string rarityBackground, string icon, int price, CurrencyType currency, string itemName, Action callBack)
    {
        if (bgRarity != null) bgRarity.sprite = rarityBackground;
        if (iconItem != null) iconItem.sprite = icon;
        priceTxt.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        nameTxt.text = itemName;
        currencyTypeNow = currency;
        priceNow = price;
        callBackBuy = callBack;
        if (currency == CurrencyType.Gold) ShowIcon(gold: true);
        else if (currency == CurrencyType.Gem) ShowIcon(gold: false);
    }

    void ShowIcon(bool gold)
    {
        iconGold?.SetActive(gold);
        iconGem?.SetActive(!gold);
    }

    /// <summary>
    /// Pays and hands over, then saves both together. Only gold and gems are sold here: any other currency, or a
    /// negative price, buys nothing, so the purchase can never be had for free. A press once the popup has closed
    /// (the second of a double press) buys nothing.
    /// </summary>
    public void ClickBuy()
    {
        var data = PlayerDataManager.Instance.playerData;
        if (priceNow < 0 || !IsOpen) return;
        switch (currencyTypeNow)
        {
            case CurrencyType.Gem:
                if (data.gem < priceNow) { PopupController.Instance.ShowPopup(PopupName.NotEnoughGem, false); return; }
                data.ChangeGem(-priceNow);
                break;
            case CurrencyType.Gold:
                if (data.gold < priceNow) { PopupController.Instance.ShowPopup(PopupName.NotEnoughGold, false); return; }
                data.ChangeGold(-priceNow);
                break;
            default:
                return;
        }
        callBackBuy?.Invoke();
        PlayerDataManager.Instance.SaveData();
        Close();
    }
}
