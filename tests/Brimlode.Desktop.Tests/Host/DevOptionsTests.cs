/*
 * Runs a typed line through the real command line parser and then DevOptions.From, and compares
 * the result as a whole value, so a field set by mistake fails a test as surely as one left out.
 */
using Brimlode.Game.Dev;

namespace Brimlode.Desktop.Tests.Host;

/// <summary>The developer aids' switches, as the host hands them to the aids.</summary>
public sealed class DevOptionsTests
{
    /// <summary>
    /// The line is split at spaces, so no value in it can contain one. Dropping empty entries makes
    /// an empty line an empty argument list.
    /// </summary>
    static DevOptions From(string line)
    {
        Assert.True(CommandLine.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var options, out string error), error);
        return DevOptions.From(options);
    }

    [Fact]
    public void No_switches_ask_for_no_aid()
    {
        Assert.Equal(DevOptions.None with { quitWhenDone = true }, From(""));
    }

    /// <summary>
    /// quitWhenDone is expected exactly in the rows without --frames, since a frame count already
    /// ends the run. A bare --autofire means 1, while an explicit 0 stays 0.
    /// </summary>
    public static TheoryData<string, DevOptions> Lines => new()
    {
        { "--autofire", new DevOptions { autoFire = 1, quitWhenDone = true } },
        { "--autofire 0 --frames 30", new DevOptions { autoFire = 0 } },
        { "--round 10 --lineup", new DevOptions { startRound = 10, lineup = true, quitWhenDone = true } },
        { "--lineup status --frames 5", new DevOptions { lineup = true, lineupStatus = true } },
        { "--autoplay --seed 7", new DevOptions { autoplay = true, seed = 7, quitWhenDone = true } },
        { "--hud-preview win --fx-preview --full-battle --frames 9", new DevOptions { hudPreview = "win", effectPreview = true, fullBattle = true } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_switch_reaches_its_aid(string line, DevOptions expected) => Assert.Equal(expected, From(line));

    [Fact]
    public void Every_aid_s_switch_keeps_the_player_s_profile_out_of_the_run()
    {
        Assert.All(DevSwitches.Known, rule => Assert.True(rule.changesPlay, "--" + rule.name));
    }
}
