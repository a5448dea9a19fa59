using Brimlode.Engine.Physics;
using Brimlode.Engine.Timing;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Core;

/// <summary>
/// One frame of the engine: pending starts, fixed steps, Update, LateUpdate, then timed sequences and tweens.
/// A window host calls <see cref="Step"/> once per drawn frame; tests and the headless runner call <see cref="Advance"/>.
/// </summary>
public static class EngineLoop
{
    public const float DefaultFrameSeconds = 1f / 60f;
    static double fixedAccumulator;

    public static bool InFrame { get; private set; }

    public static void Step(float realSeconds)
    {
        InFrame = true;
        try { RunFrame(realSeconds); }
        finally { InFrame = false; }
    }

    static void RunFrame(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        SceneManager.ProcessLoads();
        World.RunPendingStarts();

        fixedAccumulator += Time.deltaTime;
        while (fixedAccumulator >= Time.fixedDeltaTime && Time.fixedDeltaTime > 0)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            Time.fixedTimeTotal += Time.fixedDeltaTime;
            Time.inFixedStep = true;
            try
            {
                PhysicsWorld.BeginFixedUpdates();
                World.RunStage(0);
                PhysicsWorld.Step(Time.fixedDeltaTime);
                CoroutineScheduler.TickFixed();
            }
            finally { Time.inFixedStep = false; }
        }

        World.RunPendingStarts();
        World.RunStage(1);
        World.RunStage(2);
        CoroutineScheduler.Tick();
        TweenRunner.Tick();
    }

    /// <summary>Steps whole frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public static void Advance(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> pass; true when it held.</summary>
    public static bool AdvanceUntil(Func<bool> condition, float maxSeconds, float frameSeconds = DefaultFrameSeconds)
    {
        double start = Time.unscaledTimeAsDouble;
        while (!condition())
        {
            if (Time.unscaledTimeAsDouble - start >= maxSeconds) return false;
            Step(frameSeconds);
        }
        return true;
    }

    /// <summary>Clears every object, timer and system: a fresh engine for the next test or run.</summary>
    public static void Reset()
    {
        World.Reset();
        TweenRunner.Clear();
        PhysicsWorld.Clear();
        SceneManager.ResetForTests();
        Time.Reset();
        Audio.AudioOutput.EffectsOn = true;
        UI.UIScale.Factor = UI.UIScale.Smallest;
        fixedAccumulator = 0;
    }
}
