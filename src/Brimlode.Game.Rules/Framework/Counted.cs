using System.Globalization;

namespace Brimlode.Game.Framework;

/// <summary>Counted words for the player: "1 time", "2 times". The number is written without grouping, whatever the device language.</summary>
public static class Counted
{
    /// <summary><paramref name="n"/> and the word that fits it: <paramref name="one"/> for exactly one, else <paramref name="many"/>.</summary>
    public static string Of(long n, string one, string many) => n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? one : many);

    /// <summary>A phrase in its singular or plural form, with the number put in at "{0}".</summary>
    public static string Pick(long n, string one, string many)
        => string.Format(CultureInfo.InvariantCulture, n == 1 ? one : many, n);

    public static string Times(long n) => Of(n, "time", "times");
}
