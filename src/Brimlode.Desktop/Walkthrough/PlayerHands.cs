using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;

namespace Brimlode.Desktop.Walkthrough;

/// <summary>
/// A scripted player's hands on the real window: a script (an iterator that yields once per frame, or yields a
/// nested step) moves the pointer, presses buttons where they are drawn, taps keys and types, and asks for
/// screenshots. The host feeds these hands to the engine in place of the mouse and keyboard, steps the engine
/// <see cref="StepsThisFrame"/> times, and saves the asked-for screenshot after painting.
/// </summary>
public sealed class PlayerHands
{
    /// <summary>Game time of one engine step: the walk runs on fixed steps, so a seed replays it exactly.</summary>
    public const float StepSeconds = 1f / 60f;

    readonly Stack<IEnumerator> script = new();
    Vector2 pointer = new(540, 960);
    bool pointerDown;
    Key? keyDown, keyHeld;
    string typing;

    /// <summary>Engine steps per drawn frame: more than one while the script lets the game run on fast.</summary>
    public int StepsThisFrame { get; private set; } = 1;
    /// <summary>The screenshot to save after this frame is painted, if any.</summary>
    public string ShotThisFrame { get; private set; }
    public bool Finished => script.Count == 0;
    /// <summary>Why the walk stopped short, or null.</summary>
    public string Failure { get; private set; }

    public PlayerHands(IEnumerator walk) => script.Push(walk);

    /// <summary>Runs the script up to its next frame and feeds the hands' state for this frame's first step.</summary>
    public void Feed()
    {
        ShotThisFrame = null;
        typing = null;
        while (script.Count > 0)
        {
            var top = script.Peek();
            // A step that failed has emptied the script from inside its own MoveNext.
            if (!top.MoveNext()) { if (script.Count > 0) script.Pop(); continue; }
            if (top.Current is IEnumerator nested) { script.Push(nested); continue; }
            break;
        }
        Pointer.Feed(pointer, pointerDown);
        Keyboard.BeginFrame();
        FeedKeys();
        if (typing != null) Keyboard.FeedText(typing);
    }

    // A key let go is fed up once, or the keyboard would hold it down for good and never see it pressed again.
    void FeedKeys()
    {
        if (keyHeld is Key held && held != keyDown) Keyboard.Feed(held, false);
        if (keyDown is Key key) Keyboard.Feed(key, true);
        keyHeld = keyDown;
    }

    /// <summary>The same hands for the frame's further steps: nothing pressed or typed twice.</summary>
    public void HoldStill()
    {
        Pointer.Feed(pointer, pointerDown);
        Keyboard.BeginFrame();
        FeedKeys();
    }

    public void Fail(string why)
    {
        Failure ??= why;
        script.Clear();
    }

    // ---- steps for scripts ----

    public IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>Waits this much game time, at <paramref name="speed"/> steps per frame.</summary>
    public IEnumerator Wait(float seconds, int speed = 1)
    {
        StepsThisFrame = speed;
        for (float t = 0; t < seconds; t += StepSeconds * speed) yield return null;
        StepsThisFrame = 1;
    }

    /// <summary>Waits for <paramref name="condition"/>, failing the walk after <paramref name="seconds"/> of game time.</summary>
    public IEnumerator Until(Func<bool> condition, string what, float seconds = 20f, int speed = 1)
    {
        StepsThisFrame = speed;
        for (float t = 0; !condition(); t += StepSeconds * speed)
        {
            if (t >= seconds)
            {
                Fail($"waited {seconds:F0} s of game time for {what}");
                yield break;
            }
            yield return null;
        }
        StepsThisFrame = 1;
    }

    public IEnumerator Shot(string name)
    {
        ShotThisFrame = name;
        yield return null;
    }

    /// <summary>Presses and lets go of the button called <paramref name="name"/> (inside <paramref name="within"/>, if given) once it is pressable where it is drawn.</summary>
    public IEnumerator Click(string name, GameObject within = null)
    {
        yield return UntilPressable(name, within);
        if (Pressable(name, within) is Button button) yield return Tap(Centre(button));
    }

    /// <summary>Waits until the button called <paramref name="name"/> is drawn on top and can be pressed.</summary>
    public IEnumerator UntilPressable(string name, GameObject within = null, float seconds = 20f)
        => Until(() => Pressable(name, within) != null, $"a button \"{name}\" to press", seconds);

    public IEnumerator Click(UIWidget widget)
    {
        yield return Until(() => IsOnTop(widget), $"{widget.gameObject.name} to be pressable");
        yield return Tap(Centre(widget));
    }

    /// <summary>Moves there, presses for a few frames and lets go, as a finger does.</summary>
    public IEnumerator Tap(Vector2 at)
    {
        pointer = at;
        yield return null;
        pointerDown = true;
        yield return Frames(4);
        pointerDown = false;
        yield return null;
    }

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> over some frames, holds, and lets go.</summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        pointer = from;
        yield return null;
        pointerDown = true;
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)frames);
            yield return null;
        }
        yield return Frames(10);
        pointerDown = false;
        yield return null;
    }

    public IEnumerator Press(Key key)
    {
        keyDown = key;
        yield return null;
        keyDown = null;
        yield return null;
    }

    public IEnumerator Type(string text)
    {
        typing = text;
        yield return null;
    }

    static Vector2 Centre(UIWidget widget)
    {
        var r = widget.uiRect.rect;
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }

    /// <summary>The widget, or one of its children, is what a press at its centre would reach.</summary>
    static bool IsOnTop(UIWidget widget)
    {
        if (widget == null || !widget.isActiveAndEnabled) return false;
        if (widget is UISelectable s && !s.IsInteractableInHierarchy) return false;
        for (var hit = UIRoot.WidgetAt(Centre(widget))?.transform; hit != null; hit = hit.Parent)
            if (hit == widget.transform) return true;
        return false;
    }

    static readonly List<Button> found = new();

    static Button Pressable(string name, GameObject within)
    {
        found.Clear();
        if (within != null) within.GetComponentsInChildren(found);
        else World.FindObjectsOfType(found);
        foreach (var b in found)
            if (b.gameObject.name == name && IsOnTop(b)) return b;
        return null;
    }
}
