using Brimlode.Backend.Seasons;
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>
/// Which pass season and event the game shows, from the season calendar: the backend's (its title data) once it has
/// answered, else the one in content. "Now" is the game's one clock, which follows the server's time when a server
/// is in use. Before the calendar's first season the first season and the summer event stand, as they always did.
/// </summary>
public static class LiveSeasons
{
    sealed class State
    {
        public SeasonCalendar calendar;
        public bool fromBackend;
        public int contentGeneration = ContentLibrary.Generation;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public const int FirstSeason = PlayerData.FirstSeason;

    public static DateTimeOffset UtcNow => new(NTime.ToUtc(NTime.Now));

    /// <summary>A UTC instant as a wall-clock time of the game's zone, the form the countdowns read.</summary>
    public static DateTime ToWallClock(DateTimeOffset utc) => TimeZoneInfo.ConvertTimeFromUtc(utc.UtcDateTime, NTime.Zone);

    /// <summary>The calendar in use; an empty one when content has none (only the first season and the summer event then).</summary>
    public static SeasonCalendar Calendar
    {
        get
        {
            if (!S.fromBackend && S.contentGeneration != ContentLibrary.Generation) (S.calendar, S.contentGeneration) = (null, ContentLibrary.Generation);
            return S.calendar ??= FromContent();
        }
    }

    /// <summary>Takes the calendar the backend serves; a broken one is logged and the one in use stays.</summary>
    public static bool UseBackendCalendar(string json)
    {
        try
        {
            S.calendar = SeasonCalendar.Parse(json);
            S.fromBackend = true;
            return true;
        }
        catch (FormatException e)
        {
            Log.Error("Season calendar from the backend: " + e.Message);
            return false;
        }
    }

    /// <summary>Back to the calendar in content (tests, and a new run).</summary>
    public static void Reset()
    {
        S.calendar = null;
        S.fromBackend = false;
    }

    static SeasonCalendar FromContent()
    {
        var loaded = QuestContent.LoadSeasonCalendar();
        if (loaded.IsOk) return loaded.value;
        Log.Error(loaded.error);
        return new SeasonCalendar(0, Array.Empty<SeasonEntry>(), Array.Empty<SeasonEntry>());
    }

    /// <summary>The pass season on show: the live one; before the calendar, the first season; past its end, the last one (closed).</summary>
    public static ShownSeason Pass()
    {
        var calendar = Calendar;
        var now = UtcNow;
        var entry = SeasonCalendar.LiveAt(calendar.Passes, now) ?? SeasonCalendar.LatestStartedAt(calendar.Passes, now);
        return entry != null ? new ShownSeason(calendar, entry) : FirstPassSeason();
    }

    /// <summary>An ended pass season whose grace period still runs, while another is live; null when there is none.</summary>
    public static ShownSeason PassInGrace()
    {
        var calendar = Calendar;
        var entry = calendar.InGraceAt(calendar.Passes, UtcNow);
        return entry != null ? new ShownSeason(calendar, entry) : null;
    }

    /// <summary>The event on show: the live one, else one in its grace period, else (before the calendar) the summer event, else the last one (closed).</summary>
    public static ShownSeason Event()
    {
        var calendar = Calendar;
        var now = UtcNow;
        var entry = SeasonCalendar.LiveAt(calendar.Events, now) ?? calendar.InGraceAt(calendar.Events, now) ?? SeasonCalendar.LatestStartedAt(calendar.Events, now);
        return entry != null ? new ShownSeason(calendar, entry) : SummerEvent();
    }

    /// <summary>The event play counts towards now, or null between events.</summary>
    public static EventName? CountingEvent() => Event() is { IsCounting: true } shown ? shown.EventName : null;

    /// <summary>The pass season battle points go to now, or null when none runs.</summary>
    public static ShownSeason CountingPass() => Pass() is { IsCounting: true } shown ? shown : null;

    /// <summary>
    /// Whether pass season <paramref name="number"/> takes claims now: the first season always (its end never changed
    /// that), a calendar season while it runs and through its grace period. A number the calendar does not list is
    /// left open rather than closed on a guess.
    /// </summary>
    public static bool IsPassClaimable(int number) => IsClaimable(Calendar.Passes, number);

    /// <summary>The same for an event: the summer event always, a calendar event while it runs and through its grace period.</summary>
    public static bool IsEventClaimable(EventName name) => Enum.IsDefined(name) || IsClaimable(Calendar.Events, (int)name);

    static bool IsClaimable(IReadOnlyList<SeasonEntry> list, int number)
    {
        var calendar = Calendar;
        var entry = list.FirstOrDefault(e => e.Number == number);
        return entry == null || calendar.PhaseOf(entry, UtcNow) != SeasonPhase.Closed;
    }

    static ShownSeason FirstPassSeason()
        => new(FirstSeason, "Season 1", QuestContent.BattlePassPath["Quests/".Length..], QuestDates.Read(QuestTables.BattlePass.seasonEnd, QuestDates.DefaultSeasonEnd));

    static ShownSeason SummerEvent()
        => new((int)Profile.EventName.Summer2022, "Summer Event", Profile.EventName.Summer2022.ToString(),
            QuestDates.Read(QuestTables.Event(Profile.EventName.Summer2022).endDate, QuestDates.DefaultEventEnd));
}
