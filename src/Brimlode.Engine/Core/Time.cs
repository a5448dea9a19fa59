namespace Brimlode.Engine.Core;

/// <summary>Frame time, unscaled time and the time scale of the current engine. Inside a fixed step, deltaTime is the fixed step.</summary>
public static class Time
{
    /// <summary>Longest frame the loop accepts, so a stall does not turn into a burst of fixed steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    internal sealed class State
    {
        public float timeScale = 1f;
        public float fixedDeltaTime = 0.02f;
        public float frameDelta, unscaledDelta;
        public double scaledTime, unscaledTimeTotal, fixedTimeTotal;
        public bool inFixedStep;
        public int frameCount, scaledFrameCount;

        /// <summary>Game time of this step: the fixed step's inside a fixed update, else the frame's.</summary>
        public float DeltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
        /// <summary>Game time so far, counted as <see cref="DeltaTime"/> is.</summary>
        public double Now => inFixedStep ? fixedTimeTotal : scaledTime;
    }

    static State S => EngineInstance.Current.time;

    public static float timeScale { get => S.timeScale; set => S.timeScale = value; }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }

    public static float deltaTime => S.DeltaTime;
    public static float unscaledDeltaTime => S.unscaledDelta;
    public static float time => (float)S.Now;
    public static double timeAsDouble => S.Now;
    public static float unscaledTime => (float)S.unscaledTimeTotal;
    public static double unscaledTimeAsDouble => S.unscaledTimeTotal;
    public static float fixedTime => (float)S.fixedTimeTotal;
    public static int frameCount => S.frameCount;
    /// <summary>Frames in which game time moved (time scale above 0).</summary>
    public static int scaledFrameCount => S.scaledFrameCount;

    internal static void BeginFrame(State s, float realSeconds)
    {
        float dt = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        s.unscaledDelta = dt;
        s.frameDelta = dt * Math.Max(0f, s.timeScale);
        s.unscaledTimeTotal += dt;
        s.scaledTime += s.frameDelta;
        s.frameCount++;
        if (s.frameDelta > 0) s.scaledFrameCount++;
    }
}
