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

    static int hitFrame = -1, hitVersion = -1, processedFrame = -1;
    static UIWidget hit;
    static UISelectable pressed;
    static bool pressStartedOnUI;
    static UIRoot[] order = new UIRoot[8];

    public static UIWidget CurrentHit { get { EnsureHit(); return hit; } }

    public static bool IsPointerOverUI
    {
        get
        {
            EnsureHit();
            return hit != null || (pressStartedOnUI && (Pointer.isDown || Pointer.releasedThisFrame));
        }
    }

    static void EnsureHit()
    {
        if (hitFrame == Time.frameCount && hitVersion == UIRoot.treeVersion) return;
        hitFrame = Time.frameCount;
        hitVersion = UIRoot.treeVersion;
        hit = HitTest(Pointer.position);
    }

    public static UIWidget HitTest(Vector2 p)
    {
        int n = SortRoots();
        for (int i = 0; i < n; i++)
        {
            var h = order[i].Hit(p);
            if (h != null) return h;
        }
        return null;
    }

    /// <summary>Roots top-most first: higher sort order, then the later one among equals.</summary>
    static int SortRoots()
    {
        var roots = UIRoot.roots;
        int n = roots.Count;
        if (order.Length < n) order = new UIRoot[n * 2];
        for (int i = 0; i < n; i++)
        {
            var r = roots[n - 1 - i];
            int j = i - 1;
            while (j >= 0 && order[j].sortOrder < r.sortOrder) { order[j + 1] = order[j]; j--; }
            order[j + 1] = r;
        }
        return n;
    }

    public static void Process()
    {
        if (processedFrame == Time.frameCount) return;
        processedFrame = Time.frameCount;
        EnsureHit();
        var target = HandlerFor(hit);
        Vector2 pos = Pointer.position;

        if (Pointer.pressedThisFrame)
        {
            CancelPress();
            pressStartedOnUI = hit != null;
            pressed = target;
            if (pressed != null)
            {
                pressed.isPressed = true;
                pressed.OnPointerDown(pos);
            }
            InputField.SetFocus(target as InputField);
        }
        else if (pressed != null && Pointer.isDown)
        {
            if (!pressed.WantsDrag && Vector2.Distance(pos, Pointer.pressPosition) > DragThreshold)
            {
                var scroller = FindScroller(pressed.gameObject.transform.Parent);
                if (scroller != null)
                {
                    CancelPress();
                    pressed = scroller;
                    pressed.isPressed = true;
                    scroller.OnPointerDown(Pointer.pressPosition);
                }
            }
            pressed.OnDrag(pos);
        }

        if (pressed != null && !Pointer.isDown)
        {
            var p = pressed;
            pressed = null;
            p.isPressed = false;
            if (Pointer.releasedThisFrame)
            {
                p.OnPointerUp(pos);
                if (target == p) p.OnClick();
            }
            else p.OnPointerCancel();
        }

        if (Pointer.wheel != 0 && hit != null) FindScroller(hit.transform)?.Scroll(Pointer.wheel);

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
        if (pressed == null) return;
        var p = pressed;
        pressed = null;
        p.isPressed = false;
        p.OnPointerCancel();
    }

    /// <summary>A widget going away drops its press and focus.</summary>
    public static void Forget(UISelectable s)
    {
        if (pressed == s)
        {
            pressed = null;
            s.isPressed = false;
        }
        if (InputField.focused == s) InputField.focused = null;
    }

    /// <summary>No roots left (a scene change or an engine reset): start from nothing.</summary>
    public static void Clear()
    {
        hit = null;
        pressed = null;
        pressStartedOnUI = false;
        hitFrame = hitVersion = processedFrame = -1;
        InputField.focused = null;
    }
}
