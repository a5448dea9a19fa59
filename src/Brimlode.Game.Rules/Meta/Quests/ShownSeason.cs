using Brimlode.Backend.Seasons;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>
/// A pass season or event as a screen shows it: its number (the key of its record), title, table and end. A calendar
/// season's phase comes from the clock at each ask; the first season and the summer event predate the calendar and
/// keep their own rule (their end changes nothing: rows, tasks and exchanges keep working).
/// </summary>
public sealed class ShownSeason
{
    public readonly int number;
    public readonly string title, table;
    /// <summary>The calendar's entry, or null for the first season or the summer event.</summary>
    public readonly SeasonEntry entry;
    /// <summary>When it ends and until when what it reached may still be claimed, as wall-clock times of the game's zone.</summary>
    public readonly DateTime end, claimUntil;
    readonly SeasonCalendar calendar;

    public ShownSeason(int number, string title, string table, DateTime end)
    {
        (this.number, this.title, this.table, this.end, claimUntil) = (number, title, table, end, DateTime.MaxValue);
    }

    public ShownSeason(SeasonCalendar calendar, SeasonEntry entry)
    {
        (this.calendar, this.entry, number, title, table) = (calendar, entry, entry.Number, entry.Title, entry.Table);
        end = LiveSeasons.ToWallClock(entry.End);
        claimUntil = LiveSeasons.ToWallClock(calendar.ClaimUntil(entry));
    }

    public SeasonPhase Phase => entry == null ? SeasonPhase.Live : calendar.PhaseOf(entry, LiveSeasons.UtcNow);

    /// <summary>Play counts towards it only while it runs.</summary>
    public bool IsCounting => Phase == SeasonPhase.Live;

    /// <summary>What it reached may be claimed while it runs and through its grace period; then it is closed.</summary>
    public bool IsClaimable => Phase is SeasonPhase.Live or SeasonPhase.Grace;

    public bool IsClosed => Phase == SeasonPhase.Closed;

    public EventName EventName => (EventName)number;

    public BattlePass PassRecord(PlayerData p) => p.PassRecord(number);

    /// <summary>Seconds left of its grace period; 0 once closed (or while it is not in grace).</summary>
    public double GraceSecondsLeft => Phase == SeasonPhase.Grace ? Math.Max(0, NTime.SecondsBetween(NTime.Now, claimUntil)) : 0;
}
