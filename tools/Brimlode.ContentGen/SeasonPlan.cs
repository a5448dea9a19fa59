using Brimlode.Backend.Seasons;

namespace Brimlode.ContentGen;

/// <summary>
/// The rolling calendar: 28-day pass seasons back to back, and 14-day events with a week's break between them (the
/// break is the ended event's grace period), both from the last Monday of 2026 for ten years. Each season and event
/// takes the next of a few generated reward tables in turn.
/// </summary>
public static class SeasonPlan
{
    public const string CalendarPath = "Quests/SeasonCalendar", TableFolder = "Quests/Seasons";
    public const int GraceDays = 7, PassDays = 28, EventDays = 14, EventBreakDays = 7, TableVariants = 4;
    static readonly DateTimeOffset firstStart = new(2026, 12, 28, 0, 0, 0, TimeSpan.Zero);
    static readonly DateTimeOffset lastStart = new(2036, 12, 31, 0, 0, 0, TimeSpan.Zero);

    public static string PassTable(int variant) => "Seasons/Pass" + variant;
    public static string EventTable(int variant) => "Seasons/Event" + variant;

    public static SeasonCalendar Calendar() => new(GraceDays, Entries(PassDays, 0, Pass), Entries(EventDays, EventBreakDays, Event));

    static SeasonEntry Pass(int number, DateTimeOffset start, int days)
        => new(number, "Season" + number, "Season " + number, start, start.AddDays(days), PassTable(VariantOf(number)));

    static SeasonEntry Event(int number, DateTimeOffset start, int days)
        => new(number, "Event" + number, Theme(start) + " Event", start, start.AddDays(days), EventTable(VariantOf(number)));

    public static int VariantOf(int number) => (number - SeasonCalendar.FirstNumber) % TableVariants + 1;

    static List<SeasonEntry> Entries(int days, int breakDays, Func<int, DateTimeOffset, int, SeasonEntry> make)
    {
        var list = new List<SeasonEntry>();
        int number = SeasonCalendar.FirstNumber;
        for (var start = firstStart; start < lastStart; start = start.AddDays(days + breakDays)) list.Add(make(number++, start, days));
        return list;
    }

    // The northern season the event starts in names it.
    static string Theme(DateTimeOffset start) => start.Month switch
    {
        12 or 1 or 2 => "Winter",
        3 or 4 or 5 => "Spring",
        6 or 7 or 8 => "Summer",
        _ => "Autumn",
    };
}
