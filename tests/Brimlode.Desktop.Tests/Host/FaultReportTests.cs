/*
 * Checks when the player hears of a fault. One thrown in a component's Update writes a report and
 * sets the notice at once, while one that stops the game writes a crash report and is told only at
 * the next FaultReport.Install. Calling Install again on the same folder plays the part of a
 * restart.
 */
using Brimlode.Desktop.Tests.Support;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Desktop.Tests.Host;

// The fault report and the notice are one per process: these tests and the replay host's take turns.
[Collection("Fault reports")]
public sealed class FaultReportTests : IDisposable
{
    readonly TempFolder temp = new();
    string Faults => Path.Combine(temp.Path, "faults");

    public void Dispose()
    {
        // The notice is static and outlives this instance, so it is cleared for the next test.
        FaultNotice.Tell(null);
        temp.Dispose();
    }

    sealed class Breaks : Component
    {
        public override void Update() => throw new InvalidOperationException("a broken page");
    }

    [Fact]
    public void A_fault_outside_a_battle_is_reported_once_and_the_player_is_told_where()
    {
        EngineLoop.Reset();
        Prefs.Current = new PreferenceStore();
        GameApp.RegisterScenes();
        FaultReport.Install(temp.Path);
        new GameObject("Broken").AddComponent<Breaks>();
        // One frame runs the broken Update; the exception must be reported, not escape from
        // Advance.
        EngineLoop.Advance(1f);

        string report = Assert.Single(Directory.GetFiles(Faults, "fault-*.txt"));
        Assert.Contains("a broken page", File.ReadAllText(report));
        Assert.Contains(report, FaultNotice.Waiting);
        Assert.Empty(Directory.GetFiles(Faults, "*-replay.json"));
    }

    [Fact]
    public void A_fault_that_stops_the_game_is_told_at_the_next_start_and_only_then()
    {
        FaultNotice.Tell(null);
        FaultReport.Install(temp.Path);
        FaultReport.Stopped(new InvalidOperationException("the loop broke"));
        string report = Assert.Single(Directory.GetFiles(Faults, "crash-*.txt"));
        Assert.Contains("the loop broke", File.ReadAllText(report));
        Assert.Null(FaultNotice.Waiting);

        FaultReport.Install(temp.Path);
        Assert.Equal(FaultNotice.ClosedLastTime(report), FaultNotice.Waiting);
        Assert.False(File.Exists(Path.Combine(Faults, FaultReport.ClosedNote)));

        // With the notice cleared, a third start would have to set it anew; null shows the crash
        // is told once.
        FaultNotice.Tell(null);
        FaultReport.Install(temp.Path);
        Assert.Null(FaultNotice.Waiting);
    }
}
