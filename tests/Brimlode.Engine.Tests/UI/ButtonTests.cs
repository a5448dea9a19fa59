/*
 * Drives buttons with simulated pointer input and checks when they click, how they look while
 * held, and how the listener list behaves during a call. Press, Move, Release and Tap come from
 * UITestBase, and the clicks and sounds fields record what the buttons did.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class ButtonTests : UITestBase
{
    int clicks, sounds;

    /// <summary>
    /// Sets a static hook, so each new test instance points it at its own counter; otherwise sounds
    /// would go to an earlier instance.
    /// </summary>
    public ButtonTests() => UISound.Click = () => sounds++;

    [Theory]
    [InlineData(100f, 100f, 150f, 150f, 1)]   // pressed and released on the button
    [InlineData(100f, 100f, 600f, 600f, 0)]   // dragged off before release
    [InlineData(600f, 600f, 100f, 100f, 0)]   // pressed elsewhere, released on it
    [InlineData(100f, 100f, 350f, 100f, 0)]   // released on another button
    public void Clicks_only_when_press_and_release_land_on_the_same_button(float px, float py, float rx, float ry, int expected)
    {
        var root = UIBuilder.Root("S");
        ButtonAt(root, 0, 0, 200, 200, () => clicks++);
        // The neighbour covers x 300 to 500 and has no listener, so the row released at x 350
        // lands on a real button.
        ButtonAt(root, 300, 0, 200, 200);
        Press(px, py);
        Move(rx, ry);
        Release(rx, ry);
        Assert.Equal(expected, clicks);
        Assert.Equal(expected, sounds);
    }

    [Fact]
    public void Buttons_work_while_the_game_is_paused()
    {
        var root = UIBuilder.Root("S");
        ButtonAt(root, 0, 0, 200, 200, () => clicks++);
        Time.timeScale = 0f;
        Tap(100, 100);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_button_sinks_its_face_and_caption_until_the_pointer_leaves()
    {
        var root = UIBuilder.Root("S");
        var b = ButtonAt(root, 0, 0, 200, 200);
        float captionTop = b.label.uiRect.rect.y;
        Press(100, 100);
        Assert.True(b.isHeldDown);
        // Canvas y grows downwards, so sinking adds to the caption's top.
        Assert.Equal(captionTop + UIStyle.ButtonPressDepth, b.label.uiRect.rect.y);
        Move(600, 600);
        Assert.False(b.isHeldDown);
        Assert.Equal(captionTop, b.label.uiRect.rect.y);
    }

    [Fact]
    public void A_listener_may_remove_itself_while_clicks_are_running()
    {
        var root = UIBuilder.Root("S");
        var b = ButtonAt(root, 0, 0, 200, 200);
        // Declared before it is assigned because the lambda refers to itself.
        Action once = null;
        once = () => { clicks++; b.onClick.Remove(once); };
        b.onClick.Add(once);
        b.onClick.Add(() => clicks += 10);
        Tap(100, 100);
        Tap(100, 100);
        // The first tap gives 1 + 10 and the second only 10. Skipping the second listener after
        // the removal would give 11.
        Assert.Equal(21, clicks);
    }
}
