/*
 * Times raycasts and circle overlaps against one scene held by two physics engines. Setup fills
 * both worlds, builds the Aether callbacks, then runs each query set once per engine and prints
 * the totals for comparison. Aether reports results through callbacks that write to instance
 * fields, so its benchmarks reset a field, run the query, then read the field back. The Brimlode
 * side works on static engine state, which is reset before the scene is built and again at
 * cleanup.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using AetherCollision = nkast.Aether.Physics2D.Collision;
using AetherShapes = nkast.Aether.Physics2D.Collision.Shapes;
using AetherDynamics = nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Brimlode.Bench.Physics;

/// <summary>
/// Our grid-backed queries against Aether.Physics2D's dynamic-tree queries on the same scene and query set.
/// Each call runs the 64 queries of <see cref="QueryScene"/>; figures are per query.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class QueryBenchmarks
{
    /// <summary>
    /// Divides each measured call into per-query figures, so every benchmark loop must run exactly
    /// this many queries.
    /// </summary>
    const int N = QueryScene.QueryCount;

    /// <summary>
    /// Shared by all overlap queries, so the memory column shows no result array per query; only
    /// the returned count is read.
    /// </summary>
    readonly Collider[] overlapBuffer = new Collider[32];
    AetherDynamics.World aether;
    /// <summary>
    /// Both delegates are built once in Setup, which keeps their allocation out of the timed loops.
    /// </summary>
    AetherDynamics.RayCastReportFixtureDelegate aetherRayCallback;
    AetherDynamics.QueryReportFixtureDelegate aetherQueryCallback;
    AetherShapes.CircleShape aetherProbe;
    /// <summary>
    /// The query callback receives only a fixture, so the probe's placement reaches it through this
    /// field, set before each query.
    /// </summary>
    ATransform aetherProbeXf;
    /// <summary>
    /// Fraction of the ray's length at the nearest hit so far; -1 means nothing was hit.
    /// </summary>
    float closestFraction;
    int aetherOverlapCount;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        foreach (var c in QueryScene.Circles)
        {
            var go = new GameObject("circle");
            go.transform.position = c.Centre;
            go.AddComponent<CircleCollider>().radius = c.Radius;
        }
        foreach (var b in QueryScene.Boxes)
        {
            var go = new GameObject("box");
            go.transform.position = b.Centre;
            go.AddComponent<BoxCollider>().size = b.Size;
        }
        Physics2D.SyncTransforms();

        aether = new AetherDynamics.World(AVector2.Zero);
        foreach (var c in QueryScene.Circles)
        {
            // Static bodies stay where they are put, so the Step below cannot shift the scene away
            // from the Brimlode copy.
            var body = aether.CreateBody(new AVector2(c.Centre.X, c.Centre.Y), 0f, AetherDynamics.BodyType.Static);
            body.CreateCircle(c.Radius, 1f);
        }
        foreach (var b in QueryScene.Boxes)
        {
            var body = aether.CreateBody(new AVector2(b.Centre.X, b.Centre.Y), 0f, AetherDynamics.BodyType.Static);
            body.CreateRectangle(b.Size.X, b.Size.Y, 1f, AVector2.Zero);
        }
        aether.Step(0.02f);   // let the broad phase settle its proxies

        aetherRayCallback = (fixture, point, normal, fraction) =>
        {
            // Fixtures need not arrive nearest first, but each return value shortens the ray, so
            // the last write is the nearest: 0.6 followed by 0.2 leaves 0.2.
            closestFraction = fraction;
            return fraction;   // clip the ray: only nearer hits are reported after this
        };
        aetherProbe = new AetherShapes.CircleShape(QueryScene.OverlapRadius, 1f);
        aetherQueryCallback = fixture =>
        {
            fixture.Body.GetTransform(out ATransform bodyXf);
            // The tree query matches bounding boxes only, so the exact shape test is needed. A
            // 0.15 circle at (1.4, 1.4) from a 1.5 probe overlaps its box, yet lies 1.98 away,
            // beyond the 1.65 reach.
            if (AetherCollision.Collision.TestOverlap(aetherProbe, 0, fixture.Shape, 0, ref aetherProbeXf, ref bodyXf)) aetherOverlapCount++;
            return true;
        };

        // Both sides must answer the same questions the same way, or the comparison means nothing. Overlap totals
        // may differ by a couple: Aether pads polygons with a thin skin, so it touches a few more boxes.
        Console.WriteLine($"// ray distance sums: Brimlode {Raycast_Brimlode():F3}, Aether {Raycast_Aether():F3}");
        Console.WriteLine($"// overlap totals: Brimlode {OverlapCircle_Brimlode()}, Aether {OverlapCircle_Aether()}");
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("Raycast")]
    public float Raycast_Brimlode()
    {
        float sum = 0;
        for (int i = 0; i < N; i++)
            if (Physics2D.Raycast(QueryScene.RayOrigins[i], QueryScene.RayDirections[i], QueryScene.RayLength, LayerMask.Everything, out var hit))
                sum += hit.distance;
        return sum;
    }

    /// <summary>The same rays with transforms synced once up front, as a batch of casts within one step would run.</summary>
    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Raycast")]
    public float Raycast_Brimlode_SyncedOnce() => SyncedOnce.Run(this, static b => b.Raycast_Brimlode());

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("Raycast")]
    public float Raycast_Aether()
    {
        float sum = 0;
        for (int i = 0; i < N; i++)
        {
            Vector2 o = QueryScene.RayOrigins[i], end = o + QueryScene.RayDirections[i] * QueryScene.RayLength;
            // Reset for each ray, or a miss would add the previous ray's hit again.
            closestFraction = -1;
            aether.RayCast(aetherRayCallback, new AVector2(o.X, o.Y), new AVector2(end.X, end.Y));
            // Directions have unit length, so fraction times length is a distance comparable with
            // hit.distance: 0.2 of 15 gives 3.
            if (closestFraction >= 0) sum += closestFraction * QueryScene.RayLength;
        }
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("OverlapCircle")]
    public int OverlapCircle_Brimlode()
    {
        int total = 0;
        for (int i = 0; i < N; i++)
            total += Physics2D.OverlapCircle(QueryScene.OverlapCentres[i], QueryScene.OverlapRadius, LayerMask.Everything, overlapBuffer);
        return total;
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("OverlapCircle")]
    public int OverlapCircle_Aether()
    {
        // The callback only ever adds, so without this the total would carry over from one
        // invocation to the next.
        aetherOverlapCount = 0;
        float r = QueryScene.OverlapRadius;
        for (int i = 0; i < N; i++)
        {
            var c = QueryScene.OverlapCentres[i];
            aetherProbeXf = new ATransform(new AVector2(c.X, c.Y), 0f);
            var box = new AetherCollision.AABB(new AVector2(c.X - r, c.Y - r), new AVector2(c.X + r, c.Y + r));
            aether.QueryAABB(aetherQueryCallback, ref box);
        }
        return aetherOverlapCount;
    }
}
