using System.Threading.RateLimiting;

namespace Brimlode.Server.Http;

/// <summary>
/// How often one player may call the server: a token bucket per player for signed-in calls, and a per-minute window
/// per custom id for logins. Kept in this process; several servers each keep their own.
/// </summary>
public sealed class RateLimits : IDisposable
{
    readonly PartitionedRateLimiter<string> perPlayer;
    readonly PartitionedRateLimiter<string> perLogin;

    public RateLimits(ServerOptions options)
    {
        perPlayer = PartitionedRateLimiter.Create<string, string>(player => RateLimitPartition.GetTokenBucketLimiter(player, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = options.PlayerBurst,
            TokensPerPeriod = options.PlayerRequestsPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 0,
        }));
        perLogin = PartitionedRateLimiter.Create<string, string>(customId => RateLimitPartition.GetFixedWindowLimiter(customId, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = options.LoginsPerMinute,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        }));
    }

    /// <summary>Null when the player may go on; otherwise the 429 to answer with.</summary>
    public IResult CheckPlayer(string playerId) => Check(perPlayer, playerId);

    /// <summary>Keyed by the custom id's hash, so the limiter's memory holds no login secret.</summary>
    public IResult CheckLogin(string customIdHash) => Check(perLogin, customIdHash);

    static IResult Check(PartitionedRateLimiter<string> limiter, string key)
    {
        using var lease = limiter.AttemptAcquire(key);
        if (lease.IsAcquired) return null;
        var retry = lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? Math.Max(1, (int)Math.Ceiling(after.TotalSeconds)) : 1;
        return new TooManyRequests(retry);
    }

    public void Dispose()
    {
        perPlayer.Dispose();
        perLogin.Dispose();
    }

    sealed class TooManyRequests(int retryAfterSeconds) : IResult
    {
        public Task ExecuteAsync(HttpContext http)
        {
            http.Response.Headers.RetryAfter = retryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return ApiError.Of(StatusCodes.Status429TooManyRequests, $"Too many requests; try again in {retryAfterSeconds} s.").ExecuteAsync(http);
        }
    }
}
