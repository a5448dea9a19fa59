/*
 * Gives each UI test a fresh engine, estimated text metrics and no click sound, with helpers that
 * script its input. The helpers feed the pointer or keyboard first and then call Step, so the
 * frame sees the new state. Collect gathers what the renderers draw into the shared list.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

/// <summary>A fresh engine per test and a scripted pointer: feed, step one frame, clear the edges.</summary>
public abstract class UITestBase
{
    protected const float Frame = 1f / 60f;
    protected readonly DrawList draw = new();

    protected UITestBase()
    {
        EngineInstance.StartFresh();
        TextMetrics.UseEstimate();
        UISound.Click = null;
    }

    protected static void Step()
    {
        EngineLoop.Step(Frame);
        // Feeding the same position and button state again leaves no change behind, so a press or
        // release is seen by one frame only.
        Pointer.Feed(Pointer.position, Pointer.isDown);
        Keyboard.BeginFrame();
    }

    protected static void Press(float x, float y) { Pointer.Feed(new Vector2(x, y), true); Step(); }
    protected static void Move(float x, float y) { Pointer.Feed(new Vector2(x, y), true); Step(); }
    protected static void Release(float x, float y) { Pointer.Feed(new Vector2(x, y), false); Step(); }
    protected static void Tap(float x, float y) { Press(x, y); Release(x, y); }

    protected static void Type(string text)
    {
        Keyboard.FeedText(text);
        Step();
    }

    protected static void Hit(Key key)
    {
        Keyboard.Feed(key, true);
        Step();
        // No frame follows this release, so the next Step is the first to run with the key up.
        Keyboard.Feed(key, false);
    }

    protected void Collect() => Renderer.CollectAll(draw);

    /// <summary>A root with one button covering (x, y, w, h) in canvas units.</summary>
    protected static Button ButtonAt(Component parent, float x, float y, float w, float h, Action onClick = null) =>
        UIBuilder.Button(parent, "B", onClick).Anchor(Anchors.TopLeft).Pos(x, y).Size(w, h);
}
