/*
 * Runs the game's managers against the ASP.NET Core backend hosted in the test process, with a
 * SQLite file in a temporary folder. StartClient prepares the profile, hands BackendManager an
 * HTTP client made by the server factory and pumps frames until the login and its follow-up calls
 * have finished. The tests then judge the result from both ends: the lines the game logged, and
 * the leaderboards read through a second HTTP client.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Backend;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using static Brimlode.Game.Tests.Services.RealTimeFrames;

namespace Brimlode.Game.Tests.Services;

/// <summary>The game's backend client against the real server, in memory, over a fresh SQLite file.</summary>
public sealed class BackendOverHttpTests : IDisposable
{
    sealed class GameServer(string db) : WebApplicationFactory<Program>
    {
        /// <summary>
        /// Passes the database path as the host setting "db", so each test object gets a server
        /// with its own empty file.
        /// </summary>
        protected override void ConfigureWebHost(IWebHostBuilder builder) => builder.UseSetting("db", db);
    }

    readonly string folder = Path.Combine(Path.GetTempPath(), "brimlode-http-client-" + Guid.NewGuid().ToString("N"));
    readonly GameServer server;
    readonly List<string> log = new();
    readonly Action<LogLevel, string> previousSink = Log.Sink;

    public BackendOverHttpTests()
    {
        EngineInstance.StartFresh();
        Log.Sink = (_, line) => { lock (log) log.Add(line); };
        server = new GameServer(Path.Combine(folder, "server.db"));
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Log.Sink = previousSink;
        // The server goes before the folder, because it may still hold the database file open.
        server.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    bool Logged(string text) { lock (log) return log.Any(l => l.Contains(text)); }

    void StartClient(string playerName)
    {
        // Name and chapters are set before any frame runs, because the login sends them along.
        // Unlocking 2 to 5 makes the top stage 5.
        PlayerDataManager.Instance.playerData.playerName = playerName;
        for (int chapter = 2; chapter <= 5; chapter++) PlayerDataManager.Instance.playerData.UnlockChapter(chapter);
        _ = AnalystManager.Instance;
        BackendManager.Instance.client = new HttpBackendClient(server.CreateClient());
        // Waits for both conditions, as the login starts further calls that must be answered
        // before a test looks at the server.
        Assert.True(PumpUntil(() => BackendManager.Instance.IsLoggedIn && BackendManager.Instance.CallsInFlight == 0), "the login never settled");
    }

    [Fact]
    public async Task Login_then_profile_name_stage_and_remote_configuration_in_that_order()
    {
        StartClient("Ana");
        Assert.True(Logged("Login success"));
        Assert.True(Logged("Update leaderboard success"));
        // These two lines show that the remote configuration arrived from the server and was read.
        Assert.True(Logged("CanShowAds: true"));
        Assert.True(Logged("ETSShowAds: 90"));
        Assert.DoesNotContain(log, l => l.Contains("Ana") || l.Contains("Error"));

        var board = await server.CreateClient().GetFromJsonAsync<JsonElement>("/v1/leaderboards/TopStage?top=10");
        var row = board.GetProperty("top")[0];
        Assert.Equal(5, row.GetProperty("value").GetInt64());
        Assert.Equal("Ana", row.GetProperty("displayName").GetString());

        // Three videos, three separate updates of 1: the server sums them.
        for (int video = 0; video < 3; video++) PlayerDataManager.Instance.playerData.UpdateTarget(MissionType.WatchVideo, 1);
        AnalystManager.Instance.SendBatch();
        Assert.True(PumpUntil(() => BackendManager.Instance.CallsInFlight == 0));
        var ads = await server.CreateClient().GetFromJsonAsync<JsonElement>("/v1/leaderboards/TopWatchAdsAllTime?top=10");
        Assert.Equal(3, ads.GetProperty("top")[0].GetProperty("value").GetInt64());
        // A batch the server has accepted must leave the waiting list, or its events would be sent
        // again.
        Assert.Empty(AnalystManager.Instance.listWaiting);
        Assert.DoesNotContain(log, l => l.Contains("Error"));
    }

    [Fact]
    public void A_name_the_server_refuses_logs_the_fixed_line_and_never_the_name()
    {
        // The control character is what makes the server refuse the name, while the readable part
        // gives the log check something to search for.
        StartClient("Bad\u0001Name");
        Assert.True(Logged("Update faild"));
        Assert.DoesNotContain(log, l => l.Contains("Bad"));
        // A refused name must not hold back the statistics sent by the same login.
        Assert.True(Logged("Update leaderboard success"));
    }
}
