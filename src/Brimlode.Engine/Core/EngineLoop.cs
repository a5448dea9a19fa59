using Brimlode.Engine.Physics;
using Brimlode.Engine.Timing;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Core;

/// <summary>
/// One frame of the current engine: pending starts, fixed steps, Update, LateUpdate, then timed sequences and tweens.
/// A window host calls <see cref="Step"/> once per drawn frame; tests and the headless runner call <see cref="Advance"/>.
/// </summary>
public static class EngineLoop
{
    public const float DefaultFrameSeconds = 1f / 60f;

    internal sealed class State
    {
        public double fixedAccumulator;
        public bool inFrame;
    }

    public static bool InFrame => EngineInstance.Current.loop.inFrame;

    public static void Step(float realSeconds)
    {
        var engine = EngineInstance.Current;
        engine.loop.inFrame = true;
        try { RunFrame(engine, realSeconds); }
        finally { engine.loop.inFrame = false; }
    }

    static void RunFrame(EngineInstance engine, float realSeconds)
    {
        var time = engine.time;
        Time.BeginFrame(time, realSeconds);
        SceneManager.ProcessLoads();
        World.RunPendingStarts();

        var loop = engine.loop;
        loop.fixedAccumulator += time.frameDelta;
        while (loop.fixedAccumulator >= time.fixedDeltaTime && time.fixedDeltaTime > 0)
        {
            loop.fixedAccumulator -= time.fixedDeltaTime;
            time.fixedTimeTotal += time.fixedDeltaTime;
            time.inFixedStep = true;
            try
            {
                PhysicsWorld.BeginFixedUpdates();
                World.RunStage(0);
                PhysicsWorld.Step(time.fixedDeltaTime);
                CoroutineScheduler.TickFixed();
            }
            finally { time.inFixedStep = false; }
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

    /// <summary>
    /// Clears the current engine's objects, timers and systems for the next test or run. What the game keeps in the
    /// engine beside them (its store, event buses, random source) stays; a new <see cref="EngineInstance"/> starts
    /// clean of everything.
    /// </summary>
    public static void Reset()
    {
        var engine = EngineInstance.Current;
        World.Reset();
        TweenRunner.Clear();
        PhysicsWorld.Clear();
        SceneManager.ResetForTests();
        engine.time = new Time.State();
        engine.soundEffectsOn = true;
        UI.UIScale.Factor = UI.UIScale.Smallest;
        engine.loop.fixedAccumulator = 0;
    }
}
