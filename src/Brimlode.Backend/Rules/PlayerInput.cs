using System.Globalization;
using System.Text.Json;

namespace Brimlode.Backend.Rules;

/// <summary>The checks on everything a client may set. Each throws a <see cref="BackendException"/> that says what is wrong.</summary>
public static class PlayerInput
{
    public const int MaxCustomIdLength = 128;
    public const int MaxProfileLength = 100_000;
    public const int MaxLevel = 100_000;
    public const int MaxEventsPerBatch = 200;
    public const int MaxEventNameLength = 64;
    public const int MaxSessionLength = 64;

    /// <summary>
    /// How far from the server's time an event may be: a device clock that is wrong by more than this (year 1, year
    /// 9999) tells nothing about when the event happened. A little ahead is a clock running fast and is kept as now.
    /// </summary>
    public static readonly TimeSpan MaxEventAge = TimeSpan.FromDays(3653);
    public static readonly TimeSpan MaxEventLead = TimeSpan.FromDays(1);

    /// <summary>The player data entries the game writes: the profile's JSON text and the player level as decimal text.</summary>
    public static readonly IReadOnlyList<string> DataKeys = ["PlayerData", "Level"];

    /// <summary>
    /// Nothing is trimmed, and login hashes the id exactly as given, so "abc" and "abc " are
    /// different accounts.
    /// </summary>
    public static void CheckCustomId(string customId)
    {
        if (string.IsNullOrWhiteSpace(customId)) throw BackendException.Invalid("customId is required.");
        if (customId.Length > MaxCustomIdLength) throw BackendException.Invalid($"customId is longer than {MaxCustomIdLength} characters.");
        if (customId.Any(char.IsControl)) throw BackendException.Invalid("customId contains control characters.");
    }

    /// <summary>The name as it will be kept: trimmed, and within <see cref="DisplayNames"/>' rules.</summary>
    public static string CleanDisplayName(string name)
    {
        var trimmed = name?.Trim() ?? "";
        var problem = DisplayNames.ProblemWith(trimmed);
        return problem == null ? trimmed : throw BackendException.Invalid("displayName " + problem + ".");
    }

    /// <summary>
    /// A stored name as others may see it: a name kept before the present rules that breaks them is shown as no
    /// name, so an old over-long or reordering name cannot reach a leaderboard.
    /// </summary>
    public static string ShownName(string stored) => stored != null && DisplayNames.ProblemWith(stored) == null ? stored : null;

    /// <summary>
    /// Either entry may be sent alone. Keys match by exact case, so "level" is refused as unknown.
    /// </summary>
    public static void CheckDataEntries(IReadOnlyDictionary<string, string> entries)
    {
        if (entries == null || entries.Count == 0) throw BackendException.Invalid("Send at least one of PlayerData and Level.");
        foreach (var (key, value) in entries)
        {
            if (!DataKeys.Contains(key)) throw BackendException.Invalid($"Unknown player data entry '{Shorten(key)}'; the entries are PlayerData and Level.");
            if (value == null) throw BackendException.Invalid($"{key} must be a string.");
        }
        // Must follow the loop, which has ruled out null values: CheckProfile reads the length
        // straight away.
        if (entries.TryGetValue("PlayerData", out var profile)) CheckProfile(profile);
        if (entries.TryGetValue("Level", out var level)) ParseLevel(level);
    }

    /// <summary>The level entry as a number, or null when it is missing; stored entries were checked when written.</summary>
    public static int? LevelOf(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) ? level : null;

    public static void CheckStatistics(IReadOnlyDictionary<string, long> values)
    {
        if (values == null || values.Count == 0) throw BackendException.Invalid("Send at least one statistic.");
        foreach (var (name, value) in values)
        {
            // UpdateStatisticsAsync looks each rule up again and uses it without a null check,
            // relying on unknown names being refused here.
            var rule = StatisticRule.Find(name)
                ?? throw BackendException.Invalid($"Unknown statistic '{Shorten(name)}'; the statistics are {string.Join(", ", StatisticRule.All.Select(r => r.Name))}.");
            // Both bounds are allowed values. When they are equal, say both 1, then 0 and 2 are
            // refused with "accepts only 1 per call".
            if (value < rule.MinValue || value > rule.MaxValue)
                throw BackendException.Invalid(rule.MinValue == rule.MaxValue
                    ? $"{name} accepts only {rule.MinValue} per call."
                    : $"{name} must be between {rule.MinValue} and {rule.MaxValue}.");
        }
    }

    public static void CheckEvents(IReadOnlyList<AnalyticsEvent> events, DateTimeOffset now)
    {
        if (events == null || events.Count == 0) throw BackendException.Invalid("Send at least one event.");
        if (events.Count > MaxEventsPerBatch) throw BackendException.Invalid($"Send at most {MaxEventsPerBatch} events at once.");
        foreach (var e in events)
        {
            if (string.IsNullOrEmpty(e.Name) || e.Name.Length > MaxEventNameLength || !e.Name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
                throw BackendException.Invalid($"An event name is one to {MaxEventNameLength} letters, digits or underscores.");
            if (e.Session == null || e.Session.Length > MaxSessionLength || e.Session.Any(char.IsControl))
                throw BackendException.Invalid($"An event's session is text of at most {MaxSessionLength} characters.");
            if (e.Time < now - MaxEventAge || e.Time > now + MaxEventLead)
                throw BackendException.Invalid("An event's time must be within ten years before and one day after the server's time.");
        }
    }

    static void CheckProfile(string profile)
    {
        // Checked before parsing, so the length limit also bounds the parser's work.
        if (profile.Length > MaxProfileLength) throw BackendException.Invalid($"PlayerData is longer than {MaxProfileLength} characters.");
        try
        {
            // Parsed only to validate; the text itself is what gets stored. Disposing returns the
            // document's pooled buffers.
            using var doc = JsonDocument.Parse(profile);
            // Valid JSON of another kind, such as [1] or 5, is refused here. This exception is not
            // a JsonException, so it passes the catch below untouched.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw BackendException.Invalid("PlayerData must be the text of a JSON object.");
        }
        catch (JsonException)
        {
            throw BackendException.Invalid("PlayerData must be the text of a JSON object.");
        }
    }

    static void ParseLevel(string text)
    {
        // NumberStyles.None takes digits only, so "-1", "+5" and " 7" fail to parse and no lower
        // bound is needed. "3000000000" overflows int and fails too, while "007" passes as 7.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level > MaxLevel)
            throw BackendException.Invalid($"Level must be a whole number from 0 to {MaxLevel}, as text.");
    }

    // Echo at most a little of what the client sent, so an error message stays short.
    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
