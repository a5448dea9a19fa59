using System.Threading.RateLimiting;

namespace Brimlode.Server.Http;

/// <summary>
/// How many recovery codes one remote address may try in a window, so codes cannot be guessed by trying many. Tighter
/// than the login limits it comes after: a code is a short secret, a custom id a long one.
/// </summary>
public sealed class RecoveryLimits : IDisposable
{
    readonly PartitionedRateLimiter<string> perAddress;

    public RecoveryLimits(RecoveryOptions options)
    {
        perAddress = PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetFixedWindowLimiter(address, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = options.AttemptsPerWindow,
            Window = options.Window,
            QueueLimit = 0,
        }));
    }

    /// <summary>Null when the caller may try; otherwise the 429 to answer with.</summary>
    public IResult Check(HttpContext http)
    {
        using var lease = perAddress.AttemptAcquire(RateLimits.AddressOf(http));
        if (lease.IsAcquired) return null;
        var retry = lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? Math.Max(1, (int)Math.Ceiling(after.TotalSeconds)) : 60;
        http.Response.Headers.RetryAfter = retry.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return ApiError.Of(StatusCodes.Status429TooManyRequests, $"Too many recovery codes tried; try again in {retry} s.");
    }

    public void Dispose() => perAddress.Dispose();
}
