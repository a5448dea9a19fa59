using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;

namespace Brimlode.Server.Http;

/// <summary>
/// How often one caller may call the server: a token bucket per player for signed-in calls, a per-minute window per
/// custom id for logins, and buckets per remote address for what anyone may try before an account or token exists
/// (logging in, making accounts, sending tokens that turn out bad). Each address has its own buckets, so one address
/// using its allowance up leaves every other address alone. Kept in this process; several servers each keep their own.
/// </summary>
public sealed class RateLimits : IDisposable
{
    readonly PartitionedRateLimiter<string> perPlayer;
    readonly PartitionedRateLimiter<string> perLogin;
    readonly PartitionedRateLimiter<string> loginsByAddress;
    readonly PartitionedRateLimiter<string> newAccountsByAddress;
    readonly PartitionedRateLimiter<string> badTokensByAddress;

    public RateLimits(ServerOptions options)
    {
        var limits = options.RateLimits;
        perPlayer = PartitionedRateLimiter.Create<string, string>(player => RateLimitPartition.GetTokenBucketLimiter(player, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = limits.PlayerBurst,
            TokensPerPeriod = limits.PlayerRequestsPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 0,
        }));
        perLogin = PartitionedRateLimiter.Create<string, string>(customId => RateLimitPartition.GetFixedWindowLimiter(customId, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = limits.LoginsPerMinute,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        }));
        loginsByAddress = PerAddress(limits.LoginsPerAddressPerMinute, TimeSpan.FromMinutes(1));
        newAccountsByAddress = PerAddress(limits.NewAccountsPerAddressPerHour, TimeSpan.FromHours(1));
        badTokensByAddress = PerAddress(limits.BadTokensPerAddressPerMinute, TimeSpan.FromMinutes(1));
    }

    /// <summary>Null when the player may go on; otherwise the 429 to answer with.</summary>
    public IResult CheckPlayer(string playerId) => Check(perPlayer, playerId, 1);

    /// <summary>
    /// A login (or anything that finds an account by a secret the caller sends): counted against the caller's
    /// address, then against the custom id's hash, so the limiter's memory holds no login secret. Also refused while
    /// the address has made all the new accounts it may, since the login may be making one.
    /// </summary>
    public IResult CheckLogin(HttpContext http, string customIdHash) =>
        Check(loginsByAddress, AddressOf(http), 1) ?? CheckLeft(newAccountsByAddress, AddressOf(http)) ?? Check(perLogin, customIdHash, 1);

    /// <summary>Counts an account just made against the caller's address.</summary>
    public void CountNewAccount(HttpContext http) => Check(newAccountsByAddress, AddressOf(http), 1);

    /// <summary>Null while the caller's address may still send tokens; asked before a token is looked up.</summary>
    public IResult CheckTokenAllowance(HttpContext http) => CheckLeft(badTokensByAddress, AddressOf(http));

    /// <summary>Counts a missing, unknown or expired token against the caller's address.</summary>
    public void CountBadToken(HttpContext http) => Check(badTokensByAddress, AddressOf(http), 1);

    /// <summary>
    /// The key a caller's address is counted under. An IPv6 host is usually given a whole /64 and may pick any
    /// address in it, so IPv6 callers are counted by their /64; IPv4 written as IPv6 counts as the IPv4 address.
    /// </summary>
    public static string AddressOf(HttpContext http)
    {
        var address = http.Connection.RemoteIpAddress;
        if (address == null) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }

    // A bucket that holds a window's allowance and refills it evenly over the window, a permit at a time.
    static PartitionedRateLimiter<string> PerAddress(int perWindow, TimeSpan window)
    {
        var period = window / perWindow >= TimeSpan.FromSeconds(1) ? window / perWindow : TimeSpan.FromSeconds(1);
        var tokens = (int)Math.Min(perWindow, Math.Ceiling(perWindow * period.TotalSeconds / window.TotalSeconds));
        return PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetTokenBucketLimiter(address, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = perWindow,
            TokensPerPeriod = tokens,
            ReplenishmentPeriod = period,
            QueueLimit = 0,
        }));
    }

    // Whether a whole permit is left, using none up. The buckets refill a fraction of a permit at a time, and asking
    // a limiter for zero permits answers yes to any fraction: a caller pausing a moment between tries would never be
    // refused. When none is left, trying for one gives the refusal with its Retry-After (should the bucket reach a
    // whole permit just then, that permit is spent early).
    static IResult CheckLeft(PartitionedRateLimiter<string> limiter, string key) =>
        limiter.GetStatistics(key)?.CurrentAvailablePermits >= 1 ? null : Check(limiter, key, 1);

    static IResult Check(PartitionedRateLimiter<string> limiter, string key, int permits)
    {
        using var lease = limiter.AttemptAcquire(key, permits);
        if (lease.IsAcquired) return null;
        var retry = lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? Math.Max(1, (int)Math.Ceiling(after.TotalSeconds)) : 1;
        return new TooManyRequests(retry);
    }

    public void Dispose()
    {
        perPlayer.Dispose();
        perLogin.Dispose();
        loginsByAddress.Dispose();
        newAccountsByAddress.Dispose();
        badTokensByAddress.Dispose();
    }

    sealed class TooManyRequests(int retryAfterSeconds) : IResult
    {
        public Task ExecuteAsync(HttpContext http)
        {
            http.Response.Headers.RetryAfter = retryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            return ApiError.Of(StatusCodes.Status429TooManyRequests, $"Too many requests; try again in {retryAfterSeconds} s.").ExecuteAsync(http);
        }
    }
}
