namespace Brimlode.Balance;

/// <summary>
/// How long a person plays: the bot's game time at each battle speed plus the time a person takes to aim each volley
/// (the bot aims at once), per won battle in bands of chapters and for a whole career, all its tries counted.
/// </summary>
public static class PlayTime
{
    public const double AimSecondsPerVolley = 4;
    public static readonly int[] Speeds = { 1, 2, 3 };
    public static readonly (int first, int last)[] Bands = { (1, 1), (2, 3), (4, 10), (11, 20), (21, 30) };

    public static double Seconds(BattleRecord battle, int speed) => battle.simulatedSeconds / speed + AimSecondsPerVolley * battle.volleys;

    /// <summary>Mean minutes of a won battle of the career hero in the band, at each speed; null for a band with none.</summary>
    public static double[] WonBattleMinutes(IReadOnlyCollection<BattleRecord> battles, (int first, int last) band)
    {
        var won = battles.Where(b => b.hero == HeroKind.Career && b.won && b.chapter >= band.first && b.chapter <= band.last).ToList();
        return won.Count == 0 ? null : Speeds.Select(s => won.Average(b => Seconds(b, s)) / 60).ToArray();
    }

    /// <summary>Mean hours of a whole career (every try of every chapter) at each speed, with its mean number of battles.</summary>
    public static (double[] hours, double battles) Career(IReadOnlyCollection<BattleRecord> battles)
    {
        var careers = battles.Where(b => b.hero == HeroKind.Career).GroupBy(b => b.career).ToList();
        if (careers.Count == 0) return (new double[Speeds.Length], 0);
        return (Speeds.Select(s => careers.Average(c => c.Sum(b => Seconds(b, s))) / 3600).ToArray(), careers.Average(c => c.Count()));
    }
}
