using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Shell;

namespace Brimlode.Desktop.Headless;

/// <summary>The same frame loop with no window and no GL: fixed 60 fps frames (each as many steps as the speed asks) as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    public static int Run(GameOptions options)
    {
        var drawList = new DrawList();
        for (int frame = 0; options.frames == null || frame < options.frames; frame++)
        {
            if (GameApp.QuitRequested) break;
            Keyboard.BeginFrame();
            FaultDrill.Tick(options, frame);
            EngineLoop.RunFrame(1);
            // Collecting still runs every renderer, so headless runs catch drawing code that throws.
            Renderer.CollectAll(drawList);
        }
        return 0;
    }
}
