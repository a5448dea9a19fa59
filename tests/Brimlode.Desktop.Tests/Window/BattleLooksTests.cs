using Brimlode.Desktop.Tests.Support;
using Brimlode.Game.Data.Chapters;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Window;

/// <summary>
/// The battle as a player sees it in the real window, at a tall and a wide size: chapters of several places with a
/// volley in flight, a boss under fire and the full battle. The screenshots are kept under artifacts/battle-looks
/// for looking at.
/// </summary>
public sealed class BattleLooksTests : IClassFixture<VirtualDisplay>
{
    static readonly int[] Chapters = { 1, 5, 12, 20, 25 };
    static readonly string[] Sizes = { "540x960", "1600x900" };

    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;

    public BattleLooksTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    static IEnumerable<(string name, string[] args)> Scenes()
    {
        foreach (int chapter in Chapters)
            yield return ("chapter" + chapter, new[] { "--chapter", chapter.ToString(), "--autofire", "8", "--frames", "240" });
        yield return ("boss", new[] { "--chapter", "5", "--round", "30", "--autofire", "8", "--frames", "280" });
        yield return ("full-battle", new[] { "--full-battle", "--frames", "200" });
    }

    [Fact]
    public void Each_scene_is_shot_at_both_sizes_and_chapters_of_different_places_have_floors_of_different_colours()
    {
        if (!display.Require(output.WriteLine)) return;
        string shots = Path.Combine(HostProcess.RepoRoot(), "artifacts", "battle-looks");
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
        Directory.CreateDirectory(shots);

        var runs = Scenes().SelectMany(s => Sizes.Select(size => (s.name, size, s.args))).ToList();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, run =>
        {
            using var data = new TempFolder();
            string path = Path.Combine(shots, $"{run.name}-{run.size}.png");
            var result = HostProcess.Run(TimeSpan.FromMinutes(2), display.Display,
                [.. run.args, "--scene", "Game", "--steady", "--seed", "3", "--size", run.size, "--screenshot", path, "--data-dir", data.Path]);
            if (result.ExitCode != 0 || result.All.Contains("Exception")) failures.Add($"{run.name} {run.size}: exit {result.ExitCode}\n{result.All}");
        });
        Assert.Empty(failures);

        foreach (var size in Sizes)
        {
            var floors = Chapters.ToDictionary(c => c, c => FloorColour(PngImage.Load(Path.Combine(shots, $"chapter{c}-{size}.png"))));
            foreach (int a in Chapters)
                foreach (int b in Chapters)
                {
                    if (a >= b || Theme(a) == Theme(b)) continue;
                    double apart = Distance(floors[a], floors[b]);
                    Assert.True(apart > 20, $"{size}: chapter {a} ({Theme(a)}) and chapter {b} ({Theme(b)}) floors are only {apart:0} apart");
                }
        }
        foreach (var file in Directory.GetFiles(shots)) output.WriteLine(file);
    }

    static SceneryTheme Theme(int chapter) => ChapterContent.LoadChapterInfor(chapter).value.theme;

    /// <summary>The mean colour of a band across the lower middle of the arena, which is mostly floor.</summary>
    static (double r, double g, double b) FloorColour(PngImage png)
    {
        // The arena is the portrait canvas, centred; its floor spans about 0.15 to 0.85 of the height.
        int canvasWidth = Math.Min(png.Width, png.Height * 9 / 16), left = (png.Width - canvasWidth) / 2;
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = png.Height * 55 / 100; y < png.Height * 80 / 100; y += 2)
            for (int x = left + canvasWidth / 8; x < left + canvasWidth * 7 / 8; x += 2)
            {
                var p = png[x, y];
                (r, g, b, n) = (r + p.r, g + p.g, b + p.b, n + 1);
            }
        return (r / n, g / n, b / n);
    }

    static double Distance((double r, double g, double b) a, (double r, double g, double b) b)
        => Math.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));
}
