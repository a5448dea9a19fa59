using Brimlode.Engine.Physics;
using Brimlode.Engine.Timing;
using Brimlode.Engine.Tweening;

namespace Brimlode.Engine.Core;

/// <summary>
/// One frame of the current engine: pending starts, fixed steps, Update, LateUpdate, then timed sequences and tweens.
/// A host calls <see cref="RunFrame"/> once per drawn frame (or <see cref="Step"/> for one step); tests call <see cref="Advance"/>.
/// </summary>
public static class EngineLoop
{
    public const float DefaultFrameSeconds = 1f / 60f;
    public const int NormalSpeed = 1, FastestSpeed = 3;
    /// <summary>Steps one drawn frame runs while <see cref="Hurrying"/>: ten seconds of game time.</summary>
    public const int HurryStepsPerFrame = 600;

    internal sealed class State
    {
        public double fixedAccumulator;
        public bool inFrame, hurrying;
        public int speed = NormalSpeed;
    }

    public static bool InFrame => EngineInstance.Current.loop.inFrame;

    /// <summary>
    /// Steps each paced step of real time becomes while game time moves: a faster game plays the very same steps,
    /// only more of them per drawn frame. While time stands still (a pause) it counts as one, so what runs on
    /// unscaled time keeps its own pace.
    /// </summary>
    public static int Speed
    {
        get => EngineInstance.Current.loop.speed;
        set => EngineInstance.Current.loop.speed = Math.Clamp(value, NormalSpeed, FastestSpeed);
    }

    /// <summary>
    /// While set, every drawn frame runs <see cref="HurryStepsPerFrame"/> steps, whatever the real time: a battle
    /// being played again up to where it was left. Clearing it mid-frame ends the batch at that step.
    /// </summary>
    public static bool Hurrying
    {
        get => EngineInstance.Current.loop.hurrying;
        set => EngineInstance.Current.loop.hurrying = value;
    }

    /// <summary>
    /// One drawn frame of <paramref name="pacedSteps"/> steps of real time (the host's count of whole steps that
    /// passed), times the speed while time moves, or a hurried batch. Input fed before the frame is the first step's: its presses and
    /// releases do not repeat in the steps after it. Returns how many steps ran.
    /// </summary>
    public static int RunFrame(int pacedSteps, float stepSeconds = DefaultFrameSeconds)
    {
        bool hurried = Hurrying;
        int steps = hurried ? HurryStepsPerFrame : pacedSteps * Speed;
        int ran = 0;
        for (; ran < steps; ran++)
        {
            // Time stopped (a pause opened) or the hurry ended: the rest of the frame keeps the normal pace.
            if (ran > 0 && (hurried ? !Hurrying : ran >= pacedSteps && Time.timeScale <= 0)) break;
            // A hurried frame is not the player's: no press reaches it.
            if (ran > 0 || hurried)
            {
                Input.Pointer.ClearEdges();
                Input.Keyboard.BeginFrame();
                Input.Gamepad.ClearEdges();
            }
            Step(stepSeconds);
        }
        return ran;
    }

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
        // A scene switches between frames, as one loaded before the first frame does: its first frame is a whole one.
        SceneManager.ProcessLoads();
        Time.BeginFrame(time, realSeconds);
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

    /// <summary>
    /// A new scene's fixed steps start level with its frame time, whatever ran before it, so a battle played again (a
    /// replay, a continued battle) meets its fixed steps and timed waits on the same frames as the first time.
    /// </summary>
    internal static void AlignFixedSteps()
    {
        var engine = EngineInstance.Current;
        engine.loop.fixedAccumulator = 0;
        engine.time.fixedTimeTotal = engine.time.scaledTime;
    }

    /// <summary>Steps whole frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public static void Advance(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>
    /// Runs frames (as many steps each as the speed asks) until <paramref name="condition"/> holds or
    /// <paramref name="maxSeconds"/> of steps pass; true when it held.
    /// </summary>
    public static bool AdvanceUntil(Func<bool> condition, float maxSeconds, float frameSeconds = DefaultFrameSeconds)
    {
        double start = Time.unscaledTimeAsDouble;
        while (!condition())
        {
            if (Time.unscaledTimeAsDouble - start >= maxSeconds) return false;
            RunFrame(1, frameSeconds);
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
        engine.loop.speed = NormalSpeed;
        engine.loop.hurrying = false;
    }
}
