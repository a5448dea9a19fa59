/*
 * Runs the recovery flow against the real server hosted in the test process. FirstInstallAsync
 * must come first, as it creates the server and the code; StartGame then connects the game to that
 * server and waits for its login, and Recover types the code. The game's calls finish on worker
 * threads and are picked up by engine frames, so each step pumps frames until its result is in.
 * What the server holds is read through separate clients rather than from the game's own state.
 */
using System.Text.Json;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Backend;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using static Brimlode.Game.Tests.Services.RealTimeFrames;

namespace Brimlode.Game.Tests.Services;

/// <summary>Two installs of one player through the real server: one made the code, the game on the other types it.</summary>
public sealed class RecoveryOverHttpTests : IDisposable
{
    /// <summary>
    /// Each test gets its own database and its own limit on attempts, so used-up guesses do not
    /// carry over.
    /// </summary>
    sealed class GameServer(string db, int attempts) : WebApplicationFactory<Program>
    {
        protected override void ConfigureWebHost(IWebHostBuilder builder)
        {
            builder.UseSetting("db", db);
            builder.UseSetting("Recovery:Secret", "a-test-secret-long-enough");
            builder.UseSetting("Recovery:AttemptsPerWindow", attempts.ToString());
        }
    }

    /// <summary>
    /// Only a path at this point; the unique name keeps tests from sharing a database.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "brimlode-recovery-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until FirstInstallAsync has run, hence the null check in Dispose.
    /// </summary>
    GameServer server;

    public RecoveryOverHttpTests() => EngineInstance.StartFresh();

