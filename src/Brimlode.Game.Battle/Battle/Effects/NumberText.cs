using System.Globalization;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// The texts of damage numbers, combo counts and hit points. The usual range is kept once made, so the numbers raised on every
/// hit of a volley make no garbage; anything outside it is formatted afresh.
/// </summary>
public static class NumberText
{
    const int Kept = 1 << 16, PageSize = 1 << 10;
    // Kept in pages made on first use: two whole tables are a megabyte, which the first hit of a battle would allocate.
    static readonly string[][] numbers = new string[Kept / PageSize][], times = new string[Kept / PageSize][];

    /// <summary>"1234".</summary>
    public static string Of(int n) => Format(numbers, n, "");

    /// <summary>"x12", the combo count.</summary>
    public static string Times(int n) => Format(times, n, "x");

    /// <summary>A hit-point text: the plain number up to 9999, the money format beyond ("12.3K").</summary>
    public static string HitPoints(int n) => n <= 9999 ? Of(n) : Money(n);

    // The money format shows the leading group and one tenth, so hit points that show alike share one kept text.
    // Shared by every engine: the text of a number never changes.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<long, string> money = new();

    static string Money(int n)
    {
        int digits = 1;
        for (int rest = n / 10; rest > 0; rest /= 10) digits++;
        int group = Math.Min(3, (digits - 1) / 3);
        int shown = n;
        for (int i = 0; i < 3 * group - 1; i++) shown /= 10;
        long key = ((long)group << 32) | (uint)shown;
        if (!money.TryGetValue(key, out var text)) money[key] = text = NUntils.FormatMoney(n);
        return text;
    }

    static string Format(string[][] cache, int n, string prefix)
    {
        if ((uint)n >= Kept) return prefix + n.ToString(CultureInfo.InvariantCulture);
        var page = Volatile.Read(ref cache[n / PageSize]);
        if (page == null)
        {
            // Engines may run on several threads (the headless bench): the first page made is the one kept.
            Interlocked.CompareExchange(ref cache[n / PageSize], new string[PageSize], null);
            page = Volatile.Read(ref cache[n / PageSize]);
        }
        return page[n % PageSize] ??= prefix + n.ToString(CultureInfo.InvariantCulture);
    }
}
