using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Framework;

/// <summary>
/// Points in time as saved text: the decimal form of the 64-bit binary date-time (ticks and kind). Device-clock
/// times are local (a negative number); calendar dates such as today's midnight have no kind and are plain ticks.
/// </summary>
public class NTime
{
    /// <summary>Stands for a time that never happened.</summary>
    public static readonly DateTime LongAgo = new(1997, 5, 15, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The device's clock as a run reads it, local time: never backward within the run (<see cref="Steady"/>).</summary>
    public static readonly Func<DateTime> WallClock = () => TimeZoneInfo.ConvertTimeFromUtc(S.steady.UtcNow, S.zone);
    /// <summary>The clock the game reads: the wall clock, a seeded run's own (<see cref="RunClock"/>), or one a test or soak run moves.</summary>
    public static Func<DateTime> Clock { get => S.clock; set => S.clock = value; }
    /// <summary>What the wall clock reads: the device's clock held steady, with a backend server's offset once one has said.</summary>
    public static SteadyClock Steady { get => S.steady; set => S.steady = value; }
    /// <summary>The zone the wall clock runs in: real durations and midnights come from its calendar. Tests fix it.</summary>
    public static TimeZoneInfo Zone { get => S.zone; set => S.zone = value; }

    // Each engine has its own clock, so a test that holds time still holds only its own.
    sealed class State
    {
        public Func<DateTime> clock = WallClock;
        public SteadyClock steady = new();
        public TimeZoneInfo zone = TimeZoneInfo.Local;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;
    public static DateTime Now => Clock();
    /// <summary>Midnight of the device's today, with no kind.</summary>
    public static DateTime Today => DateTime.SpecifyKind(Now.Date, DateTimeKind.Unspecified);
    /// <summary>The coming local midnight as a wall-clock time; on a daylight-saving day it is 23 or 25 hours after the last.</summary>
    public static DateTime NextMidnight => Today.AddDays(1);

    public static string ToStamp(DateTime time) => time.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Empty text is the long-ago date; text that is not a number is a format error for the caller.</summary>
    public static DateTime GetTimeFromString(string timeStr)
    {
        if (string.IsNullOrEmpty(timeStr)) return LongAgo;
        return DateTime.FromBinary(long.Parse(timeStr, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public static bool CheckReachTimeTarget(string timeStr, double secondOffset)
    {
        if (string.IsNullOrEmpty(timeStr)) return true;
        return CheckReachTimeTarget(GetTimeFromString(timeStr), secondOffset);
    }

    /// <summary>True once now is at or past <paramref name="lastTime"/> plus the offset (compared on ticks).</summary>
    public static bool CheckReachTimeTarget(DateTime lastTime, double secondOffset)
        => SecondsBetween(Now, lastTime.AddSeconds(secondOffset)) <= 0;

    public static bool CheckTargetTime(string key, double secondOffset)
    {
        if (!Prefs.HasKey(key)) return false;
        return CheckReachTimeTarget(Prefs.GetString(key), secondOffset);
    }

    public void SetTimeToToday(string key) => Prefs.SetString(key, ToStamp(Today));

    /// <summary>
    /// Real seconds from <paramref name="from"/> to <paramref name="to"/>, both read as wall-clock times of <see cref="Zone"/>
    /// whatever their kinds, so a span across a daylight-saving change counts the hour that was skipped or repeated.
    /// </summary>
    public static double SecondsBetween(DateTime from, DateTime to) => (ToUtc(to) - ToUtc(from)).TotalSeconds;

    /// <summary>A wall-clock time of <see cref="Zone"/> as UTC; a time in the spring-forward gap or the repeated hour takes the standard offset.</summary>
    public static DateTime ToUtc(DateTime wall)
    {
        var unspecified = DateTime.SpecifyKind(wall, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(unspecified - Zone.GetUtcOffset(unspecified), DateTimeKind.Utc);
    }

    /// <summary>Seconds elapsed since a stamp; never below zero, so a clock set back gives nothing extra and takes nothing.</summary>
    public static double SecondsSince(DateTime stamp) => Math.Max(0, SecondsBetween(stamp, Now));

    /// <inheritdoc cref="SecondsSince(DateTime)"/>
    public static double SecondsSince(string stamp) => SecondsSince(GetTimeFromString(stamp));

    /// <summary>Real seconds until the coming local midnight.</summary>
    public static double SecondsUntilNextMidnight() => Math.Max(0, SecondsBetween(Now, NextMidnight));

    /// <summary>True when today is a later calendar day than the day of <paramref name="dayStamp"/>; a day in the future is not a new day.</summary>
    public static bool IsNewDaySince(DateTime dayStamp) => Today > dayStamp.Date;
}
