/*
 * Opens each popup name at three interface sizes in three windows and measures the result. The
 * cases come from AtEverySize; the test sets size and window, opens the home screen, opens one
 * popup through the controller and lets engine time run before it reads any rect. VisibleTexts
 * picks the labels worth checking, and Inked narrows a label to the part its text covers so that
 * neighbours can be compared. The camera view is static state, so Dispose puts it back.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;
using static Brimlode.Game.Tests.Shell.LayoutChecks;

namespace Brimlode.Game.Tests.Shell;

/// <summary>
/// Every home popup at every interface size in a portrait and two landscape windows: the window stays on screen, its
/// buttons stay in it and off each other, and no text runs past its box or onto the text beside it.
/// </summary>
public sealed class PopupScaleLayoutTests : ShellTestBase
{
    public static TheoryData<PopupName, float, string> PopupsAndSizes() => AtEverySize(Enum.GetValues<PopupName>());

    public override void Dispose()
    {
        Camera2D.SetView(Camera2D.CanvasWidth);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(PopupsAndSizes))]
    public void The_popup_fits_the_window_and_nothing_in_it_runs_out_of_its_box_or_onto_another(PopupName name, float factor, string window)
    {
        // Size and window are set before the home screen is opened, so the screen is laid out
        // under them.
        UIScale.Factor = factor;
        UseWindow(window);
        OpenHome();
        var popup = Open(name);
        EngineLoop.Advance(0.6f);
        Assert.True(popup.IsOpen, $"{name} did not open");
        string at = $"{name} at {factor} {window}";

        // A popup without a window of its own is measured by its root instead.
        var card = (popup.window ?? popup.transform).gameObject.GetComponent<UIRect>().rect;
        var view = new CanvasRect(Camera2D.viewLeft, 0, Camera2D.viewWidth, Camera2D.CanvasHeight);
        Assert.True(Inside(card, view), $"{at}: the window {card} leaves the view {view}");

        var buttons = VisibleButtons(popup.gameObject);
        foreach (var (button, clip) in buttons)
        {
            // A button half scrolled out counts only by the part its list shows: one at y 450 to
            // 550 in a list ending at 500 is judged as 450 to 500.
            var seen = clip == null ? button.uiRect.rect : Intersection(button.uiRect.rect, clip.uiRect.rect);
            Assert.True(Inside(seen, card), $"{at}: {Name(button)} {seen} leaves the window {card}");
        }
        AssertNoButtonRunsOntoAnother(buttons, at);

        var texts = VisibleTexts(popup.gameObject);
        foreach (var label in texts)
        {
            var need = label.preferredSize;
            var room = label.uiRect.size;
            Assert.True(need.X <= room.X + 1f, $"{at}: {Name(label)} \"{label.text}\" needs {need.X:0} of {room.X:0} across");
            // Only wrapped labels are held to their height; a label on one line is checked across
            // alone.
            if (label.wordWrap) Assert.True(need.Y <= room.Y + 1f, $"{at}: {Name(label)} \"{label.text}\" needs {need.Y:0} of {room.Y:0} down");
        }
        // Only labels with the same parent are compared, each pair once, because j starts after i.
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (texts[i].transform.Parent == texts[j].transform.Parent)
                    Assert.False(Overlap(Inked(texts[i]), Inked(texts[j])), $"{at}: \"{texts[i].text}\" runs onto \"{texts[j].text}\"");
    }

    /// <summary>Opens the popup as its screen would, with an item where it needs one.</summary>
    static Popup Open(PopupName name)
    {
        var controller = PopupController.Instance;
        var item = new MItem(ItemName.Ring3, ItemType.Ring, Rarity.Legendary, 4, false);
        switch (name)
        {
            case PopupName.ItemInfor:
                Profile.AddItem(item);
                controller.ShowPopupItemInfor(item);
                break;
            case PopupName.RecycleItem:
                Profile.AddItem(item);
                controller.ShowPopupRecycleImte(item);
                break;
            case PopupName.ConfirmBuy:
                controller.ShowPopupConfirmBuy(null, null, 9999, CurrencyType.Gold, "Epic Chest Key", () => { });
                break;
            case PopupName.ConfirmSelectChapter:
                controller.ShowPopupConfirmSelectChapter(1);
                break;
            default:
                controller.ShowPopup(name, false);
                break;
        }
        return Registered(name);
    }

    /// <summary>Labels with text that show: active, and not scrolled out of a list.</summary>
    static List<Label> VisibleTexts(GameObject root)
    {
        var all = new List<Label>();
        root.GetComponentsInChildren(all);
        // A label outside a list passes the last test at once; one inside a list must overlap it
        // by more than Slack in both directions.
        return all.FindAll(l => l.isActiveAndEnabled && !string.IsNullOrWhiteSpace(l.text) && l.color.Alpha > 0
                                && (ClippingList(l) is not { } list || Overlap(l.uiRect.rect, list.uiRect.rect)));
    }

    /// <summary>The part of a label's box its text covers, from its alignment, in canvas units.</summary>
    static CanvasRect Inked(Label label)
    {
        var box = label.uiRect.rect;
        var size = label.uiRect.size;
        // Preferred size is in the label's own units and the box in canvas units, so their ratio
        // converts one to the other. A label 200 wide with a box of 240 gives 1.2, and text
        // preferring 100 covers 120. A label of zero size takes 1 to avoid dividing by zero, and
        // the result is capped at the box.
        float sx = size.X > 0 ? box.width / size.X : 1f, sy = size.Y > 0 ? box.height / size.Y : 1f;
        float w = MathF.Min(label.preferredSize.X * sx, box.width), h = MathF.Min(label.preferredSize.Y * sy, box.height);
        float x = label.alignment switch
        {
            TextAlign.Left => box.x,
            TextAlign.Right => box.xMax - w,
            _ => box.x + (box.width - w) / 2f,
        };
        float y = label.verticalAlignment switch
        {
            VerticalAlign.Top => box.y,
            VerticalAlign.Bottom => box.yMax - h,
            _ => box.y + (box.height - h) / 2f,
        };
        return new CanvasRect(x, y, w, h);
    }
}
