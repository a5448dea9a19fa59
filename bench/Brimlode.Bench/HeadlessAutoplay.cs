using System.Globalization;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Autoplay;

namespace Brimlode.Bench;

/// <summary>
/// `autoplay [--chapter N | --all] [--seed S] [--battles B]`: plays seeded battles with the bot through the real loop,
/// prints one summary line per battle and the speed against real time.
/// </summary>
public static class HeadlessAutoplay
{
    public static int Run(string[] args)
    {
        int chapter = 1, seed = 1, battles = 1;
        bool all = false;
        for (int i = 0; i < args.Length; i++)
        {
            string next = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--chapter": chapter = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--seed": seed = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--battles": battles = int.Parse(next, CultureInfo.InvariantCulture); i++; break;
                case "--all": all = true; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }
        Log.Sink = (level, message) => { if (level != LogLevel.Info) Console.Error.WriteLine(message); };
        double simulated = 0, wall = 0;
        int stalled = 0;
        for (int b = 0; b < battles; b++)
        {
            int from = all ? 1 : chapter, to = all ? 30 : chapter;
            for (int c = from; c <= to; c++)
            {
                var s = AutoplayRunner.Play(c, seed + b);
                Console.WriteLine(s);
                simulated += s.simulatedSeconds;
                wall += s.wallSeconds;
                if (s.result is "stalled" or "load error") stalled++;
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"simulated {simulated:F0}s in {wall:F2}s wall: {simulated / Math.Max(wall, 1e-9):F0}x real time; {stalled} stalled"));
        return stalled == 0 ? 0 : 1;
    }
}