    public void Dispose()
    {
        // The engine is reset before the server it may still be calling goes away, and the server
        // before the folder with its database. A folder that cannot be deleted does not fail the
        // test.
        EngineLoop.Reset();
        server?.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The first install: a player with seven chapters and gold, uploaded, and the code it shows.</summary>
    async Task<(string playerId, string code)> FirstInstallAsync(int attempts = 5)
    {
        server = new GameServer(Path.Combine(folder, "server.db"), attempts);
        // This client is gone when the method returns, but the player stays on the server for the
        // second install to find.
        await using var first = new HttpBackendClient(server.CreateClient());
        string playerId = await first.LoginAsync("install-one", default);
        var saved = new PlayerData();
        saved.CreatePlayerData();
        // Starts at 2 because chapter 1 comes with a new player, which makes seven in all.
        for (int chapter = 2; chapter <= 7; chapter++) saved.UnlockChapter(chapter);
        (saved.gold, saved.exp, saved.totalPlayStage) = (12345, 900, 20);
        await first.UpdatePlayerDataAsync(new Dictionary<string, string> { ["PlayerData"] = PlayerDataStore.ToJson(saved) }, default);
        return (playerId, await first.GetRecoveryCodeAsync(default));
    }

    /// <summary>The second install: this game, logged in as a player of its own.</summary>
    void StartGame(int chapters)
    {
        // With chapters at 1 the loop does nothing and the profile stays that of a fresh install.
        for (int chapter = 2; chapter <= chapters; chapter++) PlayerDataManager.Instance.playerData.UnlockChapter(chapter);
        BackendManager.Instance.client = new HttpBackendClient(server.CreateClient());
        // The login is brought about by the frames pumped here. Waiting for the calls in flight as
        // well keeps a late upload or answer from mixing with the recovery that follows.
        Assert.True(PumpUntil(() => BackendManager.Instance.IsLoggedIn && BackendManager.Instance.CallsInFlight == 0), "the login never settled");
    }

    static (ProgressRecovery recovered, string refused) Recover(string code)
    {
        ProgressRecovery recovered = null;
        string refused = null;
        BackendManager.Instance.Recover(code, r => recovered = r, line => refused = line);
        // Exactly one of the two results is expected, so either ends the wait; the caller checks
        // which one it was.
        Assert.True(PumpUntil(() => recovered != null || refused != null), "the recovery never answered");
        return (recovered, refused);
    }

    [Fact]
    public async Task Both_sides_have_progress_so_the_player_chooses_and_the_other_is_kept_aside()
    {
        var (playerId, code) = await FirstInstallAsync();
        StartGame(chapters: 3);
        // Taken before the recovery, to compare with the copy that is put aside once the player
        // takes the other one.
        string here = PlayerDataManager.Instance.ReturnPlayerDataJson();

        var (recovered, refused) = Recover(code);

        Assert.Null(refused);
        Assert.Equal(ProgressRecovery.Outcome.Choose, recovered.outcome);
        Assert.Equal((3, 0L), (recovered.here.chapter, recovered.here.gold));
        Assert.Equal((7, 12345L), (recovered.saved.chapter, recovered.saved.gold));

        // Until the player picks, this device uploads nothing over the saved copy, also after a restart; the choice is offered again.
        BackendManager.Instance.SendPlayerData();
        Assert.True(PumpUntil(() => BackendManager.Instance.CallsInFlight == 0));
        // An upload that slipped through would have replaced 12345 with this device's gold of 0.
        Assert.Equal(12345, await SavedGoldAsync("install-one"));
        ProgressRecovery again = null;
        // Refusals are ignored here, so one would show as a timeout on the next line.
        BackendManager.Instance.ResumeRecovery(r => again = r, _ => { });
        Assert.True(PumpUntil(() => again != null));
        Assert.Equal((ProgressRecovery.Outcome.Choose, 12345L), (again.outcome, again.saved.gold));

        recovered.TakeSaved();
        // Checked without pumping a frame: the switch to the saved profile has to be done when
        // TakeSaved returns.
        Assert.Equal((7, 12345L), (PlayerDataManager.Instance.playerData.Chapters.Count, PlayerDataManager.Instance.playerData.gold));
        Assert.Equal(here, Prefs.GetString(ProfileTransfer.AsideKey, ""));
        // Uploads started by the choice must have arrived before the server is asked what it
        // holds.
        Assert.True(PumpUntil(() => BackendManager.Instance.CallsInFlight == 0));

        // This install now logs in as that player, and the server holds the profile it went on with.
        await using var later = new HttpBackendClient(server.CreateClient());
        // The same install id led to a player of its own before; getting the first player's id
        // shows that the server has linked this install to it.
        Assert.Equal(playerId, await later.LoginAsync(InstallId.Get(), default));
        Assert.Equal(12345, await SavedGoldAsync(InstallId.Get()));
        Assert.False(ProgressRecovery.IsChoicePending);
    }

    async Task<long> SavedGoldAsync(string customId)
    {
        // A fresh login per read means the answer comes from the server's store, under whichever
        // player the id now belongs to.
        await using var client = new HttpBackendClient(server.CreateClient());
        await client.LoginAsync(customId, default);
        return JsonDocument.Parse((await client.GetPlayerDataAsync(default))["PlayerData"]).RootElement.GetProperty("gold").GetInt64();
    }

    [Fact]
    public async Task A_fresh_install_takes_the_saved_progress_without_asking()
    {
        var (_, code) = await FirstInstallAsync();
        // One chapter means there is nothing here worth a choice, so the outcome is TookSaved
        // rather than Choose.
        StartGame(chapters: 1);

        var (recovered, _) = Recover(code);

        Assert.Equal(ProgressRecovery.Outcome.TookSaved, recovered.outcome);
        Assert.Equal(12345, PlayerDataManager.Instance.playerData.gold);
    }

    [Fact]
    public async Task A_wrong_code_gets_a_plain_line_and_guessing_is_cut_off()
    {
        // With two attempts allowed, the two wrong codes use them up and even the right code is
        // refused on the third try. The unchanged gold and the empty aside key show that no
        // refusal touched the profile.
        var (_, code) = await FirstInstallAsync(attempts: 2);
        StartGame(chapters: 3);
        long gold = PlayerDataManager.Instance.playerData.gold;

        Assert.Equal(ProgressRecovery.WrongCodeText, Recover("00000-00000").refused);
        Assert.Equal(ProgressRecovery.WrongCodeText, Recover("ZZZZZ-ZZZZZ").refused);
        Assert.Equal(ProgressRecovery.TooManyText, Recover(code).refused);
        Assert.Equal(gold, PlayerDataManager.Instance.playerData.gold);
        Assert.Equal("", Prefs.GetString(ProfileTransfer.AsideKey, ""));
    }
}
