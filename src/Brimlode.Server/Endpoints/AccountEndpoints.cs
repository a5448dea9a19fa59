using Brimlode.Backend;
using Brimlode.Backend.Rules;
using Brimlode.Server.Http;

namespace Brimlode.Server.Endpoints;

/// <summary>Logging in: a custom id in, a player id and a session token out. The account is made on the first login.</summary>
public static class AccountEndpoints
{
    public sealed record LoginRequest(string CustomId);

    public static void Map(RouteGroupBuilder v1, ServerOptions options)
    {
        v1.MapPost("/login", async (HttpRequest request, BackendService backend, RateLimits limits) =>
        {
            var customId = (await JsonBody.ReadAsync(request, options.MaxRequestBytes)).RequiredString("customId");
            PlayerInput.CheckCustomId(customId);
            var limited = limits.CheckLogin(request.HttpContext, Secrets.Hash(customId));
            if (limited != null) return limited;
            var login = await backend.LoginAsync(customId, request.HttpContext.RequestAborted);
            if (login.Created) limits.CountNewAccount(request.HttpContext);
            return Results.Ok(login);
        })
        .Accepts<LoginRequest>("application/json").Produces<LoginResult>().Refuses(400, 413, 415, 429);
    }
}
