/*
 * Compares the engine's line casts and circle overlaps with Aether.Physics2D on identical
 * geometry. Setup builds the same walls, monsters and balls in both worlds and prints first
 * results from each so they can be compared by eye. Each side then advances its own Flight, moving
 * balls between queries so that the cost of keeping the colliders current is part of the figure.
 * Flights are not rewound between invocations, so each call continues from where the last left the
 * balls. The Aether callbacks report through fields, which the calling method sets before a query
 * and reads after it.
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
using S = Brimlode.Bench.Physics.GameShapedScene;

namespace Brimlode.Bench.Physics;

/// <summary>
/// Queries on <see cref="GameShapedScene"/>, as a fixed step of a battle makes them: every ball casts a step-length line
/// at the monsters and walls and a slightly longer one at the walls, then moves; area effects ask what is near a
/// point while the balls fly. Ours run once with one sync at the start of the step (as the engine loop does) and once
/// syncing before every query; Aether.Physics2D's dynamic tree is the baseline, its balls moved by SetTransform.
/// Figures are per query.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class GameShapedQueryBenchmarks
{
    /// <summary>
    /// Two casts for each of the 50 balls, so an invocation's time is divided by 100. A cast added
    /// to or taken from the loops must change this too.
    /// </summary>
    const int Casts = 2 * S.BallCount;
    static readonly int ObstacleMask = LayerMask.GetMask(S.WallLayer, S.EnemyLayer), WallMask = LayerMask.GetMask(S.WallLayer);

    /// <summary>
    /// Reused by every overlap. A circle of radius 1 can touch at most 5 columns by 4 rows of
    /// monsters, given their 0.64 by 0.8 spacing, so 32 places are enough.
    /// </summary>
    readonly Collider[] overlapBuffer = new Collider[32];
    readonly Transform[] balls = new Transform[S.BallCount];
    /// <summary>
    /// Two copies with the same start and the same stepping, one per engine, so running one side's
    /// benchmark does not shift the other's balls.
    /// </summary>
    S.Flight ours, theirs;

    AetherDynamics.World aether;
    readonly AetherDynamics.Body[] aetherBalls = new AetherDynamics.Body[S.BallCount];
    /// <summary>
    /// Created once in Setup and kept, so a query allocates no delegate; what would be captured
    /// locals are the fields below.
    /// </summary>
    AetherDynamics.RayCastReportFixtureDelegate aetherRayCallback;
    AetherDynamics.QueryReportFixtureDelegate aetherQueryCallback;
    AetherShapes.CircleShape aetherProbe;
    ATransform aetherProbeXf;
    AetherDynamics.Category aetherMask;
    float closestFraction;
    int aetherOverlapCount;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var arena = new GameObject("Arena");
        foreach (var w in S.Walls)
        {
            var wall = new GameObject("Wall") { layer = S.WallLayer };
            wall.transform.SetParent(arena.transform, false);
            wall.transform.localPosition = w.Centre;
            wall.AddComponent<BoxCollider>().size = w.Size;
        }
        // The casts use the flight's positions as world points while the balls get them as local
        // positions, so this parent must stay at the origin, unrotated and unscaled.
        var pool = new GameObject("Pool");
        foreach (var m in S.Monsters)
        {
            var monster = new GameObject("Monster") { layer = S.EnemyLayer };
            monster.transform.SetParent(pool.transform, false);
            monster.transform.localPosition = m;
            monster.AddComponent<BoxCollider>().size = new Vector2(S.MonsterSize);
        }
        ours = new S.Flight();
        for (int i = 0; i < S.BallCount; i++)
        {
            var ball = new GameObject("Ball") { layer = S.BallLayer };
            ball.transform.SetParent(pool.transform, false);
            ball.transform.localPosition = ours.position[i];
            ball.AddComponent<CircleCollider>().radius = S.BallRadius;
            balls[i] = ball.transform;
        }
        // Brings the colliders up to date with the positions just assigned, before the first
        // measured query.
        Physics2D.SyncTransforms();

        aether = new AetherDynamics.World(AVector2.Zero);
        foreach (var w in S.Walls)
            Category(aether.CreateBody(A(w.Centre), 0f, AetherDynamics.BodyType.Static).CreateRectangle(w.Size.X, w.Size.Y, 1f, AVector2.Zero), S.WallLayer);
        foreach (var m in S.Monsters)
            Category(aether.CreateBody(A(m), 0f, AetherDynamics.BodyType.Static).CreateRectangle(S.MonsterSize, S.MonsterSize, 1f, AVector2.Zero), S.EnemyLayer);
        theirs = new S.Flight();
        for (int i = 0; i < S.BallCount; i++)
        {
            // Kinematic bodies without velocity move only when SetTransform moves them, so the
            // flight alone decides where they are.
            aetherBalls[i] = aether.CreateBody(A(theirs.position[i]), 0f, AetherDynamics.BodyType.Kinematic);
            Category(aetherBalls[i].CreateCircle(S.BallRadius, 1f), S.BallLayer);
        }
        // Gravity is zero and no body has a velocity, so this step leaves everything in place.
        aether.Step(0.02f);

        aetherRayCallback = (fixture, point, normal, fraction) =>
        {
            if ((fixture.CollisionCategories & aetherMask) == 0) return -1;   // not asked for: ignore, keep going
            // Returning the fraction cuts the ray off at this hit, so later reports can only be
            // nearer and the last one stored is the closest.
            closestFraction = fraction;
            return fraction;
        };
        aetherProbe = new AetherShapes.CircleShape(S.OverlapRadius, 1f);
        aetherQueryCallback = fixture =>
        {
            // QueryAABB reports fixtures by bounding box alone. The mask and the exact shape test
            // decide what counts, and returning true keeps the query going.
            if ((fixture.CollisionCategories & aetherMask) == 0) return true;
            fixture.Body.GetTransform(out ATransform bodyXf);
            if (AetherCollision.Collision.TestOverlap(aetherProbe, 0, fixture.Shape, 0, ref aetherProbeXf, ref bodyXf)) aetherOverlapCount++;
            return true;
        };

        // Both sides must answer the same questions the same way: the first steps from the same start.
        Console.WriteLine($"// cast distance sums, first step: Brimlode {Linecast_Brimlode_SyncedOncePerStep():F3}, Aether {Linecast_Aether():F3}");
        // The casts printed above have already moved every ball one step on both sides. That does
        // not affect these totals, which count only monsters, and those stand still.
        Console.WriteLine($"// overlap totals, first round: Brimlode {Overlap_Brimlode_SyncedOncePerStep()}, Aether {Overlap_Aether()}");
    }

    /// <summary>
    /// One bit per layer, so walls on layer 8 get 1 &lt;&lt; 8 = 256. The layer masks are cast to
    /// the same enum and tested with a bitwise and, so both must keep this encoding.
    /// </summary>
    static void Category(AetherDynamics.Fixture f, int layer) => f.CollisionCategories = (AetherDynamics.Category)(1 << layer);

    static AVector2 A(Vector2 v) => new(v.X, v.Y);

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    /// <summary>
    /// The lambda is static and receives the instance as an argument, so it captures nothing and
    /// adds no closure to the allocation figures.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Casts), BenchmarkCategory("Step-length casts")]
    public float Linecast_Brimlode_SyncedOncePerStep() => SyncedOnce.Run(this, static b => b.CastStep());

    [Benchmark(OperationsPerInvoke = Casts), BenchmarkCategory("Step-length casts")]
    public float Linecast_Brimlode_SyncedPerQuery() => CastStep();

    /// <summary>
    /// Both casts start from the ball's place before its move. Returning the sum keeps the work
    /// from being optimised away and gives Setup a number to set against Aether's.
    /// </summary>
    float CastStep()
    {
        float sum = 0;
        for (int i = 0; i < S.BallCount; i++)
        {
            // A step is 7 * 0.02 = 0.14 long, and the wall cast reaches 1.2 times that, 0.168.
            Vector2 p = ours.position[i], s = ours.direction[i] * S.StepLength;
            // The flight turns only at the arena's sides and passes through monsters, so a cast
            // may begin inside a box; ignoreStartInside leaves that box out.
            if (Physics2D.Linecast(p, p + s, ObstacleMask, out var hit, ignoreStartInside: true)) sum += hit.distance;
            if (Physics2D.Linecast(p, p + S.WallLookAhead * s, WallMask, out hit, ignoreStartInside: true)) sum += hit.distance;
            balls[i].localPosition = ours.Move(i);
        }
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Casts), BenchmarkCategory("Step-length casts")]
    public float Linecast_Aether()
    {
        float sum = 0;
        for (int i = 0; i < S.BallCount; i++)
        {
            Vector2 p = theirs.position[i], s = theirs.direction[i] * S.StepLength;
            sum += AetherCast(p, p + s, ObstacleMask);
            sum += AetherCast(p, p + S.WallLookAhead * s, WallMask);
            // SetTransform takes the position by reference, hence the local. The move comes after
            // both casts, in the same order as in CastStep.
            var moved = A(theirs.Move(i));
            aetherBalls[i].SetTransform(ref moved, 0f);
        }
        return sum;
    }

    float AetherCast(Vector2 from, Vector2 to, int mask)
    {
        aetherMask = (AetherDynamics.Category)mask;
        // -1 marks a miss, since a hit's fraction lies between 0 and 1. A fraction of 0.5 on a
        // 0.14 step becomes a distance of 0.07; a miss adds 0, just as CastStep adds nothing.
        closestFraction = -1;
        aether.RayCast(aetherRayCallback, A(from), A(to));
        return closestFraction >= 0 ? closestFraction * Vector2.Distance(from, to) : 0f;
    }

    [Benchmark(OperationsPerInvoke = S.OverlapCount), BenchmarkCategory("Overlaps among monsters")]
    public int Overlap_Brimlode_SyncedOncePerStep() => SyncedOnce.Run(this, static b => b.OverlapRound());

    [Benchmark(OperationsPerInvoke = S.OverlapCount), BenchmarkCategory("Overlaps among monsters")]
    public int Overlap_Brimlode_SyncedPerQuery() => OverlapRound();

    /// <summary>Each area check is followed by a ball's move, as hits and flight interleave within a step.</summary>
    int OverlapRound()
    {
        int total = 0, mask = LayerMask.GetMask(S.EnemyLayer);
        for (int i = 0; i < S.OverlapCount; i++)
        {
            total += Physics2D.OverlapCircle(S.OverlapCentres[i], S.OverlapRadius, mask, overlapBuffer);
            // There are 64 checks for 50 balls, so the index wraps and balls 0 to 13 move twice in
            // a round. Overlap_Aether wraps the same way, which keeps the number of moves equal.
            int b = i % S.BallCount;
            balls[b].localPosition = ours.Move(b);
        }
        return total;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = S.OverlapCount), BenchmarkCategory("Overlaps among monsters")]
    public int Overlap_Aether()
    {
        // The callback only ever adds to this count, so it must start each round at zero.
        aetherOverlapCount = 0;
        aetherMask = (AetherDynamics.Category)LayerMask.GetMask(S.EnemyLayer);
        float r = S.OverlapRadius;
        for (int i = 0; i < S.OverlapCount; i++)
        {
            var c = S.OverlapCentres[i];
            aetherProbeXf = new ATransform(new AVector2(c.X, c.Y), 0f);
            // The square around the circle: centre (0, 2) with radius 1 gives (-1, 1) to (1, 3).
            // Monsters touching only its corners are dropped by the callback's exact test, which
            // needs the probe's transform set beforehand.
            var box = new AetherCollision.AABB(new AVector2(c.X - r, c.Y - r), new AVector2(c.X + r, c.Y + r));
            aether.QueryAABB(aetherQueryCallback, ref box);
            int b = i % S.BallCount;
            var moved = A(theirs.Move(b));
            aetherBalls[b].SetTransform(ref moved, 0f);
        }
        return aetherOverlapCount;
    }
}
