using Brimlode.Backend;
using Brimlode.Server.Http;

namespace Brimlode.Server.Endpoints;

/// <summary>
/// For load balancers and supervisors: /health says the process is up and answering (liveness), /health/ready that
/// it can reach its store with the schema it expects (readiness). Both take HEAD as well as GET.
/// </summary>
public static class HealthEndpoints
{
    public sealed record HealthAnswer(string Status);

    static readonly TimeSpan ReadyCheckLimit = TimeSpan.FromSeconds(3);

    public static void Map(WebApplication app)
    {
        app.MapMethods("/health", ["GET", "HEAD"], () => Results.Ok(new HealthAnswer("ok"))).Produces<HealthAnswer>();

        app.MapMethods("/health/ready", ["GET", "HEAD"], async (HttpContext http, StoreGate gate, BackendService backend) =>
        {
            if (!gate.IsOpen) return Results.Json(new HealthAnswer("starting"), statusCode: StatusCodes.Status503ServiceUnavailable);
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
            limit.CancelAfter(ReadyCheckLimit);
            return await backend.IsReadyAsync(limit.Token)
                ? Results.Ok(new HealthAnswer("ready"))
                : Results.Json(new HealthAnswer("store unavailable"), statusCode: StatusCodes.Status503ServiceUnavailable);
        })
        .Produces<HealthAnswer>().Produces<HealthAnswer>(StatusCodes.Status503ServiceUnavailable);
    }
}
