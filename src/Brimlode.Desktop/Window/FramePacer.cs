namespace Brimlode.Desktop.Window;

/// <summary>
/// Turns the window's real frame times into whole engine steps of 1/60 s, so the game only ever sees the steps a
/// recording or a headless run sees and plays the same. Rounding keeps the jitter of a 60 Hz frame from showing as
/// frames of zero or two steps; a long stall plays at most a third of a second.
/// </summary>
public sealed class FramePacer
{
    public const float StepSeconds = Brimlode.Engine.Core.EngineLoop.DefaultFrameSeconds;
    const int MostSteps = 20;
    double owed;

    /// <summary>Whole steps for a frame that took <paramref name="realSeconds"/>.</summary>
    public int StepsFor(float realSeconds)
    {
        owed += Math.Max(0, realSeconds) / StepSeconds;
        int steps = (int)Math.Floor(owed + 0.5);
        owed -= steps;
        if (steps > MostSteps)
        {
            steps = MostSteps;
            owed = 0;
        }
        return steps;
    }
}
