using System.Globalization;

namespace Brimlode.Game.Data.Quests;

/// <summary>The season and event ends as content writes them: local wall-clock text, read back with a safe default.</summary>
public static class QuestDates
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";
    public const string DefaultSeasonEnd = "2022-06-01 01:02:03";
    public const string DefaultEventEnd = "2022-09-20 00:00:00";

    /// <summary>The wall-clock time the text names, or the default when the text is not a date in <see cref="Format"/>.</summary>
    public static DateTime Read(string text, string fallback)
        => TryRead(text, out var time) ? time : DateTime.ParseExact(fallback, Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime time)
        => DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
