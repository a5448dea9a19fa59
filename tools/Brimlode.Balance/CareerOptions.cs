namespace Brimlode.Balance;

/// <summary>How much to simulate: careers (one per seed), chapters from the first, and tries before a chapter is a wall.</summary>
public sealed record CareerOptions(int seeds = 20, int chapters = 30, int maxTries = 10)
{
    /// <summary>Units of progress one career reports: each chapter once for its career hero and once for a new player's.</summary>
    public int UnitsPerCareer => 2 * chapters;
}
