/*
 * Checks NTime's stored stamps, target checks and day arithmetic against a clock the tests set.
 * NTime.Clock and NTime.Zone are static, so each class saves what it replaces and restores it in
 * Dispose. NTimeTests fixes now at 15:30 local time and covers the text form of stamps, where
 * device times and plain calendar dates are written differently. NTimeZoneTests puts in a zone
 * with summer time, whose 23-hour and 25-hour days separate real elapsed time from the difference
 * on the clock face.
 */
using System.Globalization;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public sealed class NTimeTests : IDisposable
{
    /// <summary>
    /// The Local kind matters: ToStamp writes such a time as a negative stamp, but a time with no
    /// kind as plain ticks.
    /// </summary>
    static readonly DateTime FixedNow = new(2024, 3, 10, 15, 30, 0, DateTimeKind.Local);
    readonly Func<DateTime> savedClock = NTime.Clock;

    public NTimeTests()
    {
        Brimlode.Engine.Core.EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
        NTime.Clock = () => FixedNow;
    }

    public void Dispose() => NTime.Clock = savedClock;

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Missing_text_is_the_long_ago_date(string text)
    {
        var t = NTime.GetTimeFromString(text);
        Assert.Equal(new DateTime(1997, 5, 15, 0, 0, 0), t);
        Assert.Equal(DateTimeKind.Unspecified, t.Kind);
        // 1e9 seconds is about 31.7 years, which from May 1997 ends in 2029, after the fixed now
        // in 2024. Missing text therefore counts as reached in its own right, not because the
        // long-ago date plus the offset has passed.
        Assert.True(NTime.CheckReachTimeTarget(text, 1e9));
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("12.5")]
    public void Text_that_is_not_a_number_is_a_format_error(string text)
        => Assert.Throws<FormatException>(() => NTime.GetTimeFromString(text));

    /// <summary>
    /// The offset is in seconds and may be negative. A time 30 s ahead with an offset of -30 lands
    /// exactly on now, and equality counts as reached.
    /// </summary>
    [Theory]
    [InlineData(-10, 5, true)]
    [InlineData(-10, 60, false)]
    [InlineData(-10, 10, true)]
    [InlineData(30, 0, false)]
    [InlineData(30, -30, true)]
    public void A_stored_time_plus_the_offset_is_reached_once_now_is_at_or_past_it(int secondsFromNow, double offset, bool reached)
    {
        var stored = FixedNow.AddSeconds(secondsFromNow);
        // The overload that takes a stamp and the one that takes a DateTime must agree.
        Assert.Equal(reached, NTime.CheckReachTimeTarget(NTime.ToStamp(stored), offset));
        Assert.Equal(reached, NTime.CheckReachTimeTarget(stored, offset));
    }

    [Fact]
    public void A_device_clock_time_is_stored_as_a_negative_local_stamp_and_read_back_as_local_time()
    {
        string stamp = NTime.ToStamp(FixedNow);
        var back = NTime.GetTimeFromString(stamp);

        // The minus sign is what tells a local time from a calendar date when the stamp is read
        // back.
        Assert.StartsWith("-", stamp);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(FixedNow, back);
    }

    [Fact]
    public void A_calendar_date_is_stored_as_plain_ticks_and_compared_with_the_local_clock_on_ticks()
    {
        var midnight = new DateTime(2024, 3, 10);
        string stamp = NTime.ToStamp(midnight);

        Assert.Equal(midnight.Ticks.ToString(CultureInfo.InvariantCulture), stamp);
        Assert.Equal(DateTimeKind.Unspecified, NTime.GetTimeFromString(stamp).Kind);
        // 15:30 local is 55800 s after that midnight, whatever the time zone.
        Assert.True(NTime.CheckReachTimeTarget(stamp, 55800));
        Assert.False(NTime.CheckReachTimeTarget(stamp, 55801));
    }

    [Fact]
    public void CheckTargetTime_is_false_without_the_key_and_tests_the_stored_stamp_otherwise()
    {
        // Unlike CheckReachTimeTarget, which treats missing text as reached, a missing key gives
        // false here, even with an offset of 0.
        Assert.False(NTime.CheckTargetTime("freeChest", 0));

        Prefs.SetString("freeChest", NTime.ToStamp(FixedNow.AddSeconds(-10)));
        Assert.True(NTime.CheckTargetTime("freeChest", 5));
        Assert.False(NTime.CheckTargetTime("freeChest", 60));
    }

    [Fact]
    public void SetTimeToToday_stores_midnight_of_today_with_no_kind()
    {
        new NTime().SetTimeToToday("daily");

        var stored = NTime.GetTimeFromString(Prefs.GetString("daily"));
        Assert.Equal(new DateTime(2024, 3, 10), stored);
        Assert.Equal(DateTimeKind.Unspecified, stored.Kind);
        Assert.True(NTime.CheckTargetTime("daily", 0));
        // Midnight plus 86400 s is the next midnight, still ahead of 15:30.
        Assert.False(NTime.CheckTargetTime("daily", 86400));
    }
}

