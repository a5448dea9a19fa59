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

        var work = Enumerable.Range(0, 20).Select(async i =>
        {
            var login = await service.LoginAsync($"install-{i % 4}");
            await service.UpdatePlayerDataAsync(login.PlayerId, new Dictionary<string, string> { ["Level"] = i.ToString() });
            Assert.Equal(login.PlayerId, await service.AuthenticateAsync(login.Token));
            return (await service.GetPublicPlayerAsync(login.PlayerId)).Level;
        });

        Assert.All(await Task.WhenAll(work), level => Assert.NotNull(level));
    }
}
