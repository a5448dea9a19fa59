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
    /// <summary>
    /// Shrinks (never grows) about the pivot so the rect stays inside its parent with <see cref="fitMargin"/> canvas
    /// units to spare on each side: a card or row made for the whole canvas still fits when a larger interface size leaves
    /// it less room. Labels inside win back what the shrink took as far as their boxes have room.
    /// </summary>
    public bool fitInParent;
    public float fitMargin;
    /// <summary>The least size the rect lays out at, however little room its anchors give it (a stretched row
    /// that needs this much for its parts); with <see cref="fitInParent"/> it then shrinks to fit.</summary>
    public Vector2 minSize;

    /// <summary>A root laid out over the whole view rather than the portrait canvas (see <see cref="UIRoot.SpanView"/>).</summary>
    internal bool spansView;

    /// <summary>Shift applied to children only (a held button pushes its label down with it).</summary>
    internal Vector2 childOffset;
    internal readonly List<UIWidget> widgets = new(2);

    /// <summary>
    /// The frame root rects lay out in: the 1080×1920 canvas seen at the interface size, so at factor f the layout
    /// has 1/f of the canvas to fill and everything in it draws (and is hit) f times larger.
    /// </summary>
    /// <summary>The frame of a root that spans the whole view: the canvas and the room beside it on a wide window.</summary>
    public static UIFrame ViewFrame
    {
        get
        {
            float f = UIScale.Factor;
            return new(new Vector2(Camera2D.viewLeft, 0f), new Vector2(f), new Vector2(Camera2D.viewWidth / f, Camera2D.CanvasHeight / f), 1f);
        }
    }

    public static UIFrame CanvasFrame
    {
        get
        {
            float f = UIScale.Factor;
            return new(Vector2.Zero, new Vector2(f), new Vector2(Camera2D.CanvasWidth / f, Camera2D.CanvasHeight / f), 1f);
        }
    }

    /// <summary>The parent object's rect, or null at the root of a UI tree.</summary>
    public UIRect parentRect => transform.Parent?.gameObject.GetComponent<UIRect>();

    /// <summary>Current rect in canvas units, computed from the chain of parents.</summary>
    public CanvasRect rect => Frame().canvasRect;

    /// <summary>Current size before scaling.</summary>
    public Vector2 size => Frame().size;

    /// <summary>A canvas distance in this rect's own units (the ones its children are placed in).</summary>
    public Vector2 LocalDelta(Vector2 canvasDelta) => canvasDelta / Frame().scale;

    /// <summary>Lays this rect out in its parents, walking up to the canvas; allocation-free.</summary>
    public UIFrame Frame()
    {
        var p = parentRect;
        return p == null ? Resolve(spansView ? ViewFrame : CanvasFrame) : Resolve(p.Frame().ForChildren(p));
    }

    internal UIFrame Resolve(in UIFrame parent)
    {
        Vector2 a0 = anchorMin * parent.size, a1 = anchorMax * parent.size;
        Vector2 sz = Vector2.Max(a1 - a0 + sizeDelta, minSize);
        Vector2 pivotInParent = a0 + (a1 - a0) * pivot + anchoredPosition + transform.localPosition;
        float fit = fitInParent ? FitScale(sz, parent.size, parent.scale) : 1f;
        Vector2 k = transform.localScale * fit;
        Vector2 origin = parent.origin + parent.scale * (pivotInParent - k * pivot * sz);
        return new UIFrame(origin, parent.scale * k, sz, parent.fitted * fit);
    }

    float FitScale(Vector2 sz, Vector2 room, Vector2 parentScale)
    {
        // The margin is kept in canvas units, so a card never ends up smaller than it is at normal size.
        float w = room.X - 2 * fitMargin / parentScale.X, h = room.Y - 2 * fitMargin / parentScale.Y;
        float fit = 1f;
        if (sz.X > w && sz.X > 0) fit = MathF.Min(fit, MathF.Max(0, w) / sz.X);
        if (sz.Y > h && sz.Y > 0) fit = MathF.Min(fit, MathF.Max(0, h) / sz.Y);
        return fit;
    }
}

/// <summary>
/// A laid-out rect: the canvas point of its top-left corner, the accumulated scale, the unscaled size, and how much
/// of that scale is fitting rects into too little room (1 when nothing had to shrink).
/// </summary>
public readonly record struct UIFrame(Vector2 origin, Vector2 scale, Vector2 size, float fitted)
{
    public CanvasRect canvasRect => new(origin.X, origin.Y, size.X * scale.X, size.Y * scale.Y);

    internal UIFrame ForChildren(UIRect owner) =>
        owner.childOffset == Vector2.Zero ? this : this with { origin = origin + scale * owner.childOffset };
}
