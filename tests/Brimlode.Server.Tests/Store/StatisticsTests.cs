/*
 * Checks the two ways a statistic changes: TopStage keeps its maximum, while the watched-video
 * counters add up and, except for the all-time one, start again with a new day, week or month.
 * Tests send values through UpdateStatisticsAsync, move the scope's clock by hand, and look at the
 * returned values, the public view or the leaderboard. The period tests depend on the clock
 * starting at ServiceScope.Start, two hours before a new day, month and year.
 */
using Brimlode.Backend;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class StatisticsTests
{
    /// <summary>
    /// What a client sends for one watched video: an increment of 1 for all four counters, not
    /// their new totals. It is shared by the tests, so it must not be changed.
    /// </summary>
    static readonly Dictionary<string, long> OneVideo = new()
    {
        ["TopWatchAdsAllTime"] = 1, ["TopWatchAdsMonth"] = 1, ["TopWatchAdsToday"] = 1, ["TopWatchAdsWeek"] = 1,
    };

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task TopStage_keeps_the_highest_value_sent(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var player = await scope.NewPlayerAsync();

        // The values go in separate calls, with lower ones after the 7, so storing the latest
        // would give 0 and adding them up 15.
        foreach (var stage in new long[] { 3, 7, 5, 0 })
            await scope.Service.UpdateStatisticsAsync(player, new Dictionary<string, long> { ["TopStage"] = stage });

        Assert.Equal(7, (await scope.Service.GetPublicPlayerAsync(player)).Statistics["TopStage"]);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Watched_videos_are_summed_by_the_server(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var player = await scope.NewPlayerAsync();

        IReadOnlyDictionary<string, long> after = null;
        // The result of the last call is kept, so the check is on the totals the server answers
        // with: three calls of 1 make 3.
        for (var i = 0; i < 3; i++) after = await scope.Service.UpdateStatisticsAsync(player, OneVideo);

        Assert.All(OneVideo.Keys, name => Assert.Equal(3, after[name]));
    }

    // From Thursday 31 December 2026, 22:00 UTC, two videos; then the clock moves on and one more video is watched.
    // Each period starts again at its UTC boundary: days at midnight, weeks on Monday, months on the first.
    [SkippableTheory]
    [InlineData(TestDatabase.Sqlite, 1, 3, 3, 3, 3)]         // 23:00, same day
    [InlineData(TestDatabase.Sqlite, 2, 3, 1, 1, 3)]         // Friday 1 January 00:00: a new day and month, same week
    [InlineData(TestDatabase.Sqlite, 74, 3, 1, 1, 1)]        // Monday 4 January 00:00: a new week as well
    [InlineData(TestDatabase.Sqlite, 24 * 40, 3, 1, 1, 1)]   // forty days on
    [InlineData(TestDatabase.Postgres, 2, 3, 1, 1, 3)]
    [InlineData(TestDatabase.Postgres, 74, 3, 1, 1, 1)]
    public async Task Each_period_starts_again_at_its_UTC_boundary(string engine, int hoursLater, long allTime, long month, long today, long week)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var player = await scope.NewPlayerAsync();
        await scope.Service.UpdateStatisticsAsync(player, OneVideo);
        await scope.Service.UpdateStatisticsAsync(player, OneVideo);

        scope.Clock.Advance(TimeSpan.FromHours(hoursLater));
        // This third video adds to the two before it where the period is unchanged, giving 3, and
        // counts from nothing where a new one has begun, giving 1.
        var after = await scope.Service.UpdateStatisticsAsync(player, OneVideo);

        // The whole dictionary is compared, so the answer must hold these four counters and
        // nothing else, such as TopStage.
        Assert.Equal(new Dictionary<string, long>
        {
            ["TopWatchAdsAllTime"] = allTime, ["TopWatchAdsMonth"] = month, ["TopWatchAdsToday"] = today, ["TopWatchAdsWeek"] = week,
        }, after);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_count_from_an_ended_period_reads_as_zero_without_a_new_write(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var player = await scope.NewPlayerAsync("Ana");
        await scope.Service.UpdateStatisticsAsync(player, OneVideo);

        // Moves from Thursday 22:00 to Friday 01:00, which ends the day but not the week.
        scope.Clock.Advance(TimeSpan.FromHours(3));

        var view = await scope.Service.GetPublicPlayerAsync(player);
        Assert.Equal(0, view.Statistics["TopWatchAdsToday"]);
        Assert.Equal(1, view.Statistics["TopWatchAdsWeek"]);
        // On the board an ended count is left out altogether, where the public view shows it as 0.
        // The weekly board still lists Ana.
        Assert.Empty((await scope.Service.GetLeaderboardAsync("TopWatchAdsToday")).Top);
        Assert.Single((await scope.Service.GetLeaderboardAsync("TopWatchAdsWeek")).Top);
    }

    /// <summary>
    /// The counters take an increment of exactly 1, so 2, 0 and -1 are refused. TopStage accepts 0
    /// to 31, and 32 and -1 lie just outside. The last column is text the message must contain.
    /// </summary>
    public static TheoryData<string, long, string> BadValues => new()
    {
        { "TopWatchAdsAllTime", 2, "only 1 per call" },
        { "TopWatchAdsToday", 0, "only 1 per call" },
        { "TopWatchAdsWeek", -1, "only 1 per call" },
        { "TopStage", 32, "between 0 and 31" },
        { "TopStage", -1, "between 0 and 31" },
        { "Gold", 1, "Unknown statistic" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public async Task A_value_a_client_may_not_send_is_refused_and_nothing_changes(string name, long value, string reason)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        var player = await scope.NewPlayerAsync();

        // A valid TopStage of 4 travels with the bad value, unless the bad value is itself for
        // TopStage and replaces it through the indexer.
        var refused = await Assert.ThrowsAsync<BackendException>(() =>
            scope.Service.UpdateStatisticsAsync(player, new Dictionary<string, long> { ["TopStage"] = 4, [name] = value }));

        Assert.Equal(BackendError.InvalidInput, refused.Error);
        Assert.Contains(reason, refused.Message);
        // An unwritten statistic reads as 0, so this shows that the 4 was not stored although it
        // was valid by itself.
        Assert.Equal(0, (await scope.Service.GetPublicPlayerAsync(player)).Statistics["TopStage"]);
    }
}
