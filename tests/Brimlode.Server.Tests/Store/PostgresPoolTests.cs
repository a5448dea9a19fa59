/*
 * Runs the backend service on PostgreSQL stores with unusual connection setups. One test puts many
 * overlapping logins, writes and reads through a pool of one to three connections. The other gives
 * primary and replica different contents, so each answer shows which database it was read from.
 */
using Brimlode.Backend;
using Brimlode.Backend.Store;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class PostgresPoolTests
{
    // Reads and writes have a half of the pool each; a pool of one is shared, so it still answers both.
    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task A_small_pool_answers_reads_and_writes_at_once(int poolSize)
    {
        await using var database = await TestDatabase.CreateAsync(TestDatabase.Postgres);
        await using var service = await BackendService.OpenAsync(new PostgresBackendStore(database.ConnectionString, poolSize));

        // Twenty tasks share four installs, so five at a time work on the same account and all
        // compete for the few connections.
        var work = Enumerable.Range(0, 20).Select(async i =>
        {
            var login = await service.LoginAsync($"install-{i % 4}");
            await service.UpdatePlayerDataAsync(login.PlayerId, new Dictionary<string, string> { ["Level"] = i.ToString() });
            Assert.Equal(login.PlayerId, await service.AuthenticateAsync(login.Token));
            return (await service.GetPublicPlayerAsync(login.PlayerId)).Level;
        });

        // Only presence can be checked: tasks 0, 4, 8, 12 and 16 all write the Level of install-0,
        // and any of them may be the last before a read.
        Assert.All(await Task.WhenAll(work), level => Assert.NotNull(level));
    }

    [SkippableFact]
    public async Task Leaderboards_and_public_views_are_read_from_the_replica_and_the_owners_data_from_the_primary()
    {
        await using var primary = await TestDatabase.CreateAsync(TestDatabase.Postgres);
        await using var replica = await TestDatabase.CreateAsync(TestDatabase.Postgres);
        // Opening a service here also creates the replica's tables, which the reads below need.
        await using (var replicaService = await BackendService.OpenAsync(replica.OpenStore()))
        {
            // What the replica holds; a real one would have it from the primary, a moment late.
            var copied = await replicaService.LoginAsync("on-the-replica");
            await replicaService.UpdateStatisticsAsync(copied.PlayerId, new Dictionary<string, long> { ["TopStage"] = 7 });
        }
        // Nothing copies rows between these two databases, so a row on one is unknown to the
        // other.
        await using var service = await BackendService.OpenAsync(new PostgresBackendStore(primary.ConnectionString, replicaConnectionString: replica.ConnectionString));

        var login = await service.LoginAsync("on-the-primary");
        await service.UpdateStatisticsAsync(login.PlayerId, new Dictionary<string, long> { ["TopStage"] = 3 });
        await service.UpdatePlayerDataAsync(login.PlayerId, new Dictionary<string, string> { ["Level"] = "4" });

        Assert.Equal(login.PlayerId, await service.AuthenticateAsync(login.Token));
        Assert.Equal("4", (await service.GetPlayerDataAsync(login.PlayerId))["Level"]);
        // The replica's 7 alone, without the 3 just written to the primary.
        Assert.Equal([7L], (await service.GetLeaderboardAsync("TopStage")).Top.Select(e => e.Value));
        // This player exists only on the primary, so NotFound also shows that the public view does
        // not fall back to it.
        await Refusal.AssertAsync(BackendError.NotFound, () => service.GetPublicPlayerAsync(login.PlayerId));
    }
}
