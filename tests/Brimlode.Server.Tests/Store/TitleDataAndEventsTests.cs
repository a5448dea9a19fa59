/*
 * Covers the title data the service hands out and the analytics events it records. Accepted events
 * are looked for in a text dump of the database, while refused ones are checked by error kind
 * through Refusal. Event times are set relative to ServiceScope.Start, which the service's clock
 * is expected to read, so the results do not depend on the real date.
 */
using Brimlode.Backend;
using Brimlode.Backend.Seasons;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class TitleDataAndEventsTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Title_data_starts_with_the_two_ads_keys_and_takes_new_values(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        // Compares the whole dictionary, so a new default key makes this fail until it is added
        // here.
        Assert.Equal(new Dictionary<string, string> { ["CanShowAds"] = "true", ["ETSShowAds"] = "90", [SeasonCalendar.TitleDataKey] = SeasonCalendar.Generated.ToJson() },
            await scope.Service.GetTitleDataAsync());

        // One key already exists and the other is new, which covers both overwriting and adding.
        await scope.Service.SetTitleDataAsync("CanShowAds", "false");
        await scope.Service.SetTitleDataAsync("Motd", "Happy holidays");

        var data = await scope.Service.GetTitleDataAsync();
        Assert.Equal("false", data["CanShowAds"]);
        Assert.Equal("Happy holidays", data["Motd"]);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_batch_of_events_is_kept_with_a_future_time_kept_as_now(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var player = await scope.NewPlayerAsync();

        // The second event lies 20 hours ahead: near enough to be accepted, where 24.5 hours is
        // refused below, but its time is to be replaced by the current one.
        await scope.Service.RecordEventsAsync(player,
        [
            new AnalyticsEvent(ServiceScope.Start.AddMinutes(-5), "s1", "PlayStage"),
            new AnalyticsEvent(ServiceScope.Start.AddHours(20), "s1", "Stage_1_play"),
        ]);

        var dump = await DatabaseDump.AllTextAsync(scope.Database);
        Assert.Contains("Stage_1_play", dump);
        Assert.Contains("PlayStage", dump);
        // The PostgreSQL dump prints numbers as digits. The SQLite dump is the raw file, where an
        // integer is stored in binary and cannot be found as text.
        if (engine == TestDatabase.Postgres)
            Assert.Contains(ServiceScope.Start.ToUnixTimeMilliseconds().ToString(), dump);
    }

    /// <summary>
    /// In days: 3654 back is just past ten years, which span at most 3653; 24.5 hours is half an
    /// hour past one day ahead; 700,000 back is some 1,916 years, a date DateTimeOffset can still
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(-3654 * 24.0)]
    [InlineData(24.5)]
    [InlineData(-700_000 * 24.0)]
    public async Task An_event_time_far_from_the_servers_clock_is_refused(double hoursFromNow)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        var player = await scope.NewPlayerAsync();
        await Refusal.AssertAsync(BackendError.InvalidInput, () =>
            scope.Service.RecordEventsAsync(player, [new AnalyticsEvent(ServiceScope.Start.AddHours(hoursFromNow), "s1", "PlayStage")]));
    }

    /// <summary>
    /// Pairs are name, then session, the reverse of their order in AnalyticsEvent. Each row breaks
    /// one field only, so the other cannot be the cause of the refusal.
    /// </summary>
    public static TheoryData<string, string> BadEvents => new()
    {
        { "", "s1" },
        { "Stage 1", "s1" },
        { "Drop;Table", "s1" },
        { new string('a', 65), "s1" },
        { "PlayStage", null },
        { "PlayStage", new string('s', 65) },
    };

    [Theory]
    [MemberData(nameof(BadEvents))]
    public async Task A_bad_event_is_refused(string name, string session)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        var player = await scope.NewPlayerAsync();
        await Refusal.AssertAsync(BackendError.InvalidInput, () =>
            scope.Service.RecordEventsAsync(player, [new AnalyticsEvent(ServiceScope.Start, session, name)]));
    }
}
