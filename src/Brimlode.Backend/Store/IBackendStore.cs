using Brimlode.Backend.Rules;

namespace Brimlode.Backend.Store;

/// <summary>
/// Where the backend keeps its accounts, sessions, player data, statistics, title data and analytics events. Each
/// method is one transaction; the rules about what may be stored live in <see cref="BackendService"/>, not here.
/// Times are Unix milliseconds.
/// </summary>
public interface IBackendStore : IAsyncDisposable
{
    /// <summary>Creates the schema or brings it up to date. Safe to call from several servers at once.</summary>
    Task MigrateAsync(CancellationToken ct = default);

    /// <summary>Whether the store answers and holds the schema this code knows. Throws when it cannot be reached.</summary>
    Task<bool> IsCurrentAsync(CancellationToken ct = default);

    /// <summary>
    /// Finds the account with this custom id hash (or the player a recovery code signed the install into), creating
    /// it with <paramref name="newPlayerId"/> if there is none, and opens a session for it, closing the player's
    /// expired sessions and all but the newest <paramref name="keepSessions"/> live ones. Returns the player id.
    /// </summary>
    Task<string> LoginAsync(string customIdHash, string newPlayerId, string tokenHash, long now, long sessionExpiresAt, int keepSessions, CancellationToken ct = default);

    /// <summary>Deletes up to <paramref name="limit"/> sessions that expired by <paramref name="now"/>; returns how many.</summary>
    Task<int> DeleteExpiredSessionsAsync(long now, int limit, CancellationToken ct = default);

    /// <summary>Keeps the hash of a player's recovery code, replacing the one kept before.</summary>
    Task PutRecoveryCodeAsync(string playerId, string codeHash, long now, CancellationToken ct = default);

    /// <summary>The player whose recovery code has this hash, or null.</summary>
    Task<string> FindRecoveryPlayerAsync(string codeHash, CancellationToken ct = default);

    /// <summary>
    /// Signs the install with this custom id hash into <paramref name="playerId"/> from now on (its later logins land
    /// there too) and opens a session for it, keeping the newest <paramref name="keepSessions"/> as a login does.
    /// </summary>
    Task LinkInstallAsync(string customIdHash, string playerId, string tokenHash, long now, long sessionExpiresAt, int keepSessions, CancellationToken ct = default);

    /// <summary>The player a live session belongs to, or null when the token hash is unknown or has expired.</summary>
    Task<string> FindSessionPlayerAsync(string tokenHash, long now, CancellationToken ct = default);

    Task<bool> PlayerExistsAsync(string playerId, CancellationToken ct = default);

    /// <summary>Writes these entries, keeping the player's other entries as they are.</summary>
    Task PutDataAsync(string playerId, IReadOnlyDictionary<string, string> entries, long now, CancellationToken ct = default);

    Task<IReadOnlyDictionary<string, string>> GetDataAsync(string playerId, CancellationToken ct = default);

    Task SetDisplayNameAsync(string playerId, string displayName, CancellationToken ct = default);

    /// <summary>Applies every change in one transaction and returns each statistic's value afterwards.</summary>
    Task<IReadOnlyDictionary<string, long>> UpdateStatisticsAsync(string playerId, IReadOnlyList<StatisticChange> changes, long now, CancellationToken ct = default);

    /// <summary>
    /// In one query, what others may see of a player: the display name, the "Level" entry and the stored statistics
    /// with the period each belongs to; null when there is no such player.
    /// </summary>
    Task<StoredPublicPlayer> GetPublicPlayerAsync(string playerId, CancellationToken ct = default);

    /// <summary>
    /// In one query, the <paramref name="count"/> highest values of a statistic in a period, best first and earlier
    /// arrivals first among equals; and the caller's own value, when given and present, with how many are above it.
    /// </summary>
    Task<StoredBoard> GetBoardAsync(string statistic, string period, int count, string callerPlayerId, CancellationToken ct = default);

    Task<IReadOnlyDictionary<string, string>> GetTitleDataAsync(CancellationToken ct = default);

    Task SetTitleDataAsync(string key, string value, CancellationToken ct = default);

    Task AddEventsAsync(string playerId, IReadOnlyList<AnalyticsEvent> events, long now, CancellationToken ct = default);
}

/// <summary>A value to combine into a statistic: summed within its period or kept when it is the highest.</summary>
public sealed record StatisticChange(string Name, long Value, StatisticMode Mode, string Period);

public sealed record StoredStatistic(string Name, long Value, string Period);

public sealed record BoardRow(string PlayerId, string DisplayName, long Value);

public sealed record StoredPublicPlayer(string DisplayName, string Level, IReadOnlyList<StoredStatistic> Statistics);

/// <summary>A page of a board, and the caller's row with the count of values above it (null when the caller has none).</summary>
public sealed record StoredBoard(IReadOnlyList<BoardRow> Top, BoardRow Me, int AboveMe);
