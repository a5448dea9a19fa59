/*
 * Builds the Markdown text of a balance report from figures already worked out per chapter, and
 * judges those figures against the bounds. Write puts the run's settings and bounds first, then
 * the verdicts, the chapter table, the optional play-time section and the chart images. Verdicts
 * works from the chapter averages, but the share of careers that gave up needs the single battles,
 * which CareersWalled counts. Nothing here touches the disk: the caller gets a string, and without
 * battles the parts that depend on them are left out.
 */
using System.Text;

namespace Brimlode.Balance;

/// <summary>report.md: the run, whether it meets the bounds, and one row per chapter with its mark.</summary>
public static class BalanceReport
{
    public const string FileName = "report.md";

    /// <param name="battles">Every battle of the run, for what spans chapters: careers that gave up, and play time.</param>
    public static string Write(IReadOnlyList<ChapterFigures> chapters, CareerOptions options, TimeSpan took, IReadOnlyList<string> charts,
        IReadOnlyCollection<BattleRecord> battles = null)
    {
        var text = new StringBuilder();
        Line(text, $"# Balance report");
        text.AppendLine();
        Line(text, $"{options.seeds} simulated careers (seeds {options.firstSeed}-{options.LastSeed}) of {options.chapters} chapters (a chapter lost {options.maxTries} times is given up as a wall), " +
                   $"and a new player's hero in every chapter with each career's seed; {took.TotalSeconds:F0} s.");
        text.AppendLine();
        Line(text, $"Bounds: first-try win rate {ChapterFigures.LowestWinRate:P0} to {ChapterFigures.HighestWinRate:P0} in every chapter, " +
                   $"at most {ChapterFigures.MostTries:F0} tries on average, at most {MostCareersWalled:P0} of careers giving up on any chapter, a new player's hero wins chapter 1 in at least {NewPlayerChapterOneBound:P0}.");
        text.AppendLine();
        // Verdicts is a lazy iterator, so its checks run here, as the loop asks for them.
        foreach (var verdict in Verdicts(chapters, battles)) Line(text, $"- {verdict}");
        text.AppendLine();
        text.AppendLine("| Chapter | First-try wins | Mean tries | Walls | Rounds survived | Battle (game s) | Hero attack | Hero HP | Monster HP | Monster damage | Boss HP | New player wins | Mark |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        // Rows keep the caller's order. Mark looks at win rate and mean tries, not at the walls
        // column: of 20 careers, 12 winning at once, 7 on the second try and one lost after 10
        // give 60% and 1.8 tries, so walls shows 1 and the mark stays empty.
        foreach (var c in chapters)
            Line(text, $"| {c.chapter} | {c.firstTryWinRate:P0} | {c.meanTries:F1} | {c.walls} | {c.roundsSurvived:F1} / {c.roundCount} | {c.battleSeconds:F0} | " +
                       $"{c.heroAttack:F0} | {c.heroHitPoints:F0} | {c.monsters.hitPoints:F0} | {c.monsters.damage:F0} | {c.monsters.bossHitPoints} | {c.newPlayerWinRate:P0} | {c.Mark} |");
        text.AppendLine();
        Line(text, $"First-try wins, walls and tries are the career hero's; rounds survived and battle length are over all its battles of the chapter; " +
                   $"attack and hit points are the hero's as it went into its first try. Monster figures are the chapter's ordinary monsters on average.");
        text.AppendLine();
        if (battles != null) WritePlayTime(text, battles);
        // The chart string is the link target as given; its bare file name becomes the alt text.
        foreach (var chart in charts) Line(text, $"![{Path.GetFileNameWithoutExtension(chart)}]({chart})");
        return text.ToString();
    }

    static void WritePlayTime(StringBuilder text, IReadOnlyCollection<BattleRecord> battles)
    {
        Line(text, $"## Time to play");
        text.AppendLine();
        Line(text, $"Person-minutes per won battle of the career hero: the bot's game time over the battle speed, plus {PlayTime.AimSecondsPerVolley:F0} s of aiming per volley.");
        text.AppendLine();
        text.AppendLine("| Chapters | 1× | 2× | 3× |");
        text.AppendLine("|---|---:|---:|---:|");
        // A band for which WonBattleMinutes returns null gets no row. The three minutes must stay
        // in the order of the 1×, 2× and 3× headings.
        foreach (var band in PlayTime.Bands)
            if (PlayTime.WonBattleMinutes(battles, band) is { } minutes)
                Line(text, $"| {(band.first == band.last ? $"{band.first}" : $"{band.first}-{band.last}")} | {minutes[0]:F1} | {minutes[1]:F1} | {minutes[2]:F1} |");
        var (hours, count) = PlayTime.Career(battles);
        Line(text, $"| whole career ({count:F0} battles, lost ones too), hours | {hours[0]:F1} | {hours[1]:F1} | {hours[2]:F1} |");
        text.AppendLine();
    }

    /// <summary>
    /// Inclusive: 14 wins in 20 seeds is exactly 0.70 and counts as met.
    /// </summary>
    public const double NewPlayerChapterOneBound = 0.70;

    /// <summary>One line per bound: met, or which chapters miss it.</summary>
    /// <summary>At most this share of careers may give up on any chapter (lose it the full number of tries in a row).</summary>
    public const double MostCareersWalled = 0.10;

    public static IEnumerable<string> Verdicts(IReadOnlyList<ChapterFigures> chapters, IReadOnlyCollection<BattleRecord> battles = null)
    {
        // Comparisons use the unrounded rate and are strict, so 7 of 20 (0.35) passes, while 9 of
        // 26 (0.346) is listed here though the table prints it as 35%.
        var low = chapters.Where(c => c.firstTryWinRate < ChapterFigures.LowestWinRate).Select(c => c.chapter).ToList();
        var high = chapters.Where(c => c.firstTryWinRate > ChapterFigures.HighestWinRate).Select(c => c.chapter).ToList();
        var slow = chapters.Where(c => c.meanTries > ChapterFigures.MostTries).Select(c => c.chapter).ToList();
        // One lost career is enough to list a chapter here, even when the overall share below is
        // still met.
        var walled = chapters.Where(c => c.walls > 0).Select(c => c.chapter).ToList();
        yield return low.Count == 0 ? "No chapter is won first time too rarely." : $"Won first time too rarely (walls): chapters {Join(low)}.";
        yield return high.Count == 0 ? "No chapter is won first time too often." : $"Won first time too often (pushovers): chapters {Join(high)}.";
        yield return slow.Count == 0 ? $"No chapter needs more than {ChapterFigures.MostTries:F0} tries on average." : $"More than {ChapterFigures.MostTries:F0} tries on average: chapters {Join(slow)}.";
        yield return walled.Count == 0 ? "No career gave up on a chapter." : $"Given up by at least one career: chapters {Join(walled)}.";
        // The pattern names both counts, and careers > 0 prevents a division by zero. With 20
        // careers the limit is 2: two that gave up is met, three is missed.
        if (battles != null && CareersWalled(battles) is var (gaveUp, careers) && careers > 0)
            yield return $"{gaveUp} of {careers} careers ({gaveUp / (double)careers:P0}) gave up on some chapter " +
                         $"({(gaveUp <= MostCareersWalled * careers ? "met" : "missed")}: at most {MostCareersWalled:P0}).";
        // Without chapter 1 in the list this verdict is omitted.
        if (chapters.FirstOrDefault(c => c.chapter == 1) is { } one)
            yield return $"A new player's hero wins chapter 1 in {one.newPlayerWinRate:P0} of seeds ({(one.newPlayerWinRate >= NewPlayerChapterOneBound ? "met" : "missed")}).";
    }

    /// <summary>Careers that lost some chapter on every try they had, of all careers.</summary>
    public static (int gaveUp, int careers) CareersWalled(IReadOnlyCollection<BattleRecord> battles)
    {
        // New players' battles must go first: they all carry lastAttempt, so a plain loss would
        // pass for a career giving up.
        var career = battles.Where(b => b.hero == HeroKind.Career).ToList();
        // A career plays on after a wall and may hit several, so Distinct counts it once. The
        // total covers only careers with at least one recorded battle, not the number asked for.
        return (career.Where(b => b.lastAttempt && !b.won).Select(b => b.career).Distinct().Count(), career.Select(b => b.career).Distinct().Count());
    }

    static string Join(List<int> chapters) => string.Join(", ", chapters);

    // The build runs with the invariant culture, so interpolated numbers read the same everywhere.
    static void Line(StringBuilder text, string line) => text.AppendLine(line);
}
