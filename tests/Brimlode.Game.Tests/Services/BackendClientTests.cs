/*
 * Drives BackendManager through its login and later calls with no client, with HTTP clients
 * pointed at dead or silent local ports, and with the embedded SQLite store. Touching
 * BackendManager.Instance creates the manager, a test may then set its client, and the frames
 * stepped afterwards carry the login out and bring its result back. Because network work happens
 * off the main thread, the tests pump frames in real time until CallsInFlight returns to 0 or a
 * log line appears. The remaining tests cover the install id and the check on server addresses.
 */
using System.Net;
using System.Net.Sockets;
using Brimlode.Backend;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Backend;
using static Brimlode.Game.Tests.Services.RealTimeFrames;

namespace Brimlode.Game.Tests.Services;

/// <summary>The backend client offline, against a server that is down or slow, and over the embedded store.</summary>
public sealed class BackendClientTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brimlode-backend-client-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Keeps the thread beside the line so that a test can prove where a result was handled. Worker
    /// threads may log too, hence the lock around its uses while calls are running.
    /// </summary>
    readonly List<(int thread, string line)> log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the sink that was in place
    /// before the test installed its own.
    /// </summary>
    readonly Action<LogLevel, string> previousSink = Log.Sink;
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public BackendClientTests()
    {
        EngineInstance.StartFresh();
        Log.Sink = (_, line) => { lock (log) log.Add((Environment.CurrentManagedThreadId, line)); };
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Log.Sink = previousSink;
        Prefs.Current = new PreferenceStore();
        // Cleanup is best effort: a folder that was never made, or a database file still held
        // open, must not fail the test.
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static BackendManager Backend => BackendManager.Instance;

    bool Logged(string text) { lock (log) return log.Any(l => l.line.Contains(text)); }

    /// <summary>
    /// True also before a first call has gone out, so a wait for the login has to test IsLoggedIn
    /// or a log line as well.
    /// </summary>
    static bool Settled() => Backend.CallsInFlight == 0;

    [Fact]
    public void Offline_the_login_fails_once_and_nothing_is_sent_afterwards()
    {
        // Reading the property is what brings the manager to life. The client is left unset here,
        // and the preference store has no folder of this test behind it.
        _ = Backend;
        EngineLoop.Step(1f / 60f);
        Assert.Null(Backend.client);
        Assert.True(Logged("Error when login/create acount"));
        Backend.SendPlayerData();
        Backend.UpdateLeaderBoardWatchAds();
        // Without a login both calls return without starting a request, so nothing is left in
        // flight.
        Assert.Equal(0, Backend.CallsInFlight);
        Assert.False(Backend.SendAnalyticsEvents(new List<Brimlode.Game.Services.Analytics.AnalyticsRecord>()));
    }

    [Fact]
    public void A_server_that_is_down_fails_the_login_on_the_main_thread_and_later_calls_are_skipped()
    {
        int port = FreePort();
        _ = Backend;
        // Set before the first frame is stepped, so the login goes to this address.
        Backend.client = new HttpBackendClient(new Uri($"http://127.0.0.1:{port}"), TimeSpan.FromSeconds(5));
        Assert.True(PumpUntil(() => Logged("Error when login/create acount")), "the failed login never came back");
        // The connection fails on a worker, but its outcome must be handled inside a frame, where
        // game state can be touched without locks.
        Assert.Equal(mainThread, log.First(l => l.line.Contains("Error when login/create acount")).thread);
        Assert.False(Backend.IsLoggedIn);
        Backend.SendPlayerData();
        Backend.UpdateLeaderBoardStage();
        Assert.Equal(0, Backend.CallsInFlight);
    }

    [Fact]
    public void A_slow_server_never_holds_a_frame_up()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var held = new List<TcpClient>();
        // Accepts the connection and then says nothing, so the login can end only by its timeout.
        // The list keeps the accepted socket referenced, so that it is not closed by finalization
        // before the test is over.
        _ = silent.AcceptTcpClientAsync().ContinueWith(t => { lock (held) held.Add(t.Result); });
        int port = ((IPEndPoint)silent.LocalEndpoint).Port;
        _ = Backend;
        Backend.client = new HttpBackendClient(new Uri($"http://127.0.0.1:{port}"), TimeSpan.FromSeconds(1.5));
        // Steps without sleeping, unlike PumpUntil, so sixty frames should take far less real time
        // than the 1.5 second timeout. If a frame waited for the reply, the login would be
        // finished by the time the loop ended.
        for (int frame = 0; frame < 60; frame++) EngineLoop.Step(1f / 60f);
        // Sixty frames went by and the login is still out: no frame waited for it.
        Assert.Equal(1, Backend.CallsInFlight);
        Assert.False(Logged("Login success"));
        Assert.True(PumpUntil(Settled), "the timed-out login never came back");
        Assert.True(Logged("Error when login/create acount"));
        lock (held) held.ForEach(c => c.Dispose());
    }

    [Fact]
    public async Task The_embedded_backend_logs_in_with_the_install_id_and_keeps_profile_name_and_statistics()
    {
        // The folder must be in place before the manager is created, since the embedded store puts
        // its database file there.
        Prefs.Current = new PreferenceStore(folder);
        var profile = PlayerDataManager.Instance.playerData;
        // Chapter 1 needs no unlocking. Ending at 5 gives the TopStage value of 5 that is read
        // back from the store.
        for (int chapter = 2; chapter <= 5; chapter++) profile.UnlockChapter(chapter);
        profile.playerName = "Ana";
        PlayerDataManager.Instance.SaveData();
        _ = Backend;
        // Being logged in is not enough: the profile, name and statistics go out after the login,
        // so the calls in flight must drain too.
        Assert.True(PumpUntil(() => Backend.IsLoggedIn && Settled()), "the embedded login never finished");
        Assert.True(Logged("Login success"));
        Assert.True(Logged("Update leaderboard success"));
        Assert.DoesNotContain(log, l => l.line.Contains("Ana"));
        string installId = Prefs.GetString(InstallId.Key, "");
        // Thirty-two lower-case hex digits without dashes, the shape of a Guid in "N" format.
        Assert.Matches("^[0-9a-f]{32}$", installId);
        // Taken before the videos are counted, so the stored profile is later compared with the
        // state at login.
        string json = PlayerDataManager.Instance.ReturnPlayerDataJson();

        // Three videos: three requests of 1 each, summed by the store.
        for (int video = 0; video < 3; video++) profile.UpdateTarget(MissionType.WatchVideo, 1);
        Assert.True(PumpUntil(Settled));
        // The client has to let go of the database before the test opens the same file through a
        // store of its own.
        await Backend.client.DisposeAsync();

        await using var store = await BackendService.OpenSqliteAsync(Path.Combine(folder, EmbeddedBackendClient.FileName));
        var login = await store.LoginAsync(installId);
        // Logging in with the same install id must find the player the game made. Created would be
        // true if the game had registered under another id.
        Assert.False(login.Created);
        var data = await store.GetPlayerDataAsync(login.PlayerId);
        Assert.Equal(json, data["PlayerData"]);
        Assert.Equal(profile.GetPlayerLevel().ToString(), data["Level"]);
        var seen = await store.GetPublicPlayerAsync(login.PlayerId);
        Assert.Equal("Ana", seen.DisplayName);
        Assert.Equal(5, seen.Statistics["TopStage"]);
        Assert.Equal(3, seen.Statistics["TopWatchAdsAllTime"]);
        Assert.Equal(3, seen.Statistics["TopWatchAdsToday"]);
    }

    [Fact]
    public void The_install_id_is_made_once_and_kept()
    {
        string first = InstallId.Get();
        Assert.Equal(first, InstallId.Get());
        // A stored value that is not in the id format must be replaced, not handed back.
        Prefs.SetString(InstallId.Key, "not an id");
        Assert.NotEqual("not an id", InstallId.Get());
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("https://backend.example/", true)]
    [InlineData("ftp://backend.example/", false)]
    [InlineData("backend.example", false)]
    [InlineData("", false)]
    public void Only_an_http_or_https_address_names_a_server(string text, bool accepted)
    {
        Assert.Equal(accepted, BackendSettings.Parse(text) != null);
        // Parse and CheckUrl must agree: an accepted address gives a value from Parse and null,
        // meaning no complaint, from CheckUrl. "backend.example" fails for want of a scheme, the
        // ftp address for having the wrong one.
        Assert.Equal(accepted, BackendSettings.CheckUrl(text) == null);
    }

    static int FreePort()
    {
        // Port 0 lets the system choose an unused port. The listener closes on return, so a
        // connection to that number finds nobody listening.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
