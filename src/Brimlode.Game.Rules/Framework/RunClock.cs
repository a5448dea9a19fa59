using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Framework;

/// <summary>
/// The clock of a seeded run: it starts at an instant the run's profile decides and then moves only with the game's
/// own frames, so what a seeded run shows (countdowns, energy regained, a day turning) does not depend on when it was
/// started, how long start-up took or how fast the machine ran. A saved profile picks up at the moment it was last
/// saved, so a copy of the same data folder plays the same, and the stamps it writes are never later than the real
/// time; a new or throwaway profile starts at a fixed instant.
/// </summary>
public static class RunClock
{
    /// <summary>Where a seeded run without a saved profile starts: a plain midday, far from midnight and from daylight-saving changes.</summary>
    public static readonly DateTime FixedStart = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    // The seeded clock this engine put in place, told apart from one a test set.
    sealed class State
    {
        public Func<DateTime> installed;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>
    /// Puts the seeded clock in place for a seeded run and the wall clock back for any other. A clock that a test,
    /// a soak or a walk-through put in place is theirs and stays.
    /// </summary>
    public static void Apply(bool seeded)
    {
        var s = state.Value;
        if (NTime.Clock != NTime.WallClock && NTime.Clock != s.installed) return;
        s.installed = seeded ? StartingAt(SeededStart(Prefs.Current)) : null;
        NTime.Clock = s.installed ?? NTime.WallClock;
    }

    /// <summary>The moment the profile in <paramref name="store"/> was last saved, else <see cref="FixedStart"/>.</summary>
    public static DateTime SeededStart(PreferenceStore store)
    {
        if (store.FolderPath == null) return FixedStart;
        var copies = store.History(PlayerDataStore.Key);
        return copies.Count > 0 ? copies[0].savedAtUtc.ToLocalTime() : FixedStart;
    }

    /// <summary>A clock at <paramref name="start"/> now that then moves on with the game's unscaled time.</summary>
    public static Func<DateTime> StartingAt(DateTime start)
    {
        double from = Time.unscaledTimeAsDouble;
        // The engine's time starts again from zero when it is reset: that reads as no time passed, never as going back.
        return () => start.AddSeconds(Math.Max(0, Time.unscaledTimeAsDouble - from));
    }
}
