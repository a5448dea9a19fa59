using System.Numerics;

namespace Brimlode.Bench.Physics;

/// <summary>
/// A query scene laid out as a battle has it: 60 monster boxes in six rows of ten and 50 ball circles, all under a
/// pool object, three walls under the arena object, and the balls flying in steps of one fixed step's length. Plain
/// numbers only, so both engines build the same shapes and every ball takes the same path in both.
/// </summary>
static class GameShapedScene
{
    public const int WallLayer = 8, EnemyLayer = 9, BallLayer = 10;
    public const int Rows = 6, Columns = 10, BallCount = 50;
    public const float MinX = -3.2f, MaxX = 3.2f, Top = 4f, Bottom = -4f;
    public const float MonsterSize = 0.56f, BallRadius = 0.12f, StepLength = 7f * 0.02f, WallLookAhead = 1.2f;
    public const float OverlapRadius = 1f;
    public const int OverlapCount = 64;

    public readonly record struct Box(Vector2 Centre, Vector2 Size);

    public static readonly Box[] Walls =
    {
        new(new Vector2(MinX - 0.5f, 0f), new Vector2(1f, 40f)),
        new(new Vector2(MaxX + 0.5f, 0f), new Vector2(1f, 40f)),
        new(new Vector2(0f, Top + 0.5f), new Vector2(MaxX - MinX + 2f, 1f)),
    };

    public static readonly Vector2[] Monsters = new Vector2[Rows * Columns];
    public static readonly Vector2[] OverlapCentres = new Vector2[OverlapCount];

    static GameShapedScene()
    {
        float cell = (MaxX - MinX) / Columns;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                Monsters[r * Columns + c] = new Vector2(MinX + cell * (c + 0.5f), Top - 0.5f - r * 0.8f);
        var rng = new Random(20261224);
        for (int i = 0; i < OverlapCount; i++)
            OverlapCentres[i] = new Vector2(MinX + (float)rng.NextDouble() * (MaxX - MinX), Top - (float)rng.NextDouble() * 5f);
    }

    /// <summary>The balls' places and headings, stepped the same way for every engine.</summary>
    public sealed class Flight
    {
        public readonly Vector2[] position = new Vector2[BallCount], direction = new Vector2[BallCount];

        public Flight()
        {
            for (int i = 0; i < BallCount; i++)
            {
                float a = (20f + 140f * i / (BallCount - 1)) * MathF.PI / 180f;
                direction[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
                position[i] = new Vector2(MinX + 0.3f + (MaxX - MinX - 0.6f) * i / (BallCount - 1), Bottom + 0.5f + (i % 7) * 0.9f);
            }
        }

        /// <summary>Moves ball <paramref name="i"/> one step, mirrored off the arena's sides.</summary>
        public Vector2 Move(int i)
        {
            Vector2 p = position[i] + direction[i] * StepLength;
            ref var d = ref direction[i];
            if (p.X < MinX + BallRadius || p.X > MaxX - BallRadius) d.X = -d.X;
            if (p.Y < Bottom || p.Y > Top - BallRadius) d.Y = -d.Y;
            return position[i] = p;
        }
    }
}
