using Brimlode.Backend;
using Brimlode.Backend.Rules;
using Brimlode.Server.Http;

namespace Brimlode.Server.Endpoints;

/// <summary>
/// Progress that follows the player: a signed-in player asks for their recovery code; another install sends it with
/// its own custom id and is signed into the same player from then on.
/// </summary>
public static class RecoveryEndpoints
{
    public sealed record CodeAnswer(string Code);
    /// <summary>The code route takes no fields: an empty object, or no body at all.</summary>
    public sealed record CodeRequest;
    public sealed record RecoverRequest(string Code, string CustomId);

    public static void Map(RouteGroupBuilder v1, ServerOptions options)
    {
        v1.MapGroup("/players/me").AddEndpointFilter<PlayerSession>().Refuses(401, 429)
            .MapPost("/recovery-code", async (HttpContext http, BackendService backend) =>
                Results.Ok(new CodeAnswer(await backend.GetRecoveryCodeAsync(PlayerSession.PlayerOf(http), http.RequestAborted))))
            .Accepts<CodeRequest>("application/json").Produces<CodeAnswer>().Refuses(400, 413, 415, 503);

        v1.MapPost("/login/recover", async (HttpRequest request, BackendService backend, RateLimits logins, RecoveryLimits guesses) =>
        {
            var body = await JsonBody.ReadAsync(request, options.MaxRequestBytes);
            var code = body.RequiredString("code");
            var customId = body.RequiredString("customId");
            PlayerInput.CheckCustomId(customId);
            // Counted before the code is looked at, so a wrong guess costs as much as a right one.
            var limited = logins.CheckLogin(request.HttpContext, Secrets.Hash(customId)) ?? guesses.Check(request.HttpContext);
            if (limited != null) return limited;
            return Results.Ok(await backend.RecoverAsync(code, customId, request.HttpContext.RequestAborted));
        })
        .Accepts<RecoverRequest>("application/json").Produces<LoginResult>().Refuses(400, 404, 413, 415, 429, 503);
    }
}
