using System.Numerics;
using System.Runtime.InteropServices;

namespace Brimlode.Engine.Physics;

/// <summary>
/// The nearest hit of a plain ray: the cast the game makes most (two for every ball, every step). It walks the same
/// cells and makes the same tests in the same order as <see cref="CastQuery"/>, so it gives the same answer to the
/// last bit; it keeps its state in locals, works the slab tests' inverse direction out once, and builds the hit once.
/// </summary>
internal static class RayQuery
{
    public static bool First(Vector2 o, Vector2 direction, float distance, int mask, bool ignoreInside, float lengthForFraction,
        out RaycastHit hit)
    {
        hit = default;
        if (!CastQuery.Normalise(o, direction, distance, 0f, out Vector2 d)) return false;
        var world = PhysicsWorld.SyncForQuery();
        var grid = world.grid;
        int stamp = PhysicsWorld.NextStamp(world);
        bool triggers = world.queriesHitTriggers;
        Vector2 inverse = ShapeMath.Inverse(d);
        Collider best = null;
        float horizon = float.PositiveInfinity;
        Vector2 bestNormal = default;

        // The shapes too large for the grid first, then the cells along the ray, nearest first.
        ReadOnlySpan<Collider> items = CollectionsMarshal.AsSpan(grid.large);
        CellWalk walk = default;
        float t1 = 0;
        bool walking = false;
        for (int steps = 0; ;)
        {
            foreach (var c in items)
            {
                if (c.queryStamp == stamp) continue;
                c.queryStamp = stamp;
                if ((c.layerBit & mask) == 0 || (c.wTrigger && !triggers)) continue;
                bool touched = c.kind == ShapeKind.Circle
                    ? ShapeMath.RayCircle(o, d, distance, c.wCenter, c.wRadius, ignoreInside, out float t, out Vector2 n)
                    : ShapeMath.RayBox(o, d, inverse, distance, c.wMin, c.wMax, ignoreInside, out t, out n);
                if (!touched || t >= horizon) continue;   // ties keep the first found, so equal hits resolve the same way each run
                best = c;
                horizon = t;
                bestNormal = n;
            }
            if (!walking)
            {
                if (!CellWalk.Start(world, o, d, inverse, distance, 0f, out walk, out t1)) break;
                walking = true;
            }
            else
            {
                double tExit = walk.Exit;
                if (horizon <= tExit || tExit > t1 || ++steps == CellWalk.MaxSteps) break;
                walk.Advance();
            }
            ref var bucket = ref grid.Bucket(walk.cx, walk.cy);
            items = new ReadOnlySpan<Collider>(bucket.items, 0, bucket.count);
        }
        if (best == null) return false;
        hit = CastQuery.MakeHit(best, o, d, 0f, horizon, bestNormal, CastQuery.FractionLength(lengthForFraction));
        return true;
    }
}
