using Brimlode.Desktop.Audio;
using Brimlode.Desktop.Sprites;
using Brimlode.Desktop.Walkthrough;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Shell;
using Raylib_cs;
using RayColor = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Window;

/// <summary>The desktop window: opens it, bakes the looks, then feeds input, steps the engine and paints each frame.</summary>
public static class WindowHost
{
    public const int StartWidth = 540, StartHeight = 960;
    public const string Title = "Brimlode";
    public const string SteadyOption = "steady", ShotEveryOption = "shot-every";
    static readonly RayColor Bars = new(0x0D, 0x11, 0x1A, 255);

    /// <summary>Opens the window and runs the game in it; <paramref name="boot"/> (loading the profile, the first scene)
    /// runs on another core while the window opens, the fonts load and the sprites go to the GPU, and is done before the
    /// window's side reads the game.</summary>
    public static int Run(GameOptions options, Action boot)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: shapes smooth their own edges (SmoothShapes, DiscTexture) and sprites come baked smooth.
        SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.windowSize ?? (StartWidth, StartHeight);
        // While the window opens and the fonts load, other cores register the game's looks, then bake their sprites (or
        // read them from their cache, or from the ones a release ships) and boot the game side by side. Looks a first
        // scene registers as it is built are baked when first drawn, as a page's are. The engine flows into the task
        // with the rest of this thread's context, so the boot fills this engine.
        string spriteCache = Path.Combine(options.dataDir ?? DataDirectory.Resolve(null), "cache");
        var looks = new TaskCompletionSource<Task<SpriteTextures.Prepared>>(TaskCreationOptions.RunContinuationsAsynchronously);
        var booted = Task.Run(() =>
        {
            try
            {
                GameApp.RegisterScenes();
                looks.SetResult(SpriteTextures.PrepareAsync(spriteCache, SpriteTextures.ShippedFolder));
            }
            catch (Exception e)
            {
                looks.TrySetException(e);
                throw;
            }
            boot();
        });
        var spritesReady = looks.Task.Unwrap();
        InitWindow(width, height, Title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine($"Brimlode could not open its window on display '{Environment.GetEnvironmentVariable("DISPLAY")}'. Use --headless to run without a window.");
            booted.GetAwaiter().GetResult();
            return 1;
        }
        AppIcon.SetOnWindow();
        SetWindowMinSize(StartWidth / 4, StartHeight / 4);
        // Escape belongs to the game (back, close popup), not to Raylib's quit shortcut.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);

