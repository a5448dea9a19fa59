using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>
/// One offer of the daily store: a picture on its background, a name and a price, bought once a store day
/// through the buy confirmation. Once bought it shows the done mark instead of its price.
/// </summary>
public abstract class DailyOffer : Component
{
    public Label itemNameTxt;
    public Image bgRarity;
    public Image iconItem;
    public Label priceTxt;
    public int price;
    public GameObject buyDoneIcon;
    public GameObject priceIcon;
    public Image currencyIcon;
    public Button button;

    public const float Width = 300, Height = 420;

    protected static T Build<T>(Component parent, float x) where T : DailyOffer, new()
    {
        var button = UIBuilder.Button(parent, null, null, ButtonStyle.Secondary).Anchor(Anchors.Top).Pos(x, 110).Size(Width, Height);
        button.gameObject.name = typeof(T).Name;
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        button.label.text = "";
        var offer = button.AddComponent<T>();
        offer.button = button;
        button.onClick.Add(offer.ClickBuy);
        offer.itemNameTxt = UIBuilder.Label(button, "", 30f, "Name").Anchor(Anchors.Top).Pos(0, 14).Size(Width - 20, 80);
        offer.itemNameTxt.bold = true;
        offer.bgRarity = UIBuilder.Image(button, "Background").Anchor(Anchors.Top).Pos(0, 100).Size(190, 190);
        offer.bgRarity.cornerRadius = 20;
        offer.bgRarity.raycastTarget = false;
        offer.iconItem = UIBuilder.Image(offer.bgRarity, "Icon").Stretch(24, 24, 24, 24);
        offer.iconItem.preserveAspect = true;
        offer.iconItem.raycastTarget = false;

        var price = UIBuilder.Panel(button, "Price").Anchor(Anchors.Bottom).Pos(0, -16).Size(Width - 40, 90);
        price.color = UIStyle.Primary;
        price.rimColor = UIStyle.ButtonBase(UIStyle.Primary);
        price.blocksRaycasts = false;
        offer.currencyIcon = UIBuilder.Image(price, "Currency").Anchor(Anchors.Left).Pos(16, 0).Size(64, 64);
        offer.currencyIcon.raycastTarget = false;
        offer.priceTxt = UIBuilder.Label(price, "", 38f, "PriceText").Stretch(80, 0, 10, 0);
        offer.priceTxt.bold = offer.priceTxt.outline = true;
        offer.priceIcon = price.gameObject;

        var done = UIBuilder.Label(button, "SOLD", 44f, "Done").Anchor(Anchors.Bottom).Pos(0, -30).Size(Width, 70);
        done.color = UIStyle.TextGood;
        done.bold = done.outline = true;
        offer.buyDoneIcon = done.gameObject;
        return offer;
    }

    /// <summary>The done mark and an idle button once bought; the price and a live button while buyable.</summary>
    protected void ShowBought(bool bought)
    {
        buyDoneIcon.SetActive(bought);
        priceIcon.SetActive(!bought);
        button.interactable = !bought;
    }

    /// <summary>The offer's picture on its background; no picture (nothing on sale) leaves the background empty.</summary>
    protected void ShowPicture(string background, string icon)
    {
        bgRarity.sprite = background;
        iconItem.sprite = icon;
        iconItem.gameObject.SetActive(icon != null);
    }

    protected void ShowPrice(int amount, string currencySprite)
    {
        price = amount;
        priceTxt.text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        currencyIcon.sprite = currencySprite;
    }

    /// <summary>Offers the purchase; the confirmation takes the price and runs <paramref name="onBought"/>, which hands over and saves.</summary>
    protected void Confirm(CurrencyType currency, Action onBought)
        => PopupController.Instance.ShowPopupConfirmBuy(bgRarity.sprite, iconItem.sprite, price, currency, itemNameTxt.text, onBought);

    public abstract void SetUp();
    public abstract void ClickBuy();
}
