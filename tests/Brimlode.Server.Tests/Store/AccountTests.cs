/*
 * Tests accounts and sessions directly on the service, without HTTP: logging in, checking tokens,
 * expiry, the cap on sessions per player, the sweep and recovery codes. Most tests run once per
 * database engine from TestDatabase.Engines, each on its own ServiceScope, which bundles a
 * service, its database and a clock that moves only when told to. Time-based rules are therefore
 * checked by advancing that clock between calls. Where the service's answers are not enough, the
 * tests look into the database itself.
 */
using Brimlode.Backend;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Store;

public class AccountTests
{
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task The_first_login_creates_the_account_and_later_ones_find_it(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);

        var first = await scope.Service.LoginAsync("install-7f3a");
        var second = await scope.Service.LoginAsync("install-7f3a");
        var other = await scope.Service.LoginAsync("install-0000");

        Assert.True(first.Created);
        Assert.False(second.Created);
        Assert.Equal(first.PlayerId, second.PlayerId);
        Assert.NotEqual(first.PlayerId, other.PlayerId);
        Assert.NotEqual(first.Token, second.Token);
        // Both sessions stay open: a second device or a restart does not log the first out.
        Assert.Equal(first.PlayerId, await scope.Service.AuthenticateAsync(first.Token));
        Assert.Equal(first.PlayerId, await scope.Service.AuthenticateAsync(second.Token));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_session_token_is_refused_when_unknown_or_expired(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var login = await scope.Service.LoginAsync("install-7f3a");

        // One added character turns a valid token into an unknown one, so a token has to match in
        // full.
        await Refusal.AssertAsync(BackendError.Unauthorized, () => scope.Service.AuthenticateAsync(login.Token + "x"));
        await Refusal.AssertAsync(BackendError.Unauthorized, () => scope.Service.AuthenticateAsync(""));

        // Stops one minute before the session ends, and the next step goes to one minute after it.
        // The successful check in between also shows that using a token does not prolong its
        // session.
        scope.Clock.Advance(BackendService.SessionLifetime - TimeSpan.FromMinutes(1));
        Assert.Equal(login.PlayerId, await scope.Service.AuthenticateAsync(login.Token));
        scope.Clock.Advance(TimeSpan.FromMinutes(2));
        await Refusal.AssertAsync(BackendError.Unauthorized, () => scope.Service.AuthenticateAsync(login.Token));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task The_store_keeps_hashes_not_the_custom_id_or_the_token(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var login = await scope.Service.LoginAsync("install-secret-7f3a");

        // Searches all the text in the database, so a column added later that keeps either value
        // in the clear would fail here too.
        var dump = await DatabaseDump.AllTextAsync(scope.Database);

        Assert.DoesNotContain("install-secret-7f3a", dump);
        Assert.DoesNotContain(login.Token, dump);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("line\nbreak")]
    public async Task A_bad_custom_id_is_refused(string customId)
    {
        await using var scope = await ServiceScope.CreateAsync(TestDatabase.Sqlite);
        await Refusal.AssertAsync(BackendError.InvalidInput, () => scope.Service.LoginAsync(customId));
        // An id of 129 characters is refused as too long. This does not depend on the row, so it
        // is repeated for each of them.
        await Refusal.AssertAsync(BackendError.InvalidInput, () => scope.Service.LoginAsync(new string('a', 129)));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Concurrent_first_logins_with_one_id_make_one_account(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);

        // Task.Run puts the logins on pool threads, so they can overlap even if LoginAsync does
        // much of its work before its first await.
        var logins = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => scope.Service.LoginAsync("install-race"))));

        Assert.Single(logins.Select(l => l.PlayerId).Distinct());
        // Exactly one login may report that it created the account. The other 15 have to find it,
        // even those that started before it existed.
        Assert.Single(logins, l => l.Created);
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_player_keeps_the_newest_few_sessions_and_a_new_login_closes_the_oldest(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        var logins = new List<LoginResult>();
        for (var i = 0; i < BackendService.MaxSessionsPerPlayer + 2; i++)
        {
            logins.Add(await scope.Service.LoginAsync("install-7f3a"));
            // Gives each session its own time, a second apart, so that it is clear which ones are
            // the oldest.
            scope.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        var someoneElse = await scope.Service.LoginAsync("install-0000");

        // Two logins more than the cap close the first two sessions. If the cap were 5, there
        // would be 7 logins, with numbers 1 and 2 refused and 3 to 7 still valid.
        foreach (var closed in logins.Take(2)) await Refusal.AssertAsync(BackendError.Unauthorized, () => scope.Service.AuthenticateAsync(closed.Token));
        foreach (var open in logins.Skip(2)) Assert.Equal(open.PlayerId, await scope.Service.AuthenticateAsync(open.Token));
        Assert.Equal(someoneElse.PlayerId, await scope.Service.AuthenticateAsync(someoneElse.Token));
        // The one on top is the other player's session, which shows that the cap is counted per
        // player. Closed sessions must be gone from the table, not just refused.
        Assert.Equal(BackendService.MaxSessionsPerPlayer + 1, await CountSessionsAsync(scope));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task The_sweep_deletes_expired_sessions_of_every_player_and_keeps_live_ones(string engine)
    {
        await using var scope = await ServiceScope.CreateAsync(engine);
        for (var i = 0; i < 30; i++) await scope.Service.LoginAsync($"gone-{i}");
        // One day before the thirty sessions end, another player logs in. Two days later those
        // thirty are a day past their end, while the new session is only two days old.
        scope.Clock.Advance(BackendService.SessionLifetime - TimeSpan.FromDays(1));
        var live = await scope.Service.LoginAsync("still-here");
        scope.Clock.Advance(TimeSpan.FromDays(2));

        Assert.Equal(30, await scope.Service.SweepExpiredSessionsAsync());
        // A second sweep finds nothing, so the first one removed all it counted.
        Assert.Equal(0, await scope.Service.SweepExpiredSessionsAsync());
        Assert.Equal(live.PlayerId, await scope.Service.AuthenticateAsync(live.Token));
        Assert.Equal(1, await CountSessionsAsync(scope));
    }

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task An_install_signed_in_by_a_recovery_code_logs_into_that_player_and_makes_no_account(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        // The service is built by hand here, with a secret as its third argument, so the test also
        // has to call MigrateAsync itself before the first login.
        await using var service = new BackendService(database.OpenStore(), new ManualClock(ServiceScope.Start), "a-secret-for-the-tests");
        await service.MigrateAsync();
        var player = await service.LoginAsync("first-install");
        // This install gets an account of its own first, so the recovery below has to move it from
        // one player to another. The other install, "never-logged-in", has no account to leave.
        await service.LoginAsync("had-its-own");
        var code = await service.GetRecoveryCodeAsync(player.PlayerId);
        await service.RecoverAsync(code, "had-its-own");
        // The same code works a second time, so using it once does not spend it.
        await service.RecoverAsync(code, "never-logged-in");

        var logins = new[] { await service.LoginAsync("had-its-own"), await service.LoginAsync("never-logged-in") };

        Assert.All(logins, login => Assert.Equal(player.PlayerId, login.PlayerId));
        Assert.All(logins, login => Assert.False(login.Created));
        foreach (var login in logins) Assert.Equal(player.PlayerId, await service.AuthenticateAsync(login.Token));
        // The two accounts are those of "first-install" and "had-its-own". The second stays in the
        // table after its install has moved away, and "never-logged-in" added none.
        Assert.Equal(2L, Convert.ToInt64(await database.ScalarAsync("SELECT COUNT(*) FROM accounts")));
    }

    /// <summary>
    /// Convert accepts whichever integer type the engine's driver returns for the count, where a
    /// direct cast to long would demand exactly that type.
    /// </summary>
    static async Task<long> CountSessionsAsync(ServiceScope scope) => Convert.ToInt64(await scope.Database.ScalarAsync("SELECT COUNT(*) FROM sessions"));
}
