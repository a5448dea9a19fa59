using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Shapes drawn at run time with their own antialiasing, so the window needs no multisampling (which cost a
/// software rasterizer a third of a full battle's frame): an edge gets a one-pixel fringe whose alpha falls
/// from full at half a pixel inside to nothing at half a pixel outside, which is the pixel's coverage for a
/// straight edge. Edges on whole pixels stay sharp. Points are window pixels.
/// </summary>
public static class SmoothShapes
{
    /// <summary>Which part of a fringed shape to draw: an opaque shape's inside can be drawn without blending, its edge not.</summary>
    public enum ShapePart { Whole, Inside, Edge }

    const int MaxPoints = 512;

    /// <summary>A convex outline, in either turning order.</summary>
    public static void ConvexPolygon(ReadOnlySpan<Vector2> points, RayColor color)
    {
        int n = points.Length;
        if (n < 3 || n > MaxPoints) return;
        Span<Vector2> inner = stackalloc Vector2[n], outer = stackalloc Vector2[n];
        if (!Fringe(points, inner, outer)) return;
        FringedPolygon(inner, outer, Vector2.Zero, color, ShapePart.Whole);
    }

    /// <summary>
    /// Fills a rounded rectangle's inner outline (four arcs of equal length, in order) as the polygon through the arcs'
    /// ends plus a small fan in each corner. The same pixels as a fan from one point, but a software rasterizer pays for
    /// every screen tile a triangle crosses, and a fan's long slivers cross most of a big panel's tiles.
    /// </summary>
    static void RoundedInside(ReadOnlySpan<Vector2> inner, Vector2 offset, RayColor color)
    {
        int perCorner = inner.Length / 4;
        Span<Vector2> ends = stackalloc Vector2[8];
        for (int c = 0; c < 4; c++)
        {
            int first = c * perCorner, last = first + perCorner - 1;
            ends[2 * c] = offset + inner[first];
            ends[2 * c + 1] = offset + inner[last];
            for (int i = first + 1; i < last; i++)
                Quad(offset + inner[first], color, offset + inner[i], color, offset + inner[i + 1], color, offset + inner[i + 1], color);
        }
        for (int i = 1; i + 1 < ends.Length; i++) Quad(ends[0], color, ends[i], color, ends[i + 1], color, ends[i + 1], color);
    }

    /// <summary>Fills the inner outline and fades from it to the outer one, both moved by <paramref name="offset"/>.</summary>
    static void FringedPolygon(ReadOnlySpan<Vector2> inner, ReadOnlySpan<Vector2> outer, Vector2 offset, RayColor color, ShapePart part, bool rounded = false)
    {
        int n = inner.Length;
        var clear = color with { A = 0 };
        Begin(n * 2);
        if (part != ShapePart.Edge && rounded) RoundedInside(inner, offset, color);
        else if (part != ShapePart.Edge)
            for (int i = 1; i + 1 < n; i++) Quad(offset + inner[0], color, offset + inner[i], color, offset + inner[i + 1], color, offset + inner[i + 1], color);
        if (part != ShapePart.Inside)
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                Quad(offset + inner[i], color, offset + outer[i], clear, offset + outer[j], clear, offset + inner[j], color);
            }
        End();
    }

    /// <summary>
    /// The outline moved half a pixel in and half a pixel out: each corner along its bisector, far enough that both
    /// its edges move by the half pixel. False for an outline with no area.
    /// </summary>
    public static bool Fringe(ReadOnlySpan<Vector2> points, Span<Vector2> inner, Span<Vector2> outer)
    {
        int n = points.Length;
        float area = 0f;
        for (int i = 0; i < n; i++) area += Cross(points[i], points[(i + 1) % n]);
        if (MathF.Abs(area) < 1e-4f) return false;
        float turn = MathF.Sign(area);
        for (int i = 0; i < n; i++)
        {
            Vector2 before = Outward(points[(i + n - 1) % n], points[i], turn), after = Outward(points[i], points[(i + 1) % n], turn);
            Vector2 sum = before + after;
            Vector2 normal = sum.LengthSquared() > 1e-8f ? Vector2.Normalize(sum) : after;
            float reach = 0.5f / MathF.Max(0.25f, Vector2.Dot(normal, after.LengthSquared() > 0 ? after : before));
            inner[i] = points[i] - normal * reach;
            outer[i] = points[i] + normal * reach;
        }
        return true;
    }

    /// <summary>A band between two radii; one thinner than a pixel is drawn a pixel wide at its share of the alpha.</summary>
    public static void Ring(Vector2 center, float innerRadius, float outerRadius, int segments, RayColor color)
    {
        segments = Math.Clamp(segments, 3, MaxPoints);
        float from = innerRadius + 0.5f, to = outerRadius - 0.5f;
        if (from > to)
        {
            from = to = (innerRadius + outerRadius) / 2f;
            color.A = (byte)(color.A * Math.Clamp(outerRadius - innerRadius, 0f, 1f));
        }
        var clear = color with { A = 0 };
        float inside = MathF.Max(0f, from - 1f), outside = to + 1f;
        Begin(segments * 3);
        for (int i = 0; i < segments; i++)
        {
            Vector2 a = Around(i, segments), b = Around(i + 1, segments);
            if (to > from) Quad(center + a * from, color, center + a * to, color, center + b * to, color, center + b * from, color);
            Quad(center + a * to, color, center + a * outside, clear, center + b * outside, clear, center + b * to, color);
            Quad(center + a * inside, clear, center + a * from, color, center + b * from, color, center + b * inside, clear);
        }
        End();
    }

    /// <summary>
    /// A straight stroke with square ends at its two points, <paramref name="width"/> pixels across. Only its long
    /// sides are softened: strokes mostly join end to end (trails), and two fringes fewer matter with hundreds of them.
    /// </summary>
    public static void Line(Vector2 start, Vector2 end, float width, RayColor color)
    {
        Vector2 along = end - start;
        if (along.LengthSquared() < 1e-8f) return;
        Vector2 unit = Vector2.Normalize(new Vector2(-along.Y, along.X));
        Vector2 core = unit * MathF.Max(0f, width / 2f - 0.5f), fringe = unit * (width / 2f + 0.5f);
        var clear = color with { A = 0 };
        Begin(3);
        Quad(start - core, color, end - core, color, end + core, color, start + core, color);
        Quad(start + core, color, end + core, color, end + fringe, clear, start + fringe, clear);
        Quad(start - fringe, clear, end - fringe, clear, end - core, color, start - core, color);
        End();
    }

    /// <summary>
    /// A rectangle <paramref name="size"/> big turned <paramref name="degrees"/> clockwise about its centre. An
    /// upright one is snapped to whole pixels instead, which keeps bars and tiles crisp and meeting without seams.
    /// </summary>
    /// <summary>An upright rectangle snapped to whole pixels, blending from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void VerticalGradient(Vector2 center, Vector2 size, RayColor top, RayColor bottom)
    {
        Vector2 from = Vector2.Round(center - size / 2f), to = Vector2.Round(center + size / 2f);
        if (to.X > from.X && to.Y > from.Y)
            DrawRectangleGradientV((int)from.X, (int)from.Y, (int)(to.X - from.X), (int)(to.Y - from.Y), top, bottom);
    }

    public static void Rect(Vector2 center, Vector2 size, float degrees, RayColor color)
    {
        if (degrees % 360f == 0f)
        {
            Vector2 from = Vector2.Round(center - size / 2f), to = Vector2.Round(center + size / 2f);
            if (to.X > from.X && to.Y > from.Y) DrawRectangleRec(new Rectangle(from.X, from.Y, to.X - from.X, to.Y - from.Y), color);
            return;
        }
        float radians = degrees * MathF.PI / 180f;
        Vector2 x = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (size.X / 2f);
        Vector2 y = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * (size.Y / 2f);
        ReadOnlySpan<Vector2> corners = stackalloc Vector2[] { center - x - y, center + x - y, center + x + y, center - x + y };
        ConvexPolygon(corners, color);
    }

    /// <summary>
    /// An upright rectangle from <paramref name="topLeft"/> with corners rounded to <paramref name="radius"/> pixels;
    /// or only its inside (up to half a pixel from the edge) or only its softened edge, which together make the whole.
    /// </summary>
    public static void RoundedRect(Vector2 topLeft, Vector2 size, float radius, RayColor color, ShapePart part = ShapePart.Whole)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        if (radius < 0.5f)
        {
            if (part != ShapePart.Edge) Rect(topLeft + size / 2f, size, 0f, color);
            return;
        }
        // The same panel is drawn every frame: its fringed outline, relative to its corner, is worked out once.
        var outline = roundedOutlines.Get(new RoundedKey(size, radius));
        if (outline == null) return;
        int n = outline.Length / 2;
        FringedPolygon(outline.AsSpan(0, n), outline.AsSpan(n), topLeft, color, part, rounded: true);
    }

    readonly record struct RoundedKey(Vector2 size, float radius);

    static readonly BoundedCache<RoundedKey, Vector2[]> roundedOutlines = new(512, RoundedOutline, _ => { });

    /// <summary>Inner then outer fringe of a rounded rectangle at the origin; null when it has no area.</summary>
    static Vector2[] RoundedOutline(RoundedKey key)
    {
        float radius = key.radius;
        Vector2 size = key.size;
        int arc = Math.Clamp((int)(radius * 0.5f), 2, 24);
        int n = 4 * (arc + 1);
        Span<Vector2> points = stackalloc Vector2[n];
        Vector2 near = new(radius), far = size - new Vector2(radius);
        ReadOnlySpan<Vector2> centres = stackalloc Vector2[] { new(far.X, near.Y), far, new(near.X, far.Y), near };
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
            for (int i = 0; i <= arc; i++)
            {
                float angle = (corner - 1 + i / (float)arc) * MathF.PI / 2f;
                points[k++] = centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            }
        var outline = new Vector2[2 * n];
        return Fringe(points, outline.AsSpan(0, n), outline.AsSpan(n)) ? outline : null;
    }

    static readonly Vector2[][] circles = new Vector2[MaxPoints + 1][];

    /// <summary>Point <paramref name="i"/> of <paramref name="segments"/> round the unit circle, from a table made once per count.</summary>
    static Vector2 Around(int i, int segments)
    {
        var table = circles[segments];
        if (table == null)
        {
            table = circles[segments] = new Vector2[segments + 1];
            for (int k = 0; k <= segments; k++)
            {
                float angle = k * MathF.Tau / segments;
                table[k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return table[i];
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector2 Outward(Vector2 from, Vector2 to, float turn)
    {
        Vector2 edge = to - from;
        if (edge.LengthSquared() < 1e-12f) return Vector2.Zero;
        edge = Vector2.Normalize(edge);
        return new Vector2(edge.Y, -edge.X) * turn;
    }

    static Vector2 white;
    // The colour last handed to the batch since Begin: a vertex takes the batch's current colour and texture
    // coordinate, so each is sent only when it changes (every call into the native library costs).
    static RayColor sent;
    static bool colourSent;

    /// <summary>Shapes are drawn from the same white texel as Raylib's own (it lives in the label atlas, see <see cref="OutlinedLabels"/>), so they batch with them.</summary>
    static void Begin(int quads)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        var texture = GetShapesTexture();
        var texel = GetShapesTextureRectangle();
        white = new Vector2((texel.X + texel.Width / 2f) / texture.Width, (texel.Y + texel.Height / 2f) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.TexCoord2f(white.X, white.Y);
        colourSent = false;
    }

    static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Sent turning anticlockwise on screen whichever way it was given, as the batch culls the other side.</summary>
    static void Quad(Vector2 a, RayColor ca, Vector2 b, RayColor cb, Vector2 c, RayColor cc, Vector2 d, RayColor cd)
    {
        Corner(a, ca);
        if (Cross(b - a, c - a) + Cross(c - a, d - a) > 0f)
        {
            Corner(d, cd);
            Corner(c, cc);
            Corner(b, cb);
        }
        else
        {
            Corner(b, cb);
            Corner(c, cc);
            Corner(d, cd);
        }
    }

    static void Corner(Vector2 p, RayColor c)
    {
        if (!colourSent || c.R != sent.R || c.G != sent.G || c.B != sent.B || c.A != sent.A)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            sent = c;
            colourSent = true;
        }
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
