using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Shop;

/// <summary>
/// The chests at the top of the shop page, side by side, and the opening scene over the home screen. The section is
/// short enough that the Daily Store's row, prices and all, shows under it in a portrait window without scrolling.
/// </summary>
public static class ChestPage
{
    public const float SectionHeight = 760f, PanelWidth = 480f, ButtonHeight = 150f, ChestSize = 250f;
    /// <summary>The lines under the chest picture and their tops at normal size.</summary>
    static readonly (string name, float top)[] Lines = { ("KeyIcon", 360f), ("Keys", 370f), ("Line", 440f), ("Timer", 500f) };

    static UIRect Part(ChestPanelUI chest, string name) => chest.transform.Find(name).gameObject.GetComponent<UIRect>();

    public static void Build(ShopPage shop)
    {
        ChestLooks.Register();
        var opening = BuildOverlay();
        var section = shop.AddSection("Chests", SectionHeight);
        var one = Panel<ChestOneUI>(section, -1, PopupName.GoodChestInfor, opening, Rarity.Good, "Normal or Good item", out _);
        var two = Panel<ChestTwoUI>(section, 1, PopupName.EpicChestInfor, opening, Rarity.Epic, "", out var line);
        two.AddComponent<GetTimeGetEpic>().timeGetEpicTxt = line;
        // The opening buttons grow taller with the interface size (they are as wide as the panel allows); the chest
        // picture gives up that height, so the section stays as tall and the Daily Store stays in view.
        FactorLayout.Attach(section, f =>
        {
            float grown = ButtonHeight * (f - 1f);
            foreach (var chest in new ChestPanelUI[] { one, two })
            {
                foreach (var button in new[] { chest.keySection, chest.gemSection, chest.freeSection })
                    button.GetComponent<UIRect>().Size(PanelWidth - 80, ButtonHeight * f);
                Part(chest, "Chest").Size(ChestSize - grown, ChestSize - grown);
                foreach (var (name, top) in Lines) Part(chest, name).Pos(Part(chest, name).anchoredPosition.X, top - grown);
            }
            shop.list.Relayout();
        });
    }

