using Brimlode.Backend.Rules;
using Brimlode.Backend.Seasons;
using Brimlode.Backend.Store;

namespace Brimlode.Backend;

/// <summary>
/// The game backend's rules over a store: accounts by custom id, session tokens, player data, display names,
/// statistics and leaderboards, title data and analytics events. The HTTP server calls it for every request, and the
/// game calls it in-process as its embedded backend. Safe to use from many threads at once. A refused request throws
/// <see cref="BackendException"/>; anything else thrown is a fault of the store.
/// </summary>
public sealed class BackendService : IAsyncDisposable
{
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(30);

    /// <summary>Live sessions one player keeps: a few devices and reinstalls. A new login closes the oldest beyond these.</summary>
    public const int MaxSessionsPerPlayer = 5;

    const int SweepBatch = 1000;
    public const int DefaultTop = 10;
    public const int MaxTop = 100;

    readonly IBackendStore store;
    readonly TimeProvider clock;
    readonly string recoverySecret;

    /// <summary>
    /// A service over a store, which it owns from here on. Call <see cref="MigrateAsync"/> once before use, or open one
    /// with <see cref="OpenAsync"/>. Recovery codes are made from <paramref name="recoverySecret"/>; without one
    /// (the game's embedded backend) there are none.
    /// </summary>
    public BackendService(IBackendStore store, TimeProvider clock = null, string recoverySecret = null)
    {
        this.store = store;
        this.clock = clock ?? TimeProvider.System;
        if (recoverySecret != null && recoverySecret.Length < RecoveryCodes.MinSecretLength)
            throw new ArgumentException($"The recovery secret must be at least {RecoveryCodes.MinSecretLength} characters long.", nameof(recoverySecret));
        this.recoverySecret = recoverySecret;
    }

    /// <summary>Whether this service makes recovery codes (it has a secret to make them from).</summary>
    public bool HasRecoveryCodes => recoverySecret != null;

    /// <summary>A service over a SQLite file (made, with its folder, if missing), its schema brought up to date.</summary>
    public static Task<BackendService> OpenSqliteAsync(string path, TimeProvider clock = null, CancellationToken ct = default) =>
        OpenAsync(new SqliteBackendStore(path), clock, ct);

    /// <summary>A service over a PostgreSQL database given by an Npgsql connection string, its schema brought up to date.</summary>
    public static Task<BackendService> OpenPostgresAsync(string connectionString, TimeProvider clock = null, CancellationToken ct = default) =>
        OpenAsync(new PostgresBackendStore(connectionString), clock, ct);

    /// <summary>A service over any store, its schema brought up to date; the service owns the store from here on.</summary>
    public static async Task<BackendService> OpenAsync(IBackendStore store, TimeProvider clock = null, CancellationToken ct = default)
    {
        var service = new BackendService(store, clock);
        try
        {
            await service.MigrateAsync(ct);
            return service;
        }
        catch
        {
            await service.DisposeAsync();
            throw;
        }
    }

    /// <summary>Creates the schema or brings it up to date; safe to run from several servers at once.</summary>
    public Task MigrateAsync(CancellationToken ct = default) => store.MigrateAsync(ct);

    /// <summary>Whether the store answers, with the schema this code knows, before <paramref name="ct"/> gives up; never throws.</summary>
    public async Task<bool> IsReadyAsync(CancellationToken ct = default)
    {
        try { return await store.IsCurrentAsync(ct); }
        catch (Exception)
        {
            // A health check's whole point is to report a store that is down or missing its tables as "not ready".
            return false;
        }
    }

    /// <summary>Logs in with a custom id, creating the account the first time, and opens a new session.</summary>
    public async Task<LoginResult> LoginAsync(string customId, CancellationToken ct = default)
    {
        PlayerInput.CheckCustomId(customId);
        var now = clock.GetUtcNow();
        var newPlayerId = Secrets.NewPlayerId();
        var token = Secrets.NewToken();
        var playerId = await store.LoginAsync(Secrets.Hash(customId), newPlayerId, Secrets.Hash(token),
            now.ToUnixTimeMilliseconds(), (now + SessionLifetime).ToUnixTimeMilliseconds(), MaxSessionsPerPlayer, ct);
        return new LoginResult(playerId, token, playerId == newPlayerId, now);
    }

    /// <summary>Deletes every session that has expired, a batch at a time so no one write holds the store for long; returns how many.</summary>
    public async Task<int> SweepExpiredSessionsAsync(CancellationToken ct = default)
    {
        var swept = 0;
        int deleted;
        do
        {
            deleted = await store.DeleteExpiredSessionsAsync(Now, SweepBatch, ct);
            swept += deleted;
        }
        while (deleted == SweepBatch);
        return swept;
    }