        var fonts = FontSet.Load();
        var sprites = new SpriteTextures();
        var outlined = new OutlinedLabels(fonts);
        RaylibAudioDevice audio = null;
        try
        {
            // The sprites are most often ready before the game has booted: they go to the GPU meanwhile. (Text atlases
            // still load when first drawn: loading the small ones here too kept megabytes the home screen never uses.)
            sprites.UploadAll(spritesReady.GetAwaiter().GetResult());
            booted.GetAwaiter().GetResult();
            // The sound device makes the sounds the game registered as it booted.
            audio = RaylibAudioDevice.TryOpen();
            TextMetrics.MeasureWidth = fonts.MeasureWidth;
            if (audio != null) AudioOutput.Device = audio;
            // The pages' pixels now live in the GL's copy: hand their memory (and the boot's garbage, most of the heap)
            // back at once, before play grows into it. One collection of a small heap, about 6 ms before the first frame.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            using var strokes = Strokes.Load();
            return Loop(options, new Painter(sprites, fonts, outlined, strokes));
        }
        finally
        {
            AudioOutput.Device = SilentAudioDevice.Instance;
            TextMetrics.UseEstimate();
            audio?.Dispose();
            sprites.Dispose();
            outlined.Dispose();
            fonts.Dispose();
            CloseWindow();
        }
    }

    static int Loop(GameOptions options, Painter painter)
    {
        var memory = WindowMemory.For(options);
        try { return Frames(options, painter, memory); }
        // A resize that had not settled when the window closed is still remembered.
        finally { memory?.Flush(); }
    }

    static int Frames(GameOptions options, Painter painter, WindowMemory memory)
    {
        var input = new InputFeeder();
        var pacer = new FramePacer();
        var drawList = new DrawList();
        var changes = new FrameChanges();
        using var kept = new KeptFrame();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double frameStart = 0;
        var audio = AudioOutput.Device as RaylibAudioDevice;
        int frame = 0;
        // Developer switches for looking at motion: "--steady" gives every frame the same 1/60 s whatever the
        // machine's pace, and "--shot-every N" (with --screenshot) also saves every Nth frame, numbered.
        // Recording and replaying a battle step steadily too, so the frames of a recording mean the same when played.
        bool steady = options.Has(SteadyOption) || options.Has(ReplaySwitch.RecordOption) || options.Has(ReplaySwitch.ReplayOption);
        int shotEvery = Math.Max(0, options.GetInt(ShotEveryOption));
        // "--walkthrough DIR" hands the input to a scripted new player; "--frame-times" measures the frames.
        // Both run uncapped: the walk on fixed steps, the timing to see what a frame really costs.
        var hands = NewPlayerWalk.FromOptions(options) ?? VideoWalk.FromOptions(options);
        string shotFolder = options.Get(NewPlayerWalk.Option) ?? options.Get(VideoWalk.Option);
        var times = FrameTimes.FromOptions(options);
        using var homeShown = new HomeShownClock();
        var startup = times != null ? new StartupTimes(painter.SpritesReport, homeShown) : null;
        if (hands != null || times != null) SetTargetFPS(0);
        // Walks and timings run uncapped and measure every frame; only a window a person is looking at rests.
        var idle = hands == null && times == null && !steady ? new IdlePace() : null;
        while (!WindowShouldClose() && !GameApp.QuitRequested)
        {
            frame++;
            // The frame's real time from a clock of our own: Raylib's counts only painted frames.
            double now = clock.Elapsed.TotalSeconds, realSeconds = now - frameStart;
            frameStart = now;
            bool last = options.frames is int limit && frame >= limit;
            var box = new Letterbox(GetScreenWidth(), GetScreenHeight());
            // The game lays its side panels out in the room the window has this frame, so a resize takes at once.
            Brimlode.Engine.Rendering.Camera2D.SetView(box.ViewWidth);

            times?.Begin();
            memory?.Keep();
            FaultDrill.Tick(options, frame);
            if (hands != null) StepByHand(hands);
            else if (times != null)
            {
                // Measured frames step once each, whatever their pace, so a frame's cost is one step's and one paint's.
                input.Feed(box);
                EngineLoop.Step(frame == 1 ? EngineLoop.DefaultFrameSeconds : GetFrameTime());
            }
            else
            {
                // The first frame's time would include opening the window and baking; the game should not see it.
                int steps = frame == 1 || steady ? 1 : pacer.StepsFor((float)realSeconds);
                // A frame too quick for a step keeps its input for the next one that steps.
                if (steps > 0 || EngineLoop.Hurrying)
                {
                    input.Feed(box);
                    EngineLoop.RunFrame(steps);
                }
            }
            audio?.Update();
            times?.Updated();
            Renderer.CollectAll(drawList);
            times?.Collected();
            var shown = painter.Prepare(drawList, in box);
            idle?.Apply(idle.Note(shown, IdlePace.InputNow()));

            bool shootsNow = options.screenshotPath != null && (last || shotEvery > 0 && frame % shotEvery == 0);
            var changed = changes.Since(shown, painter.Areas, in box);
            if (idle is { Resting: true } && !shootsNow && changed.w == 0 && !changes.RefreshDue(now))
            {
                // The window keeps showing the last painted frame; only the input is read, at the resting pace.
                WaitUntil(clock, frameStart + 1.0 / IdlePace.RestingFps);
                PollInputEvents();
                if (last) break;
                continue;
            }
            changes.Painted(shown, painter.Areas, in box, now);
            BeginDrawing();
            if (kept.Begin(in box, changed, Bars, out var paint))
            {
                painter.Paint(paint);
                kept.End();
            }
            else
            {
                ClearBackground(Bars);
                painter.Paint();
            }
            if (!last && shotEvery > 0 && frame % shotEvery == 0 && options.screenshotPath != null)
                Screenshot.Save(Screenshot.Numbered(options.screenshotPath, frame));
            if (last && options.screenshotPath != null && !Screenshot.Save(options.screenshotPath))
            {
                EndDrawing();
                Console.Error.WriteLine($"Could not save the screenshot to {options.screenshotPath}.");
                return 1;
            }
            if (hands?.ShotThisFrame is string shot && !Screenshot.Save(Path.Combine(shotFolder, shot + ".png")))
                hands.Fail($"could not save the screenshot {shot}");
            EndDrawing();
            homeShown.FramePainted();
            times?.Painted(painter.TextureChanges);
            startup?.FramePainted();
            if (last || hands is { Finished: true }) break;
        }
        if (times != null) Console.WriteLine(times.Report(GetScreenWidth(), GetScreenHeight()));
        if (startup != null) Console.WriteLine(startup.Report());
        if (times != null) Console.WriteLine(MemoryFigures.Report());
        if (hands?.Failure is string failure)
        {
            Console.Error.WriteLine($"Walk-through stopped at frame {frame}: {failure}.");
            return 1;
        }
        return 0;
    }

    /// <summary>Sleeps until <paramref name="seconds"/> on <paramref name="clock"/>, as Raylib's pacing does after a painted frame.</summary>
    static void WaitUntil(System.Diagnostics.Stopwatch clock, double seconds)
    {
        double left = seconds - clock.Elapsed.TotalSeconds;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    /// <summary>One frame of the scripted player: its hands feed the first step, and hold still for any further ones.</summary>
    static void StepByHand(PlayerHands hands)
    {
        hands.Feed();
        for (int i = 0; i < hands.StepsThisFrame; i++)
        {
            if (i > 0) hands.HoldStill();
            EngineLoop.Step(PlayerHands.StepSeconds);
        }
    }
}
