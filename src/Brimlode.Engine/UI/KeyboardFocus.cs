using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;

namespace Brimlode.Engine.UI;

/// <summary>
/// Keyboard use of any screen: the buttons it offers are the ones a click could reach right now (on top, not under a
/// popup or a dimmed backdrop). Tab and Shift+Tab ring them in reading order (with a pad in use, so does its first
/// direction); once the ring is up the arrows move it
/// to the nearest button that way, Enter or Space presses it, and Esc drops it. While the ring is up the arrows and
/// Enter belong to it, not to the page strip or the aim. A screen's own <see cref="KeyboardGrid"/> takes precedence.
/// </summary>
public sealed class KeyboardFocus : Component
{
    /// <summary>Rows of buttons closer than this in height read as one line for Tab.</summary>
    const float RowTolerance = 40f;

    sealed class State
    {
        public KeyboardFocus live;
        public Func<bool> arrowsTakenElsewhere;
    }

    /// <summary>
    /// While this says so, a pad's directions do not bring the ring up (a battle waiting for its aim turns it with
    /// them instead); null: they always may.
    /// </summary>
    public static Func<bool> ArrowsTakenElsewhere { get => S.arrowsTakenElsewhere; set => S.arrowsTakenElsewhere = value; }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;
    readonly List<Button> all = new();
    readonly List<Button> reachable = new();
    FocusRing ring;

    /// <summary>The ringed button, or null while no ring shows.</summary>
    public Button current;

    /// <summary>A ring is up: arrows, Enter and Space are the ring's this frame.</summary>
    public static bool IsEngaged => S.live != null && S.live.current != null && S.live.current.isActiveAndEnabled;

    public override void OnEnable() => S.live = this;

    public override void OnDisable()
    {
        if (S.live == this) S.live = null;
        Drop();
    }

    public override void Update()
    {
        bool tab = Keyboard.WasPressed(Key.Tab);
        // Tab leaves a text field for the buttons around it; any other key is the field's.
        if (UIRoot.HasKeyboardFocus && tab) InputField.focused.Blur();
        if (UIRoot.HasKeyboardFocus || KeyboardGrid.AnyEngaged) { Drop(); return; }
        // A pad has no Tab: once it is in use, its first direction brings the ring up on the first button.
        bool padRings = current == null && !tab && Gamepad.InUse && ArrowPressed() && ArrowsTakenElsewhere?.Invoke() != true;
        if (current == null && !tab && !padRings) return;
        if (Keyboard.WasPressed(Key.Escape)) { Drop(); return; }
        Collect();
        if (current != null && !reachable.Contains(current)) current = null;
        if (tab || padRings) StepInReadingOrder(tab && Keyboard.IsDown(Key.Shift) ? -1 : 1);
        else if (Keyboard.WasPressed(Key.Right)) StepToward(new Vector2(1, 0));
        else if (Keyboard.WasPressed(Key.Left)) StepToward(new Vector2(-1, 0));
        else if (Keyboard.WasPressed(Key.Down)) StepToward(new Vector2(0, 1));
        else if (Keyboard.WasPressed(Key.Up)) StepToward(new Vector2(0, -1));
        else if (current != null && (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Space)))
        {
            var pressed = current;
            pressed.Click();
            // What the press opened or closed decides where the ring can be next.
            if (!pressed.isActiveAndEnabled) current = null;
        }
        if (current != null) ShowRing(current);
        else HideRing();
    }

    static bool ArrowPressed() => Keyboard.WasPressed(Key.Up) || Keyboard.WasPressed(Key.Down)
        || Keyboard.WasPressed(Key.Left) || Keyboard.WasPressed(Key.Right);

    /// <summary>Every interactable button whose middle a click would reach, in reading order.</summary>
    void Collect()
    {
        all.Clear();
        reachable.Clear();
        World.FindObjectsOfType(all);
        foreach (var b in all)
            if (b.IsInteractableInHierarchy && Reachable(b)) reachable.Add(b);
        reachable.Sort((a, b) =>
        {
            Vector2 p = KeyboardGrid.Centre(a), q = KeyboardGrid.Centre(b);
            if (MathF.Abs(p.Y - q.Y) > RowTolerance) return p.Y.CompareTo(q.Y);
            return p.X.CompareTo(q.X);
        });
    }

    static bool Reachable(Button b)
    {
        var centre = KeyboardGrid.Centre(b);
        // Pages waiting beside the screen are laid out off the canvas: nothing there is on offer.
        if (centre.X < 0 || centre.Y < 0 || centre.X > Rendering.Camera2D.CanvasWidth || centre.Y > Rendering.Camera2D.CanvasHeight) return false;
        var hit = UIRoot.WidgetAt(centre);
        for (var t = hit?.transform; t != null; t = t.Parent)
            if (t == b.transform) return true;
        return false;
    }

    void StepInReadingOrder(int direction)
    {
        if (reachable.Count == 0) { current = null; return; }
        int at = current == null ? (direction > 0 ? -1 : 0) : reachable.IndexOf(current);
        current = reachable[((at + direction) % reachable.Count + reachable.Count) % reachable.Count];
    }

    /// <summary>To the nearest button that way (as a list's ring moves); none keeps the ring.</summary>
    void StepToward(Vector2 direction)
    {
        if (current == null) return;
        int best = KeyboardGrid.Nearest(reachable, reachable.IndexOf(current), direction, withinCone: false);
        if (best >= 0) current = reachable[best];
    }

    void Drop()
    {
        current = null;
        HideRing();
    }

    void ShowRing(Button b)
    {
        if (ring == null || !ring.IsAlive) ring = UIBuilder.Make<FocusRing>(b, "FocusRing").Stretch(-10, -10, -10, -10);
        if (ring.transform.Parent != b.transform) ring.transform.SetParent(b.transform, false);
        ring.gameObject.SetActive(true);
    }

    void HideRing()
    {
        if (ring != null && ring.IsAlive) ring.gameObject.SetActive(false);
    }
}
