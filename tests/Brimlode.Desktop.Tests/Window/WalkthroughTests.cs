using Brimlode.Desktop.Tests.Support;
using Brimlode.Desktop.Walkthrough;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Window;

/// <summary>
/// The real window pressed through like a new player (splash, home, chapters, a battle with volleys, its result,
/// home), with a screenshot of each step kept under artifacts/walkthrough for looking at.
/// </summary>
public sealed class WalkthroughTests : IClassFixture<VirtualDisplay>, IDisposable
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    readonly TempFolder data = new();

    public WalkthroughTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => data.Dispose();

    /// <summary>The portrait window, and a wide one where the pages stand side by side and the battle's HUD beside the arena.</summary>
    [Theory]
    [InlineData(540, 960, "walkthrough")]
    [InlineData(1600, 900, "walkthrough-1600x900")]
    public void A_new_player_walks_from_the_splash_through_a_battle_and_back_home_and_every_step_shows_something_new(int width, int height, string folder)
    {
        if (!display.Require(output.WriteLine)) return;
        string shots = Path.Combine(HostProcess.RepoRoot(), "artifacts", folder);
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);

        var run = HostProcess.Run(TimeSpan.FromMinutes(5), display.Display,
            "--walkthrough", shots, "--data-dir", data.Path, "--seed", "3", "--size", $"{width}x{height}");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.DoesNotContain("Exception", run.All);
        PngImage previous = null;
        foreach (string step in NewPlayerWalk.Shots)
        {
            string path = Path.Combine(shots, step + ".png");
            Assert.True(File.Exists(path), $"no screenshot of {step}");
            var png = PngImage.Load(path);
            Assert.Equal((width, height), (png.Width, png.Height));

            int colours = DistinctColours(png);
            Assert.True(colours > 200, $"{step} has only {colours} distinct colours: it looks blank");
            double changed = previous == null ? 1 : ChangedShare(previous, png);
            // A bubble over an unchanged page is about 5 % of the portrait canvas; a step that did nothing changes almost
            // none of it. A wide window is measured over its middle portrait strip, where the screen being used is.
            Assert.True(changed > 0.02, $"{step} is {changed:P1} different from the step before: nothing moved on");

            output.WriteLine($"{path}: {colours} colours, {changed:P0} changed");
            previous = png;
        }
        AssertTheFusionWasSaved();
    }

    /// <summary>The walk ends a moment after its fusion: the saved profile already holds the fused wand, worn, and not the copies.</summary>
    void AssertTheFusionWasSaved()
    {
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
        // The profile is stored as a JSON string inside the preferences, so it has to be parsed a
        // second time.
        using var profile = System.Text.Json.JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("playerdata").GetString());
        // Only entries of item 1001 are kept, so other items of rarity 0 do not disturb the checks
        // below.
        var wands = profile.RootElement.GetProperty("inventoryData").GetProperty("listItem").EnumerateArray()
            .Where(i => i.GetProperty("itemName").GetInt32() == 1001).ToList();
        Assert.Contains(wands, w => w.GetProperty("itemRarity").GetInt32() == 1 && w.GetProperty("isEquip").GetBoolean());
        Assert.DoesNotContain(wands, w => w.GetProperty("itemRarity").GetInt32() == 0);
        Assert.Equal(1, profile.RootElement.GetProperty("totalFuseItem").GetInt32());
    }

    static int DistinctColours(PngImage png)
    {
        // Red, green and blue are packed into one int per pixel; alpha is skipped, so pixels that
        // differ only in alpha count as one colour.
        var colours = new HashSet<int>();
        for (int i = 0; i < png.Pixels.Length; i += 4)
            colours.Add(png.Pixels[i] << 16 | png.Pixels[i + 1] << 8 | png.Pixels[i + 2]);
        return colours.Count;
    }

    /// <summary>The share of pixels whose colour moved by more than a little in any channel.</summary>
    static double ChangedShare(PngImage a, PngImage b)
    {
        int strip = Math.Min(a.Width, a.Height * 9 / 16), left = (a.Width - strip) / 2, changed = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = left; x < left + strip; x++)
            {
                int i = (y * a.Width + x) * 4;
                if (Math.Abs(a.Pixels[i] - b.Pixels[i]) > 24 || Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) > 24
                    || Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 24)
                    changed++;
            }
        return changed / (double)(strip * a.Height);
    }
}
