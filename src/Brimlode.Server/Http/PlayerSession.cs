using Brimlode.Backend;

namespace Brimlode.Server.Http;

/// <summary>
/// The signed-in player of a request, from its "Authorization: Bearer TOKEN" header. Routes under /v1/players/me
/// require one; the leaderboards take one when it is sent, to add the caller's rank. Every signed-in call counts
/// against the player's rate limit; a bad token counts against the caller's address, and an address that has sent
/// too many is refused before its next token is even looked up.
/// </summary>
public sealed class PlayerSession(BackendService backend, RateLimits limits) : IEndpointFilter
{
    const string ItemKey = "brimlode.playerId";

    public async ValueTask<object> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var refused = await SignInAsync(context.HttpContext, required: true);
        return refused ?? await next(context);
    }

    /// <summary>Signs the caller in when a token is sent (or must be); null to go on, or the 429 to answer with.</summary>
    public async Task<IResult> SignInAsync(HttpContext http, bool required)
    {
        var header = http.Request.Headers.Authorization.ToString();
        if (header.Length == 0 && !required) return null;
        const string scheme = "Bearer ";
        var token = header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? header[scheme.Length..].Trim() : null;
        var refused = limits.CheckTokenAllowance(http);
        if (refused != null) return refused;
        string playerId;
        try
        {
            playerId = await backend.AuthenticateAsync(token, http.RequestAborted);
        }
        catch (BackendException e) when (e.Error == BackendError.Unauthorized)
        {
            limits.CountBadToken(http);
            throw;
        }
        var limited = limits.CheckPlayer(playerId);
        if (limited != null) return limited;
        http.Items[ItemKey] = playerId;
        return null;
    }

    /// <summary>The signed-in player's id, or null when the caller sent no token.</summary>
    public static string PlayerOf(HttpContext http) => http.Items[ItemKey] as string;
}
