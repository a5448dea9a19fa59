using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brimlode.Engine.Physics;

/// <summary>
/// Exact tests between primitive shapes. Cast directions are unit length. Touching counts as a hit; a cast that
/// starts exactly on a surface and moves away does not. A cast starting strictly inside reports t = 0 with
/// normal = -direction, unless <c>ignoreInside</c> asks to pass through the shape it starts in.
/// </summary>
internal static class ShapeMath
{
    // Rounding can push a mathematically tangent ray a hair outside; accept it as the touch it is.
    const float TangentSlack = 1e-5f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool RayCircle(Vector2 o, Vector2 d, float maxT, Vector2 c, float r, bool ignoreInside,
        out float t, out Vector2 normal)
    {
        t = 0; normal = default;
        Vector2 m = o - c;
        float b = Dot(m, d);
        float cc = Dot(m, m) - r * r;
        if (cc < 0)
        {
            if (ignoreInside) return false;
            normal = -d;
            return true;
        }
        if (b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0)
        {
            if (disc < -TangentSlack * MathF.Max(r * r, 1f)) return false;
            disc = 0;
        }
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxT) return false;
        Vector2 n = o + d * t - c;
        float len = MathF.Sqrt(Dot(n, n));
        normal = len > 0 ? n / len : -d;
        return true;
    }

    /// <summary>The dot product as two products and a sum, each rounded as <see cref="Vector2.Dot"/> rounds them, but
    /// without the packed instruction's long latency on the cast's critical path.</summary>
    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Slab test against a box. Ties between axes go to the x faces so exact corners resolve the same way every time.</summary>
    public static bool RaySlabs(Vector2 o, Vector2 d, Vector2 min, Vector2 max, out float tEnter, out float tExit, out int enterAxis)
        => RaySlabs(o, d, Inverse(d), min, max, out tEnter, out tExit, out enterAxis);

    /// <summary>1 / d per axis, worked out once per cast (the slab tests read it only for non-zero axes).</summary>
    public static Vector2 Inverse(Vector2 d) => new(1f / d.X, 1f / d.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool RaySlabs(Vector2 o, Vector2 d, Vector2 inverse, Vector2 min, Vector2 max, out float tEnter, out float tExit, out int enterAxis)
    {
        tEnter = float.NegativeInfinity; tExit = float.PositiveInfinity; enterAxis = -1;
        if (d.X == 0)
        {
            if (o.X < min.X || o.X > max.X) return false;
        }
        else
        {
            float inv = inverse.X;
            float t1 = (min.X - o.X) * inv, t2 = (max.X - o.X) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tEnter = t1; tExit = t2; enterAxis = 0;
        }
        if (d.Y == 0)
        {
            if (o.Y < min.Y || o.Y > max.Y) return false;
        }
        else
        {
            float inv = inverse.Y;
            float t1 = (min.Y - o.Y) * inv, t2 = (max.Y - o.Y) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter) { tEnter = t1; enterAxis = 1; }
            if (t2 < tExit) tExit = t2;
        }
        return tEnter <= tExit && tExit >= 0;
    }

    public static Vector2 FaceNormal(int axis, Vector2 d)
        => axis == 0 ? new Vector2(d.X > 0 ? -1 : 1, 0) : new Vector2(0, d.Y > 0 ? -1 : 1);

    public static bool RayBox(Vector2 o, Vector2 d, float maxT, Vector2 min, Vector2 max, bool ignoreInside,
        out float t, out Vector2 normal)
        => RayBox(o, d, Inverse(d), maxT, min, max, ignoreInside, out t, out normal);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool RayBox(Vector2 o, Vector2 d, Vector2 inverse, float maxT, Vector2 min, Vector2 max, bool ignoreInside,
        out float t, out Vector2 normal)
    {
        t = 0; normal = default;
        if (!RaySlabs(o, d, inverse, min, max, out float tEnter, out float tExit, out int axis)) return false;
        if (tEnter < 0)
        {
            if (tExit <= 0 || ignoreInside) return false;   // on a face moving out, or asked to leave
            normal = -d;
            return true;
        }
        if (tEnter > maxT) return false;
        t = MathF.Max(tEnter, 0f);   // never -0 from a ray starting on the face
        normal = FaceNormal(axis, d);
        return true;
    }

    /// <summary>Sweeps a circle of radius <paramref name="r"/> against a box: a ray against the box grown into a rounded rectangle.</summary>
    public static bool CircleCastBox(Vector2 o, Vector2 d, float maxT, float r, Vector2 min, Vector2 max, bool ignoreInside,
        out float t, out Vector2 normal)
    {
        t = 0; normal = default;
        Vector2 closest = Vector2.Clamp(o, min, max);
        if (Vector2.DistanceSquared(o, closest) < r * r)
        {
            if (ignoreInside) return false;
            normal = -d;
            return true;
        }
        var grow = new Vector2(r);
        if (!RaySlabs(o, d, min - grow, max + grow, out float tEnter, out float tExit, out int axis)) return false;
        float tIn = MathF.Max(tEnter, 0f);
        if (tIn > maxT) return false;
        Vector2 p = o + d * tIn;
        int sx = p.X < min.X ? -1 : p.X > max.X ? 1 : 0;
        int sy = p.Y < min.Y ? -1 : p.Y > max.Y ? 1 : 0;
        if (sx != 0 && sy != 0)
        {
            // Entering a rounded corner: only the corner's circle can be touched from there.
            var corner = new Vector2(sx < 0 ? min.X : max.X, sy < 0 ? min.Y : max.Y);
            return RayCircle(o, d, maxT, corner, r, false, out t, out normal);
        }
        if (tEnter < 0 || tExit <= 0) return false;   // touching a flat side and moving away
        t = tIn;
        normal = FaceNormal(axis, d);
        return true;
    }

    public static bool CircleOverlapsCircle(Vector2 a, float ra, Vector2 b, float rb)
        => Vector2.DistanceSquared(a, b) <= (ra + rb) * (ra + rb);

    public static bool CircleOverlapsBox(Vector2 c, float r, Vector2 min, Vector2 max)
        => Vector2.DistanceSquared(c, Vector2.Clamp(c, min, max)) <= r * r;

    public static bool BoxOverlapsBox(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB)
        => minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y;

    public static bool Overlaps(Collider a, Collider b)
    {
        if (a.kind == ShapeKind.Circle)
            return b.kind == ShapeKind.Circle
                ? CircleOverlapsCircle(a.wCenter, a.wRadius, b.wCenter, b.wRadius)
                : CircleOverlapsBox(a.wCenter, a.wRadius, b.wMin, b.wMax);
        return b.kind == ShapeKind.Circle
            ? CircleOverlapsBox(b.wCenter, b.wRadius, a.wMin, a.wMax)
            : BoxOverlapsBox(a.wMin, a.wMax, b.wMin, b.wMax);
    }

    /// <summary>Casts a ray (<paramref name="r"/> = 0) or a circle against a collider's synced shape.</summary>
    public static bool Cast(Collider c, Vector2 o, Vector2 d, float maxT, float r, bool ignoreInside, out float t, out Vector2 normal)
    {
        if (c.kind == ShapeKind.Circle) return RayCircle(o, d, maxT, c.wCenter, c.wRadius + r, ignoreInside, out t, out normal);
        return r > 0
            ? CircleCastBox(o, d, maxT, r, c.wMin, c.wMax, ignoreInside, out t, out normal)
            : RayBox(o, d, maxT, c.wMin, c.wMax, ignoreInside, out t, out normal);
    }
}
