using Brimlode.Engine.Core;
namespace Brimlode.Game.Framework;

/// <summary>
/// The engine's one random source; seeding it makes a run replay the same draws. It counts its draws, so the state it
/// stands in at any moment (its seed and the draws since) can be written down and restored: a recorded battle
/// starts from exactly the draws it started from.
/// </summary>
public static class GameRandom
{
    /// <summary>The same numbers as a plain seeded source; every sample it hands out is counted.</summary>
    sealed class CountingRandom : Random
    {
        public long draws;
        public CountingRandom(int seed) : base(seed) { }

        protected override double Sample()
        {
            draws++;
            return base.Sample();
        }
    }

    static readonly int startSeed = Environment.TickCount;
    sealed class State
    {
        public CountingRandom source = new(startSeed);
        public int lastSeed = startSeed;
        public Random calendar = new(startSeed);
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public static Random Source => S.source;

    /// <summary>The seed the source last started from.</summary>
    public static int LastSeed { get => S.lastSeed; private set => S.lastSeed = value; }

    /// <summary>Samples drawn since <see cref="LastSeed"/>.</summary>
    public static long DrawsSinceSeed => S.source.draws;

    public static void Seed(int seed)
    {
        LastSeed = seed;
        S.source = new CountingRandom(seed);
    }

    /// <summary>
    /// The draws a new day makes (the mission set, the daily store's sale): a source of their own, so whether a day
    /// turned before a battle never moves the battle's draws. A seeded run seeds it too, so those draws repeat.
    /// </summary>
    public static Random Calendar => S.calendar;

    public static void SeedCalendar(int seed) => S.calendar = new Random(seed);

    /// <summary>Puts the source where it stood after <paramref name="draws"/> samples from <paramref name="seed"/>.</summary>
    public static void Restore(int seed, long draws)
    {
        Seed(seed);
        SkipTo(draws);
    }

    /// <summary>
    /// Draws and drops samples until <paramref name="draws"/> have been drawn since the seed; false when more than
    /// that have been drawn already.
    /// </summary>
    public static bool SkipTo(long draws)
    {
        while (S.source.draws < draws) S.source.NextDouble();
        return S.source.draws == draws;
    }

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A uniform real in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A percent roll: a uniform integer from 0 to 99.</summary>
    public static int Percent() => Source.Next(0, 100);
}
