using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>Keeps a label on one line inside its rect, shrinking the text (down to a floor) when it is too wide.</summary>
public static class OneLine
{
    public static void Fit(Label label, float fontSize, float minFontSize, float padding = 0f)
    {
        label.wordWrap = false;
        float room = label.uiRect.size.X - 2 * padding;
        float width = TextMetrics.MeasureWidth(label.text ?? "", fontSize, label.bold);
        label.fontSize = width <= room || width <= 0 ? fontSize : MathF.Max(minFontSize, fontSize * room / width);
    }
}
