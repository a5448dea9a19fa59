using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Brimlode.Backend.Seasons;

/// <summary>
/// The battle-pass seasons and timed events, one after the other, as the backend's title data serves them under
/// <see cref="TitleDataKey"/>. Times are UTC instants. A season that has ended keeps its reached rewards claimable
/// for <see cref="GraceDays"/> more days, then closes (its record is kept).
/// </summary>
public sealed partial record SeasonCalendar(int GraceDays, IReadOnlyList<SeasonEntry> Passes, IReadOnlyList<SeasonEntry> Events)
{
    public const string TitleDataKey = "SeasonCalendar";
    /// <summary>The first number a calendar may use: 1 is the first pass season and the first event, which predate calendars.</summary>
    public const int FirstNumber = 2;
    const int MaxGraceDays = 60;

    public TimeSpan Grace => TimeSpan.FromDays(GraceDays);

    /// <summary>The calendar the content generator wrote, built into this library: what a backend serves unless its title data sets another.</summary>
    public static SeasonCalendar Generated => generated.Value;

    /// <summary>Its text, as the generator wrote it.</summary>
    public static string GeneratedText => generatedText.Value;

    static readonly Lazy<string> generatedText = new(() =>
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(TitleDataKey + ".json")
            ?? throw new InvalidOperationException("The built-in season calendar is missing from the backend library.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    });

    static readonly Lazy<SeasonCalendar> generated = new(() => Parse(GeneratedText));

    /// <summary>The season or event running at <paramref name="now"/>: started, not yet ended; null in a gap.</summary>
    public static SeasonEntry LiveAt(IReadOnlyList<SeasonEntry> list, DateTimeOffset now) => list.FirstOrDefault(e => e.Start <= now && now < e.End);

    /// <summary>The first one that starts after <paramref name="now"/>.</summary>
    public static SeasonEntry NextAfter(IReadOnlyList<SeasonEntry> list, DateTimeOffset now) => list.FirstOrDefault(e => e.Start > now);

    /// <summary>The latest one that has ended and whose grace period is still running.</summary>
    public SeasonEntry InGraceAt(IReadOnlyList<SeasonEntry> list, DateTimeOffset now) => list.LastOrDefault(e => e.End <= now && now < ClaimUntil(e));

    /// <summary>The latest one that has started at all (live, in grace or closed).</summary>
    public static SeasonEntry LatestStartedAt(IReadOnlyList<SeasonEntry> list, DateTimeOffset now) => list.LastOrDefault(e => e.Start <= now);

    public DateTimeOffset ClaimUntil(SeasonEntry entry) => entry.End + Grace;

    public SeasonPhase PhaseOf(SeasonEntry entry, DateTimeOffset now)
    {
        if (now < entry.Start) return SeasonPhase.Coming;
        if (now < entry.End) return SeasonPhase.Live;
        return now < ClaimUntil(entry) ? SeasonPhase.Grace : SeasonPhase.Closed;
    }

    /// <summary>What is live at <paramref name="now"/>, what comes next, and what is ended but still claimable.</summary>
    public SeasonsNow At(DateTimeOffset now) => new(now, GraceDays,
        LiveAt(Passes, now), NextAfter(Passes, now), InGraceAt(Passes, now),
        LiveAt(Events, now), NextAfter(Events, now), InGraceAt(Events, now));

    public string ToJson() => JsonSerializer.Serialize(this, SeasonJsonContext.Default.SeasonCalendar) + "\n";

    /// <summary>Reads and checks a calendar; a text that is not one throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static SeasonCalendar Parse(string json)
    {
        SeasonCalendar calendar;
        try { calendar = JsonSerializer.Deserialize(json ?? "", SeasonJsonContext.Default.SeasonCalendar); }
        catch (JsonException e) { throw new FormatException("The season calendar is not valid JSON: " + e.Message); }
        string problem = calendar == null ? "it is empty" : calendar.Problem();
        if (problem != null) throw new FormatException("The season calendar is not usable: " + problem + ".");
        return calendar;
    }

    /// <summary>What makes the calendar unusable, or null.</summary>
    public string Problem()
    {
        if (GraceDays is < 0 or > MaxGraceDays) return $"graceDays must be from 0 to {MaxGraceDays}";
        return ListProblem("passes", Passes) ?? ListProblem("events", Events);
    }

    static string ListProblem(string name, IReadOnlyList<SeasonEntry> list)
    {
        if (list == null) return $"{name} is missing";
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e == null) return $"{name} has an empty entry";
            if (e.Number < FirstNumber) return $"{name} entry {i} has number {e.Number}; numbers start at {FirstNumber}";
            if (string.IsNullOrWhiteSpace(e.Id)) return $"{name} entry {e.Number} has no id";
            // The table names a content file: only plain names, never a path out of the content folder.
            if (e.Table == null || !TableName().IsMatch(e.Table)) return $"{name} entry {e.Number} has a table that is not a plain name";
            if (e.Start >= e.End) return $"{name} entry {e.Number} ends before it starts";
            if (i > 0 && (e.Number <= list[i - 1].Number || e.Start < list[i - 1].End)) return $"{name} entry {e.Number} is out of order or overlaps the one before";
        }
        return null;
    }

    [GeneratedRegex("^[A-Za-z0-9]{1,40}(/[A-Za-z0-9]{1,40}){0,2}$")]
    private static partial Regex TableName();
}

/// <summary>One pass season or event: its number (the key of its record in a profile), id, title, when it runs, and the content table of its rewards (and, for an event, its tasks).</summary>
public sealed record SeasonEntry(int Number, string Id, string Title, DateTimeOffset Start, DateTimeOffset End, string Table);

public enum SeasonPhase { Coming, Live, Grace, Closed }

/// <summary>The calendar read at one moment: the live pass season and event (null in a gap), the next of each, and any ended one still in its grace period.</summary>
public sealed record SeasonsNow(DateTimeOffset Now, int GraceDays,
    SeasonEntry Pass, SeasonEntry NextPass, SeasonEntry PassInGrace,
    SeasonEntry Event, SeasonEntry NextEvent, SeasonEntry EventInGrace);
