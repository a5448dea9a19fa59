/*
 * Checks the sums that turn battle records into balance figures, the marks given to chapters, the
 * written report and the play time estimates. The same hand-made records feed the chapter figures
 * and the report, so each expected number can be worked out from Fixture. The report test runs the
 * whole chain: figures, then charts drawn into a temporary folder, then the text that links them.
 */
using Brimlode.Balance;

namespace Brimlode.Game.Tests.Balance;

public sealed class BalanceReportTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the folder is not shared between tests, and
    /// Dispose removes it with its charts.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("balance-report").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A win survives all 10 rounds and a loss 4, which is what the mean rounds in the report are
    /// worked out from.
    /// </summary>
    static BattleRecord Career(int career, int chapter, int attempt, bool won, bool last, int attack = 100)
        => new(HeroKind.Career, career, chapter, attempt, won, last, won ? 10 : 4, 10, 60, attack, 500);

    static BattleRecord NewPlayer(int career, int chapter, bool won)
        => new(HeroKind.NewPlayer, career, chapter, 1, won, true, 10, 10, 50, 100, 500);

    // Chapter 1: one career wins at once, the other on its third try. Chapter 2: one career gives up after three.
    static readonly BattleRecord[] Fixture =
    {
        Career(1, 1, 1, true, true), Career(2, 1, 1, false, false), Career(2, 1, 2, false, false), Career(2, 1, 3, true, true),
        Career(1, 2, 1, true, true, attack: 140), Career(2, 2, 1, false, false, attack: 120), Career(2, 2, 2, false, false),
        Career(2, 2, 3, false, true),
        NewPlayer(1, 1, true), NewPlayer(2, 1, false), NewPlayer(1, 2, false), NewPlayer(2, 2, false),
    };

    [Fact]
    public void Chapters_count_first_tries_mean_tries_and_walls_from_the_battles()
    {
        var figures = ChapterFigures.From(Fixture, _ => new MonsterStrength(100, 30, 2000));

        Assert.Equal(new[] { 1, 2 }, figures.Select(f => f.chapter));
        var one = figures[0];
        // First tries: one win in two. Mean tries: (1 + 3) / 2 = 2.
        Assert.Equal((0.5, 2.0, 0, 0.5), (one.firstTryWinRate, one.meanTries, one.walls, one.newPlayerWinRate));
        Assert.Equal(100, one.heroAttack);
        Assert.Equal("", one.Mark);
        var two = figures[1];
        // The career that gave up still counts with its three tries, so the mean is again 2, and
        // it adds the one wall.
        Assert.Equal((0.5, 2.0, 1), (two.firstTryWinRate, two.meanTries, two.walls));
        // The mean of the first tries' attack, (140 + 120) / 2; the later tries at 100 would pull
        // it down to 115.
        Assert.Equal(130, two.heroAttack);
    }

    /// <summary>
    /// The limits themselves are inside the bounds: 0.35, 0.85 and 4.0 give no mark. A career
    /// giving up does not mark the chapter by itself, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(0.30, 1.5, 0, "wall")]
    [InlineData(0.35, 4.0, 0, "")]
    [InlineData(0.85, 1.2, 0, "")]
    [InlineData(0.90, 1.1, 0, "pushover")]
    [InlineData(0.60, 4.5, 0, "wall")]
    [InlineData(0.60, 1.5, 1, "")]
    public void A_chapter_is_marked_by_the_bounds(double firstTry, double tries, int walls, string mark)
        => Assert.Equal(mark, new ChapterFigures(1, 20, firstTry, tries, walls, 10, 10, 60, 100, 500, 0.8, default).Mark);

    [Fact]
    public void The_report_names_the_chapters_out_of_bounds_and_links_charts_that_were_drawn()
    {
        var figures = ChapterFigures.From(Fixture, _ => new MonsterStrength(100, 30, 2000));
        var charts = BalanceCharts.Draw(figures, folder);
        string report = BalanceReport.Write(figures, new CareerOptions(2, 2, 3), TimeSpan.FromSeconds(3), charts, Fixture);

        Assert.Contains("Given up by at least one career: chapters 2.", report);
        Assert.Contains("A new player's hero wins chapter 1 in 50 % of seeds (missed).", report);
        // Rounds are averaged over the career battles, lost tries included: (10 + 4 + 4 + 4) / 4 =
        // 5.5.
        Assert.Contains("| 2 | 50 % | 2.0 | 1 | 5.5 / 10 |", report);
        Assert.Contains("1 of 2 careers (50 %) gave up on some chapter (missed: at most 10 %).", report);
        Assert.Equal(3, charts.Count);
        foreach (var chart in charts)
        {
            Assert.Contains($"]({chart})", report);
            // The name used in the link is also the file's path relative to the folder.
            var bytes = File.ReadAllBytes(Path.Combine(folder, chart));
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        }
    }

    [Fact]
    public void Play_time_is_the_game_time_over_the_speed_plus_the_aiming_per_volley()
    {
        // 120 s of game time and 10 volleys: 120/speed + 40 s.
        var won = new BattleRecord(HeroKind.Career, 1, 5, 1, true, true, 10, 10, 120, 100, 500, volleys: 10);
        var lost = won with { won = false, lastAttempt = false, attempt = 1 };
        var battles = new[] { lost, won with { attempt = 2 } };
        // Ten volleys cost 40 s of aiming whatever the speed, so speeds 1, 2 and 3 give 160, 100
        // and 80 s.
        Assert.Equal(new[] { 160 / 60.0, 100 / 60.0, 80 / 60.0 }, PlayTime.WonBattleMinutes(battles, (4, 10)));
        // No battle falls in chapters 11 to 20, which gives null rather than zero.
        Assert.Null(PlayTime.WonBattleMinutes(battles, (11, 20)));
        var (hours, count) = PlayTime.Career(battles);
        // A career's time includes the lost try: two battles of 160 s at speed 1.
        Assert.Equal((2 * 160 / 3600.0, 2.0), (hours[0], count));
    }
}
