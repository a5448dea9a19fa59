using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;

namespace Brimlode.Bench;

/// <summary>
/// A whole chapter played headless by the seeded bot, a new player's profile each time: the operation is the battle
/// from loading to its end. The "Game s per s" column is the game time the battle lasts over the mean wall time.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WithGameSpeed))]
public class ChapterPlayBench
{
    public const int Seed = 1;

    [Params(1, 3, 5)]
    public int Chapter;

    [GlobalSetup]
    public void Setup() => Log.Sink = (level, message) => { if (level != LogLevel.Info) Console.Error.WriteLine(message); };

    [Benchmark(Description = "whole chapter, bot, headless")]
    public BattleSummary Play() => AutoplayRunner.Play(Chapter, Seed);

    sealed class WithGameSpeed : ManualConfig
    {
        public WithGameSpeed() => AddColumn(new GameSpeedColumn());
    }

    /// <summary>Replays the battle once here (same seed, same build, same game time) to divide by the measured mean.</summary>
    sealed class GameSpeedColumn : IColumn
    {
        static readonly Dictionary<int, double> gameSeconds = new();

        public string Id => nameof(GameSpeedColumn);
        public string ColumnName => "Game s per s";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Game seconds the battle lasts per wall-clock second of playing it";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
        {
            var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
            if (mean is not double nanoseconds) return "-";
            int chapter = (int)benchmarkCase.Parameters["Chapter"];
            if (!gameSeconds.TryGetValue(chapter, out double seconds))
            {
                var quiet = Log.Sink;
                Log.Sink = (_, _) => { };
                gameSeconds[chapter] = seconds = AutoplayRunner.Play(chapter, Seed).simulatedSeconds;
                Log.Sink = quiet;
            }
            return (seconds / (nanoseconds / 1e9)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "x";
        }
    }
}
