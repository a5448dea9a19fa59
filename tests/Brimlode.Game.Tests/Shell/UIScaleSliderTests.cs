/*
 * Works the size slider and its two step buttons with fed pointer input and compares the stored
 * percentage with the live UIScale.Factor. The buttons apply at once, while a drag waits for the
 * release.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

public class UIScaleSliderTests : ShellTestBase
{
    readonly Slider slider;

    public UIScaleSliderTests()
    {
        slider = UIScaleSlider.Build(UIBuilder.Root("Settings"), 200);
        // One frame passes before a test reads the row's rectangles or taps in it.
        EngineLoop.Step(1f / 60f);
    }

    /// <summary>
    /// The step buttons are siblings of the slider, found by an object name equal to their caption.
    /// </summary>
    Button StepButton(string caption)
    {
        var row = slider.transform.Parent;
        for (int i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i).gameObject.name == caption) return row.GetChild(i).gameObject.GetComponent<Button>();
        throw new InvalidOperationException("no " + caption + " button");
    }

    [Fact]
    public void The_plus_and_minus_buttons_step_the_size_at_once()
    {
        // From 100 the taps give 105, 110 and 105 again.
        Tap(StepButton("+").uiRect);
        Tap(StepButton("+").uiRect);
        Tap(StepButton("-").uiRect);
        Assert.Equal((105, 1.05f), (UIScaleSetting.Percent, MathF.Round(UIScale.Factor, 3)));
    }

    [Fact]
    public void A_dragged_slider_applies_the_size_only_when_let_go()
    {
        var track = slider.uiRect.rect;
        var from = new Vector2(track.x + 2, track.center.Y);
        Pointer.Feed(from, true);
        EngineLoop.Step(1f / 60f);
        Pointer.Feed(new Vector2(track.xMax - 2, track.center.Y), true);
        EngineLoop.Step(1f / 60f);
        // The pointer is already at the far end but still down, so the size must not have moved.
        Assert.Equal(1f, UIScale.Factor);

        Pointer.Feed(new Vector2(track.xMax - 2, track.center.Y), false);
        EngineLoop.Step(1f / 60f);
        Assert.Equal((140, 1.4f), (UIScaleSetting.Percent, UIScale.Factor));
    }
}
