using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// A settings row: "UI Size" on the left, its percentage, and a slider stepping through the sizes between a "−" and a
/// "+" button (the buttons also reach it by keyboard). The size applies when the slider is let go, not while it is
/// dragged: the popup, and the slider in it, grow with it, and would move under the pointer.
/// </summary>
public static class UIScaleSlider
{
    const float RowWidth = 700, StepButton = 80;

    public static Slider Build(Component parent, float top)
    {
        var row = UIBuilder.Empty(parent, "UISize").Anchor(Anchors.Top).Pos(0, top).Size(RowWidth, 170);
        var caption = UIBuilder.Label(row, "UI Size", 48f).Anchor(Anchors.TopLeft).Size(440, 70);
        caption.alignment = TextAlign.Left;
        var shown = UIBuilder.Label(row, "", 48f, "Percent").Anchor(Anchors.TopRight).Size(240, 70);
        shown.alignment = TextAlign.Right;
        var slider = UIBuilder.Slider(row, "Slider").Anchor(Anchors.Bottom).Pos(0, -10).Size(RowWidth - 2 * (StepButton + 20), 70);
        slider.minValue = UIScaleSetting.Smallest / UIScaleSetting.Step;
        slider.maxValue = UIScaleSetting.Largest / UIScaleSetting.Step;
        slider.wholeNumbers = true;
        slider.SetValueWithoutNotify(UIScaleSetting.Percent / UIScaleSetting.Step);
        shown.text = PercentText(UIScaleSetting.Percent);
        slider.onValueChanged.Add(v => shown.text = PercentText((int)v * UIScaleSetting.Step));
        slider.onRelease.Add(v => UIScaleSetting.Set((int)v * UIScaleSetting.Step));
        StepButtonAt(row, "-", Anchors.BottomLeft, -1, slider);
        StepButtonAt(row, "+", Anchors.BottomRight, 1, slider);
        return slider;
    }

    static void StepButtonAt(UIRect row, string text, System.Numerics.Vector2 corner, int direction, Slider slider)
        => UIBuilder.Button(row, text, () =>
            {
                slider.value += direction;
                UIScaleSetting.Set((int)slider.value * UIScaleSetting.Step);
            }, ButtonStyle.Secondary)
            .Anchor(corner).Pos(0, 0).Size(StepButton, StepButton);

    static string PercentText(int percent) => percent + " %";
}
