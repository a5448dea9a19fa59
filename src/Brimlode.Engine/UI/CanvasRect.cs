using System.Numerics;

namespace Brimlode.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units (1080×1920, y down): top-left corner and size.</summary>
public readonly record struct CanvasRect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    public bool Overlaps(in CanvasRect o) => x < o.xMax && o.x < xMax && y < o.yMax && o.y < yMax;

    /// <summary>The common part of two rects; empty (zero size) when they do not overlap.</summary>
    public CanvasRect Intersect(in CanvasRect o)
    {
        float x0 = MathF.Max(x, o.x), y0 = MathF.Max(y, o.y);
        float x1 = MathF.Min(xMax, o.xMax), y1 = MathF.Min(yMax, o.yMax);
        return new CanvasRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public Vector4 ToVector4() => new(x, y, width, height);

    public override string ToString() => $"({x:0.##}, {y:0.##}, {width:0.##}×{height:0.##})";
}
