using Brimlode.Engine.Core;

namespace Brimlode.Engine.Rendering;

/// <summary>
/// Measures text for layout. The window host installs the real font's measure; headless runs use an estimate
/// close enough for wrapping and alignment.
/// </summary>
public static class TextMetrics
{
    public delegate float Measure(string text, float fontSize, bool bold);

    internal static readonly Measure Estimate = (text, size, bold) => (text?.Length ?? 0) * size * (bold ? 0.58f : 0.54f);

    /// <summary>The current engine's measure.</summary>
    public static Measure MeasureWidth { get => EngineInstance.Current.measureText; set => EngineInstance.Current.measureText = value; }

    public static void UseEstimate() => MeasureWidth = Estimate;
}
