using Brimlode.Engine.Core;

namespace Brimlode.Desktop;

/// <summary>
/// A player's game keeps going past one broken object: each fault goes to the log once (a fault in an update
/// would otherwise repeat every frame), with its stack so it can be fixed.
/// </summary>
public static class FaultReport
{
    static readonly HashSet<string> seen = new();

    public static void Install() => Faults.Handler = Report;

    static void Report(Exception e)
    {
        string site = e.GetType().FullName + " at " + (e.StackTrace ?? "").Split('\n')[0].Trim();
        if (!seen.Add(site)) return;
        Log.Error("Something went wrong and was skipped: " + e);
    }
}
