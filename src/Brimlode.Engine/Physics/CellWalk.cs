using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brimlode.Engine.Physics;

/// <summary>
/// The grid cells along a cast's centre line, nearest first (a two-dimensional DDA): <see cref="Exit"/> is the
/// distance at which the line leaves the current cell, <see cref="Advance"/> steps into the next one.
/// </summary>
internal struct CellWalk
{
    /// <summary>A cast visits at most this many cells, whatever its length.</summary>
    public const int MaxSteps = 1 << 20;

    public int cx, cy;
    int stepX, stepY;
    double tMaxX, tMaxY, dX, dY;

    /// <summary>Begins where the line (padded by <paramref name="radius"/>) enters the world's bounds; false when it
    /// misses them within <paramref name="maxT"/>; <paramref name="inverse"/> is 1 / <paramref name="dir"/> per axis. <paramref name="t1"/> is where the walk may stop at the latest.</summary>
    public static bool Start(PhysicsWorld.State world, Vector2 origin, Vector2 dir, Vector2 inverse, float maxT, float radius, out CellWalk walk, out float t1)
    {
        walk = default;
        t1 = 0;
        var grid = world.grid;
        var pad = new Vector2(radius + grid.CellSize * 1e-3f);
        if (!ShapeMath.RaySlabs(origin, dir, inverse, world.boundsMin - pad, world.boundsMax + pad, out float tIn, out float tOut, out _))
            return false;
        float t0 = MathF.Max(tIn, 0f);
        t1 = MathF.Min(tOut, maxT);
        if (t0 > t1) return false;

        double cs = grid.CellSize;
        Vector2 p = origin + dir * t0;
        walk.cx = grid.Cell(p.X);
        walk.cy = grid.Cell(p.Y);
        walk.stepX = dir.X > 0 ? 1 : dir.X < 0 ? -1 : 0;   // a cast's direction is never NaN
        walk.stepY = dir.Y > 0 ? 1 : dir.Y < 0 ? -1 : 0;
        walk.tMaxX = NextBoundary(t0, p.X, dir.X, walk.cx, cs);
        walk.tMaxY = NextBoundary(t0, p.Y, dir.Y, walk.cy, cs);
        walk.dX = dir.X != 0 ? cs / Math.Abs(dir.X) : double.PositiveInfinity;
        walk.dY = dir.Y != 0 ? cs / Math.Abs(dir.Y) : double.PositiveInfinity;
        return true;
    }

    public readonly double Exit => Math.Min(tMaxX, tMaxY);

    public void Advance()
    {
        if (tMaxX < tMaxY) { cx += stepX; tMaxX += dX; }
        else { cy += stepY; tMaxY += dY; }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double NextBoundary(float t0, float p, float d, int cell, double cs)
    {
        if (d > 0) return t0 + ((cell + 1) * cs - p) / d;
        if (d < 0) return t0 + (cell * cs - p) / d;
        return double.PositiveInfinity;
    }
}
