/*
 * Builds the checks that switch rules carry: a factory fixes the limits or choices, and the
 * function it returns judges the typed text later.
 */
using System.Globalization;

namespace Brimlode.Game.Shell.Switches;

/// <summary>Value checks for <see cref="SwitchRule"/>: each answers with what is wrong, or null.</summary>
public static class SwitchChecks
{
    /// <summary>
    /// Text that can't be parsed gives null, which fails the pattern and so gets the same message
    /// as a number out of range. Both limits themselves pass.
    /// </summary>
    public static Func<string, string> WholeNumber(int min, int max = int.MaxValue) => text =>
        ParseWhole(text) is int n && n >= min && n <= max ? null
        : max == int.MaxValue ? $"needs a whole number of at least {min}, not '{text}'"
        : $"needs a whole number from {min} to {max}, not '{text}'";

    public static Func<string, string> OneOf(params string[] choices) => text =>
        choices.Contains(text, StringComparer.Ordinal) ? null : $"takes {string.Join(", ", choices)}, not '{text}'";

    /// <summary>
    /// Only digits with an optional leading sign parse: "+3" gives 3, while "", " 3", "3.0" and a
    /// number too large for int give null.
    /// </summary>
    public static int? ParseWhole(string text)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;
}
