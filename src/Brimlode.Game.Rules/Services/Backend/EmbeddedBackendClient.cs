using Brimlode.Backend;
using Brimlode.Game.Services.Analytics;

namespace Brimlode.Game.Services.Backend;

/// <summary>
/// The backend inside the game: the same store and rules as the server, over a SQLite file in the data folder, so
/// a fresh install has working accounts, statistics and leaderboards with no server. The file is opened (and its
/// schema brought up to date) by the first call, off the main thread.
/// </summary>
public sealed class EmbeddedBackendClient : IBackendClient
{
    public const string FileName = "backend.db";

    readonly string path;
    readonly SemaphoreSlim opening = new(1, 1);
    BackendService service;
    volatile string playerId;

    public EmbeddedBackendClient(string folder) => path = Path.Combine(folder, FileName);

    public bool IsLoggedIn => playerId != null;

    /// <summary>The embedded store keeps this device's time: the game's own clock rules are all there is.</summary>
    public TimeSpan? ServerClockOffset => null;

    async Task<BackendService> Service(CancellationToken ct)
    {
        if (service != null) return service;
        await opening.WaitAsync(ct);
        try { return service ??= await BackendService.OpenSqliteAsync(path, ct: ct); }
        finally { opening.Release(); }
    }

    public async Task<string> LoginAsync(string customId, CancellationToken ct)
    {
        var login = await (await Service(ct)).LoginAsync(customId, ct);
        return playerId = login.PlayerId;
    }

    public async Task UpdatePlayerDataAsync(IReadOnlyDictionary<string, string> entries, CancellationToken ct)
        => await (await Service(ct)).UpdatePlayerDataAsync(Me, entries, ct);

    public async Task<IReadOnlyDictionary<string, string>> GetPlayerDataAsync(CancellationToken ct)
        => await (await Service(ct)).GetPlayerDataAsync(Me, ct);

    public async Task SetDisplayNameAsync(string displayName, CancellationToken ct)
        => await (await Service(ct)).SetDisplayNameAsync(Me, displayName, ct);

    public async Task UpdateStatisticsAsync(IReadOnlyDictionary<string, long> values, CancellationToken ct)
        => await (await Service(ct)).UpdateStatisticsAsync(Me, values, ct);

    public async Task<IReadOnlyDictionary<string, string>> GetTitleDataAsync(CancellationToken ct)
        => await (await Service(ct)).GetTitleDataAsync(ct);

    public async Task RecordEventsAsync(IReadOnlyList<AnalyticsRecord> events, CancellationToken ct)
        => await (await Service(ct)).RecordEventsAsync(Me, events.Select(e => new AnalyticsEvent(e.time, e.session, e.name)).ToList(), ct);

    // Codes move a player between installs, which only a backend the installs share can do.
    public bool OffersRecovery => false;

    public Task<string> GetRecoveryCodeAsync(CancellationToken ct) => throw new BackendCallException(Brimlode.Backend.BackendService.RecoveryUnavailable, 503);

    public Task<RecoveredPlayer> RecoverAsync(string code, string customId, CancellationToken ct) => throw new BackendCallException(Brimlode.Backend.BackendService.RecoveryUnavailable, 503);

    string Me => playerId ?? throw new InvalidOperationException("Not logged in");

    public async ValueTask DisposeAsync()
    {
        if (service != null) await service.DisposeAsync();
        service = null;
    }
}
