using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>Developer log lines, styled so they stand out in a rich-text log viewer.</summary>
public static class NDebug
{
    const string Closing = " </b></color></size>";

    public static void LogError(string message) => Log.Error("<size=13><color=red><b>Error: " + message + Closing);
    public static void LogWarning(string message) => Log.Warning("<size=13><color=yellow><b>Warning: " + message + Closing);
    public static void LogMessage(string message) => Log.Info("<size=13><color=blue><b>Message: " + message + Closing);
}
