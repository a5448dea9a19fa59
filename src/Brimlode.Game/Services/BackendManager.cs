using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Services;

/// <summary>
/// Keeps the game-backend copy of the profile. The profile is already saved locally after every change; with no
/// backend configured the upload is a no-op that the developer log records.
/// </summary>
public sealed class BackendManager : NSingleton<BackendManager>
{
    public override void Awake()
    {
        base.Awake();
        SurviveSceneChanges();
    }

    public void SendPlayerData() => Log.Info("Backend: no service configured, profile kept locally");

    /// <summary>Takes a batch of analytics events to send; false when there is no backend to take them.</summary>
    public bool SendAnalyticsEvents(IReadOnlyList<Analytics.AnalyticsRecord> batch) => false;
}
