using System.Numerics;

namespace Brimlode.Engine.Rendering;

public enum DrawKind : byte { Sprite, Rect, RoundedRect, Circle, Ring, Line, Text }

/// <summary>Where a command's coordinates live: world units (through the camera) or canvas units (1080×1920, y down).</summary>
public enum DrawSpace : byte { World, Canvas }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>One thing to paint. Plain data so the host can paint it and tests can read it.</summary>
public struct DrawCommand
{
    public DrawKind kind;
    public DrawSpace space;
    /// <summary>Painting order: lower first. Layer dominates, then order, then submission.</summary>
    public int layer, order;
    /// <summary>Centre for sprites, circles and rings; top-left for rects and text boxes in canvas space.</summary>
    public Vector2 position;
    public Vector2 size;
    public Vector2 end;
    public float rotation;
    public float thickness;
    public float radius;
    public Color color;
    /// <summary>An upright rect blends from <see cref="color"/> at its top to this at its bottom; transparent means one colour.</summary>
    public Color colorBottom;
    public string sprite;
    public string text;
    public float fontSize;
    /// <summary>
    /// The width a text run was laid out at, in the command's units; the host spreads or tightens its glyphs to it, so
    /// runs of a rich-text line meet where the layout put them. Zero: the font's own width.
    /// </summary>
    public float textWidth;
    public bool bold;
    /// <summary>A band of this colour around the text's glyphs, so it reads over anything; none when transparent.</summary>
    public Color outlineColor;
    /// <summary>How far the band reaches past the glyphs, in the command's units; zero means no outline.</summary>
    public float outlineWidth;
    public TextAlign align;
    public bool flipX;
    /// <summary>
    /// A sprite whose every pixel is solid (floor tiles, wall blocks): painted without blending, which a software
    /// rasterizer does without reading what is under it.
    /// </summary>
    public bool opaque;
    /// <summary>Clip rectangle in canvas units (x, y, w, h); zero width means none.</summary>
    public Vector4 clip;

    /// <summary>
    /// Whether the two paint the same pixels in the same place of a sorted list: every field but the sorting keys
    /// (<see cref="layer"/>, <see cref="order"/>) equal, texts and sprite names by value. A host compares a frame's
    /// list with the last one it painted to leave an unchanged screen as it is.
    /// </summary>
    public readonly bool SameAs(in DrawCommand other)
        => kind == other.kind && space == other.space
        && position == other.position && size == other.size && end == other.end
        && rotation == other.rotation && thickness == other.thickness && radius == other.radius
        && color == other.color && colorBottom == other.colorBottom
        && string.Equals(sprite, other.sprite, StringComparison.Ordinal) && string.Equals(text, other.text, StringComparison.Ordinal)
        && fontSize == other.fontSize && textWidth == other.textWidth && bold == other.bold
        && outlineColor == other.outlineColor && outlineWidth == other.outlineWidth
        && align == other.align && flipX == other.flipX && opaque == other.opaque && clip == other.clip;
}
