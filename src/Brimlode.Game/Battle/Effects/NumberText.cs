using System.Globalization;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// The texts of damage numbers and combo counts. The usual range is kept once made, so the numbers raised on every
/// hit of a volley make no garbage; anything outside it is formatted afresh.
/// </summary>
public static class NumberText
{
    const int Kept = 1 << 16;
    static readonly string[] numbers = new string[Kept], times = new string[Kept];

    /// <summary>"1234".</summary>
    public static string Of(int n) => Format(numbers, n, "");

    /// <summary>"x12", the combo count.</summary>
    public static string Times(int n) => Format(times, n, "x");

    static string Format(string[] cache, int n, string prefix)
    {
        if ((uint)n >= Kept) return prefix + n.ToString(CultureInfo.InvariantCulture);
        return cache[n] ??= prefix + n.ToString(CultureInfo.InvariantCulture);
    }
}
