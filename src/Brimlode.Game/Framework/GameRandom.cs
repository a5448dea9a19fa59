namespace Brimlode.Game.Framework;

/// <summary>The run's one random source; seeding it makes a run replay the same draws.</summary>
public static class GameRandom
{
    public static Random Source { get; private set; } = new();

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A uniform real in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A percent roll: a uniform integer from 0 to 99.</summary>
    public static int Percent() => Source.Next(0, 100);
}
