using Brimlode.Game.Services.Analytics;

namespace Brimlode.Game.Services.Backend;

/// <summary>
/// What the game asks of its backend, one player at a time. Called off the main thread; a refusal or a fault comes
/// back as an exception. After a login the client keeps its own session for the calls that need it.
/// </summary>
public interface IBackendClient : IAsyncDisposable
{
    bool IsLoggedIn { get; }
    /// <summary>Logs in with the per-install id, making the account the first time; answers the player id.</summary>
    Task<string> LoginAsync(string customId, CancellationToken ct);
    /// <summary>How far the server's clock is ahead of this device's, from the last login's answer; null when the backend runs on this device.</summary>
    TimeSpan? ServerClockOffset { get; }
    Task UpdatePlayerDataAsync(IReadOnlyDictionary<string, string> entries, CancellationToken ct);
    /// <summary>The logged-in player's data entries as the backend keeps them.</summary>
    Task<IReadOnlyDictionary<string, string>> GetPlayerDataAsync(CancellationToken ct);
    Task SetDisplayNameAsync(string displayName, CancellationToken ct);
    Task UpdateStatisticsAsync(IReadOnlyDictionary<string, long> values, CancellationToken ct);
    Task<IReadOnlyDictionary<string, string>> GetTitleDataAsync(CancellationToken ct);
    Task RecordEventsAsync(IReadOnlyList<AnalyticsRecord> events, CancellationToken ct);
    /// <summary>Whether recovery codes work here: a shared server makes them; the embedded backend cannot.</summary>
    bool OffersRecovery { get; }
    /// <summary>The logged-in player's recovery code, "XXXXX-XXXXX".</summary>
    Task<string> GetRecoveryCodeAsync(CancellationToken ct);
    /// <summary>Signs this install into the player a recovery code belongs to, from now on, and answers that player's id and data entries.</summary>
    Task<RecoveredPlayer> RecoverAsync(string code, string customId, CancellationToken ct);
}

/// <summary>The player a recovery code signed this install into, and the data entries the backend keeps for them.</summary>
public sealed record RecoveredPlayer(string PlayerId, IReadOnlyDictionary<string, string> Data);
