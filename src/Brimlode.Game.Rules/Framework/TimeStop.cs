using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>
/// Who has stopped game time. A popup holds time while it is open and lets go when it closes; time runs again
/// only when nobody holds it, so closing one popup never restarts a game another popup still keeps stopped.
/// </summary>
public static class TimeStop
{
    sealed class State
    {
        public readonly HashSet<object> holders = new();
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public static bool IsStopped => S.holders.Count > 0;

    public static void Hold(object holder)
    {
        S.holders.Add(holder);
        Time.timeScale = 0f;
    }

    public static void Release(object holder)
    {
        if (S.holders.Remove(holder) && S.holders.Count == 0) Time.timeScale = 1f;
    }

    /// <summary>A scene change leaves every popup behind: nobody holds time any more.</summary>
    public static void ReleaseAll()
    {
        S.holders.Clear();
        Time.timeScale = 1f;
    }
}
