using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;

namespace Brimlode.Engine.UI;

/// <summary>
/// Routes the pointer through every UI root once a frame: press goes to the top-most interactable widget, drag
/// follows it (or passes to a scroll list once it travels far), and a click fires only when the release lands on
/// the widget that was pressed.
/// </summary>
internal static class UIEvents
{
    /// <summary>How far a press may wander before a scroll list takes it over.</summary>
    public const float DragThreshold = 24f;

    sealed class State
    {
        public int hitFrame = -1;
        public int hitVersion = -1;
        public int processedFrame = -1;
        public UIWidget hit;
        public UISelectable pressed;
        public bool pressStartedOnUI;
        public UIRoot[] order = new UIRoot[8];
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public static UIWidget CurrentHit { get { EnsureHit(); return S.hit; } }

    public static bool IsPointerOverUI
    {
        get
        {
            EnsureHit();
            return S.hit != null || (S.pressStartedOnUI && (Pointer.isDown || Pointer.releasedThisFrame));
        }
    }

    static void EnsureHit()
    {
        if (S.hitFrame == Time.frameCount && S.hitVersion == UIRoot.treeVersion) return;
        S.hitFrame = Time.frameCount;
        S.hitVersion = UIRoot.treeVersion;
        S.hit = HitTest(Pointer.position);
    }

    public static UIWidget HitTest(Vector2 p)
    {
        int n = SortRoots();
        for (int i = 0; i < n; i++)
        {
            var h = S.order[i].Hit(p);
            if (h != null) return h;
        }
        return null;
    }

    /// <summary>Roots top-most first: higher sort order, then the later one among equals.</summary>
    static int SortRoots()
    {
        var roots = UIRoot.roots;
        int n = roots.Count;
        if (S.order.Length < n) S.order = new UIRoot[n * 2];
        for (int i = 0; i < n; i++)
        {
            var r = roots[n - 1 - i];
            int j = i - 1;
            while (j >= 0 && S.order[j].sortOrder < r.sortOrder) { S.order[j + 1] = S.order[j]; j--; }
            S.order[j + 1] = r;
        }
        return n;
    }

    public static void Process()
    {
        if (S.processedFrame == Time.frameCount) return;
        S.processedFrame = Time.frameCount;
        // Only a press, a release that ends one, or a wheel turn asks which widget is under the pointer; a frame
        // with none of them (nearly every frame, and every headless one) skips walking the trees. Whoever else
        // asks (IsPointerOverUI, CurrentHit) gets the hit worked out then, for this frame.
        bool needsHit = Pointer.pressedThisFrame || Pointer.wheel != 0
            || (S.pressed != null && !Pointer.isDown && Pointer.releasedThisFrame);
        if (needsHit) EnsureHit();
        var target = needsHit ? HandlerFor(S.hit) : null;
        Vector2 pos = Pointer.position;

        if (Pointer.pressedThisFrame)
        {
            CancelPress();
            S.pressStartedOnUI = S.hit != null;
            S.pressed = target;
            if (S.pressed != null)
            {
                S.pressed.isPressed = true;
                S.pressed.OnPointerDown(pos);
            }
            InputField.SetFocus(target as InputField);
        }
        else if (S.pressed != null && Pointer.isDown)
        {
            if (!S.pressed.WantsDrag && Vector2.Distance(pos, Pointer.pressPosition) > DragThreshold)
            {
                var scroller = FindScroller(S.pressed.gameObject.transform.Parent);
                if (scroller != null)
                {
                    CancelPress();
                    S.pressed = scroller;
                    S.pressed.isPressed = true;
                    scroller.OnPointerDown(Pointer.pressPosition);
                }
            }
            S.pressed.OnDrag(pos);
        }

        if (S.pressed != null && !Pointer.isDown)
        {
            var p = S.pressed;
            S.pressed = null;
            p.isPressed = false;
            if (Pointer.releasedThisFrame)
            {
                p.OnPointerUp(pos);
                if (target == p) p.OnClick();
            }
            else p.OnPointerCancel();
        }

        if (Pointer.wheel != 0 && S.hit != null) FindScroller(S.hit.transform)?.Scroll(Pointer.wheel);

        var focused = InputField.focused;
        if (focused != null) focused.ProcessKeyboard();
    }

    /// <summary>The nearest interactable widget at or above the hit one.</summary>
    static UISelectable HandlerFor(UIWidget w)
    {
        if (w == null) return null;
        for (var t = w.transform; t != null; t = t.Parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is UISelectable s && s.isActiveAndEnabled && s.IsInteractableInHierarchy) return s;
        }
        return null;
    }

    /// <summary>The scroll list a wheel turn would scroll right now, or null.</summary>
    public static ScrollList ScrollerUnderPointer => FindScroller(CurrentHit?.transform);

    static ScrollList FindScroller(Core.Transform from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var s = t.gameObject.GetComponent<ScrollList>();
            if (s != null && s.isActiveAndEnabled && s.IsInteractableInHierarchy) return s;
        }
        return null;
    }

    static void CancelPress()
    {
        if (S.pressed == null) return;
        var p = S.pressed;
        S.pressed = null;
        p.isPressed = false;
        p.OnPointerCancel();
    }

    /// <summary>A widget going away drops its press and focus.</summary>
    public static void Forget(UISelectable s)
    {
        if (S.pressed == s)
        {
            S.pressed = null;
            s.isPressed = false;
        }
        if (InputField.focused == s) InputField.focused = null;
    }

    /// <summary>No roots left (a scene change or an engine reset): start from nothing.</summary>
    public static void Clear()
    {
        S.hit = null;
        S.pressed = null;
        S.pressStartedOnUI = false;
        S.hitFrame = S.hitVersion = S.processedFrame = -1;
        InputField.focused = null;
    }
}
