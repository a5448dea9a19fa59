using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Brimlode.Balance;

/// <summary>
/// Runs each career in a child process of this tool (the engine is one static world, so one battle per process at a
/// time), as many at once as there are cores, and gathers the battles they report line by line.
/// </summary>
public sealed class CareerPool
{
    readonly CareerOptions options;
    readonly ConcurrentQueue<BattleRecord> battles = new();
    readonly ConcurrentQueue<string> failures = new();
    int unitsDone, careersDone;

    public CareerPool(CareerOptions options) => this.options = options;

    public IReadOnlyCollection<BattleRecord> Battles => battles;
    public IReadOnlyCollection<string> Failures => failures;

    public void Run(int parallel)
    {
        using var progress = new ProgressBar(options.seeds * options.UnitsPerCareer, () => (unitsDone, careersDone, options.seeds));
        Parallel.ForEach(options.Careers, new ParallelOptions { MaxDegreeOfParallelism = parallel }, RunCareer);
    }

    void RunCareer(int career)
    {
        var start = ChildStart(career);
        using var child = Process.Start(start);
        var errors = child.StandardError.ReadToEndAsync();
        for (string line; (line = child.StandardOutput.ReadLine()) != null;)
        {
            var record = JsonSerializer.Deserialize(line, BalanceJsonContext.Default.BattleRecord);
            battles.Enqueue(record);
            if (record.lastAttempt) Interlocked.Increment(ref unitsDone);
        }
        child.WaitForExit();
        if (child.ExitCode != 0) failures.Enqueue($"career {career} ended with code {child.ExitCode}: {errors.Result.Trim()}");
        Interlocked.Increment(ref careersDone);
    }

    ProcessStartInfo ChildStart(int career)
    {
        // Started as an apphost the tool is its own executable; started through `dotnet` it is the entry assembly.
        string self = Environment.ProcessPath;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(CareerPool).Assembly.Location);
        foreach (var arg in new[] { "--career", Number(career), "--chapters", Number(options.chapters), "--tries", Number(options.maxTries) })
            start.ArgumentList.Add(arg);
        return start;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
