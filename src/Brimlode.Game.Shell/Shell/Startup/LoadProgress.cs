namespace Brimlode.Game.Shell.Startup;

/// <summary>How an asynchronous scene load reads on screen.</summary>
public static class LoadProgress
{
    /// <summary>The loader stops at 0.9 until the switch itself, so 0.9 already reads as done.</summary>
    public static float Fraction(float loadProgress) => Math.Clamp(loadProgress / 0.9f, 0f, 1f);

    public static string Text(float fraction) => (int)(Math.Clamp(fraction, 0f, 1f) * 100f) + "%";
}
