/*
 * Asks before recycling an item and carries it out. Build lays out the popup, and SetUp, which
 * must run before it is shown, stores the item and displays it before and after along with the
 * refund. Confirm passes that stored item to ItemRecycle.Recycle, then refreshes the inventory
 * page and closes the popups.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>"Recycle this item?": its level back to 1 for every scroll and half the gold its levels cost.</summary>
public sealed class PopupRecyle : Popup
{
    /// <summary>
    /// Kept for display: Confirm passes on just the profile and the item, so changing these does
    /// not change what is paid.
    /// </summary>
    public int goldReceived, scrollReceived;
    public MItem itemCurrent;
    public ItemTile oldItem, newItem;
    public Image scrollIcon;
    public Label goldTxt, scrollTxt;
    public KeyboardGrid keys;

    public void SetUp(MItem item)
    {
        itemCurrent = item;
        oldItem.Show(item);
        // Draws the same item as if it were at level 1, as a preview; the item itself keeps its
        // level until Confirm.
        newItem.Show(item.itemRarity, item, 1);
        scrollIcon.sprite = ItemDataManager.Instance.GetScollSprite(item.itemType);
        // A level above the rarity's cap (a hand-edited save) is refunded as the cap.
        goldReceived = GetGoldRecycle(ItemRecycle.PaidLevel(item));
        scrollReceived = GetScrollRecycle(ItemRecycle.PaidLevel(item));
        goldTxt.text = "x" + NUntils.FormatMoney(goldReceived);
        scrollTxt.text = "x" + scrollReceived;
    }

    public int GetGoldRecycle(int level) => ItemRecycle.GetGoldRecycle(level);

    public int GetScrollRecycle(int level) => ItemRecycle.GetScrollRecycle(level);

    /// <summary>Recycles and saves at once, refreshes the page and closes; a second press finds the item at level 1 and pays nothing.</summary>
    public void Confirm()
    {
        // With no item set the recycling is skipped, yet the page is still refreshed and the
        // popups still close.
        if (itemCurrent != null) ItemRecycle.Recycle(PlayerDataManager.Instance.playerData, itemCurrent);
        InventoryUI.Instance.Setup();
        PopupController.Instance.CloseAll();
    }

    public static PopupRecyle Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupRecyle>(parent, "PopupRecyle", "Recycle", 860, 950);
        popup.popupName = PopupName.RecycleItem;
        var card = PopupFrame.Card(popup);
        PopupFrame.Text(popup, "The item goes back to level 1. You get back every scroll and half the gold spent on it.", 150, 36f, 130);
        popup.oldItem = ItemTile.Picture(card, "OldItem", 220).Anchor(Anchors.Top).Pos(-210, 310);
        UIBuilder.Image(card, "Arrow", ShellLooks.TurnsRight).Anchor(Anchors.Top).Pos(0, 370).Size(100, 100).raycastTarget = false;
        popup.newItem = ItemTile.Picture(card, "NewItem", 220).Anchor(Anchors.Top).Pos(210, 310);

        var gets = UIBuilder.Panel(card, "Refund").Anchor(Anchors.Top).Pos(0, 580).Size(700, 150);
        gets.color = UIStyle.FieldFill;
        CurrencyIcons.Gold(gets).Anchor(Anchors.Left).Pos(40, 0).Size(90, 90).raycastTarget = false;
        // The panel is 700 wide: gold icon 40 to 130, its amount 140 to 360, scroll icon 380 to
        // 470, its amount 480 to 700. A wider amount would run into the scroll icon.
        popup.goldTxt = Amount(gets, 140);
        popup.scrollIcon = UIBuilder.Image(gets, "ScrollIcon").Anchor(Anchors.Left).Pos(380, 0).Size(90, 90);
        popup.scrollIcon.raycastTarget = false;
        popup.scrollTxt = Amount(gets, 480);

        var confirm = PopupFrame.BottomButton(popup, "Recycle", popup.Confirm, ButtonStyle.Danger);
        confirm.gameObject.name = "Confirm";
        popup.keys = popup.AddComponent<KeyboardGrid>();
        popup.keys.isActive = () => popup.IsOnTop;
        // Confirm is the one button the keys can reach here.
        popup.keys.buttons = () => new[] { confirm };
        return popup;
    }

    static Label Amount(Panel gets, float left)
    {
        var label = UIBuilder.Label(gets, "", 48f, "Amount").Anchor(Anchors.Left).Pos(left, 0).Size(220, 100);
        label.alignment = TextAlign.Left;
        label.bold = true;
        label.color = UIStyle.TextWarning;
        return label;
    }
}
