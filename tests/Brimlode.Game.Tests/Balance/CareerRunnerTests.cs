/*
 * Plays a short career from the game's own content and checks the records it reports, then checks
 * how the command line chooses the seeds. The constructor points the content library at the real
 * content and silences the log, both of which are static settings, and Dispose puts them back. The
 * career test receives its battles through a callback and splits them by kind of hero.
 */
using Brimlode.Balance;
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Tests.Balance;

public sealed class CareerRunnerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these two hold the values from
    /// before it changes them.
    /// </summary>
    readonly string previousRoot = ContentLibrary.Root;
    readonly Action<LogLevel, string> previousSink = Log.Sink;

    public CareerRunnerTests()
    {
        ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);
        Log.Sink = (_, _) => { };
    }

    public void Dispose()
    {
        // The engine and the preferences are replaced as well, so what a career leaves in them
        // does not reach the next test.
        EngineLoop.Reset();
        Prefs.Current = new PreferenceStore();
        Log.Sink = previousSink;
        ContentLibrary.Root = previousRoot;
    }

    [Fact]
    public void A_career_plays_its_chapters_in_order_until_won_or_given_up_and_grows_between_them()
    {
        var options = new CareerOptions(seeds: 1, chapters: 2, maxTries: 2);
        var battles = new List<BattleRecord>();
        CareerRunner.Run(1, options, battles.Add);

        var career = battles.Where(b => b.hero == HeroKind.Career).ToList();
        // One closing attempt per chapter, in chapter order, whether it was won or given up.
        Assert.Equal(new[] { 1, 2 }, career.Where(b => b.lastAttempt).Select(b => b.chapter));
        foreach (var chapter in career.GroupBy(b => b.chapter))
        {
            Assert.Equal(Enumerable.Range(1, chapter.Count()), chapter.Select(b => b.attempt));
            Assert.All(chapter.SkipLast(1), b => Assert.False(b.won));
            // With two tries a chapter can go win, loss and win, or loss and loss.
            Assert.True(chapter.Last().won || chapter.Last().attempt == options.maxTries);
        }
        // What the first chapter paid is spent before the second: the hero goes in stronger.
        Assert.True(career.Last().heroAttack + career.Last().heroHitPoints > career[0].heroAttack + career[0].heroHitPoints);

        var newPlayer = battles.Where(b => b.hero == HeroKind.NewPlayer).ToList();
        Assert.Equal(new[] { 1, 2 }, newPlayer.Select(b => b.chapter));
        // The new player's hero enters both chapters with the stats the career had in its first
        // battle, so it does not grow.
        Assert.All(newPlayer, b => Assert.Equal((career[0].heroAttack, career[0].heroHitPoints), (b.heroAttack, b.heroHitPoints)));
        Assert.All(battles, b => Assert.InRange(b.roundsSurvived, 1, b.roundCount));
    }

    [Fact]
    public void The_first_seed_moves_the_careers_to_other_seeds_and_changes_nothing_else()
    {
        string[] common = { "--seeds", "3", "--chapters", "4", "--tries", "5", "--jobs", "2", "--out", "x" };
        Assert.True(Brimlode.Balance.Program.TryParse(common, out var plain, out int jobs, out var career, out string output, out _));
        Assert.True(Brimlode.Balance.Program.TryParse(common.Concat(new[] { "--first-seed", "501" }).ToArray(), out var moved,
            out int movedJobs, out var movedCareer, out string movedOutput, out _));

        Assert.Equal(new[] { 1, 2, 3 }, plain.Careers);
        Assert.Equal(new[] { 501, 502, 503 }, moved.Careers);
        // Comparing whole option records also catches a change in an option not named here.
        Assert.Equal(plain with { firstSeed = 501 }, moved);
        Assert.Equal((jobs, career, output), (movedJobs, movedCareer, movedOutput));
        // Zero is refused, and the message has to name the option at fault.
        Assert.False(Brimlode.Balance.Program.TryParse(new[] { "--first-seed", "0" }, out _, out _, out _, out _, out string problem));
        Assert.Contains("--first-seed", problem);
    }
}
