using System.Numerics;

namespace Brimlode.Bench.Physics;

/// <summary>The shared arena for query benchmarks: 60 circles and 40 boxes over 12 x 20 units, plus fixed
/// query sets, all from fixed seeds so both engines see exactly the same thing.</summary>
static class QueryScene
{
    public const int QueryCount = 64;
    public const float RayLength = 15f;

    public readonly record struct CircleShape(Vector2 Centre, float Radius);
    public readonly record struct BoxShape(Vector2 Centre, Vector2 Size);

    public static readonly CircleShape[] Circles;
    public static readonly BoxShape[] Boxes;
    public static readonly Vector2[] RayOrigins = new Vector2[QueryCount];
    public static readonly Vector2[] RayDirections = new Vector2[QueryCount];
    public static readonly Vector2[] OverlapCentres = new Vector2[QueryCount];
    public const float OverlapRadius = 1.5f;

    static QueryScene()
    {
        var rng = new Random(20240601);
        Circles = new CircleShape[60];
        for (int i = 0; i < Circles.Length; i++)
            Circles[i] = new CircleShape(new Vector2(Next(rng, 0, 12), Next(rng, 0, 20)), Next(rng, 0.15f, 0.75f));
        Boxes = new BoxShape[40];
        for (int i = 0; i < Boxes.Length; i++)
            Boxes[i] = new BoxShape(new Vector2(Next(rng, 0, 12), Next(rng, 0, 20)), new Vector2(Next(rng, 0.2f, 2f), Next(rng, 0.2f, 1.4f)));
        for (int i = 0; i < QueryCount; i++)
        {
            // Rays start along the bottom edge and fan upwards, the way a ball is aimed.
            RayOrigins[i] = new Vector2(Next(rng, 0, 12), -0.5f);
            float angle = Next(rng, 0.15f, MathF.PI - 0.15f);
            RayDirections[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            OverlapCentres[i] = new Vector2(Next(rng, 0, 12), Next(rng, 0, 20));
        }
    }

    static float Next(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}
