using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class WriteIsolationTests
{
    // SQLite commits the writes waiting at one moment together; one that fails must take none of the others with it.
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_failing_write_among_many_at_once_leaves_the_others_committed(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using var store = database.OpenStore();
        await store.MigrateAsync();
        await store.LoginAsync("hash-a", "00000000000000AA", "token-a", 1, long.MaxValue, 5);

        var writes = Enumerable.Range(0, 64)
            .Select(i => Task.Run(() => store.SetTitleDataAsync($"key{i}", $"value{i}")))
            .ToList();
        // A new account whose session reuses a token hash: the account row is written, then the session row breaks the
        // key, so the whole login must be undone, and nothing else.
        var clash = Task.Run(() => store.LoginAsync("hash-b", "00000000000000BB", "token-a", 1, long.MaxValue, 5));

        await Task.WhenAll(writes);
        await Assert.ThrowsAnyAsync<System.Data.Common.DbException>(() => clash);
        var titles = await store.GetTitleDataAsync();
        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal($"value{i}", titles[$"key{i}"]));
        Assert.False(await store.PlayerExistsAsync("00000000000000BB"));
        Assert.Equal("00000000000000AA", await store.FindSessionPlayerAsync("token-a", 2));
    }
}
