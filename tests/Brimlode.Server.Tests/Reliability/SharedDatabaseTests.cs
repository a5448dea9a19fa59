/*
 * Runs two server processes over one PostgreSQL database and shows that a player can move between
 * them freely. The login goes to the first server, and its token is then used on both. Statistics
 * are written through either one and read back through the first, so the answer is right only if
 * the state lives in the database.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Server.Tests.Support;

namespace Brimlode.Server.Tests.Reliability;

public class SharedDatabaseTests
{
    [SkippableFact]
    public async Task Two_servers_over_one_PostgreSQL_database_serve_the_same_players()
    {
        await using var database = await TestDatabase.CreateAsync(TestDatabase.Postgres);
        string[] arguments = ["--postgres", database.ConnectionString];
        // Started together, so whatever the servers do to the new database on startup may overlap.
        var servers = await Task.WhenAll(ServerProcess.StartAsync(ServerBuild.Dll, arguments, TimeSpan.FromSeconds(30)),
            ServerProcess.StartAsync(ServerBuild.Dll, arguments, TimeSpan.FromSeconds(30)));
        try
        {
            using var first = new HttpClient { BaseAddress = servers[0].Address };
            using var second = new HttpClient { BaseAddress = servers[1].Address };

            var login = await (await first.PostAsJsonAsync("/v1/login", new { customId = "install-shared" })).Content.ReadFromJsonAsync<JsonElement>();
            var token = new AuthenticationHeaderValue("Bearer", login.GetProperty("token").GetString());
            // The second server never saw this login, so it has to find the session in the
            // database.
            second.DefaultRequestHeaders.Authorization = token;
            first.DefaultRequestHeaders.Authorization = token;
            (await second.PostAsJsonAsync("/v1/players/me/statistics", new Dictionary<string, long> { ["TopStage"] = 8 })).EnsureSuccessStatusCode();
            (await first.PostAsJsonAsync("/v1/players/me/statistics", new Dictionary<string, long> { ["TopWatchAdsToday"] = 1 })).EnsureSuccessStatusCode();
            (await second.PostAsJsonAsync("/v1/players/me/statistics", new Dictionary<string, long> { ["TopWatchAdsToday"] = 1 })).EnsureSuccessStatusCode();

            var view = await first.GetFromJsonAsync<JsonElement>($"/v1/players/{login.GetProperty("playerId").GetString()}/public");
            Assert.Equal(8, view.GetProperty("statistics").GetProperty("TopStage").GetInt32());
            // One video came through each server, so 2 means that neither overwrote the other's
            // count.
            Assert.Equal(2, view.GetProperty("statistics").GetProperty("TopWatchAdsToday").GetInt32());
        }
        finally
        {
            // Stops both processes even when a check fails, and before the database itself is
            // disposed.
            foreach (var server in servers) server.Dispose();
        }
    }
}
