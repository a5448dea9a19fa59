namespace Brimlode.Engine.Rendering;

/// <summary>
/// Measures text for layout. The window host installs the real font's measure; headless runs use an estimate
/// close enough for wrapping and alignment.
/// </summary>
public static class TextMetrics
{
    public delegate float Measure(string text, float fontSize, bool bold);

    static readonly Measure estimate = (text, size, bold) => (text?.Length ?? 0) * size * (bold ? 0.58f : 0.54f);

    public static Measure MeasureWidth { get; set; } = estimate;

    public static void UseEstimate() => MeasureWidth = estimate;
}
