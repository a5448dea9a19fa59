/*
 * Builds the fuse popup and wires its controls into a FuseController, which does the choosing,
 * fusing and drawing. Build creates the slots, result, preview, buttons, list and completion card
 * once, and each Show then resets them through the controller. Clicks go straight to the
 * controller's methods, and the keyboard grid asks it which buttons count at the moment.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Equipment;

/// <summary>The fuse screen as a popup: it starts over each time it opens.</summary>
public sealed class PopupFuse : Popup
{
    public FuseController controller;

    public override void Show()
    {
        // A completion card left open last time is put away first; Setup then forgets the chosen
        // copies and lists the inventory as it is now.
        base.Show();
        controller.CloseCombineComplete();
        controller.Setup();
    }

    const float Width = 1000, Height = 1720, SlotSize = 150;

    public static PopupFuse Build(Component parent)
    {
        var popup = PopupFrame.Build<PopupFuse>(parent, "PopupFuse", "Fuse", Width, Height);
        popup.popupName = PopupName.Fuse;
        var card = PopupFrame.Card(popup);
        // The controller's fields are empty until the lines below fill them. Its Refresh uses them
        // without null checks, so a control dropped from here would break the first Show.
        var fuse = popup.controller = popup.AddComponent<FuseController>();

        var talk = PopupFrame.Text(popup, "Choose three copies of one item, alike in rarity, to fuse them into one of the next rarity. "
            + "The scrolls spent on them carry over as levels.", 370, 38f, 220);
        // The controller hides this text once a first copy is chosen, and the preview takes over.
        fuse.combineTalk = talk.gameObject;

        // The first slot's hint is discarded because hints picture the first chosen copy, which
        // only the second and third slots still wait for. Steps of 170 leave 20 between slots 150
        // wide.
        fuse.btnfuse1 = Slot(card, fuse, 1, -360, out _);
        fuse.btnfuse2 = Slot(card, fuse, 2, -190, out fuse.hint1);
        fuse.btnfuse3 = Slot(card, fuse, 3, -20, out fuse.hint2);
        // The 80 wide arrow and the 190 wide tile leave 10 between them in the 280.
        var result = UIBuilder.Empty(card, "Result").Anchor(Anchors.Top).Pos(200, 140).Size(280, 200);
        fuse.resultObj = result.gameObject;
        UIBuilder.Image(result, "Arrow", ShellLooks.TurnsRight).Anchor(Anchors.Left).Size(80, 80).raycastTarget = false;
        fuse.itemUpgrade = ItemTile.Picture(result, "ResultItem", 190).Anchor(Anchors.Right);
        fuse.upGradeDetail = UpgradeItemDetailUI.Build(card, "Preview", Width - 100).Anchor(Anchors.Top).Pos(0, 360);

        fuse.btnSort = UIBuilder.Button(card, "Sort", fuse.ClickSort, ButtonStyle.Secondary).Anchor(Anchors.Top).Pos(-230, 630).Size(380, 110);
        fuse.textSort = fuse.btnSort.label;
        // Shares its place with Sort: Refresh shows Sort while no copy is chosen and Reset
        // afterwards, so the two must keep the same position and size.
        fuse.btnReset = UIBuilder.Button(card, "Reset", fuse.ResetFuse, ButtonStyle.Secondary).Anchor(Anchors.Top).Pos(-230, 630).Size(380, 110);
        fuse.btnFuse = UIBuilder.Button(card, "Fuse!", fuse.Fuse, ButtonStyle.Primary).Anchor(Anchors.Top).Pos(230, 630).Size(380, 110);
        fuse.btnFuse.gameObject.name = "FuseNow";

        fuse.list = UIBuilder.ScrollList(card, "FuseList").Stretch(44, 770, 44, 36);
        // ItemGrid places the buttons in rows itself, so the list must not arrange its children.
        fuse.list.layoutChildren = false;
        ScrollContent.Ensure(fuse.list);

        // Comes after the card's other controls so that the completion panel lies over them.
        BuildComplete(card, fuse);

        var keys = popup.AddComponent<KeyboardGrid>();
        keys.scroll = fuse.list;
        keys.isActive = () => popup.IsOnTop;
        // Passed as a method, not a finished list, because the set changes: only OK counts while
        // the completion card is up.
        keys.buttons = fuse.KeyButtons;
        return popup;
    }

    /// <summary>A chosen-copy slot: its frame, the faint hint of the copy still needed, and the copy's button over them.</summary>
    static BTNFuse Slot(Panel card, FuseController fuse, int index, float x, out Image hint)
    {
        // The frame is a separate panel at the same place and size as the copy's button, so the
        // question mark and hint do not belong to that button.
        var back = UIBuilder.Panel(card, "Slot" + index).Anchor(Anchors.Top).Pos(x, 165).Size(SlotSize, SlotSize);
        back.color = UIStyle.FieldFill;
        var mark = UIBuilder.Label(back, "?", 70f, "Empty");
        mark.color = UIStyle.PanelRim;
        mark.bold = true;
        hint = UIBuilder.Image(back, "Hint").Stretch(22, 22, 22, 22);
        hint.color = Color.White.WithAlpha(0.25f);
        hint.preserveAspect = true;
        hint.raycastTarget = false;
        return BTNFuse.Build(card, fuse, index, SlotSize).Anchor(Anchors.Top).Pos(x, 165);
    }

    static void BuildComplete(Panel card, FuseController fuse)
    {
        // Stretched over the whole card, so it covers the fuse controls while it shows.
        var panel = UIBuilder.Panel(card, "FuseComplete").Stretch();
        fuse.completePopup = panel.gameObject;
        var title = UIBuilder.Label(panel, "Fused!", 72f, "Title").Anchor(Anchors.Top).Pos(0, 40).Size(800, 110);
        title.bold = true;
        title.outline = true;
        title.color = UIStyle.TextWarning;
        fuse.item1UI = ItemTile.Picture(panel, "Copy1", 160).Anchor(Anchors.Top).Pos(-200, 190);
        fuse.item2UI = ItemTile.Picture(panel, "Copy2", 160).Anchor(Anchors.Top).Pos(0, 190);
        fuse.item3UI = ItemTile.Picture(panel, "Copy3", 160).Anchor(Anchors.Top).Pos(200, 190);
        UIBuilder.Image(panel, "Arrow", ShellLooks.TurnsDown).Anchor(Anchors.Top).Pos(0, 370).Size(90, 90).raycastTarget = false;
        fuse.itemCombineUI = ItemTile.Picture(panel, "Combined", 280).Anchor(Anchors.Top).Pos(0, 470);
        fuse.itemUpgradeComplete = UpgradeItemDetailUI.Build(panel, "Gained", Width - 100).Anchor(Anchors.Top).Pos(0, 800);
        // This text and the OK button are hidden when the card opens and appear together after
        // FuseController.CloseDelay, 1.5 seconds.
        fuse.closeTxt = UIBuilder.Label(panel, "Your new item is in your bag.", 40f, "CloseText").Anchor(Anchors.Top).Pos(0, 1100).Size(900, 80);
        fuse.closeTxt.color = UIStyle.TextSecondary;
        fuse.closeButtonComplete = UIBuilder.Button(panel, "OK", fuse.CloseCombineComplete, ButtonStyle.Primary)
            .Anchor(Anchors.Bottom).Pos(0, -60).Size(400, 130);
        // Stays hidden until a fusion succeeds and SetUpFuseComplete shows it.
        panel.gameObject.SetActive(false);
    }
}
