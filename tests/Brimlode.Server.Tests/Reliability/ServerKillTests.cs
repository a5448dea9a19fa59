/*
 * Runs the real server process against a database that outlives it and kills it in the middle of
 * uploads, round after round. Each round starts the server, lets one task per player upload until
 * the connection breaks, and waits for all of them before the next round. The tokens and answered
 * arrays carry each player's session and last confirmed upload number from round to round. A last
 * server, started after the final kill, is then asked for every player's data, which is compared
 * with those numbers.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Server.Tests.Support;
using Xunit.Abstractions;

namespace Brimlode.Server.Tests.Reliability;

/// <summary>
/// The server is killed with SIGKILL while players upload, then started again on the same database: every upload it
/// had answered is there, and nothing newer than the one upload each player still had in flight.
/// BRIMLODE_SOAK=1 runs twenty kills instead of two.
/// </summary>
public class ServerKillTests(ITestOutputHelper output)
{
    const int Players = 16;
    /// <summary>
    /// The limits are raised far beyond what the test can reach. A 429 would otherwise make
    /// UploadUntilGoneAsync throw and fail the test for a reason unrelated to the kill.
    /// </summary>
    static readonly string[] NoLimits =
        ["--RateLimits:PlayerBurst", "1000000", "--RateLimits:PlayerRequestsPerSecond", "1000000", "--RateLimits:LoginsPerMinute", "1000000"];

    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_killed_server_loses_no_answered_upload(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        string[] store = engine == TestDatabase.Sqlite ? ["--db", database.ConnectionString] : ["--postgres", database.ConnectionString];
        var arguments = store.Concat(NoLimits).ToArray();
        var kills = Environment.GetEnvironmentVariable("BRIMLODE_SOAK") == "1" ? 20 : 2;
        // The fixed seed gives the same series of delays in each run. What the server is doing
        // when the kill lands still varies.
        var random = new Random(15);

        var tokens = new string[Players];
        var answered = new long[Players];
        for (var kill = 0; kill < kills; kill++)
        {
            using var server = await ServerProcess.StartAsync(ServerBuild.Dll, arguments, TimeSpan.FromSeconds(30));
            // A new client per round, because each server process reports its own address.
            using var http = new HttpClient { BaseAddress = server.Address };
            // Players log in only in the first round. Later rounds and the final check reuse the
            // same tokens, so the sessions have to survive the kills too.
            if (kill == 0)
                for (var p = 0; p < Players; p++) tokens[p] = await LoginAsync(http, $"kill-test-{p}");

            using var stop = new CancellationTokenSource();
            // Each task writes only its own slot of answered, so the array needs no lock.
            var uploads = Enumerable.Range(0, Players).Select(p => Task.Run(() => UploadUntilGoneAsync(http, tokens[p], answered, p, stop.Token))).ToArray();
            await Task.Delay(random.Next(150, 600));
            server.KillHard();
            // Waits until every loop has noticed that the server is gone. Only then are the counts
            // final and the next round free to start, and any failure other than a lost connection
            // surfaces here.
            await Task.WhenAll(uploads);
        }

        using var last = await ServerProcess.StartAsync(ServerBuild.Dll, arguments, TimeSpan.FromSeconds(30));
        using var check = new HttpClient { BaseAddress = last.Address };
        // Guards against an empty success: with few or no answered uploads the checks below would
        // prove little.
        Assert.True(answered.Sum() > Players, "the uploads never got going");
        if (engine == TestDatabase.Sqlite) Assert.Equal("ok", await database.ScalarAsync("PRAGMA integrity_check"));
        output.WriteLine($"{engine}: {kills} kills, {answered.Sum()} answered uploads from {Players} players");
        for (var p = 0; p < Players; p++)
        {
            var data = await GetDataAsync(check, tokens[p]);
            // If the last answered number is 57, both 57 and 58 are accepted, because upload 58
            // may have been stored just before the kill cut off its answer.
            var level = long.Parse(data["Level"], CultureInfo.InvariantCulture);
            var profileCount = JsonDocument.Parse(data["PlayerData"]).RootElement.GetProperty("uploads").GetInt64();
            Assert.Equal(level, profileCount);                      // both entries of one upload land together
            Assert.InRange(level, answered[p], answered[p] + 1);    // the answered one, or the one still in flight
        }
    }

    // Each upload carries the next number; the count of answered ones only rises once the server said 204.
    static async Task UploadUntilGoneAsync(HttpClient http, string token, long[] answered, int player, CancellationToken ct)
    {
        var padding = new string('x', 2000);
        // Continues from the last answered number, so an upload left unanswered by a kill is sent
        // again under the same number. That keeps the stored number at most one ahead of the
        // count, however many kills there are.
        for (var n = answered[player] + 1; ; n++)
        {
            var request = new HttpRequestMessage(HttpMethod.Put, "/v1/players/me/data")
            {
                Content = JsonContent.Create(new Dictionary<string, string>
                {
                    ["PlayerData"] = $$"""{"uploads":{{n}},"padding":"{{padding}}"}""",
                    ["Level"] = n.ToString(CultureInfo.InvariantCulture),
                }),
            };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            try
            {
                using var response = await http.SendAsync(request, ct);
                // This exception is not caught below. A refused upload therefore fails the test
                // through Task.WhenAll instead of passing for a killed server.
                if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"Upload answered {(int)response.StatusCode}");
                answered[player] = n;
            }
            catch (HttpRequestException)
            {
                return;   // the server is gone
            }
        }
    }

    static async Task<string> LoginAsync(HttpClient http, string customId)
    {
        var answer = await (await http.PostAsJsonAsync("/v1/login", new { customId })).Content.ReadFromJsonAsync<JsonElement>();
        return answer.GetProperty("token").GetString();
    }

    static async Task<Dictionary<string, string>> GetDataAsync(HttpClient http, string token)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, "/v1/players/me/data");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return await response.Content.ReadFromJsonAsync<Dictionary<string, string>>();
    }
}
