namespace Brimlode.Backend;

/// <summary>
/// The answer to a login: the player's id, a fresh session token, whether the account was just made, and the
/// server's time, which the game's timers go by instead of the device's clock.
/// </summary>
public sealed record LoginResult(string PlayerId, string Token, bool Created, DateTimeOffset ServerTime);

/// <summary>What anyone may read about a player: no ids, no profile, only what a leaderboard row would show.</summary>
public sealed record PublicPlayer(string DisplayName, int? Level, IReadOnlyDictionary<string, long> Statistics);

/// <summary>One row of a leaderboard. Players on the same value share a rank (1, 2, 2, 4).</summary>
public sealed record LeaderboardEntry(int Rank, string PlayerId, string DisplayName, long Value);

/// <summary>The top of a leaderboard and, when the caller is known and on the board, the caller's own row.</summary>
public sealed record Leaderboard(string Statistic, IReadOnlyList<LeaderboardEntry> Top, LeaderboardEntry Me);

/// <summary>One analytics event as the game logged it: when, in which play session, and its name.</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Session, string Name);
