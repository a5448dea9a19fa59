using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rect. Anchors are fractions of the parent rect (y down); the pivot
/// is placed at <see cref="anchoredPosition"/> from the anchor reference point; <see cref="sizeDelta"/> is added to
/// the span between the anchors. The transform's localPosition adds an offset and its localScale scales about the
/// pivot, so ordinary transform tweens slide and pop widgets.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Shift applied to children only (a held button pushes its label down with it).</summary>
    internal Vector2 childOffset;
    internal readonly List<UIWidget> widgets = new(2);

    /// <summary>The 1080×1920 canvas that root rects lay out in.</summary>
    public static UIFrame CanvasFrame => new(Vector2.Zero, Vector2.One, new Vector2(Camera2D.CanvasWidth, Camera2D.CanvasHeight));

    /// <summary>The parent object's rect, or null at the root of a UI tree.</summary>
    public UIRect parentRect => transform.Parent?.gameObject.GetComponent<UIRect>();

    /// <summary>Current rect in canvas units, computed from the chain of parents.</summary>
    public CanvasRect rect => Frame().canvasRect;

    /// <summary>Current size before scaling.</summary>
    public Vector2 size => Frame().size;

    /// <summary>Lays this rect out in its parents, walking up to the canvas; allocation-free.</summary>
    public UIFrame Frame()
    {
        var p = parentRect;
        return p == null ? Resolve(CanvasFrame) : Resolve(p.Frame().ForChildren(p));
    }

    internal UIFrame Resolve(in UIFrame parent)
    {
        Vector2 a0 = anchorMin * parent.size, a1 = anchorMax * parent.size;
        Vector2 sz = a1 - a0 + sizeDelta;
        Vector2 pivotInParent = a0 + (a1 - a0) * pivot + anchoredPosition + transform.localPosition;
        Vector2 k = transform.localScale;
        Vector2 origin = parent.origin + parent.scale * (pivotInParent - k * pivot * sz);
        return new UIFrame(origin, parent.scale * k, sz);
    }
}

/// <summary>A laid-out rect: the canvas point of its top-left corner, the accumulated scale and the unscaled size.</summary>
public readonly record struct UIFrame(Vector2 origin, Vector2 scale, Vector2 size)
{
    public CanvasRect canvasRect => new(origin.X, origin.Y, size.X * scale.X, size.Y * scale.Y);

    internal UIFrame ForChildren(UIRect owner) =>
        owner.childOffset == Vector2.Zero ? this : this with { origin = origin + scale * owner.childOffset };
}
