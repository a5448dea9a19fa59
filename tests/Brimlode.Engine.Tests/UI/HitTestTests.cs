/*
 * Checks which element receives a press when several overlap, and when the pointer counts as being
 * over the UI. Buttons made by Named add their name to the clicks list, so the joined list shows
 * who was hit, and an empty string means nobody. UIRoot.IsPointerOverUI is checked separately,
 * because an element can block the pointer without accepting a click.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class HitTestTests : UITestBase
{
    readonly List<string> clicks = new();

    /// <summary>
    /// Gives the button's click and its object the same name, so a failed assertion points at the
    /// element.
    /// </summary>
    Button Named(Component parent, string name, float x, float y, float w, float h)
    {
        var b = ButtonAt(parent, x, y, w, h, () => clicks.Add(name));
        b.gameObject.name = name;
        return b;
    }

    [Theory]
    [InlineData(150f, 150f, "Second")]   // overlap: the later sibling is on top
    [InlineData(50f, 50f, "First")]
    [InlineData(250f, 250f, "Second")]
    [InlineData(500f, 500f, "")]         // nothing there
    public void The_top_most_sibling_takes_the_click(float x, float y, string expected)
    {
        var root = UIBuilder.Root("S");
        Named(root, "First", 0, 0, 200, 200);
        // The two squares share the area from 100 to 200 on both axes; (150, 150) falls there and
        // must go to the later one.
        Named(root, "Second", 100, 100, 200, 200);
        Tap(x, y);
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Theory]
    [InlineData(0, 5, "High")]
    [InlineData(5, 0, "Low")]
    public void Higher_sort_order_roots_are_hit_first(int lowOrder, int highOrder, string expected)
    {
        // A is created first in both rows and only the orders swap, so creation order cannot
        // explain the result.
        var a = UIBuilder.Root("A", lowOrder);
        var b = UIBuilder.Root("B", highOrder);
        Named(a, "Low", 0, 0, 200, 200);
        Named(b, "High", 0, 0, 200, 200);
        Tap(100, 100);
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Theory]
    // cover blocks, cover interactable, tap → clicks on the button underneath, pointer counted as over UI
    [InlineData(true, true, "", true)]       // an opaque popup panel eats the press
    [InlineData(false, true, "Under", true)] // pass-through overlay
    public void Panels_that_stop_blocking_let_presses_through(bool blocks, bool interactable, string expected, bool overUI)
    {
        var root = UIBuilder.Root("S");
        Named(root, "Under", 0, 0, 200, 200);
        // Added after the button and stretched over the root, so it lies on top. When it stops
        // blocking, the pointer is still over UI because of the button underneath.
        var cover = UIBuilder.Panel(root, "Cover").Stretch();
        cover.blocksRaycasts = blocks;
        cover.interactable = interactable;
        Pointer(100, 100);
        Assert.Equal(overUI, UIRoot.IsPointerOverUI);
        Tap(100, 100);
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Theory]
    [InlineData(true, true, "Inside")]
    [InlineData(false, true, "")]    // group switched off: no click, still blocks the game
    [InlineData(true, false, "")]    // the button itself switched off
    public void Interactable_switches_apply_to_the_subtree(bool groupOn, bool buttonOn, string expected)
    {
        var root = UIBuilder.Root("S");
        var group = UIBuilder.Panel(root, "Group").Stretch();
        group.interactable = groupOn;
        Named(group, "Inside", 0, 0, 200, 200).interactable = buttonOn;
        Pointer(100, 100);
        // True in all three rows: switching off interaction stops the click but does not open a
        // hole to the game.
        Assert.True(UIRoot.IsPointerOverUI);
        Tap(100, 100);
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void Pointer_over_empty_canvas_is_not_over_UI_but_a_press_that_began_on_UI_stays_owned()
    {
        var root = UIBuilder.Root("S");
        Named(root, "B", 0, 0, 200, 200);
        Pointer(600, 600);
        Assert.False(UIRoot.IsPointerOverUI);
        // The press begins on the button and then moves to empty canvas, so from here only
        // ownership of the press keeps the answer true.
        Press(100, 100);
        Move(600, 600);
        Assert.True(UIRoot.IsPointerOverUI);
        // Feeds the release and steps once by hand, so that the release frame itself can be
        // examined before the next step clears it.
        global::Brimlode.Engine.Input.Pointer.Feed(new Vector2(600, 600), false);
        EngineLoop.Step(Frame);
        Assert.True(UIRoot.IsPointerOverUI);   // the release frame still belongs to the UI
        Step();
        Assert.False(UIRoot.IsPointerOverUI);
    }

    [Fact]
    public void Inactive_objects_are_neither_drawn_nor_hit()
    {
        var root = UIBuilder.Root("S");
        Named(root, "Under", 0, 0, 200, 200);
        // Over is the later sibling and would win the tap if it were active.
        Named(root, "Over", 0, 0, 200, 200).gameObject.SetActive(false);
        Tap(100, 100);
        Assert.Equal("Under", string.Join(",", clicks));
    }

    [Theory]
    [InlineData(true)]    // shown under the resting pointer
    [InlineData(false)]   // slid under it
    public void A_button_that_comes_under_a_resting_pointer_takes_the_next_press(bool appears)
    {
        var root = UIBuilder.Root("S");
        // In the sliding case the button starts at x 400 to 600, clear of the pointer at 100.
        var b = Named(root, "B", appears ? 0 : 400, 0, 200, 200);
        if (appears) b.gameObject.SetActive(false);
        Pointer(100, 100);
        // Feeding the same position again leaves the pointer at rest, so a later change can only
        // come from the button.
        Pointer(100, 100);
        Assert.False(UIRoot.IsPointerOverUI);

        if (appears) b.gameObject.SetActive(true);
        else b.uiRect.anchoredPosition = new Vector2(0, 0);
        // The position is still the same, so hover has to be worked out again without any pointer
        // movement.
        Pointer(100, 100);
        Assert.True(UIRoot.IsPointerOverUI);
        Tap(100, 100);
        Assert.Equal("B", string.Join(",", clicks));
    }

    static void Pointer(float x, float y)
    {
        // The full name is needed because this method is also called Pointer and hides the class.
        global::Brimlode.Engine.Input.Pointer.Feed(new Vector2(x, y), false);
        Step();
    }
}
