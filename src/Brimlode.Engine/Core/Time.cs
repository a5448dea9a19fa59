namespace Brimlode.Engine.Core;

/// <summary>Frame time, unscaled time and the global time scale. Inside a fixed step, deltaTime is the fixed step.</summary>
public static class Time
{
    /// <summary>Longest frame the loop accepts, so a stall does not turn into a burst of fixed steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public static float timeScale = 1f;
    public static float fixedDeltaTime = 0.02f;

    static float frameDelta, unscaledDelta;
    internal static double scaledTime, unscaledTimeTotal, fixedTimeTotal;
    internal static bool inFixedStep;

    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime => unscaledDelta;
    public static float time => (float)(inFixedStep ? fixedTimeTotal : scaledTime);
    public static double timeAsDouble => inFixedStep ? fixedTimeTotal : scaledTime;
    public static float unscaledTime => (float)unscaledTimeTotal;
    public static double unscaledTimeAsDouble => unscaledTimeTotal;
    public static float fixedTime => (float)fixedTimeTotal;
    public static int frameCount { get; internal set; }
    /// <summary>Frames in which game time moved (time scale above 0).</summary>
    public static int scaledFrameCount { get; internal set; }

    internal static void BeginFrame(float realSeconds)
    {
        float dt = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        unscaledDelta = dt;
        frameDelta = dt * Math.Max(0f, timeScale);
        unscaledTimeTotal += dt;
        scaledTime += frameDelta;
        frameCount++;
        if (frameDelta > 0) scaledFrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        frameDelta = unscaledDelta = 0f;
        scaledTime = unscaledTimeTotal = fixedTimeTotal = 0;
        inFixedStep = false;
        frameCount = scaledFrameCount = 0;
    }
}
