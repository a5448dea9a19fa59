/*
 * Holds the three parts that RewardTemplates creates and assigns, and lets subclasses fill them
 * together through Show, while SetQty replaces the text alone.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>A reward tile: a background, a picture and a quantity text.</summary>
public abstract class RewardView : Component
{
    public Image background, icon;
    public Label qtyTxt;

    protected static ItemDataManager Items => ItemDataManager.Instance;
    protected static PlayerData Profile => PlayerDataManager.Instance.playerData;

    protected void Show(string backgroundSprite, string iconSprite, string text)
    {
        background.sprite = backgroundSprite;
        icon.sprite = iconSprite;
        qtyTxt.text = text;
    }

    protected void ShowCurrency(string iconSprite, long qty) => Show(Items.rewardBg, iconSprite, "x" + qty);

    /// <summary>
    /// An item missing from the catalogue yields a null icon instead of an exception; the
    /// background still follows its rarity.
    /// </summary>
    protected void ShowItem(MItem item)
        => Show(Items.GetBgItem(item.itemRarity), Items.GetItemData(item.itemType, item.itemName)?.icon, "x1");

    public void SetQty(int qty) => qtyTxt.text = "x" + qty;
}