    public const string RecoveryUnavailable = "Recovery codes work only with a shared server that is set up for them.";
    public const string WrongRecoveryCode = "That recovery code is not right. Check it and try again.";

    /// <summary>The player's recovery code: the same one every time, its keyed hash kept so the code can be looked up.</summary>
    public async Task<string> GetRecoveryCodeAsync(string playerId, CancellationToken ct = default)
    {
        if (recoverySecret == null) throw new BackendException(BackendError.Unavailable, RecoveryUnavailable);
        var code = RecoveryCodes.For(recoverySecret, playerId);
        await store.PutRecoveryCodeAsync(playerId, RecoveryCodes.LookupHash(recoverySecret, RecoveryCodes.Normalize(code)), Now, ct);
        return code;
    }

    /// <summary>
    /// Signs an install into the player a recovery code belongs to: its custom id logs into that player from now on,
    /// and a fresh session is opened. A code no player has is refused with the same words as a malformed one.
    /// </summary>
    public async Task<LoginResult> RecoverAsync(string code, string customId, CancellationToken ct = default)
    {
        PlayerInput.CheckCustomId(customId);
        if (recoverySecret == null) throw new BackendException(BackendError.Unavailable, RecoveryUnavailable);
        var plain = RecoveryCodes.Normalize(code) ?? throw new BackendException(BackendError.NotFound, WrongRecoveryCode);
        var playerId = await store.FindRecoveryPlayerAsync(RecoveryCodes.LookupHash(recoverySecret, plain), ct)
            ?? throw new BackendException(BackendError.NotFound, WrongRecoveryCode);
        var now = clock.GetUtcNow();
        var token = Secrets.NewToken();
        await store.LinkInstallAsync(Secrets.Hash(customId), playerId, Secrets.Hash(token), now.ToUnixTimeMilliseconds(),
            (now + SessionLifetime).ToUnixTimeMilliseconds(), MaxSessionsPerPlayer, ct);
        return new LoginResult(playerId, token, false, now);
    }

