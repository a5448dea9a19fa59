/*
 * Starts the program as a separate process with no display and judges it from outside, by exit
 * code, output and the files it leaves. Exit code 0 means the run went through, 1 that a window
 * was wanted without a display, and 2 that the arguments were bad. Each test has a temporary
 * folder that stands in for the player's data, so the real profile is not touched, and Dispose
 * removes it afterwards.
 */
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
        // Both output streams together hold one non-empty line, so nothing else may be printed
        // around the message.
        Assert.Single(run.All.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("Exception", run.All);
        Assert.DoesNotContain("   at ", run.All);
    }

    /// <summary>
    /// The last two --round rows show that a round can be too high as well as too low, even next to
    /// a valid chapter.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--seed")]
    [InlineData("stray")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--warp", "9")]
    [InlineData("--chapter", "31")]
    [InlineData("--round", "999")]
    [InlineData("--chapter", "2", "--round", "61")]
    public void Bad_arguments_give_one_line_and_exit_two(params string[] args)
    {
        // The run is headless so that a missing display cannot be the cause of the failure. The
        // order matters for the bare --seed row: the next word is then --headless, which is not
        // taken as its value.
        var run = HostProcess.Run(null, args.Append("--headless").Append("--data-dir").Append(temp.Path).ToArray());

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
        // Damage to the settings does not stop the run: it exits with 0, says so once, and keeps
        // the unreadable file under a new name.
        Assert.Single(run.All.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("could not be read"));
        Assert.Single(Directory.GetFiles(temp.Path, "prefs.json.damaged-*"));
    }

    [Theory]
    [InlineData("--round", "3")]
    [InlineData("--seed", "3")]
    public void A_battle_switch_without_a_data_folder_leaves_the_player_profile_alone(params string[] battleSwitches)
    {
        // No --data-dir is given on purpose. XDG_DATA_HOME points into the temporary folder, so a
        // run that wrongly used the player's profile would leave prefs.json under brimlode there,
        // where the last check looks.
        var run = HostProcess.Run(null, new[] { "--headless", "--frames", "5", "--scene", "Game" }.Concat(battleSwitches).ToArray(),
            new Dictionary<string, string> { ["XDG_DATA_HOME"] = temp.Path });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.Contains("throwaway profile", run.Stdout);
        Assert.False(File.Exists(Path.Combine(temp.Path, "brimlode", "prefs.json")));
    }

    /// <summary>
    /// One row names a place under /proc, where no folder can be created. The other is a marker,
    /// because an attribute cannot hold a path known only at run time.
    /// </summary>
    [Theory]
    [InlineData("/proc/brimlode")]
    [InlineData("file")]
    public void A_data_folder_that_cannot_be_used_is_said_before_the_splash_and_the_game_runs_in_memory(string folder)
    {
        if (folder == "file")
        {
            // An ordinary file already has the name, so a folder cannot be made there.
            folder = temp["not-a-folder"];
            File.WriteAllText(folder, "x");
        }

        var run = HostProcess.Run(null, "--headless", "--frames", "30", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.Contains($"Brimlode cannot use its data folder {folder}: ", run.Stderr);
        Assert.Contains("Progress will not be saved.", run.Stderr);
        Assert.DoesNotContain("   at ", run.All);
    }

    [Fact]
    public void Autoplay_without_a_frame_count_ends_after_its_summary()
    {
        // With no --frames the program has to stop by itself once the autoplay is over. No chapter
        // is given either, and the summary shows that it falls back to chapter 1.
        var run = HostProcess.Run(null, "--headless", "--autoplay", "--scene", "Game", "--round", "10", "--seed", "5", "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.Single(run.Stdout.Split('\n'), l => l.StartsWith("Autoplay: chapter 1 seed 5: ", StringComparison.Ordinal));
    }
}
