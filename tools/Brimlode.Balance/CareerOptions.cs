namespace Brimlode.Balance;

/// <summary>
/// How much to simulate: careers (one per seed, from the first seed on), chapters from the first, and tries before a
/// chapter is a wall. Tuning on one range of seeds and checking on another keeps the fit honest.
/// </summary>
public sealed record CareerOptions(int seeds = 20, int chapters = 30, int maxTries = 10, int firstSeed = 1)
{
    /// <summary>Units of progress one career reports: each chapter once for its career hero and once for a new player's.</summary>
    public int UnitsPerCareer => 2 * chapters;

    public int LastSeed => firstSeed + seeds - 1;

    /// <summary>The career numbers, which are also their seeds.</summary>
    public IEnumerable<int> Careers => Enumerable.Range(firstSeed, seeds);
}
