/*
 * Registers the routes that need no sign-in: a player's public view, a leaderboard and the title
 * data. Each passes its input to BackendService and wraps the result in a 200. Only the
 * leaderboard looks at a token, calling PlayerSession by hand because its filter form insists on
 * one.
 */
using Brimlode.Backend;
using Brimlode.Server.Http;

namespace Brimlode.Server.Endpoints;

/// <summary>What anyone may read: a player's public view, the leaderboards and the title data.</summary>
public static class PublicEndpoints
{
    public static void Map(RouteGroupBuilder v1)
    {
        v1.MapGet("/players/{playerId}/public", async (string playerId, HttpContext http, BackendService backend) =>
            Results.Ok(await backend.GetPublicPlayerAsync(playerId, http.RequestAborted)))
        .Produces<PublicPlayer>().Refuses(404);

        v1.MapGet("/leaderboards/{statistic}", async (string statistic, HttpContext http, BackendService backend, PlayerSession session) =>
        {
            // With no Authorization header this returns null and PlayerOf is null later; a bad
            // token that is sent still throws, rather than being read as anonymous.
            var refused = await session.SignInAsync(http, required: false);
            if (refused != null) return refused;
            var top = http.Request.Query["top"].ToString();
            var count = BackendService.DefaultTop;
            if (top.Length > 0 && !int.TryParse(top, out count))
                throw RequestRejectedException.BadRequest($"top must be a whole number from 1 to {BackendService.MaxTop}.");
            return Results.Ok(await backend.GetLeaderboardAsync(statistic, count, PlayerSession.PlayerOf(http), http.RequestAborted));
        })
        .Produces<Leaderboard>().Refuses(400, 401, 404, 429);

        v1.MapGet("/title-data", async (HttpContext http, BackendService backend) => Results.Ok(await backend.GetTitleDataAsync(http.RequestAborted)))
        .Produces<IReadOnlyDictionary<string, string>>();
    }
}
