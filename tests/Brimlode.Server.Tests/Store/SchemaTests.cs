/*
 * Exercises schema migration on each engine from three starting points: a database left at version
 * 1, an empty one opened by several stores at once, and one marked with a version the code does
 * not know. The stores in a test share one database, so what one migrates the others see.
 */
using Brimlode.Backend.Store;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class SchemaTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task An_older_database_takes_the_missing_steps_in_order_and_keeps_its_rows(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using (var old = database.OpenStore())
        {
            // Stops after the first step, so the row inserted below meets a schema without the
            // later steps.
            await old.MigrateAsync(targetVersion: 1);
            Assert.Equal(1, await old.SchemaVersionAsync());
        }
        // Written as a server of the first version would have, without the later tables its login now reads.
        await database.ExecuteAsync("INSERT INTO accounts (player_id, custom_id_hash, created_at, last_login_at) VALUES ('00000000000000AA', 'hash-of-an-old-player', 1, 1)");

        // Opening the service runs the missing steps; the store opened next never migrates, yet
        // must report the latest version.
        await using var service = await Brimlode.Backend.BackendService.OpenAsync(database.OpenStore());
        await using var store = database.OpenStore();

        Assert.Equal(SchemaSteps.All.Count, await store.SchemaVersionAsync());
        Assert.True(await store.PlayerExistsAsync("00000000000000AA"));
        // The id ending in BB is only for a new account. The hash is already known, so the login
        // must return the old id ending in AA.
        Assert.Equal("00000000000000AA", await store.LoginAsync("hash-of-an-old-player", "00000000000000BB", "hash-of-a-token", 2, long.MaxValue, 5));
        Assert.Equal("true", (await service.GetTitleDataAsync())["CanShowAds"]);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Servers_starting_together_migrate_once(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        var stores = Enumerable.Range(0, 4).Select(_ => database.OpenStore()).ToList();

        // Task.Run lets the migrations overlap even if a store works synchronously before its
        // first await.
        await Task.WhenAll(stores.Select(s => Task.Run(() => s.MigrateAsync())));

        Assert.Equal(SchemaSteps.All.Count, await stores[0].SchemaVersionAsync());
        // Migration alone stores two keys; the season calendar that the service also returns is
        // not among them.
        Assert.Equal(2, (await stores[0].GetTitleDataAsync()).Count);
        foreach (var store in stores) await store.DisposeAsync();
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_database_from_a_newer_server_is_refused_with_a_clear_message(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using var store = database.OpenStore();
        await store.MigrateAsync();
        // Must stay above SchemaSteps.All.Count, or the version would no longer count as newer.
        await database.ExecuteAsync("INSERT INTO schema_version (version, applied_at) VALUES (99, 0)");

        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => store.MigrateAsync());
        Assert.Contains("newer server", refused.Message);
    }
}
