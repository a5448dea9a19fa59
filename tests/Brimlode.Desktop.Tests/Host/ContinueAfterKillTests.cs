using System.Diagnostics;
using Brimlode.Desktop.Tests.Support;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Replay;

namespace Brimlode.Desktop.Tests.Host;

/// <summary>A battle whose process is killed or closed in the middle is continued on the next start and ends as if never stopped.</summary>
public sealed class ContinueAfterKillTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    static readonly string[] Battle = { "--headless", "--scene", "Game", "--autoplay", "--seed", "7", "--chapter", "1" };

    static string Summary(string stdout)
    {
        string line = stdout.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("Autoplay: ", StringComparison.Ordinal));
        Assert.True(line != null, "no summary in\n" + stdout);
        return line.Split(", took ")[0];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_killed_or_closed_mid_way_continues_to_the_same_end_as_one_never_stopped(bool kill)
    {
        var whole = HostProcess.Run(null, Battle.Concat(new[] { "--data-dir", temp["whole"] }).ToArray());

        string left = temp["left"];
        var stop = Battle.Concat(new[] { "--data-dir", left }).ToArray();
        if (kill) KillAtTurn(stop, turn: 6);
        else
        {
            // A clean close in the middle of the battle (the frame limit ends the run as closing the window does).
            var closed = HostProcess.Run(null, stop.Concat(new[] { "--frames", "2500" }).ToArray());
            Assert.Equal(0, closed.ExitCode);
            Assert.Contains("Battle kept for continuing", closed.Stdout);
            Assert.DoesNotContain("Autoplay: ", closed.Stdout);
        }
        Assert.Contains(UnfinishedBattle.Key, File.ReadAllText(Path.Combine(left, PreferenceStore.FileName)));

        // A frame limit, so a battle that failed to continue ends the run too (the bot quits only on a summary).
        var continued = HostProcess.Run(null, "--headless", "--scene", "Home", "--continue", "--autoplay", "--seed", "7", "--frames", "20000", "--data-dir", left);
        Assert.DoesNotContain("could not be continued", continued.All);

        Assert.Equal(Summary(whole.Stdout), Summary(continued.Stdout));
        Assert.False(new PreferenceStore(left).HasKey(UnfinishedBattle.Key), "a battle that ended is not kept");
    }

    /// <summary>Starts the game and kills it (SIGKILL, no chance to save) once it says it kept the given turn.</summary>
    static void KillAtTurn(string[] args, int turn)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(HostProcess.DesktopDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        using var process = Process.Start(psi)!;
        _ = process.StandardError.ReadToEndAsync();
        int seen = 0;
        for (string line; (line = process.StandardOutput.ReadLine()) != null;)
            if (line.StartsWith("Battle kept for continuing", StringComparison.Ordinal) && ++seen == turn) break;
        process.Kill(entireProcessTree: true);
        Assert.True(process.WaitForExit(30_000));
        Assert.Equal(turn, seen);
    }
}