public sealed class NTimeZoneTests : IDisposable
{
    readonly Func<DateTime> savedClock = NTime.Clock;
    readonly TimeZoneInfo savedZone = NTime.Zone;

    public NTimeZoneTests() => NTime.Zone = Fixtures.TestZones.CentralEurope;

    public void Dispose()
    {
        NTime.Clock = savedClock;
        NTime.Zone = savedZone;
    }

    /// <summary>
    /// At 01:00 on 29 March the clock face shows 23 hours to midnight, but 02:00 jumps to 03:00, so
    /// the wait is 22. On 25 October one hour repeats, so 01:00 is 24 hours from midnight and not
    /// 23.
    /// </summary>
    [Theory]
    [InlineData("2026-03-28 22:00", 2 * 3600, "2026-03-29 00:00")]   // an ordinary evening
    [InlineData("2026-03-29 01:00", 22 * 3600, "2026-03-30 00:00")]  // spring forward: the day has 23 hours
    [InlineData("2026-10-25 01:00", 24 * 3600, "2026-10-26 00:00")]  // fall back: the day has 25 hours
    [InlineData("2026-12-31 23:59:30", 30, "2027-01-01 00:00")]
    public void The_next_midnight_comes_from_the_calendar_and_the_wait_counts_real_seconds(string now, double seconds, string midnight)
    {
        // The parsed time has no kind, so it is a wall-clock reading to be taken in NTime.Zone,
        // not in the machine's zone.
        NTime.Clock = () => DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(DateTime.Parse(midnight, System.Globalization.CultureInfo.InvariantCulture), NTime.NextMidnight);
        Assert.Equal(seconds, NTime.SecondsUntilNextMidnight());
    }

    /// <summary>
    /// From 01:00 to 04:00 is three hours on the clock face but two in real time. Where the stamp
    /// lies ahead of now, the negative difference is held at 0.
    /// </summary>
    [Theory]
    [InlineData("2026-03-29 01:00", "2026-03-29 04:00", 2 * 3600)]   // across the skipped hour
    [InlineData("2026-06-01 12:00", "2026-06-01 11:00", 0)]          // clock set back: nothing elapsed
    [InlineData("9999-01-01 00:00", "2026-06-01 11:00", 0)]          // a stamp ahead of the clock: nothing elapsed yet
    public void Elapsed_time_is_real_and_never_negative(string stamp, string now, double seconds)
    {
        NTime.Clock = () => DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        var at = DateTime.Parse(stamp, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(seconds, NTime.SecondsSince(at));
    }

    /// <summary>
    /// The date alone decides, not the hours passed. A stored day ahead of the clock is not a new
    /// day either, so turning the clock back does not start one.
    /// </summary>
    [Theory]
    [InlineData("2026-03-28 00:00", "2026-03-29 00:30", true)]
    [InlineData("2026-03-29 00:00", "2026-03-29 23:59", false)]
    [InlineData("2027-01-01 00:00", "2026-03-29 12:00", false)]
    public void A_new_day_is_a_later_calendar_date(string day, string now, bool isNew)
    {
        NTime.Clock = () => DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(isNew, NTime.IsNewDaySince(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture)));
    }
}
