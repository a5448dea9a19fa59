using Brimlode.Backend;
using Brimlode.Backend.Seasons;

namespace Brimlode.Server.Endpoints;

/// <summary>The season calendar read at the server's own time: the pass and event live now, their ends, what comes next and what is still claimable.</summary>
public static class SeasonEndpoints
{
    public static void Map(RouteGroupBuilder v1)
    {
        v1.MapGet("/seasons/current", async (HttpContext http, BackendService backend) => Results.Ok(await backend.GetSeasonsNowAsync(http.RequestAborted)))
        .Produces<SeasonsNow>();
    }
}