    /// <summary>The player a session token belongs to; refuses a missing, unknown or expired token.</summary>
    public async Task<string> AuthenticateAsync(string token, CancellationToken ct = default)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 256) throw Unauthorized();
        return await store.FindSessionPlayerAsync(Secrets.Hash(token), Now, ct) ?? throw Unauthorized();
    }

    /// <summary>Writes "PlayerData" (the profile's JSON text) and/or "Level" (decimal text); other entries stay as they are.</summary>
    public async Task UpdatePlayerDataAsync(string playerId, IReadOnlyDictionary<string, string> entries, CancellationToken ct = default)
    {
        PlayerInput.CheckDataEntries(entries);
        var ordered = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToDictionary();   // rows locked in one order, as for statistics
        await store.PutDataAsync(playerId, ordered, Now, ct);
    }

    /// <summary>The owner's view: every entry the player has written, exactly as written.</summary>
    public Task<IReadOnlyDictionary<string, string>> GetPlayerDataAsync(string playerId, CancellationToken ct = default) =>
        store.GetDataAsync(playerId, ct);

    /// <summary>Sets the display name and returns it as kept (trimmed).</summary>
    public async Task<string> SetDisplayNameAsync(string playerId, string displayName, CancellationToken ct = default)
    {
        var name = PlayerInput.CleanDisplayName(displayName);
        await store.SetDisplayNameAsync(playerId, name, ct);
        return name;
    }

    /// <summary>
    /// Sends statistics: "TopStage" keeps the highest value sent (0 to 31); each "TopWatchAds…" statistic takes
    /// exactly 1 per call and the server adds it to the current period's total. Returns the values afterwards.
    /// </summary>
    public async Task<IReadOnlyDictionary<string, long>> UpdateStatisticsAsync(string playerId, IReadOnlyDictionary<string, long> values, CancellationToken ct = default)
    {
        PlayerInput.CheckStatistics(values);
        var now = clock.GetUtcNow();
        var changes = values
            .Select(v => (Rule: StatisticRule.Find(v.Key), v.Value))
            .Select(v => new StatisticChange(v.Rule.Name, v.Value, v.Rule.Mode, StatisticPeriods.KeyAt(v.Rule.Period, now)))
            // One order for every request, so two requests of one player never wait on each other's rows in a circle.
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        return await store.UpdateStatisticsAsync(playerId, changes, now.ToUnixTimeMilliseconds(), ct);
    }

    /// <summary>What anyone may see of a player: display name, level and current statistics, without ids or the profile.</summary>
    public async Task<PublicPlayer> GetPublicPlayerAsync(string playerId, CancellationToken ct = default)
    {
        var stored = string.IsNullOrEmpty(playerId) ? null : await store.GetPublicPlayerAsync(playerId, ct);
        if (stored == null) throw new BackendException(BackendError.NotFound, "No such player.");
        var now = clock.GetUtcNow();
        // A value from a period that has ended reads as zero: the period has started again.
        var statistics = StatisticRule.All.ToDictionary(r => r.Name, r =>
            stored.Statistics.FirstOrDefault(s => s.Name == r.Name && s.Period == StatisticPeriods.KeyAt(r.Period, now))?.Value ?? 0);
        return new PublicPlayer(PlayerInput.ShownName(stored.DisplayName), PlayerInput.LevelOf(stored.Level), statistics);
    }

    /// <summary>The top <paramref name="top"/> of a statistic's board for the current period, and the caller's row when given and on the board.</summary>
    public async Task<Leaderboard> GetLeaderboardAsync(string statistic, int top = DefaultTop, string callerPlayerId = null, CancellationToken ct = default)
    {
        var rule = StatisticRule.Find(statistic) ?? throw new BackendException(BackendError.NotFound, "No such leaderboard.");
        if (top < 1 || top > MaxTop) throw BackendException.Invalid($"top must be from 1 to {MaxTop}.");
        var period = StatisticPeriods.KeyAt(rule.Period, clock.GetUtcNow());

        var board = await store.GetBoardAsync(rule.Name, period, top, callerPlayerId, ct);
        var entries = new List<LeaderboardEntry>(board.Top.Count);
        for (var i = 0; i < board.Top.Count; i++)
        {
            var row = board.Top[i];
            // Equal values share the rank of the first of them.
            var rank = i > 0 && row.Value == board.Top[i - 1].Value ? entries[i - 1].Rank : i + 1;
            entries.Add(new LeaderboardEntry(rank, row.PlayerId, PlayerInput.ShownName(row.DisplayName), row.Value));
        }
        var me = board.Me == null ? null
            : new LeaderboardEntry(board.AboveMe + 1, board.Me.PlayerId, PlayerInput.ShownName(board.Me.DisplayName), board.Me.Value);
        return new Leaderboard(rule.Name, entries, me);
    }

    /// <summary>
    /// The remote configuration: every title data entry, "CanShowAds" and "ETSShowAds" among them, and the season
    /// calendar under its key (the generated one unless the title data sets another).
    /// </summary>
    public async Task<IReadOnlyDictionary<string, string>> GetTitleDataAsync(CancellationToken ct = default)
    {
        var entries = new Dictionary<string, string>(await store.GetTitleDataAsync(ct), StringComparer.Ordinal);
        entries.TryAdd(SeasonCalendar.TitleDataKey, SeasonCalendar.GeneratedText);
        return entries;
    }

    /// <summary>The pass season and event live now by this service's clock, what comes next, and what is ended but still claimable.</summary>
    public async Task<SeasonsNow> GetSeasonsNowAsync(CancellationToken ct = default)
    {
        var entries = await store.GetTitleDataAsync(ct);
        return (entries.TryGetValue(SeasonCalendar.TitleDataKey, out var text) ? SeasonCalendar.Parse(text) : SeasonCalendar.Generated).At(clock.GetUtcNow());
    }

    /// <summary>Sets one title data entry; the server applies its configured entries at start through this.</summary>
    public Task SetTitleDataAsync(string key, string value, CancellationToken ct = default)
    {
        if (string.IsNullOrWhiteSpace(key) || value == null) throw BackendException.Invalid("Title data needs a key and a value.");
        // A broken calendar is refused here, where the operator sets it, rather than served to every game.
        if (key == SeasonCalendar.TitleDataKey)
        {
            try { SeasonCalendar.Parse(value); }
            catch (FormatException e) { throw BackendException.Invalid(e.Message); }
        }
        return store.SetTitleDataAsync(key, value, ct);
    }

    /// <summary>Keeps a batch of the player's analytics events. A time a little in the future (a device clock running ahead) is kept as now.</summary>
    public async Task RecordEventsAsync(string playerId, IReadOnlyList<AnalyticsEvent> events, CancellationToken ct = default)
    {
        var now = clock.GetUtcNow();
        PlayerInput.CheckEvents(events, now);
        await store.AddEventsAsync(playerId, events.Select(e => e.Time > now ? e with { Time = now } : e).ToList(), now.ToUnixTimeMilliseconds(), ct);
    }

    public ValueTask DisposeAsync() => store.DisposeAsync();

    long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    static BackendException Unauthorized() => new(BackendError.Unauthorized, "A valid session token is required; log in again.");
}
