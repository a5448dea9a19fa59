using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>A reward tile: a background, a picture, the amount on it and the prize's name under it.</summary>
public abstract class RewardView : Component
{
    public Image background, icon;
    public Label qtyTxt;
    /// <summary>What the prize is ("Gold", "Oak Wand"), under the tile.</summary>
    public Label nameTxt;

    protected static ItemDataManager Items => ItemDataManager.Instance;
    protected static PlayerData Profile => PlayerDataManager.Instance.playerData;

    protected void Show(string backgroundSprite, string iconSprite, string text, string name = null)
    {
        background.sprite = backgroundSprite;
        icon.sprite = iconSprite;
        qtyTxt.text = text;
        if (nameTxt != null) nameTxt.text = name ?? ResourceTable.BySprite(iconSprite)?.name ?? "";
    }

    protected void ShowCurrency(string iconSprite, long qty) => Show(Items.rewardBg, iconSprite, "x" + qty);

    protected void ShowItem(MItem item)
    {
        var data = Items.GetItemData(item.itemType, item.itemName);
        Show(Items.GetBgItem(item.itemRarity), data?.icon, "x1", data?.displayName);
    }

    public void SetQty(int qty) => qtyTxt.text = "x" + qty;
}
