/*
 * Checks how the HTTP API refuses what it cannot or will not serve: bad JSON, unknown names, wrong
 * content types, oversized bodies, too many requests and a broken store. Each test starts its own
 * ServerHost, passing settings where a limit must be small enough to reach, gets a client from it,
 * sends requests and reads the answer. A refusal is judged by its status and usually by text in
 * the answer, which in most tests is read from the "error" field of a JSON body. Two tests also
 * look at the host's captured log, to tell a handled refusal from a real fault.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Http;

public class RefusalTests
{
    public static TheoryData<string, string, string, int, string> BadRequests => new()
    {
        // Malformed or misshapen JSON
        { "POST", "/v1/login", """{"customId": """, 400, "Malformed JSON" },
        { "POST", "/v1/login", """{customId: "a"}""", 400, "Malformed JSON" },
        { "POST", "/v1/login", "", 400, "needs a JSON body" },
        { "POST", "/v1/login", """["a"]""", 400, "must be a JSON object" },
        { "POST", "/v1/login", """{"customId": 5}""", 400, "customId must be a string" },
        { "POST", "/v1/login", """{"id": "a"}""", 400, "customId is required" },
        { "PUT", "/v1/players/me/data", "{\"Level\": \"3\"", 400, "Malformed JSON" },
        { "PUT", "/v1/players/me/data", """{"Level": 3}""", 400, "Level must be a string" },
        { "PUT", "/v1/players/me/data", """{"Coins": "3"}""", 400, "Unknown player data entry" },
        { "PUT", "/v1/players/me/data", """{"PlayerData": "not json"}""", 400, "JSON object" },
        { "PUT", "/v1/players/me/data", "{}", 400, "at least one" },
        { "PUT", "/v1/players/me/name", """{"displayName": ""}""", 400, "must not be empty" },
        { "PUT", "/v1/players/me/name", """{"displayName": "\u202Eana"}""", 400, "formatting characters" },
        { "POST", "/v1/players/me/statistics", """{"TopWatchAdsAllTime": 5}""", 400, "only 1 per call" },
        { "POST", "/v1/players/me/statistics", """{"TopStage": 40}""", 400, "between 0 and 31" },
        { "POST", "/v1/players/me/statistics", """{"TopStage": "5"}""", 400, "whole number" },
        { "POST", "/v1/players/me/statistics", """{"TopStage": 5.5}""", 400, "whole number" },
        { "POST", "/v1/players/me/statistics", """{"Gold": 1}""", 400, "Unknown statistic" },
        { "POST", "/v1/players/me/statistics", """{"TopStage": 1, "TopStage": 30}""", 400, "appears more than once" },
        { "PUT", "/v1/players/me/data", """{"Level": "1", "Level": "2"}""", 400, "appears more than once" },
        { "POST", "/v1/players/me/events", """{"events": {}}""", 400, "list" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "soon", "session": "s", "name": "PlayStage"}]}""", 400, "ISO 8601" },
        // Text no .NET string can hold: escaped lone surrogates, in values and in names, at any depth
        { "POST", "/v1/login", """{"customId": "\ud800"}""", 400, "not valid Unicode" },
        { "PUT", "/v1/players/me/name", """{"displayName": "Ana\udc00"}""", 400, "not valid Unicode" },
        { "PUT", "/v1/players/me/data", """{"\ud800": "1"}""", 400, "field name is not valid Unicode" },
        { "PUT", "/v1/players/me/data", """{"PlayerData": "{\"a\": \"\udfff\"}"}""", 400, "not valid Unicode" },
        { "POST", "/v1/players/me/statistics", """{"TopStage\ud800": 1}""", 400, "not valid Unicode" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "2026-12-31T21:00:00Z", "session": "\ud800", "name": "PlayStage"}]}""", 400, "not valid Unicode" },
        // A name twice in one object, on every route and inside lists
        { "POST", "/v1/login", """{"customId": "dupA", "customId": "dupB"}""", 400, "customId appears more than once" },
        { "PUT", "/v1/players/me/name", """{"displayName": "A", "displayName": "B"}""", 400, "appears more than once" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "2026-12-31T21:00:00Z", "session": "s", "name": "A", "name": "B"}]}""", 400, "name appears more than once" },
        // Event times: ISO 8601 in UTC, within ten years back and a day ahead of the server's clock
        { "POST", "/v1/players/me/events", """{"events": [{"time": "1/2/2026", "session": "s", "name": "A"}]}""", 400, "ISO 8601" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "2026-12-31", "session": "s", "name": "A"}]}""", 400, "ISO 8601" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "2026-12-31T21:00:00", "session": "s", "name": "A"}]}""", 400, "ISO 8601" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "2026-12-31T21:00:00+02:00", "session": "s", "name": "A"}]}""", 400, "ISO 8601" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "0001-01-01T00:00:00Z", "session": "s", "name": "A"}]}""", 400, "within ten years" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "9999-12-31T00:00:00Z", "session": "s", "name": "A"}]}""", 400, "within ten years" },
        { "POST", "/v1/players/me/events", """{"events": [{"time": "2026-12-31T21:00:00Z", "session": "s", "name": "A"}], "events": []}""", 400, "appears more than once" },
        { "GET", "/v1/leaderboards/TopStage?top=lots", null, 400, "whole number" },
        { "GET", "/v1/leaderboards/TopStage?top=500", null, 400, "from 1 to 100" },
        { "GET", "/v1/leaderboards/Gold", null, 404, "No such leaderboard" },
        { "GET", "/v1/nothing-here", null, 404, "No such route" },
    };

    /// <summary>
    /// Runs once per row of BadRequests. The message is matched as a case-sensitive fragment, so
    /// rewording an error on the server can break rows here even when the status stays the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_its_status_and_a_clear_message_never_a_stack_trace(string method, string path, string body, int status, string message)
    {
        using var host = new ServerHost();
        // Every row uses a signed-in client, even those for login and leaderboards, so a missing
        // session can never be the reason for the refusal.
        var (client, _) = await host.SignedInAsync();
        var request = new HttpRequestMessage(new HttpMethod(method), path);
        // Only null leaves the request without content. The empty string passes this check, and
        // its row expects the server to answer that it needs a JSON body.
        if (body != null) request.Content = ServerHost.Json(body);

        var response = await client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();

        Assert.Equal(status, (int)response.StatusCode);
        // Parsing the answer is a check in itself: an HTML or plain text error page would throw
        // here, and so would a JSON object without an "error" field.
        Assert.Contains(message, JsonDocument.Parse(text).RootElement.GetProperty("error").GetString());
        // .NET starts each frame of a printed stack trace with these spaces and "at", so the two
        // checks together catch a trace or an exception type name anywhere in the body, not just
        // in the error field.
        Assert.DoesNotContain("   at ", text);
        Assert.DoesNotContain("Exception", text);
    }

    // Bytes that are not UTF-8 inside a JSON string: a stray continuation byte, a truncated sequence, an encoded surrogate.
    [Theory]
    [InlineData("/v1/login", "customId", new byte[] { 0xFF, 0xFE })]
    [InlineData("/v1/login", "customId", new byte[] { 0x61, 0xE2, 0x82 })]
    [InlineData("/v1/players/me/name", "displayName", new byte[] { 0xED, 0xA0, 0x80 })]
    public async Task Text_that_is_not_UTF8_is_a_400_that_says_so(string path, string field, byte[] bad)
    {
        using var host = new ServerHost();
        var (client, _) = await host.SignedInAsync();
        // The body is put together as bytes because a C# string cannot carry these sequences:
        // encoding one as UTF-8 yields only valid UTF-8. For customId and FF FE the result is
        // {"customId": " followed by the two raw bytes and then "}, so the JSON around the bad
        // text is well formed.
        var body = System.Text.Encoding.UTF8.GetBytes($"{{\"{field}\": \"").Concat(bad).Concat("\"}"u8.ToArray()).ToArray();
        // ByteArrayContent sets no Content-Type of its own. It has to be declared as JSON here, or
        // the request could be refused for its type before its bytes are looked at.
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");

        // The name route takes PUT and login takes POST, so the verb follows from the path. A new
        // row for another PUT route would need this condition extended.
        var response = path.EndsWith("/name") ? await client.PutAsync(path, content) : await client.PostAsync(path, content);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains("error", await response.Content.ReadAsStringAsync());
        // An undecodable body is the client's mistake, so the server must answer it without
        // logging anything at Error level or above.
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
    }

    [Theory]
    [InlineData("POST", "/v1/login")]
    [InlineData("PUT", "/v1/players/me/data")]
    public async Task A_body_sent_as_another_type_than_JSON_is_a_415_that_says_so(string method, string path)
    {
        using var host = new ServerHost();
        var (client, _) = await host.SignedInAsync();

        // The body is well-formed JSON, so the declared text/plain type is what has to bring the
        // 415.
        var response = await client.SendAsync(new HttpRequestMessage(new HttpMethod(method), path) { Content = new StringContent("""{"customId":"a"}""", System.Text.Encoding.UTF8, "text/plain") });

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, response.StatusCode);
        Assert.Contains("must be JSON", JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString());
    }

    /// <summary>
    /// Makes the store fail by dropping a table under a running server, then checks both sides of
    /// the fault: the client gets one fixed sentence, and the log gets the details.
    /// </summary>
    [Fact]
    public async Task A_fault_in_the_store_is_a_plain_500_with_no_detail()
    {
        using var host = new ServerHost();
        var client = host.CreateClient();
        // This first call shows that the route works while the table exists, so the 500 that
        // follows can be put down to the drop.
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/v1/title-data")).StatusCode);
        await host.DropTableAsync("title_data");

        var response = await client.GetAsync("/v1/title-data");
        var text = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        Assert.Equal("The server could not handle the request.", JsonDocument.Parse(text).RootElement.GetProperty("error").GetString());
        Assert.DoesNotContain("title_data", text);
        // Logged once, with what failed, by the server; not again by the framework.
        var logged = Assert.Single(host.Logs.Entries, e => e.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
        // The log entry must carry what the client was not told: the exception, and the request
        // that met it.
        Assert.NotNull(logged.Exception);
        Assert.Contains("GET /v1/title-data", logged.Message);
    }

    [Fact]
    public async Task A_body_over_the_cap_is_refused_with_413()
    {
        // The cap is lowered to 1024 bytes, the smallest value the server accepts at startup, so a
        // small body is enough to pass it.
        using var host = new ServerHost(("MaxRequestBytes", "1024"));
        var (client, _) = await host.SignedInAsync();

        // The 2000 x characters alone exceed 1024 bytes. The entry is a known one and holds valid
        // JSON text, which leaves size as the only reason to refuse it.
        var response = await client.PutAsJsonAsync("/v1/players/me/data", new Dictionary<string, string> { ["PlayerData"] = "{\"a\":\"" + new string('x', 2000) + "\"}" });

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.Contains("larger than 1024 bytes", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_player_over_the_rate_limit_gets_429_and_other_players_go_on()
    {
        // A burst of 3 lets the first three calls through and leaves the fourth to be refused. At
        // one request per second, the wait named in the refusal should be at least a second.
        using var host = new ServerHost(("RateLimits:PlayerBurst", "3"), ("RateLimits:PlayerRequestsPerSecond", "1"));
        var (busy, _) = await host.SignedInAsync();
        var (calm, _) = await host.SignedInAsync();

        var answers = new List<HttpResponseMessage>();
        for (var i = 0; i < 4; i++) answers.Add(await busy.GetAsync("/v1/players/me/data"));

        Assert.All(answers.Take(3), a => Assert.Equal(HttpStatusCode.OK, a.StatusCode));
        Assert.Equal(HttpStatusCode.TooManyRequests, answers[3].StatusCode);
        // Delta is null when the Retry-After header is missing or gives a date, and comparing null
        // with a time span is false, so this also requires the header to be present and in
        // seconds.
        Assert.True(answers[3].Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        Assert.Contains("Too many requests", await answers[3].Content.ReadAsStringAsync());
        // Asked only after the busy player was refused, so a limit shared by all players would
        // show up here as a 429.
        Assert.Equal(HttpStatusCode.OK, (await calm.GetAsync("/v1/players/me/data")).StatusCode);
    }

    [Fact]
    public async Task Logins_are_limited_per_custom_id()
    {
        using var host = new ServerHost(("RateLimits:LoginsPerMinute", "2"));
        var client = host.CreateClient();

        var codes = new List<HttpStatusCode>();
        // With two logins a minute allowed, the three attempts for one id should give 200, 200 and
        // 429.
        for (var i = 0; i < 3; i++) codes.Add((await client.PostAsJsonAsync("/v1/login", new { customId = "install-a" })).StatusCode);
        // The same client tries another id straight after the refusal. Its 200 shows that the
        // count is kept per custom id and not per client.
        var other = (await client.PostAsJsonAsync("/v1/login", new { customId = "install-b" })).StatusCode;

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], codes);
        Assert.Equal(HttpStatusCode.OK, other);
    }
}