    static ChestPanelUI Panel<T>(UIRect section, int side, PopupName infor, OpenChestController opening, Rarity tint, string line, out Label lineTxt)
        where T : ChestPanelUI, new()
    {
        var panel = UIBuilder.Panel(section, typeof(T).Name).Anchor(Anchors.Top).Pos(side * (PanelWidth / 2 + 10), 0).Size(PanelWidth, SectionHeight);
        var chest = panel.AddComponent<T>();
        chest.openChestController = opening;
        var kind = chest.kind;
        // The title's box stays clear of the info button on both sides, so larger text never runs under it.
        var title = UIBuilder.Label(panel, kind.title, 46f, "Title").Anchor(Anchors.Top).Pos(0, 24).Size(PanelWidth - 2 * 104, 70);
        title.bold = true;
        title.outline = true;
        title.color = Engine.Rendering.Color.FromHex(RarityText.Hex(tint));
        UIBuilder.Button(panel, "i", () => PopupController.Instance.ShowPopup(infor, false), ButtonStyle.Secondary)
            .Anchor(Anchors.TopRight).Pos(-16, 16).Size(84, 84);
        UIBuilder.Image(panel, "Chest", kind == ChestKind.Two ? ChestLooks.Two : ChestLooks.One).Anchor(Anchors.Top).Pos(0, 100).Size(ChestSize, ChestSize).raycastTarget = false;

        UIBuilder.Image(panel, "KeyIcon", kind == ChestKind.Two ? ItemDataManager.Instance.chestTwoKeySprite : ItemDataManager.Instance.chestOneKeySprite)
            .Anchor(Anchors.Top).Pos(-60, 360).Size(80, 80).raycastTarget = false;
        chest.keyTxt = UIBuilder.Label(panel, "", 42f, "Keys").Anchor(Anchors.Top).Pos(40, 370).Size(160, 60);
        chest.keyTxt.bold = true;
        lineTxt = UIBuilder.Label(panel, line, 30f, "Line").Anchor(Anchors.Top).Pos(0, 440).Size(PanelWidth - 30, 60);
        lineTxt.color = UIStyle.TextSecondary;
        chest.timeFreeChestTxt = UIBuilder.Label(panel, "", 36f, "Timer").Anchor(Anchors.Top).Pos(0, 500).Size(PanelWidth - 30, 56);
        chest.timeFreeChestTxt.bold = true;
        chest.timeFreeChestTxt.color = UIStyle.TextWarning;

        chest.keySection = Section(panel, "OPEN", chest.OpenWithKey, ButtonStyle.Primary, kind == ChestKind.Two ? ItemDataManager.Instance.chestTwoKeySprite : ItemDataManager.Instance.chestOneKeySprite, "x1");
        chest.gemSection = Section(panel, "", chest.OpenWithGem, ButtonStyle.Secondary, ShellLooks.Gem, kind.gemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        chest.freeSection = Section(panel, "FREE", chest.ClickWatchAdsBTN, ButtonStyle.Primary, ChestLooks.Video, "");
        return chest;
    }

    /// <summary>One of the three buttons at the panel's foot: a caption, an icon and a count beside it.</summary>
    static GameObject Section(Component panel, string caption, Action onClick, ButtonStyle style, string icon, string count)
    {
        const float width = PanelWidth - 80, iconSize = 90, gap = 8, edgeInset = 24;
        var button = UIBuilder.Button(panel, caption, onClick, style).Anchor(Anchors.Bottom).Pos(0, -36).Size(width, ButtonHeight);
        bool captioned = caption.Length > 0;
        button.label.Stretch(captioned ? edgeInset : 0, 0, captioned ? 200 : 0, 0);
        button.label.fontSize = 52f;
        float iconX = captioned ? 52f : count.Length > 0 ? -50f : 0f;
        UIBuilder.Image(button, "Icon", icon).Pos(iconX, 0).Size(iconSize, iconSize).raycastTarget = false;
        if (count.Length > 0)
        {
            // The count starts just right of the icon and ends short of the button's edge.
            float left = iconX + iconSize / 2 + gap, room = width / 2 - edgeInset - left;
            var qty = UIBuilder.Label(button, count, 48f, "Count").Anchor(Anchors.Center).Pos(left + room / 2, 0).Size(room, 90);
            qty.alignment = Engine.Rendering.TextAlign.Left;
            qty.bold = true;
            qty.outline = true;
            OneLine.Fit(qty, qty.fontSize, 28f);
        }
        return button.gameObject;
    }

    static OpenChestController BuildOverlay()
    {
        var root = UIBuilder.Root("OpenChest", OpenChestController.SortOrder);
        var controller = root.AddComponent<OpenChestController>();
        var content = UIBuilder.Empty(root, "Content");
        UIBuilder.Dim(content, 0.85f);
        UIBuilder.Image(content, "Glow", ChestLooks.Glow).Pos(0, 180).Size(760, 760).raycastTarget = false;
        controller.chestOne = UIBuilder.Image(content, "ChestOne", ChestLooks.One).Pos(0, 220).Size(460, 460);
        controller.chestTwo = UIBuilder.Image(content, "ChestTwo", ChestLooks.Two).Pos(0, 220).Size(460, 460);
        controller.spawnItemPoint = UIBuilder.Empty(content, "SpawnPoint").Anchor(Anchors.Center).Pos(0, 200).Size(10, 10);
        controller.targetPostion = UIBuilder.Empty(content, "Target").Anchor(Anchors.Center).Pos(0, -330).Size(10, 10);
        controller.itemContent = UIBuilder.Empty(content, "Items");
        controller.itemNameTxt = UIBuilder.Label(content, "", 64f, "ItemName").Anchor(Anchors.Center).Pos(0, -100).Size(900, 170).FitIn(UIBuilder.CardMargin);
        controller.itemNameTxt.bold = true;
        controller.itemNameTxt.outline = true;
        controller.btnClose = UIBuilder.Button(content, "Collect", controller.Close, ButtonStyle.Primary).Pos(0, 600).Size(460, 140);
        controller.content = content.gameObject;
        var popup = content.AddComponent<OpenChestPopup>();
        popup.controller = controller;
        controller.popup = popup;
        controller.content.SetActive(false);
        return controller;
    }
}
