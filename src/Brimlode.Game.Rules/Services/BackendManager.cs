using System.Collections.Concurrent;
using System.Globalization;
using Brimlode.Backend.Seasons;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Services.Analytics;
using Brimlode.Game.Services.Backend;

namespace Brimlode.Game.Services;

/// <summary>
/// The game's only client of the game backend. It logs in silently at start, uploads the profile and level, keeps
/// the display name and the leaderboard statistics, and reads the remote configuration, which is logged only.
/// Every call is fire-and-forget: it runs on a worker thread, its answer comes back to the main thread on a later
/// frame, and only the log hears of it. Calls made while not logged in are skipped, never queued; a failed login
/// stays failed until the next start. The game plays the same with no backend at all.
/// </summary>
public sealed class BackendManager : NSingleton<BackendManager>
{
    public const string LeaderboardStage = "TopStage";
    public static readonly string[] LeaderboardWatchAds = { "TopWatchAdsAllTime", "TopWatchAdsMonth", "TopWatchAdsToday", "TopWatchAdsWeek" };

    public IBackendClient client;
    string backendLoginId;
    readonly ConcurrentQueue<Action> answers = new();
    readonly CancellationTokenSource stopping = new();
    int callsInFlight;
    // Calls still on worker threads; shutting down waits for them so no write reaches the data folder after it.
    readonly ConcurrentDictionary<Task, byte> running = new();
    static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(3);

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        client = BackendSettings.CreateClient();
        ProfileLinks.UpdateLeaderBoardWatchAds = UpdateLeaderBoardWatchAds;
    }

    public override void Start() => LoginWithDeviceID();

    /// <summary>Answers that came back since the last frame run here, on the main thread.</summary>
    public override void Update()
    {
        while (answers.TryDequeue(out var answer)) answer();
    }

    /// <summary>Calls sent and not yet answered on the main thread.</summary>
    public int CallsInFlight => Volatile.Read(ref callsInFlight);

    public bool IsLoggedIn => client != null && client.IsLoggedIn;

    /// <summary>Logs in with this install's own random id (never the device's identifier), making the account the first time.</summary>
    public void LoginWithDeviceID()
    {
        if (client == null)
        {
            OnLoginFaild("no backend in this run");
            return;
        }
        string customId = InstallId.Get();
        Call(c => c.LoginAsync(customId, stopping.Token), OnLoginSuccess, e => OnLoginFaild(e.Message));
    }

    void OnLoginSuccess(string playerId)
    {
        backendLoginId = playerId;
        NDebug.LogMessage("Login success");
        // The server's time is the reference for the rest of the run; the game's clock still never runs backward.
        if (client?.ServerClockOffset is TimeSpan offset) NTime.Steady.FollowServer(offset);
        SendPlayerData();
        UpdatePlayerDisplayName();
        UpdateLeaderBoardStage();
        GetRemoteConfig();
    }

    void OnLoginFaild(string error)
    {
        NDebug.LogMessage("Error when login/create acount");
        NDebug.LogWarning("Backend login: " + error);
    }

    /// <summary>The profile exactly as saved and the player level, both readable by other players.</summary>
    public void SendPlayerData()
    {
        if (!IsLoggedIn) return;
        if (ProgressRecovery.IsChoicePending)
        {
            NDebug.LogMessage("Player data upload held until the player chooses which progress to keep");
            return;
        }
        var manager = PlayerDataManager.Instance;
        var entries = new Dictionary<string, string>
        {
            ["PlayerData"] = manager.ReturnPlayerDataJson(),
            ["Level"] = manager.playerData.GetPlayerLevel().ToString(CultureInfo.InvariantCulture),
        };
        Call(c => Done(c.UpdatePlayerDataAsync(entries, stopping.Token)), _ => { }, e => NDebug.LogError("Player data upload: " + e.Message));
    }

    /// <summary>The name as it stands at login; a later rename reaches the backend at the next start.</summary>
    public void UpdatePlayerDisplayName()
    {
        if (!IsLoggedIn) return;
        string name = PlayerDataManager.Instance.playerData.playerName;
        // The refusal may quote what was sent: only the fixed line goes to the log, never the name.
        Call(c => Done(c.SetDisplayNameAsync(name, stopping.Token)), _ => { }, _ => NDebug.LogMessage("Update faild"));
    }

    /// <summary>"TopStage": how many chapters the player has reached.</summary>
    public void UpdateLeaderBoardStage()
    {
        if (!IsLoggedIn) return;
        SendStatistics(new Dictionary<string, long> { [LeaderboardStage] = PlayerDataManager.Instance.playerData.Chapters.Count });
    }

    /// <summary>One more watched video on each of the four watch-ads boards, in one request.</summary>
    public void UpdateLeaderBoardWatchAds()
    {
        if (!IsLoggedIn) return;
        var values = new Dictionary<string, long>();
        foreach (string board in LeaderboardWatchAds) values[board] = 1;
        SendStatistics(values);
    }

    void SendStatistics(Dictionary<string, long> values)
        => Call(c => Done(c.UpdateStatisticsAsync(values, stopping.Token)), _ => NDebug.LogMessage("Update leaderboard success"),
            e => NDebug.LogError("Leaderboard update: " + e.Message));

    /// <summary>The remote key–value configuration: logged; of it only the season calendar is applied.</summary>
    public void GetRemoteConfig()
    {
        if (client == null) return;
        Call(c => c.GetTitleDataAsync(stopping.Token), GetRemoteConfigResult, e => NDebug.LogError("Remote config: " + e.Message));
    }

    void GetRemoteConfigResult(IReadOnlyDictionary<string, string> result)
    {
        NDebug.LogMessage("Remote config: " + string.Join(", ", result.Where(kv => kv.Key != SeasonCalendar.TitleDataKey).Select(kv => kv.Key + "=" + kv.Value)));
        if (result.TryGetValue(SeasonCalendar.TitleDataKey, out string calendar) && LiveSeasons.UseBackendCalendar(calendar))
            NDebug.LogMessage("Season calendar from the backend");
        if (!result.TryGetValue("CanShowAds", out string canShowAds)) return;
        NDebug.LogMessage("CanShowAds: " + canShowAds);
        NDebug.LogMessage("ETSShowAds: " + (result.TryGetValue("ETSShowAds", out string ets) ? ets : ""));
    }

    /// <summary>Whether this run's backend makes recovery codes (a shared server does; the embedded one cannot).</summary>
    public bool OffersRecovery => client?.OffersRecovery == true;

    /// <summary>Asks for the player's recovery code; the answer or the refusal's plain line comes back on the main thread.</summary>
    public void GetRecoveryCode(Action<string> onCode, Action<string> onRefused)
    {
        if (!IsLoggedIn)
        {
            onRefused(OffersRecovery ? ProgressRecovery.UnreachableText : ProgressRecovery.SharedServerOnlyText);
            return;
        }
        Call(c => c.GetRecoveryCodeAsync(stopping.Token), onCode, e => onRefused(ProgressRecovery.RefusalText(e)));
    }

    /// <summary>
    /// Signs this install into the player a recovery code belongs to, then settles whose progress to go on with
    /// (<see cref="ProgressRecovery"/>); a refusal comes back as its plain line. The code itself is never logged.
    /// </summary>
    public void Recover(string code, Action<ProgressRecovery> onRecovered, Action<string> onRefused)
    {
        if (client == null)
        {
            onRefused(ProgressRecovery.SharedServerOnlyText);
            return;
        }
        string customId = InstallId.Get();
        Call(c => c.RecoverAsync(code, customId, stopping.Token), recovered =>
        {
            backendLoginId = recovered.PlayerId;
            NDebug.LogMessage("Recovered an account");
            onRecovered(ProgressRecovery.Settle(recovered));
        }, e =>
        {
            NDebug.LogWarning("Recovery refused: " + (e as BackendCallException)?.Status);
            onRefused(ProgressRecovery.RefusalText(e));
        });
    }

    /// <summary>Offers again a choice left open (the game was closed before the player picked), from the player's data on the backend.</summary>
    public void ResumeRecovery(Action<ProgressRecovery> onRecovered, Action<string> onRefused)
    {
        if (!IsLoggedIn)
        {
            onRefused(ProgressRecovery.UnreachableText);
            return;
        }
        string playerId = backendLoginId;
        Call(c => c.GetPlayerDataAsync(stopping.Token), data => onRecovered(ProgressRecovery.Settle(new RecoveredPlayer(playerId, data))),
            e => onRefused(ProgressRecovery.RefusalText(e)));
    }

    /// <summary>Takes a batch of analytics events to send; false (the batch stays with the caller) when not logged in.</summary>
    public bool SendAnalyticsEvents(IReadOnlyList<AnalyticsRecord> batch)
    {
        if (!IsLoggedIn) return false;
        Call(c => Done(c.RecordEventsAsync(batch, stopping.Token)), _ => { }, e => NDebug.LogError("Analytics upload: " + e.Message));
        return true;
    }

    static async Task<bool> Done(Task call)
    {
        await call;
        return true;
    }

    /// <summary>Runs <paramref name="call"/> on a worker thread and queues its answer for the main thread.</summary>
    void Call<T>(Func<IBackendClient, Task<T>> call, Action<T> onAnswer, Action<Exception> onError)
    {
        var c = client;
        Interlocked.Increment(ref callsInFlight);
        var work = Task.Run(() => call(c));
        running[work] = 0;
        work.ContinueWith(done =>
        {
            running.TryRemove(done, out _);
            answers.Enqueue(() =>
            {
                Interlocked.Decrement(ref callsInFlight);
                if (done.IsCompletedSuccessfully) onAnswer(done.Result);
                else if (!stopping.IsCancellationRequested) onError(done.Exception?.GetBaseException() ?? new OperationCanceledException());
            });
        }, TaskScheduler.Default);
    }

    public override void OnDestroy()
    {
        if (ProfileLinks.IsLinked((Action)UpdateLeaderBoardWatchAds)) ProfileLinks.UpdateLeaderBoardWatchAds = () => { };
        stopping.Cancel();
        // Lets go of the embedded store's file once the calls still running have seen the cancel, before the game
        // (or a test) goes on: nothing is written into the data folder after this.
        var c = client;
        client = null;
        try
        {
            Task.WaitAll(running.Keys.ToArray(), ShutdownWait);
        }
        catch (AggregateException) { }
        if (c != null)
        {
            try { c.DisposeAsync().AsTask().Wait(ShutdownWait); }
            catch (AggregateException e) { NDebug.LogWarning("Backend shutdown: " + e.GetBaseException().Message); }
        }
        base.OnDestroy();
    }
}
