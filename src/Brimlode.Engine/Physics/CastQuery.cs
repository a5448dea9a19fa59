using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brimlode.Engine.Physics;

/// <summary>
/// Ray and circle casts through the grid. The cast walks the cells along its centre line (widened by the
/// circle's radius in cells) nearest first, and stops as soon as the best hit lies before the cell being left.
/// Scratch state is one object per thread: an engine queries from one thread at a time and queries call nobody back.
/// </summary>
internal sealed class CastQuery
{
    [ThreadStatic] static CastQuery perThread;

    Vector2 origin, dir;
    float maxT, radius, fractionLength;
    int mask, stamp;
    bool hitTriggers, ignoreInside;
    // The nearest hit so far of a single cast, kept as its three parts; the full hit is made once, at the end.
    Collider bestCollider;
    float bestT;
    Vector2 bestNormal;
    RaycastHit[] all;
    int allCount;

    public static bool Single(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside,
        float lengthForFraction, out RaycastHit hit)
        => (perThread ??= new CastQuery()).One(o, direction, distance, r, layerMask, ignoreStartInside, lengthForFraction, out hit);

    public static int All(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside,
        float lengthForFraction, RaycastHit[] results)
        => (perThread ??= new CastQuery()).Every(o, direction, distance, r, layerMask, ignoreStartInside, lengthForFraction, results);

    bool One(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside,
        float lengthForFraction, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(o, direction, distance, r, layerMask, ignoreStartInside, lengthForFraction)) return false;
        all = null;
        bestCollider = null;
        Run();
        if (bestCollider == null) return false;
        hit = MakeHit(bestCollider, origin, dir, radius, bestT, bestNormal, fractionLength);
        bestCollider = null;
        return true;
    }

    int Every(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside,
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

    bool Prepare(Vector2 o, Vector2 direction, float distance, float r, int layerMask, bool ignoreStartInside, float lengthForFraction)
    {
        if (!Normalise(o, direction, distance, r, out dir)) return false;
        origin = o;
        maxT = distance;
        radius = r;
        mask = layerMask;
        hitTriggers = Physics2D.queriesHitTriggers;
        ignoreInside = ignoreStartInside;
        fractionLength = FractionLength(lengthForFraction);
        return true;
    }

    /// <summary>The cast's unit direction; false for a cast that cannot be made (no direction, a bad length, radius or origin).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Normalise(Vector2 o, Vector2 direction, float distance, float r, out Vector2 dir)
    {
        dir = default;
        float len = MathF.Sqrt(ShapeMath.Dot(direction, direction));   // direction.Length(), rounded the same
        if (!(len > 0) || float.IsInfinity(len) || !(distance >= 0) || !(r >= 0)) return false;
        if (!float.IsFinite(o.X) || !float.IsFinite(o.Y)) return false;
        dir = len == 1f ? direction : direction / len;   // the same either way; most callers aim with unit vectors
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float FractionLength(float lengthForFraction)
        => float.IsFinite(lengthForFraction) && lengthForFraction > 0 ? lengthForFraction : 0;

    /// <summary>Distance beyond which no hit can change the answer any more.</summary>
    float Horizon
    {
        get
        {
            if (all == null) return bestCollider != null ? bestT : float.PositiveInfinity;
            return allCount == all.Length ? all[allCount - 1].distance : float.PositiveInfinity;
        }
    }

    void Run()
    {
        var world = PhysicsWorld.SyncForQuery();
        var grid = world.grid;
        stamp = PhysicsWorld.NextStamp(world);
        var large = grid.large;
        for (int i = 0; i < large.Count; i++) Consider(large[i]);

        if (!CellWalk.Start(world, origin, dir, ShapeMath.Inverse(dir), maxT, radius, out var walk, out float t1)) return;
        int k = radius > 0 ? (int)MathF.Ceiling(radius * grid.InvCell) : 0;
        for (int steps = 0; steps < CellWalk.MaxSteps; steps++)
        {
            for (int y = walk.cy - k; y <= walk.cy + k; y++)
                for (int x = walk.cx - k; x <= walk.cx + k; x++)
                {
                    ref var bucket = ref grid.Bucket(x, y);
                    var items = bucket.items;
                    for (int i = 0; i < bucket.count; i++) Consider(items[i]);
                }
            double tExit = walk.Exit;
            if (Horizon <= tExit || tExit > t1) return;
            walk.Advance();
        }
    }

    void Consider(Collider c)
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
        var hit = MakeHit(c, origin, dir, radius, t, n, fractionLength);
        // Keep the buffer sorted nearest first; when full, the farthest falls off.
        int at = allCount < all.Length ? allCount++ : allCount - 1;
        while (at > 0 && all[at - 1].distance > t)
        {
            all[at] = all[at - 1];
            at--;
        }
        all[at] = hit;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static RaycastHit MakeHit(Collider c, Vector2 origin, Vector2 dir, float radius, float t, Vector2 n, float fractionLength)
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
