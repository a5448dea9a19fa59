using System.Text;

namespace Brimlode.Balance;

/// <summary>report.md: the run, whether it meets the bounds, and one row per chapter with its mark.</summary>
public static class BalanceReport
{
    public const string FileName = "report.md";

    public static string Write(IReadOnlyList<ChapterFigures> chapters, CareerOptions options, TimeSpan took, IReadOnlyList<string> charts)
    {
        var text = new StringBuilder();
        Line(text, $"# Balance report");
        text.AppendLine();
        Line(text, $"{options.seeds} simulated careers (seeds {options.firstSeed}-{options.LastSeed}) of {options.chapters} chapters (a chapter lost {options.maxTries} times is given up as a wall), " +
                   $"and a new player's hero in every chapter with each career's seed; {took.TotalSeconds:F0} s.");
        text.AppendLine();
        Line(text, $"Bounds: first-try win rate {ChapterFigures.LowestWinRate:P0} to {ChapterFigures.HighestWinRate:P0} in every chapter, " +
                   $"at most {ChapterFigures.MostTries:F0} tries on average, a new player's hero wins chapter 1 in at least {NewPlayerChapterOneBound:P0}.");
        text.AppendLine();
        foreach (var verdict in Verdicts(chapters)) Line(text, $"- {verdict}");
        text.AppendLine();
        text.AppendLine("| Chapter | First-try wins | Mean tries | Walls | Rounds survived | Battle (game s) | Hero attack | Hero HP | Monster HP | Monster damage | Boss HP | New player wins | Mark |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var c in chapters)
            Line(text, $"| {c.chapter} | {c.firstTryWinRate:P0} | {c.meanTries:F1} | {c.walls} | {c.roundsSurvived:F1} / {c.roundCount} | {c.battleSeconds:F0} | " +
                       $"{c.heroAttack:F0} | {c.heroHitPoints:F0} | {c.monsters.hitPoints:F0} | {c.monsters.damage:F0} | {c.monsters.bossHitPoints} | {c.newPlayerWinRate:P0} | {c.Mark} |");
        text.AppendLine();
        Line(text, $"First-try wins, walls and tries are the career hero's; rounds survived and battle length are over all its battles of the chapter; " +
                   $"attack and hit points are the hero's as it went into its first try. Monster figures are the chapter's ordinary monsters on average.");
        text.AppendLine();
        foreach (var chart in charts) Line(text, $"![{Path.GetFileNameWithoutExtension(chart)}]({chart})");
        return text.ToString();
    }

    public const double NewPlayerChapterOneBound = 0.70;

    /// <summary>One line per bound: met, or which chapters miss it.</summary>
    public static IEnumerable<string> Verdicts(IReadOnlyList<ChapterFigures> chapters)
    {
        var low = chapters.Where(c => c.firstTryWinRate < ChapterFigures.LowestWinRate).Select(c => c.chapter).ToList();
        var high = chapters.Where(c => c.firstTryWinRate > ChapterFigures.HighestWinRate).Select(c => c.chapter).ToList();
        var slow = chapters.Where(c => c.meanTries > ChapterFigures.MostTries).Select(c => c.chapter).ToList();
        var walled = chapters.Where(c => c.walls > 0).Select(c => c.chapter).ToList();
        yield return low.Count == 0 ? "No chapter is won first time too rarely." : $"Won first time too rarely (walls): chapters {Join(low)}.";
        yield return high.Count == 0 ? "No chapter is won first time too often." : $"Won first time too often (pushovers): chapters {Join(high)}.";
        yield return slow.Count == 0 ? "No chapter needs more than five tries on average." : $"More than five tries on average: chapters {Join(slow)}.";
        yield return walled.Count == 0 ? "No career gave up on a chapter." : $"Given up by at least one career: chapters {Join(walled)}.";
        if (chapters.FirstOrDefault(c => c.chapter == 1) is { } one)
            yield return $"A new player's hero wins chapter 1 in {one.newPlayerWinRate:P0} of seeds ({(one.newPlayerWinRate >= NewPlayerChapterOneBound ? "met" : "missed")}).";
    }

    static string Join(List<int> chapters) => string.Join(", ", chapters);

    // The build runs with the invariant culture, so interpolated numbers read the same everywhere.
    static void Line(StringBuilder text, string line) => text.AppendLine(line);
}
