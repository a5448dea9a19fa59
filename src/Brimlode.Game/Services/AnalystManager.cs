using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Services;

/// <summary>
/// Sends named events to analytics. With no analytics service configured the events go to the developer log,
/// so nothing about play depends on a network.
/// </summary>
public sealed class AnalystManager : NSingleton<AnalystManager>
{
    public override void Awake()
    {
        base.Awake();
        SurviveSceneChanges();
    }

    public void LogEvent(AnalystEvent e) => LogEvent(e.ToString());
    public void LogEvent(string eventName) => Log.Info("Analytics: " + eventName);
    public void WinStage(int chapter) => LogEvent("Stage_" + chapter + "_win");
    public void LoseStage(int chapter) => LogEvent("Stage_" + chapter + "_lose");
}
