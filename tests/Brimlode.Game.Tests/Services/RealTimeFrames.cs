using Brimlode.Engine.Core;

namespace Brimlode.Game.Tests.Services;

/// <summary>Frames as the game runs them, with real time passing for the backend's worker threads.</summary>
public static class RealTimeFrames
{
    /// <summary>Steps frames until <paramref name="done"/> holds; false when <paramref name="seconds"/> of real time pass first.</summary>
    public static bool PumpUntil(Func<bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            EngineLoop.Step(1f / 60f);
            if (done()) return true;
            Thread.Sleep(5);
        }
        return false;
    }
}
