using System.Numerics;
using Brimlode.Engine.Rendering;
using Color = Brimlode.Engine.Rendering.Color;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// Turns a sprite recipe into RGBA pixels on the CPU. Each shape is a signed distance field, so every edge is
/// antialiased by its exact pixel coverage and outlines are bands of any thickness centred on the edge. GL shape
/// drawing into a render texture gets neither (no multisampling there, and translucent shapes lose alpha).
/// Coordinates: the recipe's unit square maps onto the pixel rectangle, y down; rotations are degrees clockwise
/// on screen; lengths (radii, widths, corner radii) scale with the shorter side.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>Straight-alpha RGBA, row by row from the top.</summary>
    public static byte[] Rasterize(SpriteRecipe recipe)
    {
        int w = Math.Max(1, recipe.pixelWidth), h = Math.Max(1, recipe.pixelHeight);
        var premultiplied = new float[w * h * 4];
        var shapes = recipe.shapes.ToArray();
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                int o = (y * w + x) * 4;
                for (int s = 0; s < shapes.Length; s++) Paint(shapes[s], p, w, h, premultiplied, o);
            }
        });
        return ToStraightAlpha(premultiplied, w, h);
    }

    static void Paint(Shape shape, Vector2 p, int w, int h, float[] buf, int o)
    {
        float d = Distance(shape, p, w, h);
        float outline = shape.outlineWidth * Math.Min(w, h);
        if (outline > 0 && shape.outline.a > 0)
        {
            Over(buf, o, shape.outline, Coverage(d - outline / 2f));
            Over(buf, o, shape.fill, Coverage(d + outline / 2f));
        }
        else Over(buf, o, shape.fill, Coverage(d));
    }

    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    static void Over(float[] buf, int o, Color c, float coverage)
    {
        float a = c.a / 255f * coverage;
        if (a <= 0f) return;
        float keep = 1f - a;
        buf[o] = c.r / 255f * a + buf[o] * keep;
        buf[o + 1] = c.g / 255f * a + buf[o + 1] * keep;
        buf[o + 2] = c.b / 255f * a + buf[o + 2] * keep;
        buf[o + 3] = a + buf[o + 3] * keep;
    }

    /// <summary>Signed distance in pixels from <paramref name="p"/> to the shape's edge, negative inside.</summary>
    public static float Distance(Shape s, Vector2 p, int w, int h)
    {
        var scale = new Vector2(w, h);
        float unit = Math.Min(w, h);
        Vector2 c = s.center * scale;
        switch (s.kind)
        {
            case ShapeKind.Circle:
                return w == h ? Vector2.Distance(p, c) - s.radius * unit : Ellipse(p - c, new Vector2(s.radius) * scale);
            case ShapeKind.Ellipse:
                return Ellipse(Rotate(p - c, -s.rotation), s.size / 2f * scale);
            case ShapeKind.Rect:
                return Box(Rotate(p - c, -s.rotation), s.size / 2f * scale, 0f);
            case ShapeKind.RoundedRect:
                return Box(Rotate(p - c, -s.rotation), s.size / 2f * scale, s.width * unit);
            case ShapeKind.Ring:
                return MathF.Abs(Vector2.Distance(p, c) - s.radius * unit) - s.width * unit / 2f;
            case ShapeKind.Line:
                if (s.points == null || s.points.Length < 2) return float.MaxValue;
                return Segment(p, s.points[0] * scale, s.points[1] * scale) - s.width * unit / 2f;
            case ShapeKind.Polygon:
                return s.points == null || s.points.Length < 3 ? float.MaxValue : Polygon(p, s.points, scale);
            default:
                return float.MaxValue;
        }
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    static float Box(Vector2 p, Vector2 half, float corner)
    {
        corner = Math.Clamp(corner, 0f, Math.Min(half.X, half.Y));
        Vector2 q = Vector2.Abs(p) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    // A close estimate of the distance to an ellipse, exact on its edge, which is all coverage needs.
    static float Ellipse(Vector2 p, Vector2 radii)
    {
        radii = Vector2.Max(radii, new Vector2(0.01f));
        float k1 = (p / (radii * radii)).Length();
        if (k1 < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        float k0 = (p / radii).Length();
        return k0 * (k0 - 1f) / k1;
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 pa = p - a, ba = b - a;
        float len = ba.LengthSquared();
        float t = len > 0 ? Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f) : 0f;
        return (pa - ba * t).Length();
    }

    // Distance to the nearest edge, negative inside by the even-odd rule.
    static float Polygon(Vector2 p, Vector2[] unitPoints, Vector2 scale)
    {
        int n = unitPoints.Length;
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            Vector2 a = unitPoints[i] * scale, b = unitPoints[j] * scale;
            best = MathF.Min(best, Segment(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -best : best;
    }

    /// <summary>
    /// Back to straight alpha, then fully clear pixels take their neighbours' colour so texture filtering
    /// does not blend dark fringes into the sprite's edge.
    /// </summary>
    static byte[] ToStraightAlpha(float[] buf, int w, int h)
    {
        var rgba = new byte[w * h * 4];
        var known = new bool[w * h];
        for (int i = 0; i < w * h; i++)
        {
            float a = buf[i * 4 + 3];
            if (a <= 1f / 512f) continue;
            for (int k = 0; k < 3; k++) rgba[i * 4 + k] = ToByte(buf[i * 4 + k] / a);
            rgba[i * 4 + 3] = ToByte(a);
            known[i] = true;
        }
        for (int pass = 0; pass < 2; pass++) Bleed(rgba, known, w, h);
        return rgba;
    }

    static void Bleed(byte[] rgba, bool[] known, int w, int h)
    {
        var filled = new List<int>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                if (known[i]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        int j = ny * w + nx;
                        if (!known[j]) continue;
                        r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
                    }
                if (n == 0) continue;
                rgba[i * 4] = (byte)(r / n); rgba[i * 4 + 1] = (byte)(g / n); rgba[i * 4 + 2] = (byte)(b / n);
                filled.Add(i);
            }
        foreach (int i in filled) known[i] = true;
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
