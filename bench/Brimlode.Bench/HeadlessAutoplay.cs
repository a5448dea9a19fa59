using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;

namespace Brimlode.Bench;

/// <summary>
/// `autoplay [--chapter N | --all] [--seed S] [--battles B] [--parallel N] [--expect FILE | --record FILE]`: plays seeded
/// battles with the bot through the real loop, prints one summary line per battle and the speed against real time;
/// --parallel plays them on N threads at once, an engine each, and prints them in the same order. With --expect
/// the summaries (without their wall times) must equal the file's lines, so a change meant to keep the game's behaviour
/// can show that it did; --record writes that file.
/// </summary>
public static class HeadlessAutoplay
{
    public static int Run(string[] args)
    {
        int chapter = 1, seed = 1, battles = 1, parallel = 1;
        bool all = false;
        string expect = null, record = null;
        for (int i = 0; i < args.Length; i++)
        {
            string next = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--chapter": chapter = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--seed": seed = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--battles": battles = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--parallel": parallel = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--all": all = true; break;
                case "--expect": expect = next; i++; break;
                case "--record": record = next; i++; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        Action quietLog = () => Log.Sink = (level, message) => { if (level != LogLevel.Info) Console.Error.WriteLine(message); };
        quietLog();
        var asked = new List<(int chapter, int seed)>();
        for (int b = 0; b < battles; b++)
        {
            int from = all ? 1 : chapter, to = all ? 30 : chapter;
            for (int c = from; c <= to; c++) asked.Add((c, seed + b));
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var summaries = AutoplayBatch.Play(asked, parallel, quietLog);
        double elapsed = clock.Elapsed.TotalSeconds;
        double simulated = 0, wall = 0;
        int stalled = 0;
        var replayed = new List<string>();
        foreach (var s in summaries)
        {
            Console.WriteLine(s);
            replayed.Add(s.Replayable);
            simulated += s.simulatedSeconds;
            wall += s.wallSeconds;
            if (s.result is "stalled" or "load error") stalled++;
        }
        // With threads the battles' own times overlap: the speed is then the batch's simulated time over its elapsed time.
        double taken = parallel > 1 ? elapsed : wall;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"simulated {simulated:F0}s in {taken:F2}s wall: {simulated / Math.Max(taken, 1e-9):F0}x real time; {stalled} stalled"));
        if (record != null) File.WriteAllLines(record, replayed);
        bool same = expect == null || SummariesMatch(expect, replayed);
        return stalled == 0 && same ? 0 : 1;
    }

    static bool SummariesMatch(string path, List<string> replayed)
    {
        string[] expected;
        try { expected = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine($"cannot read the expected summaries: {e.Message}");
            return false;
        }
        int differ = 0;
        for (int i = 0; i < Math.Max(expected.Length, replayed.Count); i++)
        {
            string want = i < expected.Length ? expected[i] : "(none)", got = i < replayed.Count ? replayed[i] : "(none)";
            if (want == got) continue;
            differ++;
            Console.WriteLine($"differs: expected {want}\n         played   {got}");
        }
        Console.WriteLine(differ == 0 ? $"all {replayed.Count} summaries match {path}" : $"{differ} summaries differ from {path}");
        return differ == 0;
    }
}
