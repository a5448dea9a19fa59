namespace Brimlode.Game.Framework;

/// <summary>The run's one random source; seeding it makes a run replay the same draws.</summary>
public static class GameRandom
{
    public static Random Source { get; private set; } = new();

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>A uniform integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => Source.Next(min, maxExclusive);

    /// <summary>A uniform real in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);
}
