/*
 * Checks how players are ranked on a leaderboard and when a request for one is refused. A test
 * opens its own ServiceScope, stores TopStage values through the service, then reads the board
 * back with GetLeaderboardAsync. The first two tests run on both database engines, while the
 * refusal cases run on SQLite alone.
 */
using Brimlode.Backend;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class LeaderboardTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Players_rank_by_value_with_ties_sharing_a_rank_and_the_earlier_first(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var players = new Dictionary<string, string>();
        foreach (var (name, stage) in new[] { ("Ana", 5L), ("Bo", 9L), ("Cy", 9L), ("Di", 3L), ("Ed", 1L) })
        {
            // The generated id is kept under the name because the assertions below need the ids of
            // Bo and Ed.
            players[name] = await scope.NewPlayerAsync(name);
            await scope.Service.UpdateStatisticsAsync(players[name], new Dictionary<string, long> { ["TopStage"] = stage });
            // Without this step Bo and Cy would store 9 at the same instant, leaving no earlier
            // one to put first.
            scope.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        var board = await scope.Service.GetLeaderboardAsync("TopStage", top: 4, callerPlayerId: players["Ed"]);

        Assert.Equal(["Bo", "Cy", "Ana", "Di"], board.Top.Select(e => e.DisplayName));
        // Two players share rank 1, so rank 2 is left out and Ana, third in order, gets 3.
        Assert.Equal([1, 1, 3, 4], board.Top.Select(e => e.Rank));
        Assert.Equal([9L, 9, 5, 3], board.Top.Select(e => e.Value));
        Assert.Equal(players["Bo"], board.Top[0].PlayerId);
        // Ed's value of 1 falls outside the top 4, yet his own row still carries his rank on the
        // whole board, 5.
        Assert.Equal(new LeaderboardEntry(5, players["Ed"], "Ed", 1), board.Me);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_caller_with_no_value_has_no_row_of_their_own(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var ranked = await scope.NewPlayerAsync("Ana");
        await scope.Service.UpdateStatisticsAsync(ranked, new Dictionary<string, long> { ["TopStage"] = 2 });

        // Bo is created before the board is read but has stored no TopStage, so he is a real
        // player without a value.
        var board = await scope.Service.GetLeaderboardAsync("TopStage", callerPlayerId: await scope.NewPlayerAsync("Bo"));

        Assert.Single(board.Top);
        Assert.Null(board.Me);
    }

    /// <summary>
    /// The sizes 0 and 101 are refused for a known statistic, while Gold fails with a size of 10,
    /// so the name is the cause there.
    /// </summary>
    [Theory]
    [InlineData("TopStage", 0, BackendError.InvalidInput)]
    [InlineData("TopStage", 101, BackendError.InvalidInput)]
    [InlineData("Gold", 10, BackendError.NotFound)]
    public async Task A_bad_board_or_size_is_refused(string statistic, int top, BackendError error)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        await Refusal.AssertAsync(error, () => scope.Service.GetLeaderboardAsync(statistic, top));
    }
}
