using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brimlode.Game.Services.Analytics;

namespace Brimlode.Game.Services.Backend;

/// <summary>
/// The backend server over HTTP: JSON bodies, the session token as a bearer header after login. A token the server
/// no longer takes is renewed by one fresh login and the call is tried once more. Every call gives up after the
/// timeout, so a slow server costs a worker thread some seconds and the game nothing.
/// </summary>
public sealed class HttpBackendClient : IBackendClient
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    readonly HttpClient http;
    readonly bool ownsHttp;
    readonly Func<DateTime> deviceUtc;
    volatile string token;
    string customId;
    long serverClockOffsetTicks = long.MinValue;

    /// <param name="deviceUtc">The device's clock as UTC, which the server's time in the login answer is compared with.</param>
    public HttpBackendClient(Uri baseAddress, TimeSpan? timeout = null, Func<DateTime> deviceUtc = null)
        : this(new HttpClient { BaseAddress = baseAddress, Timeout = timeout ?? DefaultTimeout }, ownsHttp: true, deviceUtc) { }

    /// <summary>Over a given client (its base address set), which the caller keeps.</summary>
    public HttpBackendClient(HttpClient http, bool ownsHttp = false, Func<DateTime> deviceUtc = null)
    {
        this.http = http;
        this.ownsHttp = ownsHttp;
        this.deviceUtc = deviceUtc ?? (() => DateTime.UtcNow);
    }

    public bool IsLoggedIn => token != null;

    public TimeSpan? ServerClockOffset
    {
        get
        {
            long ticks = Interlocked.Read(ref serverClockOffsetTicks);
            return ticks == long.MinValue ? null : TimeSpan.FromTicks(ticks);
        }
    }

    public async Task<string> LoginAsync(string customId, CancellationToken ct)
    {
        this.customId = customId;
        var sent = deviceUtc();
        var answer = await SendAsync(HttpMethod.Post, "/v1/login", new JsonObject { ["customId"] = customId }, authorized: false, ct);
        var received = deviceUtc();
        string playerId = answer?["playerId"]?.GetValue<string>();
        string fresh = answer?["token"]?.GetValue<string>();
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(fresh)) throw new BackendCallException("The login answer has no player id or token");
        // The server read its clock somewhere between sending and receiving: the middle is the best guess.
        if (answer["serverTime"] is JsonValue time && time.TryGetValue(out DateTimeOffset serverTime))
            Interlocked.Exchange(ref serverClockOffsetTicks, (serverTime.UtcDateTime - (sent + (received - sent) / 2)).Ticks);
        token = fresh;
        return playerId;
    }

    public Task UpdatePlayerDataAsync(IReadOnlyDictionary<string, string> entries, CancellationToken ct)
    {
        var body = new JsonObject();
        foreach (var (key, value) in entries) body[key] = value;
        return SendAsync(HttpMethod.Put, "/v1/players/me/data", body, authorized: true, ct);
    }

    public Task SetDisplayNameAsync(string displayName, CancellationToken ct)
        => SendAsync(HttpMethod.Put, "/v1/players/me/name", new JsonObject { ["displayName"] = displayName }, authorized: true, ct);

    public Task UpdateStatisticsAsync(IReadOnlyDictionary<string, long> values, CancellationToken ct)
    {
        var body = new JsonObject();
        foreach (var (key, value) in values) body[key] = value;
        return SendAsync(HttpMethod.Post, "/v1/players/me/statistics", body, authorized: true, ct);
    }

    public async Task<IReadOnlyDictionary<string, string>> GetTitleDataAsync(CancellationToken ct)
    {
        var answer = await SendAsync(HttpMethod.Get, "/v1/title-data", null, authorized: false, ct) as JsonObject;
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (answer == null) return map;
        foreach (var (key, value) in answer) map[key] = value is JsonValue v && v.TryGetValue(out string text) ? text : value?.ToJsonString();
        return map;
    }

    public Task RecordEventsAsync(IReadOnlyList<AnalyticsRecord> events, CancellationToken ct)
    {
        var list = new JsonArray();
        foreach (var e in events)
            list.Add(new JsonObject { ["time"] = e.time.UtcDateTime, ["session"] = e.session, ["name"] = e.name });
        return SendAsync(HttpMethod.Post, "/v1/players/me/events", new JsonObject { ["events"] = list }, authorized: true, ct);
    }

    public bool OffersRecovery => true;

    public async Task<string> GetRecoveryCodeAsync(CancellationToken ct)
    {
        var answer = await SendAsync(HttpMethod.Post, "/v1/players/me/recovery-code", new JsonObject(), authorized: true, ct);
        return answer?["code"]?.GetValue<string>() ?? throw new BackendCallException("The answer has no recovery code");
    }

    public async Task<RecoveredPlayer> RecoverAsync(string code, string customId, CancellationToken ct)
    {
        var answer = await SendAsync(HttpMethod.Post, "/v1/login/recover", new JsonObject { ["code"] = code, ["customId"] = customId }, authorized: false, ct);
        string playerId = answer?["playerId"]?.GetValue<string>();
        string fresh = answer?["token"]?.GetValue<string>();
        if (string.IsNullOrEmpty(playerId) || string.IsNullOrEmpty(fresh)) throw new BackendCallException("The recovery answer has no player id or token");
        // From here this install's own id logs into the recovered player too, so a renewed session stays with it.
        (this.customId, token) = (customId, fresh);
        return new RecoveredPlayer(playerId, await GetPlayerDataAsync(ct));
    }

    public async Task<IReadOnlyDictionary<string, string>> GetPlayerDataAsync(CancellationToken ct)
    {
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        if (await SendAsync(HttpMethod.Get, "/v1/players/me/data", null, authorized: true, ct) is JsonObject entries)
            foreach (var (key, value) in entries)
                if (value is JsonValue v && v.TryGetValue(out string text)) data[key] = text;
        return data;
    }

    async Task<JsonNode> SendAsync(HttpMethod method, string path, JsonNode body, bool authorized, CancellationToken ct)
    {
        if (authorized && token == null) throw new BackendCallException("Not logged in");
        using var response = await RawSendAsync(method, path, body, authorized, ct);
        if (response.StatusCode == HttpStatusCode.Unauthorized && authorized && customId != null)
        {
            await LoginAsync(customId, ct);
            using var again = await RawSendAsync(method, path, body, authorized, ct);
            return await ReadAsync(again, ct);
        }
        return await ReadAsync(response, ct);
    }

    Task<HttpResponseMessage> RawSendAsync(HttpMethod method, string path, JsonNode body, bool authorized, CancellationToken ct)
    {
        var request = new HttpRequestMessage(method, path);
        if (body != null) request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        if (authorized) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return http.SendAsync(request, ct);
    }

    /// <summary>The answer's JSON (null when it has none); a refusal becomes an exception with the status and the server's reason.</summary>
    static async Task<JsonNode> ReadAsync(HttpResponseMessage response, CancellationToken ct)
    {
        string text = await response.Content.ReadAsStringAsync(ct);
        if (!response.IsSuccessStatusCode)
        {
            string reason = null;
            try { reason = JsonNode.Parse(text)?["error"]?.GetValue<string>(); }
            catch (Exception e) when (e is JsonException or InvalidOperationException) { }
            throw new BackendCallException((int)response.StatusCode + " " + (reason ?? response.ReasonPhrase), (int)response.StatusCode);
        }
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonNode.Parse(text); }
        catch (JsonException) { throw new BackendCallException("The server's answer is not JSON"); }
    }

    public ValueTask DisposeAsync()
    {
        if (ownsHttp) http.Dispose();
        return ValueTask.CompletedTask;
    }
}

/// <summary>The backend refused a call (with the HTTP status, when there was one) or answered something the game cannot read.</summary>
public sealed class BackendCallException(string message, int status = 0) : Exception(message)
{
    public int Status { get; } = status;
}
