using System.Text.Json;
using Brimlode.Desktop.Tests.Support;
using Brimlode.Desktop.Walkthrough;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Window;

/// <summary>
/// The battle's videos in the real window: a booster taken by video, a revive video closed early and then one watched
/// to revive. Screenshots of each step are kept under artifacts/video-walk for looking at.
/// </summary>
public sealed class VideoWalkTests : IClassFixture<VirtualDisplay>, IDisposable
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    readonly TempFolder data = new();

    public VideoWalkTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_booster_and_a_revive_are_paid_by_watched_videos_and_a_video_closed_early_pays_nothing()
    {
        if (!display.Require(output.WriteLine)) return;
        string shots = Path.Combine(HostProcess.RepoRoot(), "artifacts", "video-walk");
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);

        var run = HostProcess.Run(TimeSpan.FromMinutes(3), display.Display,
            "--scene", "Game", "--chapter", "1", "--video-walk", shots,
            "--ad-seconds", "3", "--data-dir", data.Path, "--seed", "3");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.DoesNotContain("Exception", run.All);
        foreach (string step in VideoWalk.Shots)
        {
            string path = Path.Combine(shots, step + ".png");
            Assert.True(File.Exists(path), $"no screenshot of {step}");
            output.WriteLine(path);
        }

        // Two videos were watched to the end (the booster's and the revive's); the one closed early does not count.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "prefs.json")));
        using var profile = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("playerdata").GetString());
        Assert.Equal(2, profile.RootElement.GetProperty("statistic").GetProperty("totalAdsWatched").GetInt32());
        var journal = File.ReadAllLines(Path.Combine(data.Path, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()).ToList();
        Assert.Equal(new[] { "AdsRewardTotal", "AdsRewardBooster", "AdsRewardTotal", "AdsRewardRevive" },
            journal.Where(n => n.StartsWith("AdsReward", StringComparison.Ordinal)));
    }
}
