using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services.Analytics;

namespace Brimlode.Game.Services;

/// <summary>
/// Sends named events, without parameters, to analytics. Each event is written to the journal in the data folder
/// at once and sent to the backend in batches: when enough are waiting or a while after the first one, on unscaled
/// time so a paused game still sends. Nothing waits for the sending; while the backend is not logged in the events
/// wait, the oldest dropped past a cap.
/// </summary>
public sealed class AnalystManager : NSingleton<AnalystManager>
{
    public const int BatchSize = 50, MaxWaiting = 1000;
    public const float SendAfterSeconds = 20f;

    /// <summary>This run of the game; a fresh random id per start, tied to nothing about the device.</summary>
    public string sessionId;
    public AnalyticsJournal journal;
    /// <summary>Events not yet handed to the backend, oldest first.</summary>
    public readonly List<AnalyticsRecord> listWaiting = new();
    float waitingFor;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        sessionId = Guid.NewGuid().ToString("N");
        if (ServiceFolder.DataDir is string folder) journal = new AnalyticsJournal(folder);
        ProfileLinks.LogAnalyticsEvent = LogEvent;
    }

    public void LogEvent(AnalystEvent EventName) => LogEvent(EventName.ToString());

    public void LogEvent(string EventName)
    {
        var record = new AnalyticsRecord(new DateTimeOffset(NTime.Now).ToUniversalTime(), sessionId, EventName);
        journal?.Append(record);
        if (listWaiting.Count >= MaxWaiting) listWaiting.RemoveAt(0);
        listWaiting.Add(record);
    }

    public void WinStage(int stage) => LogEvent("Stage_" + stage + "_win");

    public void LoseStage(int stage) => LogEvent("Stage_" + stage + "_lose");

    public override void Update()
    {
        if (listWaiting.Count == 0)
        {
            waitingFor = 0f;
            return;
        }
        waitingFor += Time.unscaledDeltaTime;
        if (listWaiting.Count >= BatchSize || waitingFor >= SendAfterSeconds) SendBatch();
    }

    /// <summary>Hands the oldest waiting events to the backend; they stay waiting when it is not logged in.</summary>
    public void SendBatch()
    {
        waitingFor = 0f;
        // Asked before the batch is copied: a battle with no backend to send to makes no garbage for it.
        if (!BackendManager.HasInstance || !BackendManager.Instance.IsLoggedIn) return;
        int count = Math.Min(BatchSize, listWaiting.Count);
        if (count == 0 || !BackendManager.Instance.SendAnalyticsEvents(listWaiting.GetRange(0, count))) return;
        listWaiting.RemoveRange(0, count);
    }

    public override void OnDestroy()
    {
        if (ProfileLinks.IsLinked((Action<string>)LogEvent)) ProfileLinks.LogAnalyticsEvent = _ => { };
        base.OnDestroy();
    }
}
