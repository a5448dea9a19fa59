/*
 * Checks keyboard navigation over a small layout of buttons: arrows move a highlight ring, Enter
 * presses the ringed button and Escape clears the ring. The grid asks the buttons and isActive
 * delegates for its state, so tests steer it by changing the list's buttons or the active field.
 */
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class KeyboardGridTests : UITestBase
{
    readonly List<Button> buttons = new();
    readonly List<string> pressed = new();
    bool active = true;
    readonly KeyboardGrid grid;

    /// <summary>Two rows: three buttons across the top, one wide button under the middle.</summary>
    public KeyboardGridTests()
    {
        var root = UIBuilder.Root("S");
        foreach (var (name, x, y, w) in new[] { ("a", 0f, 0f, 200f), ("b", 300f, 0f, 200f), ("c", 600f, 0f, 200f), ("wide", 250f, 300f, 300f) })
        {
            var b = ButtonAt(root, x, y, w, 200, () => pressed.Add(name));
            b.gameObject.name = name;
            buttons.Add(b);
        }
        grid = root.AddComponent<KeyboardGrid>();
        grid.buttons = () => buttons;
        grid.isActive = () => active;
        // Lets the grid see itself active before any key arrives, since keys are not taken on the
        // frame it becomes active.
        Step();
    }

    string Ringed => grid.Highlighted?.gameObject.name;

    [Fact]
    public void Arrows_move_the_ring_to_the_nearest_button_that_way_and_Enter_presses_it()
    {
        // The first arrow only brings up the ring on the first button; movement starts with the
        // next one.
        Hit(Key.Right);
        Assert.Equal("a", Ringed);
        Hit(Key.Right);
        Hit(Key.Right);
        Assert.Equal("c", Ringed);
        Hit(Key.Right);
        Assert.Equal("c", Ringed);
        Hit(Key.Down);
        Assert.Equal("wide", Ringed);
        // The wide button is centred at x 400, the same as b, so Up goes to b and not back to c.
        Hit(Key.Up);
        Assert.Equal("b", Ringed);
        Hit(Key.Enter);
        Assert.Equal(new[] { "b" }, pressed);
        Hit(Key.Escape);
        Assert.Null(Ringed);
    }

    [Fact]
    public void Hidden_buttons_are_skipped_and_a_button_that_cannot_be_pressed_is_not()
    {
        buttons[1].gameObject.SetActive(false);
        // c can still be ringed when it is not interactable, but Enter on it does nothing.
        buttons[2].interactable = false;
        Hit(Key.Right);
        Hit(Key.Right);
        Assert.Equal("c", Ringed);
        Hit(Key.Enter);
        Assert.Empty(pressed);
    }

    [Fact]
    public void Keys_are_taken_only_while_active_and_not_on_the_frame_it_becomes_active()
    {
        // With this off, Right no longer brings up the ring, while Down still does.
        grid.anyArrowEngages = false;
        Hit(Key.Right);
        Assert.Null(Ringed);

        active = false;
        Hit(Key.Down);
        Assert.False(grid.IsEngaged);
        active = true;
        // The first Down after activation is swallowed, so a key that opened a screen does not
        // also move its ring.
        Hit(Key.Down);
        Assert.Null(Ringed);
        Hit(Key.Down);
        Assert.Equal("a", Ringed);
        Assert.True(KeyboardGrid.AnyEngaged);
    }
}
