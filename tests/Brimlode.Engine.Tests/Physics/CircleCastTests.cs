/*
 * Checks Physics2D.CircleCast in two ways. The first test compares it with hand-worked answers in
 * the Standard scene. The second fires random casts and rays through a clutter and compares each
 * with a plain loop over every collider using ShapeMath.Cast, so the cell size may change the cost
 * of a query but not its answer.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

public class CircleCastTests
{
    const float Eps = 1e-4f;

    public CircleCastTests()
    {
        EngineInstance.StartFresh();
        PhysicsScene.Standard();
    }

    /// <summary>
    /// Distance is how far the ball's centre travels. For the flat face that is 4 - 0.5 = 3.5; for
    /// the corner it is sqrt(8) - 0.5 = 2.3284. A ball that starts overlapping reports distance 0,
    /// a normal against the direction, and the point origin + dir * radius. In the last row the
    /// centre passes 1.2 above the circle's, and the radii add to 1.5, so contact comes sqrt(1.5² -
    /// 1.2²) = 0.9 before x = 5, at 4.1.
    /// </summary>
    [Theory]
    //          origin     dir      ignoreInside expected  distance    normal                 touch point
    [InlineData(-5f, 0f,   1f, 0f,  false, "box",    3.5f,      -1f, 0f,                  -1f, 0f)]       // flat face
    [InlineData(5f, -5f,   0f, 1f,  false, "circle", 3.5f,       0f, -1f,                  5f, -1f)]      // circle
    [InlineData(-3f, -3f,  1f, 1f,  false, "box",    2.3284271f, -0.70710677f, -0.70710677f, -1f, -1f)]   // rounded corner
    [InlineData(-5f, 1.6f, 1f, 0f,  false, null,     0f,         0f, 0f,                   0f, 0f)]       // passes just over
    [InlineData(-5f, 1.5f, 1f, 0f,  false, "box",    4f,         0f, 1f,                  -1f, 1f)]       // grazes the top edge
    [InlineData(0f, 1.2f,  1f, 0f,  false, "box",    0f,        -1f, 0f,                   0.5f, 1.2f)]   // starts overlapping
    [InlineData(0f, 1.2f,  1f, 0f,  true,  "circle", 4.1f,      -0.6f, 0.8f,               4.4f, 0.8f)]   // leaves the box it overlaps
    public void CircleCast_sweeps_a_ball(float ox, float oy, float dx, float dy, bool ignoreInside, string expected,
        float distance, float nx, float ny, float px, float py)
    {
        const float radius = 0.5f;
        var origin = new Vector2(ox, oy);
        var dir = Vector2.Normalize(new Vector2(dx, dy));
        bool hit = Physics2D.CircleCast(origin, radius, dir, 10f, LayerMask.Everything, out var h, ignoreInside);

        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.collider.name);
        Assert.Equal(distance, h.distance, Eps);
        Assert.Equal(nx, h.normal.X, Eps);
        Assert.Equal(ny, h.normal.Y, Eps);
        Assert.Equal(px, h.point.X, Eps);
        Assert.Equal(py, h.point.Y, Eps);
        // The centroid is the ball's centre at the moment of contact, not the touch point.
        var centre = origin + dir * distance;
        Assert.Equal(centre.X, h.centroid.X, Eps);
        Assert.Equal(centre.Y, h.centroid.Y, Eps);
    }

    /// <summary>
    /// Clutter shapes are at most 2 units across, so 3.5 makes cells larger than any shape, while
    /// 0.3 spreads many shapes over several cells.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(3.5f)]
    public void Grid_answers_match_testing_every_collider(float cellSize)
    {
        EngineLoop.Reset();
        PhysicsScene.Clutter(seed: 7);
        PhysicsWorld.CellSize = cellSize;
        var rng = new Random(11);
        for (int i = 0; i < 300; i++)
        {
            // Origins reach one unit beyond the 12 x 20 arena on each side, so some casts start
            // outside the clutter.
            var o = new Vector2((float)rng.NextDouble() * 14f - 1f, (float)rng.NextDouble() * 22f - 1f);
            float angle = (float)(rng.NextDouble() * Math.Tau);
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Cosine and sine rounded to float may miss unit length slightly, which would skew the
            // distances.
            d /= d.Length();
            // Even rounds have radius 0 and go through Raycast below. The tests on i by 2, 3 and 5
            // combine in every way once per 30 rounds.
            float r = i % 2 == 0 ? 0f : 0.05f + (float)rng.NextDouble() * 0.6f;
            float dist = 1f + (float)rng.NextDouble() * 15f;
            int mask = i % 5 == 0 ? LayerMask.GetMask(0, 2) : LayerMask.Everything;
            bool ignore = i % 3 == 0;

            bool hit = r > 0
                ? Physics2D.CircleCast(o, r, d, dist, mask, out var h, ignore)
                : Physics2D.Raycast(o, d, dist, mask, out h, ignore);

            // Infinity stands for "nothing hit", so the same variable also gives the expected
            // return value.
            float best = float.PositiveInfinity;
            foreach (var c in PhysicsWorld.colliders)
                if ((c.layerBit & mask) != 0 && ShapeMath.Cast(c, o, d, dist, r, ignore, out float t, out _))
                    best = MathF.Min(best, t);

            Assert.Equal(!float.IsPositiveInfinity(best), hit);
            if (hit) Assert.Equal(best, h.distance, 1e-4f);   // near-tangent roots amplify last-bit differences
        }
    }
}
