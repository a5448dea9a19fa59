using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Home;

/// <summary>
/// Places part of the home screen for the current interface size. The home tree keeps the canvas layout (its rows fill
/// the width), so the rows that can grow taller with "UI Size" are placed here from the factor, and placed again when
/// it changes: the settings popup that changes it opens over the home screen. Once a frame it compares one number.
/// </summary>
public sealed class FactorLayout : Component
{
    Action<float> layout;
    float placedAt = float.NaN;

    /// <summary>
    /// Runs <paramref name="layout"/> with the factor now, then again after every change. A second layout on the same
    /// object runs after the first, so it can place things beside what the first placed.
    /// </summary>
    public static FactorLayout Attach(Component owner, Action<float> layout)
    {
        var placer = owner.GetComponent<FactorLayout>() ?? owner.AddComponent<FactorLayout>();
        placer.layout += layout;
        placer.placedAt = UIScale.Factor;
        layout(placer.placedAt);
        return placer;
    }

    /// <summary>After every Update, so a change made this frame is placed before the frame is drawn.</summary>
    public override void LateUpdate()
    {
        if (UIScale.Factor != placedAt) Place();
    }

    void Place()
    {
        placedAt = UIScale.Factor;
        layout(placedAt);
    }

}
