namespace Brimlode.Game.Tests.Fixtures;

/// <summary>Fixed time zones for clock tests, built here so no test depends on the machine's zone or its tz database.</summary>
public static class TestZones
{
    /// <summary>UTC+1 with summer time UTC+2 from the last Sunday of March 02:00 to the last Sunday of October 03:00.</summary>
    public static readonly TimeZoneInfo CentralEurope = TimeZoneInfo.CreateCustomTimeZone(
        "Test/CentralEurope", TimeSpan.FromHours(1), "Test Central Europe", "CET", "CEST",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    public static readonly TimeZoneInfo Utc = TimeZoneInfo.Utc;
}
