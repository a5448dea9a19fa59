/*
 * Tests battle recording and replay from outside and inside the program. Two tests start the built
 * desktop program through HostProcess and judge it by exit code, output and files; Line cuts out
 * the summaries so that runs can be compared. The third runs the engine in the test process with a
 * component that throws, then reads what the fault reporter wrote. Each test gets a new instance
 * and so its own temp folder, while the class shares one display.
 */
using Brimlode.Desktop.Tests.Support;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Startup;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Host;

/// <summary>--record and --replay as a player or a tester uses them, and the recording a fault leaves behind.</summary>
[Collection("Fault reports")]
public sealed class ReplayHostTests : IClassFixture<VirtualDisplay>, IDisposable
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    readonly TempFolder temp = new();

    public ReplayHostTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose()
    {
        // Only the fault test runs the engine in this process, and its scene holds a component
        // that keeps throwing.
        EngineLoop.Reset();
        temp.Dispose();
    }

    /// <summary>
    /// Returns what stands between the prefix and ", took " on the first matching stdout line.
    /// Without the prefix, an "Autoplay: " line can be compared with a "Replay: " one.
    /// </summary>
    static string Line(HostProcess.Result run, string prefix)
    {
        string line = run.Stdout.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        Assert.True(line != null, $"no '{prefix}' line in\n{run.All}");
        // The wall-clock time at the end is the one part that may differ.
        return line.Substring(prefix.Length).Split(", took ")[0];
    }

    [Fact]
    public void A_recorded_battle_replays_headless_and_in_the_window_with_the_same_summary()
    {
        string file = Path.Combine(temp.Path, "battle.json");
        var recorded = HostProcess.Run(null, "--headless", "--scene", "Game", "--chapter", "17", "--seed", "2", "--autoplay", "--record", file);
        Assert.True(recorded.ExitCode == 0, recorded.All);
        string summary = Line(recorded, "Autoplay: ");

        var headless = HostProcess.Run(null, "--headless", "--replay", file);
        Assert.True(headless.ExitCode == 0, headless.All);
        Assert.Equal(summary, Line(headless, "Replay: "));
        Assert.Contains(": as recorded", headless.Stdout);

        // The headless checks above have already run, so a machine that opts out of window tests
        // still gets them.
        if (!display.Require(output.WriteLine)) return;
        string shot = Path.Combine(temp.Path, "replay.png");
        // Twenty seconds of frames: the recorded battle lasts about sixteen.
        var window = HostProcess.Run(display.Display, "--replay", file, "--frames", "1200", "--screenshot", shot);
        Assert.True(window.ExitCode == 0, window.All);
        Assert.Equal(summary, Line(window, "Replay: "));
        Assert.Contains(": as recorded", window.Stdout);
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public void A_replay_from_other_content_is_refused_with_a_clear_line()
    {
        string file = Path.Combine(temp.Path, "old.json");
        File.WriteAllText(file, new BattleRecording { seed = 1, chapter = 1, contentVersion = "0123456789ab", profile = "{}" }.ToJson());
        var run = HostProcess.Run(null, "--headless", "--replay", file);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("recorded with other game content", run.Stderr);
        // A .NET stack trace line starts this way, so the refusal must be a message and not an
        // unhandled exception.
        Assert.DoesNotContain("   at ", run.All);
    }

    sealed class Breaks : Component
    {
        public override void Update()
        {
            // Frames up to 120 pass quietly and leave some battle to record; after that each
            // Update throws.
            if (Time.frameCount > 120) throw new InvalidOperationException("a broken monster");
        }
    }

    [Fact]
    public void A_fault_in_a_battle_leaves_the_fault_and_a_replay_of_the_battle_in_the_data_folder()
    {
        EngineLoop.Reset();
        Prefs.Current = new PreferenceStore();
        GameApp.RegisterScenes();
        RunManagers.Wake(RunStage.Battle);
        FaultReport.Install(temp.Path);
        SceneManager.LoadScene(BattleScene.Name);
        new GameObject("Broken").AddComponent<Breaks>();
        // This has to carry the frame count past 120, or Breaks never throws and no files appear.
        EngineLoop.Advance(3f);

        string faults = Path.Combine(temp.Path, "faults");
        Assert.Single(Directory.GetFiles(faults, "fault-*.txt"));
        string replay = Assert.Single(Directory.GetFiles(faults, "fault-*-replay.json"));
        // The file must also read back as a recording for the current content, not merely exist.
        Assert.NotNull(BattleRecording.Read(replay, ContentVersion.Current, out string error));
        Assert.Null(error);
        Assert.Contains("a broken monster", File.ReadAllText(Directory.GetFiles(faults, "fault-*.txt")[0]));
    }
}
