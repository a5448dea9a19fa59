/*
 * Builds the text size row, whose slider counts whole steps instead of percent. Values are divided
 * by UIScaleSetting.Step on the way in and multiplied by it on the way out, so only multiples of
 * the step can be chosen.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>A settings row: "Text Size" on the left, its percentage, and a slider stepping through the sizes.</summary>
public static class UIScaleSlider
{
    public static Slider Build(Component parent, float top)
    {
        var row = UIBuilder.Empty(parent, "TextSize").Anchor(Anchors.Top).Pos(0, top).Size(700, 170);
        var caption = UIBuilder.Label(row, "Text Size", 48f).Anchor(Anchors.TopLeft).Size(440, 70);
        caption.alignment = TextAlign.Left;
        var shown = UIBuilder.Label(row, "", 48f, "Percent").Anchor(Anchors.TopRight).Size(240, 70);
        shown.alignment = TextAlign.Right;
        var slider = UIBuilder.Slider(row, "Slider").Anchor(Anchors.Bottom).Pos(0, -10).Size(660, 70);
        slider.minValue = UIScaleSetting.Smallest / UIScaleSetting.Step;
        slider.maxValue = UIScaleSetting.Largest / UIScaleSetting.Step;
        slider.wholeNumbers = true;
        // Showing the current size is not a change by the player, so no listener is told.
        slider.SetValueWithoutNotify(UIScaleSetting.Percent / UIScaleSetting.Step);
        shown.text = PercentText(UIScaleSetting.Percent);
        slider.onValueChanged.Add(v =>
        {
            UIScaleSetting.Set((int)v * UIScaleSetting.Step);
            // Read back from the setting, so the label shows the size actually held rather than
            // the one requested.
            shown.text = PercentText(UIScaleSetting.Percent);
        });
        return slider;
    }

    static string PercentText(int percent) => percent + " %";
}
