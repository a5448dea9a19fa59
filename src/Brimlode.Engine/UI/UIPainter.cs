using Brimlode.Engine.Core;
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// Turns widget shapes into canvas draw commands with the current opacity, clip rectangle and paint order.
/// One per root, reused every frame.
/// </summary>
public sealed class UIPainter
{
    DrawList list;
    int layer;
    sealed class State
    {
        public int order;
        public int orderFrame = -1;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    /// <summary>Opacity applied to everything painted next.</summary>
    public float alpha = 1f;
    /// <summary>Accumulated scale of the widget being painted, for text sizes.</summary>
    public Vector2 scale = Vector2.One;
    /// <summary>The part of <see cref="scale"/> that came from fitting rects into too little room (1: none).</summary>
    public float fitted = 1f;
    internal bool clipped;
    /// <summary>Where the whole tree's drawing is cut to, over any clip of its own; none: anywhere.</summary>
    internal CanvasRect? bounds;
    internal CanvasRect clip;

    internal UIPainter() { }

    internal void Begin(DrawList target, int drawLayer)
    {
        list = target;
        layer = drawLayer;
        alpha = 1f;
        scale = Vector2.One;
        clipped = false;
        bounds = null;
        // One running order per frame across every root, so roots sharing a layer never interleave.
        if (S.orderFrame != Core.Time.frameCount) { S.orderFrame = Core.Time.frameCount; S.order = 0; }
    }

    /// <summary>Narrows the clip to <paramref name="r"/>; restore with <see cref="RestoreClip"/>.</summary>
    public (bool, CanvasRect) PushClip(in CanvasRect r)
    {
        var saved = (clipped, clip);
        clip = clipped ? clip.Intersect(r) : r;
        clipped = true;
        return saved;
    }

    /// <summary>Lifts every clip and the tree's bounds for what is painted next; put back with <see cref="Reclip"/>.</summary>
    internal (bool, CanvasRect, CanvasRect?) Unclip()
    {
        var saved = (clipped, clip, bounds);
        clipped = false;
        bounds = null;
        return saved;
    }

    internal void Reclip((bool, CanvasRect, CanvasRect?) saved) => (clipped, clip, bounds) = saved;

    public void RestoreClip((bool, CanvasRect) saved) => (clipped, clip) = saved;

    public void Rect(in CanvasRect r, Color c) =>
        Add(new DrawCommand { kind = DrawKind.Rect, position = r.position, size = r.size, color = c });

    /// <summary>A block blending from <paramref name="top"/> to <paramref name="bottom"/> down its height.</summary>
    public void GradientRect(in CanvasRect r, Color top, Color bottom) =>
        Add(new DrawCommand { kind = DrawKind.Rect, position = r.position, size = r.size, color = top, colorBottom = bottom });

    public void RoundedRect(in CanvasRect r, Color c, float radius)
    {
        float rr = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
        if (rr <= 0) { Rect(r, c); return; }
        Add(new DrawCommand { kind = DrawKind.RoundedRect, position = r.position, size = r.size, radius = rr, color = c });
    }

    /// <summary>A rounded rect with a rim: the rim colour underneath, the fill inset by the rim width.</summary>
    public void RimmedRect(in CanvasRect r, Color fill, float radius, Color rim, float rimWidth)
    {
        if (rimWidth <= 0 || rim.a == 0) { RoundedRect(r, fill, radius); return; }
        RoundedRect(r, rim, radius);
        var inner = new CanvasRect(r.x + rimWidth, r.y + rimWidth, r.width - 2 * rimWidth, r.height - 2 * rimWidth);
        if (inner.width > 0 && inner.height > 0) RoundedRect(inner, fill, MathF.Max(0, radius - rimWidth));
    }

    /// <summary>A sprite filling <paramref name="r"/>, turned about its centre by <paramref name="rotation"/> degrees.</summary>
    public void Sprite(in CanvasRect r, string sprite, Color c, float rotation = 0f) =>
        Add(new DrawCommand { kind = DrawKind.Sprite, position = r.center, size = r.size, sprite = sprite, color = c, rotation = rotation });

    public void Circle(Vector2 center, float radius, Color c) =>
        Add(new DrawCommand { kind = DrawKind.Circle, position = center, radius = radius, size = new Vector2(radius * 2), color = c });

    /// <summary>A run of text whose top-left is <paramref name="topLeft"/>, with an outline band when it has a width and colour.</summary>
    public void Text(Vector2 topLeft, string text, float fontSize, Color c, bool bold = false, float outlineWidth = 0, Color outline = default,
        float width = 0)
    {
        if (string.IsNullOrEmpty(text)) return;
        var cmd = new DrawCommand
        {
            kind = DrawKind.Text, position = topLeft, text = text, fontSize = fontSize, textWidth = width, bold = bold, align = TextAlign.Left, color = c,
        };
        if (outlineWidth > 0 && outline.a > 0)
        {
            cmd.outlineColor = outline;
            cmd.outlineWidth = outlineWidth;
        }
        Add(cmd);
    }

    void Add(DrawCommand cmd)
    {
        cmd.color = cmd.color.MultiplyAlpha(alpha);
        if (cmd.color.a == 0) return;
        // An empty clip would read as "no clip" to the host, so nothing is painted instead.
        if (clipped && (clip.width <= 0 || clip.height <= 0)) return;
        cmd.space = DrawSpace.Canvas;
        cmd.layer = layer;
        cmd.order = S.order++;
        var cut = clipped ? (bounds is { } b ? clip.Intersect(b) : clip) : bounds;
        if (cut is { width: <= 0 } or { height: <= 0 }) return;
        cmd.clip = cut is { } c ? c.ToVector4() : default;
        list.Add(cmd);
    }
}
