/*
 * Assembles the offline-earnings popup and wires it to the controller that fills it, keeping no
 * state of its own. The card holds two pages, Main and Quick, handed to the controller as
 * popupContent and quickEarningPopup so that it can show one and hide the other. The time label,
 * the preview row and its tiles are handed over too, and the buttons call the controller's
 * methods.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Offline;

/// <summary>The offline-earnings popup: the time away, what collecting pays now, and the quick-earning page.</summary>
public static class PopupOfflineEarning
{
    /// <summary>
    /// A row of 820 leaves 40 units on each side of the 900-wide popup. The main buttons keep the
    /// same margin: centred 215 out and 390 wide, they reach 410 of the 450 to each side.
    /// </summary>
    const float Width = 900, Height = 1180, RowWidth = 820, RowHeight = 230;

    /// <summary>Builds the popup and its controller, which stays awake beside it to keep the badge up to date.</summary>
    public static OfflineEarningController Build(Component parent)
    {
        var holder = UIBuilder.Empty(parent, "OfflineEarningOwner");
        var popup = PopupFrame.Build<Popup>(holder, "PopupOfflineEarning", "Offline Earnings", Width, Height);
        popup.popupName = PopupName.OfflineEarning;
        var controller = holder.AddComponent<OfflineEarningController>();
        controller.popup = popup;
        var card = PopupFrame.Card(popup);

        var main = UIBuilder.Empty(card, "Main");
        controller.popupContent = main.gameObject;
        UIBuilder.Image(main, "Hourglass", EconomyLooks.Offline).Anchor(Anchors.Top).Pos(0, 150).Size(150, 150).raycastTarget = false;
        controller.offlineTimeTxt = UIBuilder.Label(main, "", 46f, "OfflineTime").Anchor(Anchors.Top).Pos(0, 310).Size(800, 70);
        controller.offlineTimeTxt.color = UIStyle.TextWarning;
        controller.offlineTimeTxt.bold = true;
        controller.previewRow = UIBuilder.Empty(main, "Preview").Anchor(Anchors.Top).Pos(0, 400).Size(RowWidth, RowHeight);
        // Once the popup is open, the controller's SetUpReward uses these five tiles and the row
        // without null checks, so all must be assigned here. It also hides the empty ones and lays
        // out the rest, which is why they are not arranged here.
        controller.rewardGold = Tile(controller.previewRow);
        controller.rewardExp = Tile(controller.previewRow);
        controller.rewardScroll = Tile(controller.previewRow);
        controller.rewardGem = Tile(controller.previewRow);
        controller.rewardMysticGem = Tile(controller.previewRow);
        Hint(main, "Gold and experience build up while you are away, for up to 16 hours. Longer stays add scrolls, gems and mystic gems.", 660);
        UIBuilder.Button(main, "Collect", controller.ClickClaim, ButtonStyle.Primary).Anchor(Anchors.Bottom).Pos(-215, -50).Size(390, 130);
        UIBuilder.Button(main, "Quick Earning", controller.ShowQuickEarning, ButtonStyle.Secondary).Anchor(Anchors.Bottom).Pos(215, -50).Size(390, 130);

        var quick = UIBuilder.Empty(card, "Quick");
        controller.quickEarningPopup = quick.gameObject;
        var title = UIBuilder.Label(quick, "Quick Earning", 48f, "QuickTitle").Anchor(Anchors.Top).Pos(0, 170).Size(800, 70);
        title.bold = true;
        var packet = UIBuilder.Empty(quick, "Packet").Anchor(Anchors.Top).Pos(0, 290).Size(RowWidth, RowHeight);
        var tiles = new List<Component>();
        // The packet is built here only to be shown, so a constant 0 stands in for the slot draw.
        // Paying builds a new packet with a random draw, so the slot paid need not be the one used
        // for this row.
        foreach (var reward in OfflineEarningTable.QuickPacket(() => 0))
        {
            var tile = Tile(packet);
            tile.SetUpUIHidden(reward);
            tiles.Add(tile);
        }
        // Arranged just once, because the packet shown on this page does not change with the time
        // away.
        RewardRow.Arrange(tiles, RowWidth, RowHeight);
        Hint(quick, "Paid at once. Your offline time keeps building up.", 560);
        // The price on the button is plain text, while the charge comes from QuickGemPrice; a
        // change to one needs the same change to the other.
        var gem = UIBuilder.Button(quick, "50", controller.ClickClaimQuickWithGem, ButtonStyle.Primary).Anchor(Anchors.Bottom).Pos(-200, -200).Size(360, 130);
        // Keeps 90 units at the right of the label free for the gem picture.
        gem.label.Stretch(0, 0, 90, 0);
        CurrencyIcons.Gem(gem).Anchor(Anchors.Right).Pos(-60, 0).Size(80, 80);
        UIBuilder.Button(quick, "Watch Video", controller.ClickClaimQuickWithAds, ButtonStyle.Secondary).Anchor(Anchors.Bottom).Pos(200, -200).Size(360, 130);
        UIBuilder.Button(quick, "Back", controller.HiddenQuickEarning, ButtonStyle.Secondary).Anchor(Anchors.Bottom).Pos(0, -50).Size(300, 110);
        // Both pages are built active on the same card, so the quick page is hidden to leave the
        // main one showing.
        quick.gameObject.SetActive(false);
        return controller;
    }

    static RewardUI Tile(UIRect row)
    {
        // These tiles are instantiated rather than taken from the pool, so they stay with the
        // popup. The local position is zeroed to start each one at its row's origin.
        var go = World.Instantiate(RewardTemplates.RewardUI, default, 0f, row.transform);
        go.transform.localPosition = System.Numerics.Vector2.Zero;
        return go.GetComponent<RewardUI>();
    }

    static void Hint(UIRect parent, string text, float top)
    {
        var label = UIBuilder.Label(parent, text, 36f, "Hint").Anchor(Anchors.Top).Pos(0, top).Size(780, 130);
        label.color = UIStyle.TextSecondary;
    }
}
