using Brimlode.Engine.Storage;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Shell.Popups;

/// <summary>
/// The interface size, 100 % to 140 % in steps of 5, kept on this device (not in the profile, so a restored profile
/// on a small screen keeps the size chosen there). An unreadable stored value reads as 100 %.
/// </summary>
public static class UIScaleSetting
{
    public const string Key = "ui_scale_percent";
    public const int Default = 100, Smallest = 100, Largest = 140, Step = 5;

    public static int Percent
    {
        get
        {
            int stored = Prefs.GetInt(Key, Default);
            return IsStep(stored) ? stored : Default;
        }
    }

    static bool IsStep(int percent) => percent >= Smallest && percent <= Largest && (percent - Smallest) % Step == 0;

    /// <summary>Keeps <paramref name="percent"/> (snapped to a step) and applies it at once.</summary>
    public static void Set(int percent)
    {
        int snapped = Math.Clamp(Smallest + (int)MathF.Round((percent - Smallest) / (float)Step) * Step, Smallest, Largest);
        Prefs.SetInt(Key, snapped);
        Apply();
    }

    public static void Apply() => UIScale.Factor = Percent / 100f;
}
