namespace Brimlode.Engine.Core;

/// <summary>
/// What happens when a component of the current engine, a timed sequence or a tween callback throws. With no <see cref="Handler"/> the
/// exception goes up to the caller, so tests and tools see every fault. The window host sets one: a player's game
/// then logs the fault, drops that one call (a sequence that threw ends) and goes on, instead of closing.
/// </summary>
public static class Faults
{
    public static Action<Exception> Handler { get => EngineInstance.Current.faultHandler; set => EngineInstance.Current.faultHandler = value; }

    /// <summary>For exception filters: true when the fault was reported and should be swallowed.</summary>
    internal static bool Contain(Exception e)
    {
        var handler = Handler;
        if (handler == null) return false;
        handler(e);
        return true;
    }
}
