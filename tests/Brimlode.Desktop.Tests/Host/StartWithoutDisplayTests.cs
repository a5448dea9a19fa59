using Brimlode.Desktop.Tests.Support;

namespace Brimlode.Desktop.Tests.Host;

/// <summary>The program as started on a machine with no screen: headless works, a window explains itself.</summary>
public sealed class StartWithoutDisplayTests : IDisposable
{
    readonly TempFolder temp = new();
    public void Dispose() => temp.Dispose();

    [Fact]
    public void Headless_runs_its_frames_with_no_display_and_exits_zero()
    {
        var run = HostProcess.Run(null, "--headless", "--frames", "30", "--data-dir", temp.Path, "--seed", "7");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.DoesNotContain("Exception", run.All);
        Assert.True(Directory.Exists(temp.Path));
    }

    [Fact]
    public void A_window_without_a_display_says_so_in_one_line_and_exits_one()
    {
        var run = HostProcess.Run(null, "--frames", "30", "--data-dir", temp.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("needs a display", run.Stderr);
        Assert.Contains("--headless", run.Stderr);
        Assert.Single(run.All.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("Exception", run.All);
        Assert.DoesNotContain("   at ", run.All);
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--seed")]
    [InlineData("stray")]
    [InlineData("--scene", "Nowhere")]
    public void Bad_arguments_give_one_line_and_exit_two(params string[] args)
    {
        var run = HostProcess.Run(null, args.Append("--headless").ToArray());

        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("   at ", run.All);
    }

    [Fact]
    public void A_damaged_settings_file_is_kept_aside_and_the_player_is_told_once()
    {
        File.WriteAllText(temp["prefs.json"], "{ not json");

        var run = HostProcess.Run(null, "--headless", "--frames", "2", "--data-dir", temp.Path);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("could not be read"));
        Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.damaged-*"));
    }
}
