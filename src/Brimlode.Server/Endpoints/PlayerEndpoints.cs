/*
 * Registers the routes under /players/me, where a signed-in player reads and writes their own
 * records. The PlayerSession filter runs first and leaves the player's id in the HttpContext; each
 * handler takes it from there with PlayerOf, so no route accepts a player id from the client.
 * Handlers with a body read it through JsonBody, capped at MaxRequestBytes, then hand plain values
 * to BackendService. A body of the wrong shape throws RequestRejectedException before the backend
 * is called.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Brimlode.Backend;
using Brimlode.Server.Http;

namespace Brimlode.Server.Endpoints;

/// <summary>What a signed-in player reads and writes of their own: data entries, display name, statistics, analytics events.</summary>
public static class PlayerEndpoints
{
    public sealed record NameAnswer(string DisplayName);
    public sealed record StatisticsAnswer(IReadOnlyDictionary<string, long> Statistics);

    // The bodies' shapes, for the API's description; the handlers read them field by field to refuse what is wrong.
    public sealed record PlayerDataEntries([property: JsonPropertyName("PlayerData")] string PlayerData, [property: JsonPropertyName("Level")] string Level);
    public sealed record NameRequest(string DisplayName);
    public sealed record StatisticsRequest(
        [property: JsonPropertyName("TopStage")] long? TopStage,
        [property: JsonPropertyName("TopWatchAdsAllTime")] long? TopWatchAdsAllTime,
        [property: JsonPropertyName("TopWatchAdsMonth")] long? TopWatchAdsMonth,
        [property: JsonPropertyName("TopWatchAdsToday")] long? TopWatchAdsToday,
        [property: JsonPropertyName("TopWatchAdsWeek")] long? TopWatchAdsWeek);
    public sealed record EventRequest(string Time, string Session, string Name);
    public sealed record EventsRequest(IReadOnlyList<EventRequest> Events);

    public static void Map(RouteGroupBuilder v1, ServerOptions options)
    {
        // The filter covers the whole group, so a bad token or a spent rate limit ends the request
        // before its body is read. Refuses only describes the statuses; it enforces nothing.
        var me = v1.MapGroup("/players/me").AddEndpointFilter<PlayerSession>().Refuses(401, 429);

        me.MapPut("/data", async (HttpRequest request, BackendService backend) =>
        {
            // Each top-level field becomes one entry, whatever its name: PlayerDataEntries
            // describes the body but does not limit it here. A number, null or nested object as a
            // value is refused with 400.
            var entries = (await JsonBody.ReadAsync(request, options.MaxRequestBytes)).StringFields();
            await backend.UpdatePlayerDataAsync(PlayerSession.PlayerOf(request.HttpContext), entries, request.HttpContext.RequestAborted);
            return Results.NoContent();
        })
        .Accepts<PlayerDataEntries>("application/json").Produces(StatusCodes.Status204NoContent).Refuses(400, 413, 415);

        me.MapGet("/data", async (HttpContext http, BackendService backend) =>
            Results.Ok(await backend.GetPlayerDataAsync(PlayerSession.PlayerOf(http), http.RequestAborted)))
        .Produces<IReadOnlyDictionary<string, string>>();

        me.MapPut("/name", async (HttpRequest request, BackendService backend) =>
        {
            var name = (await JsonBody.ReadAsync(request, options.MaxRequestBytes)).RequiredString("displayName");
            return Results.Ok(new NameAnswer(await backend.SetDisplayNameAsync(PlayerSession.PlayerOf(request.HttpContext), name, request.HttpContext.RequestAborted)));
        })
        .Accepts<NameRequest>("application/json").Produces<NameAnswer>().Refuses(400, 413, 415);

        me.MapPost("/statistics", async (HttpRequest request, BackendService backend) =>
        {
            // Takes 12 but refuses 1.5, "12" and null, so a statistic that is not being reported
            // must be left out, although StatisticsRequest shows its fields as nullable.
            var values = (await JsonBody.ReadAsync(request, options.MaxRequestBytes)).WholeNumberFields();
            return Results.Ok(new StatisticsAnswer(await backend.UpdateStatisticsAsync(PlayerSession.PlayerOf(request.HttpContext), values, request.HttpContext.RequestAborted)));
        })
        .Accepts<StatisticsRequest>("application/json").Produces<StatisticsAnswer>().Refuses(400, 413, 415);

        me.MapPost("/events", async (HttpRequest request, BackendService backend) =>
        {
            var body = await JsonBody.ReadAsync(request, options.MaxRequestBytes);
            if (!body.Root.TryGetProperty("events", out var list) || list.ValueKind != JsonValueKind.Array)
                throw RequestRejectedException.BadRequest("events must be a list of {time, session, name}.");
            // ToList checks the whole list before the backend sees it, so one bad event refuses
            // the batch and none is recorded. A lazy sequence would throw inside RecordEventsAsync
            // instead.
            var events = list.EnumerateArray().Select(EventOf).ToList();
            await backend.RecordEventsAsync(PlayerSession.PlayerOf(request.HttpContext), events, request.HttpContext.RequestAborted);
            return Results.NoContent();
        })
        .Accepts<EventsRequest>("application/json").Produces(StatusCodes.Status204NoContent).Refuses(400, 413, 415);
    }

    static AnalyticsEvent EventOf(JsonElement e)
    {
        // Must come before Field is used: TryGetProperty throws InvalidOperationException on a
        // number or string, which would not become a 400.
        if (e.ValueKind != JsonValueKind.Object) throw RequestRejectedException.BadRequest("Each event must be an object {time, session, name}.");
        string Field(string name) => e.TryGetProperty(name, out var value) ? JsonBody.StringOf(name, value) : throw RequestRejectedException.BadRequest($"An event needs {name}.");
        if (!UtcTimeText.TryParse(Field("time"), out var time))
            throw RequestRejectedException.BadRequest("An event's time must be an ISO 8601 date and time in UTC, such as 2026-12-25T10:00:00Z.");
        return new AnalyticsEvent(time, Field("session"), Field("name"));
    }
}
