/*
 * Parses the switches, then runs either one career or a whole balance run. With --career, that
 * career's battles go to standard output as JSON; otherwise CareerPool collects the battles, and
 * the log, charts and report are built from them, in that order, because the report takes the
 * charts as input. Bad switches exit with 2, a run with failures with 1, anything else that
 * finishes with 0.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Brimlode.Engine.Core;

namespace Brimlode.Balance;

/// <summary>
/// Simulated careers and a balance report:
/// dotnet run -c Release --project tools/Brimlode.Balance -- [--seeds 20] [--first-seed 1] [--chapters 30] [--tries 10] [--out artifacts/balance] [--jobs N]
/// </summary>
public static class Program
{
    const string Usage = "usage: Brimlode.Balance [--seeds N] [--first-seed N] [--chapters N (1-30)] [--tries N] [--out FOLDER] [--jobs N]";

    // Seeds stay well inside an int once the battle and spending seeds are derived from them.
    const int HighestSeed = 100_000;

    public static int Main(string[] args)
    {
        if (!TryParse(args, out var options, out int jobs, out int? career, out string output, out string problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        return career is int one ? RunOneCareer(one, options) : RunAll(options, jobs, output);
    }

    /// <summary>The switches into a run; on a bad or unknown switch, false and the line that says which.</summary>
    public static bool TryParse(string[] args, out CareerOptions options, out int jobs, out int? career, out string output, out string problem)
    {
        int seeds = 20, chapters = 30, tries = 10, firstSeed = 1;
        jobs = Environment.ProcessorCount;
        career = null;
        output = "artifacts/balance";
        // Stays null until every switch has parsed, so read it only after a true result.
        options = null;
        problem = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Null when the switch is the last argument; both TryCount and the --out case turn
            // that into a failure.
            string next = i + 1 < args.Length ? args[i + 1] : null;
            // An int? cannot be passed as an out int, so the career number lands here and is
            // copied once it is known to be valid.
            int c = 0;
            bool ok = args[i] switch
            {
                "--seeds" => TryCount(next, 1, 1000, out seeds),
                "--first-seed" => TryCount(next, 1, HighestSeed, out firstSeed),
                "--chapters" => TryCount(next, 1, 30, out chapters),
                "--tries" => TryCount(next, 1, 100, out tries),
                "--jobs" => TryCount(next, 1, 256, out jobs),
                "--career" => TryCount(next, 1, HighestSeed + 1000, out c),
                "--out" => (output = next) != null,
                _ => false,
            };
            if (!ok)
            {
                // TrimEnd drops the space left by a missing value: a final --seeds gives "Bad or
                // unknown switch --seeds".
                problem = $"Bad or unknown switch {args[i]} {next}".TrimEnd();
                return false;
            }
            if (args[i] == "--career") career = c;
            // Steps over the value just read; a repeated switch overwrites the earlier value.
            i++;
        }
        options = new CareerOptions(seeds, chapters, tries, firstSeed);
        return true;
    }

    /// <summary>The child's side: every battle as a line of JSON on standard output.</summary>
    static int RunOneCareer(int career, CareerOptions options)
    {
        // Standard output carries the battle records, so errors go to standard error and other
        // levels are dropped.
        Log.Sink = (level, message) => { if (level == LogLevel.Error) Console.Error.WriteLine(message); };
        var stdout = Console.Out;
        CareerRunner.Run(career, options, record =>
        {
            stdout.WriteLine(JsonSerializer.Serialize(record, BalanceJsonContext.Default.BattleRecord));
            // Pushes out each battle as it is reported, so earlier ones survive if the run stops
            // midway.
            stdout.Flush();
        });
        return 0;
    }

    static int RunAll(CareerOptions options, int jobs, string output)
    {
        var clock = Stopwatch.StartNew();
        var pool = new CareerPool(options);
        pool.Run(jobs);
        foreach (var failure in pool.Failures) Console.Error.WriteLine(failure);
        Directory.CreateDirectory(output);
        BattleLog.Write(pool.Battles, Path.Combine(output, BattleLog.FileName));
        var figures = ChapterFigures.From(pool.Battles, MonsterStrength.Of);
        var charts = BalanceCharts.Draw(figures, output);
        string report = Path.Combine(output, BalanceReport.FileName);
        File.WriteAllText(report, BalanceReport.Write(figures, options, clock.Elapsed, charts, pool.Battles));
        foreach (var verdict in BalanceReport.Verdicts(figures, pool.Battles)) Console.WriteLine(verdict);
        Console.WriteLine($"{pool.Battles.Count} battles in {clock.Elapsed.TotalSeconds:F0} s; report: {Path.GetFullPath(report)}");
        // Failures do not stop the files being written; they show only on standard error and in
        // this exit code.
        return pool.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// NumberStyles.None takes bare digits only: "20" passes, while "+20", " 20" and "1,000" fail.
    /// </summary>
    static bool TryCount(string text, int min, int max, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
