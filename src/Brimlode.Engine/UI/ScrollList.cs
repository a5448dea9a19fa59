using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

public enum ScrollAxis : byte { Vertical, Horizontal }

/// <summary>
/// A clipped viewport over a <see cref="content"/> rect that scrolls by drag and wheel and stops at both ends.
/// With <see cref="layoutChildren"/> the content's children are stacked along the axis with
/// <see cref="spacing"/>, and the content grows to fit them.
/// </summary>
public class ScrollList : UISelectable
{
    public ScrollAxis axis = ScrollAxis.Vertical;
    public UIRect content;
    public bool layoutChildren = true;
    public float spacing = 16f;
    /// <summary>Space before the first and after the last item.</summary>
    public float padding;
    public float wheelStep = 120f;
    /// <summary>How fast a flung list slows down (per second, exponential).</summary>
    public float deceleration = 6f;
    public Color background = Color.Clear;

    float offset, velocity, dragStartOffset, lastDragAxis, dragScale = 1f;
    Vector2 dragStart;
    bool dragging;

    /// <summary>How far the content has scrolled from its start, 0..<see cref="maxScroll"/>.</summary>
    public float scrollOffset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0f, maxScroll);
            ApplyOffset();
        }
    }

    public float contentLength { get; private set; }
    public float viewportLength => Along(uiRect.size);
    public float maxScroll => MathF.Max(0f, contentLength - viewportLength);

    internal override bool WantsDrag => true;
    internal override bool ClipsChildren => true;

    public override void Awake()
    {
        base.Awake();
        if (content == null)
        {
            var go = new GameObject("Content");
            go.transform.SetParent(transform, false);
            content = go.AddComponent<UIRect>();
        }
    }

    float Along(Vector2 v) => axis == ScrollAxis.Vertical ? v.Y : v.X;

    /// <summary>Stacks the items and sizes the content; called every frame and before <see cref="ScrollTo"/>.</summary>
    public void Relayout()
    {
        if (content == null) return;
        bool vertical = axis == ScrollAxis.Vertical;
        if (layoutChildren)
        {
            float pos = padding;
            int placed = 0;
            var t = content.transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var go = t.GetChild(i).gameObject;
                var r = go.GetComponent<UIRect>();
                if (r == null || !go.ActiveSelf) continue;
                if (vertical) { r.anchorMin.Y = r.anchorMax.Y = 0; r.pivot.Y = 0; r.anchoredPosition.Y = pos; pos += r.sizeDelta.Y; }
                else { r.anchorMin.X = r.anchorMax.X = 0; r.pivot.X = 0; r.anchoredPosition.X = pos; pos += r.sizeDelta.X; }
                pos += spacing;
                placed++;
            }
            if (placed > 0) pos -= spacing;
            contentLength = pos + padding;
        }
        else contentLength = Along(content.sizeDelta);

        content.pivot = Vector2.Zero;
        if (vertical)
        {
            content.anchorMin = Vector2.Zero;
            content.anchorMax = new Vector2(1, 0);
            content.sizeDelta = new Vector2(0, contentLength);
        }
        else
        {
            content.anchorMin = Vector2.Zero;
            content.anchorMax = new Vector2(0, 1);
            content.sizeDelta = new Vector2(contentLength, 0);
        }
        offset = Math.Clamp(offset, 0f, maxScroll);
        ApplyOffset();
    }

    void ApplyOffset()
    {
        if (content == null) return;
        content.anchoredPosition = axis == ScrollAxis.Vertical ? new Vector2(0, -offset) : new Vector2(-offset, 0);
    }

    /// <summary>Brings the item at <paramref name="index"/> (among active children) to the start of the view.</summary>
    public void ScrollTo(int index)
    {
        Relayout();
        velocity = 0;
        var t = content.transform;
        int seen = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).gameObject;
            var r = go.GetComponent<UIRect>();
            if (r == null || !go.ActiveSelf) continue;
            if (seen++ != index) continue;
            var f = r.Resolve(new UIFrame(Vector2.Zero, Vector2.One, content.size, 1f));
            scrollOffset = Along(f.origin) - padding;
            return;
        }
        scrollOffset = index <= 0 ? 0 : maxScroll;
    }

    /// <summary>Wheel notches; positive (away from the player) moves back towards the start.</summary>
    public void Scroll(float notches)
    {
        velocity = 0;
        scrollOffset = offset - notches * wheelStep;
    }

    internal override void OnPointerDown(Vector2 p)
    {
        dragging = true;
        dragStart = p;
        dragStartOffset = offset;
        lastDragAxis = Along(p);
        velocity = 0;
        // The pointer moves in canvas units, the content in the list's own (larger at a larger interface size).
        float k = Along(uiRect.Frame().scale);
        dragScale = k > 0 ? k : 1f;
    }

    internal override void OnDrag(Vector2 p)
    {
        float a = Along(p);
        float dt = Time.unscaledDeltaTime;
        if (dt > 0) velocity = Lerp(velocity, -(a - lastDragAxis) / dragScale / dt, 0.5f);
        lastDragAxis = a;
        scrollOffset = dragStartOffset - (a - Along(dragStart)) / dragScale;
    }

    internal override void OnPointerUp(Vector2 p) => dragging = false;

    internal override void OnPointerCancel()
    {
        dragging = false;
        velocity = 0;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public override void Update()
    {
        Relayout();
        if (dragging || velocity == 0) return;
        // Unscaled, so lists keep gliding while the game is paused.
        float dt = Time.unscaledDeltaTime;
        float before = offset;
        scrollOffset = offset + velocity * dt;
        velocity *= MathF.Exp(-deceleration * dt);
        if (MathF.Abs(velocity) < 5f || offset == before) velocity = 0;
    }

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        if (background.a > 0) painter.Rect(rect, background);
    }
}
