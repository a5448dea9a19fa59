using System.Numerics;

namespace Brimlode.Engine.Physics;

/// <summary>
/// Ray and circle casts through the grid. The cast walks the cells along its centre line (widened by the
/// circle's radius in cells) nearest first, and stops as soon as the best hit lies before the cell being left.
/// Scratch state is static: the engine queries from one thread and queries call nobody back.
/// </summary>
internal static class CastQuery
{
    const int MaxCellSteps = 1 << 20;

    static Vector2 origin, dir;
    static float maxT, radius, fractionLength;
    static int mask, stamp;
    static bool hitTriggers, ignoreInside;
    // The nearest hit so far of a single cast, kept as its three parts; the full hit is made once, at the end.
    static Collider bestCollider;
    static float bestT;
    static Vector2 bestNormal;
    static RaycastHit[] all;
    static int allCount;

    public static bool Single(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside,
        float lengthForFraction, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(o, direction, distance, r, layerMask, ignoreStartInside, lengthForFraction)) return false;
        all = null;
        bestCollider = null;
        Run();
        if (bestCollider == null) return false;
        hit = MakeHit(bestCollider, bestT, bestNormal);
        bestCollider = null;
        return true;
    }

    public static int All(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside,
        float lengthForFraction, RaycastHit[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0) return 0;
        if (!Prepare(o, direction, distance, r, layerMask, ignoreStartInside, lengthForFraction)) return 0;
        all = results;
        allCount = 0;
        Run();
        all = null;
        return allCount;
    }

    static bool Prepare(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside, float lengthForFraction)
    {
        float len = direction.Length();
        if (!(len > 0) || float.IsInfinity(len) || !(distance >= 0) || !(r >= 0)) return false;
        if (!float.IsFinite(o.X) || !float.IsFinite(o.Y)) return false;
        origin = o;
        dir = direction / len;
        maxT = distance;
        radius = r;
        mask = layerMask;
        hitTriggers = Physics2D.queriesHitTriggers;
        ignoreInside = ignoreStartInside;
        fractionLength = float.IsFinite(lengthForFraction) && lengthForFraction > 0 ? lengthForFraction : 0;
        return true;
    }

    /// <summary>Distance beyond which no hit can change the answer any more.</summary>
    static float Horizon
    {
        get
        {
            if (all == null) return bestCollider != null ? bestT : float.PositiveInfinity;
            return allCount == all.Length ? all[allCount - 1].distance : float.PositiveInfinity;
        }
    }

    static void Run()
    {
        PhysicsWorld.SyncForQuery();
        var grid = PhysicsWorld.grid;
        stamp = PhysicsWorld.NextStamp();
        var large = grid.large;
        for (int i = 0; i < large.Count; i++) Consider(large[i]);

        var pad = new Vector2(radius + grid.CellSize * 1e-3f);
        if (!ShapeMath.RaySlabs(origin, dir, PhysicsWorld.boundsMin - pad, PhysicsWorld.boundsMax + pad, out float tIn, out float tOut, out _))
            return;
        float t0 = MathF.Max(tIn, 0f), t1 = MathF.Min(tOut, maxT);
        if (t0 > t1) return;

        double cs = grid.CellSize;
        Vector2 p = origin + dir * t0;
        int cx = grid.Cell(p.X), cy = grid.Cell(p.Y);
        int k = radius > 0 ? (int)MathF.Ceiling(radius * grid.InvCell) : 0;
        int stepX = Math.Sign(dir.X), stepY = Math.Sign(dir.Y);
        double tMaxX = NextBoundary(t0, p.X, dir.X, cx, cs), tMaxY = NextBoundary(t0, p.Y, dir.Y, cy, cs);
        double dX = dir.X != 0 ? cs / Math.Abs(dir.X) : double.PositiveInfinity;
        double dY = dir.Y != 0 ? cs / Math.Abs(dir.Y) : double.PositiveInfinity;

        for (int steps = 0; steps < MaxCellSteps; steps++)
        {
            for (int y = cy - k; y <= cy + k; y++)
                for (int x = cx - k; x <= cx + k; x++)
                {
                    ref var bucket = ref grid.Bucket(x, y);
                    var items = bucket.items;
                    for (int i = 0; i < bucket.count; i++) Consider(items[i]);
                }
            double tExit = Math.Min(tMaxX, tMaxY);
            if (Horizon <= tExit || tExit > t1) return;
            if (tMaxX < tMaxY) { cx += stepX; tMaxX += dX; }
            else { cy += stepY; tMaxY += dY; }
        }
    }

    static double NextBoundary(float t0, float p, float d, int cell, double cs)
    {
        if (d > 0) return t0 + ((cell + 1) * cs - p) / d;
        if (d < 0) return t0 + (cell * cs - p) / d;
        return double.PositiveInfinity;
    }

    static void Consider(Collider c)
    {
        if (c.queryStamp == stamp) return;
        c.queryStamp = stamp;
        if ((c.layerBit & mask) == 0 || (c.wTrigger && !hitTriggers)) return;
        if (!ShapeMath.Cast(c, origin, dir, maxT, radius, ignoreInside, out float t, out Vector2 n)) return;
        if (t >= Horizon) return;   // ties keep the first found, so equal hits resolve the same way each run

        if (all == null)
        {
            bestCollider = c;
            bestT = t;
            bestNormal = n;
            return;
        }
        var hit = MakeHit(c, t, n);
        // Keep the buffer sorted nearest first; when full, the farthest falls off.
        int at = allCount < all.Length ? allCount++ : allCount - 1;
        while (at > 0 && all[at - 1].distance > t)
        {
            all[at] = all[at - 1];
            at--;
        }
        all[at] = hit;
    }

    static RaycastHit MakeHit(Collider c, float t, Vector2 n)
    {
        Vector2 centroid = origin + dir * t;
        return new RaycastHit
        {
            point = radius > 0 ? centroid - n * radius : centroid,
            normal = n,
            centroid = centroid,
            distance = t,
            fraction = fractionLength > 0 ? t / fractionLength : 0,
            collider = c,
            tag = c.gameObject.tag,
            transform = c.transform,
        };
    }
}
