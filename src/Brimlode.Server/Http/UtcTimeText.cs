using System.Globalization;
using System.Text.RegularExpressions;

namespace Brimlode.Server.Http;

/// <summary>
/// A moment written as ISO 8601 in UTC, as the game writes it: "2026-12-25T10:00:00Z", with up to seven digits of
/// seconds' fraction, "Z" or "+00:00". Anything looser ("1/2/2026", a local time, a date alone) is ambiguous between
/// cultures and time zones, so it is refused rather than guessed at.
/// </summary>
public static partial class UtcTimeText
{
    public static bool TryParse(string text, out DateTimeOffset time)
    {
        time = default;
        return text != null && Shape().IsMatch(text)
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out time);
    }

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}(\.\d{1,7})?(Z|\+00:00)$", RegexOptions.CultureInvariant)]
    private static partial Regex Shape();
}
