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
    /// Finds the account with this custom id hash, creating it with <paramref name="newPlayerId"/> if there is none,
    /// and opens a session for it. Returns the account's player id.
    /// </summary>
    Task<string> LoginAsync(string customIdHash, string newPlayerId, string tokenHash, long now, long sessionExpiresAt, CancellationToken ct = default);

    /// <summary>The player a live session belongs to, or null when the token hash is unknown or has expired.</summary>
    Task<string> FindSessionPlayerAsync(string tokenHash, long now, CancellationToken ct = default);

    Task<bool> PlayerExistsAsync(string playerId, CancellationToken ct = default);

    /// <summary>Writes these entries, keeping the player's other entries as they are.</summary>
    Task PutDataAsync(string playerId, IReadOnlyDictionary<string, string> entries, long now, CancellationToken ct = default);

    Task<IReadOnlyDictionary<string, string>> GetDataAsync(string playerId, CancellationToken ct = default);

    Task SetDisplayNameAsync(string playerId, string displayName, CancellationToken ct = default);

    /// <summary>The display name, or null when the player has none yet.</summary>
    Task<string> GetDisplayNameAsync(string playerId, CancellationToken ct = default);

    /// <summary>Applies every change in one transaction and returns each statistic's value afterwards.</summary>
    Task<IReadOnlyDictionary<string, long>> UpdateStatisticsAsync(string playerId, IReadOnlyList<StatisticChange> changes, long now, CancellationToken ct = default);

    /// <summary>The player's stored statistics with the period each value belongs to.</summary>
    Task<IReadOnlyList<StoredStatistic>> GetStatisticsAsync(string playerId, CancellationToken ct = default);

    /// <summary>The highest values of a statistic in a period, best first; earlier arrivals first among equals.</summary>
    Task<IReadOnlyList<BoardRow>> GetTopAsync(string statistic, string period, int count, CancellationToken ct = default);

    /// <summary>How many players have a higher value than <paramref name="value"/> in the period.</summary>
    Task<int> CountAboveAsync(string statistic, string period, long value, CancellationToken ct = default);

    Task<IReadOnlyDictionary<string, string>> GetTitleDataAsync(CancellationToken ct = default);

    Task SetTitleDataAsync(string key, string value, CancellationToken ct = default);

    Task AddEventsAsync(string playerId, IReadOnlyList<AnalyticsEvent> events, long now, CancellationToken ct = default);
}

/// <summary>A value to combine into a statistic: summed within its period or kept when it is the highest.</summary>
public sealed record StatisticChange(string Name, long Value, StatisticMode Mode, string Period);

public sealed record StoredStatistic(string Name, long Value, string Period);

public sealed record BoardRow(string PlayerId, string DisplayName, long Value);
