using System.Numerics;

namespace Brimlode.Engine.Physics;

/// <summary>
/// World queries. Results go into caller-owned buffers and nothing is allocated per call.
/// Casts skip triggers unless <see cref="queriesHitTriggers"/> is set (a ball should not bounce off a pickup);
/// overlaps include triggers unless asked not to (area effects usually want everything in range).
/// A cast that starts inside a collider reports it at distance 0 with normal = -direction; pass
/// <c>ignoreStartInside</c> to skip such colliders, e.g. for a ball leaving the shape it was touching.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = LayerMask.Everything;

    /// <summary>Whether casts report trigger colliders.</summary>
    public static bool queriesHitTriggers { get => PhysicsWorld.S.queriesHitTriggers; set => PhysicsWorld.S.queriesHitTriggers = value; }

    /// <summary>When set (default), a query made outside a fixed step's updates first re-reads the shapes that moved
    /// since the last sync, so moves made between steps are seen. Queries inside FixedUpdate run on the world as synced
    /// when the step began; after moving a shape by hand there, call <see cref="SyncTransforms"/>.</summary>
    public static bool autoSyncTransforms { get => PhysicsWorld.S.autoSyncTransforms; set => PhysicsWorld.S.autoSyncTransforms = value; }

    public static void SyncTransforms() => PhysicsWorld.SyncTransforms();

    internal static void ResetSettings()
    {
        queriesHitTriggers = false;
        autoSyncTransforms = true;
    }

    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, int mask, out RaycastHit hit, bool ignoreStartInside = false)
        => RayQuery.First(origin, direction, distance, mask, ignoreStartInside, distance, out hit);

    /// <summary>Every hit along the ray, nearest first; when the buffer is short, the nearest ones. Returns how many were written.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, int mask, RaycastHit[] results, bool ignoreStartInside = false)
        => CastQuery.All(origin, direction, distance, 0f, mask, ignoreStartInside, distance, results);

    /// <summary>Ray from <paramref name="a"/> to <paramref name="b"/>; fraction is along that segment.</summary>
    public static bool Linecast(Vector2 a, Vector2 b, int mask, out RaycastHit hit, bool ignoreStartInside = false)
    {
        float len = Vector2.Distance(a, b);
        if (!(len > 0)) { hit = default; return false; }
        return RayQuery.First(a, b - a, len, mask, ignoreStartInside, len, out hit);
    }

    /// <summary>Sweeps a circle; <see cref="RaycastHit.point"/> is where it touches, <see cref="RaycastHit.centroid"/> where its centre is then.</summary>
    public static bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask, out RaycastHit hit, bool ignoreStartInside = false)
        => CastQuery.Single(origin, direction, distance, radius, mask, ignoreStartInside, distance, out hit);

    public static int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int mask, RaycastHit[] results, bool ignoreStartInside = false)
        => CastQuery.All(origin, direction, distance, radius, mask, ignoreStartInside, distance, results);

    /// <summary>Colliders touching the circle, written into <paramref name="results"/> up to its length; returns how many were written.
    /// The order follows the grid, not distance.</summary>
    public static int OverlapCircle(Vector2 center, float radius, int mask, Collider[] results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !(radius >= 0) || !float.IsFinite(center.X) || !float.IsFinite(center.Y)) return 0;
        var world = PhysicsWorld.SyncForQuery();
        var grid = world.grid;
        int stamp = PhysicsWorld.NextStamp(world);
        int count = 0;

        var large = grid.large;
        for (int i = 0; i < large.Count && count < results.Length; i++)
            if (OverlapTest(large[i], center, radius, mask, includeTriggers, stamp)) results[count++] = large[i];

        var r = new Vector2(radius);
        Vector2 min = Vector2.Max(center - r, world.boundsMin), max = Vector2.Min(center + r, world.boundsMax);
        if (min.X > max.X || min.Y > max.Y) return count;
        int x0 = grid.Cell(min.X), y0 = grid.Cell(min.Y), x1 = grid.Cell(max.X), y1 = grid.Cell(max.Y);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                ref var bucket = ref grid.Bucket(x, y);
                var items = bucket.items;
                for (int i = 0; i < bucket.count; i++)
                {
                    if (!OverlapTest(items[i], center, radius, mask, includeTriggers, stamp)) continue;
                    results[count++] = items[i];
                    if (count == results.Length) return count;
                }
            }
        return count;
    }

    static bool OverlapTest(Collider c, Vector2 center, float radius, int mask, bool includeTriggers, int stamp)
    {
        if (c.queryStamp == stamp) return false;
        c.queryStamp = stamp;
        if ((c.layerBit & mask) == 0 || (c.wTrigger && !includeTriggers)) return false;
        return c.kind == ShapeKind.Circle
            ? ShapeMath.CircleOverlapsCircle(center, radius, c.wCenter, c.wRadius)
            : ShapeMath.CircleOverlapsBox(center, radius, c.wMin, c.wMax);
    }
}
