/*
 * Installs development options through DevAids and then opens a battle to see which aids are in
 * it. Installing has to come before StartBattle, since the aids are added as the battle opens.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Dev;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Dev;

/// <summary>The aids a run asked for go into every battle that opens, and only those.</summary>
public sealed class DevAidsTests : IDisposable
{
    readonly BattleFixture fixture = new();

    /// <summary>
    /// The chapter has three rounds, which the 3/3 and 1/3 counters below rely on.
    /// </summary>
    public DevAidsTests() => fixture.WriteChapter(1, 1, 1, 1);

    public void Dispose()
    {
        // Installed options are static and outlive the test, so they are cleared before another
        // test opens a battle.
        DevAids.Install(DevOptions.None);
        fixture.Dispose();
    }

    [Fact]
    public void A_battle_starts_at_the_asked_round_with_the_asked_aids_in_it()
    {
        DevAids.Install(new DevOptions { startRound = 3, lineup = true, lineupStatus = true, hudPreview = "pause" });
        var game = fixture.StartBattle(1);
        Assert.Equal("3/3", GameUIController.Instance.roundTxt.text);
        Assert.True(World.FindObjectOfType<MonsterLineup>() is { withStatus: true });
        // Gives the battle a moment to run, so that the pause preview has time to open.
        BattleFixture.Run(0.1f);
        Assert.True(PauseController.Instance.IsShown);
        // Aids that were not asked for must be absent, even though others were installed.
        Assert.Null(World.FindObjectOfType<AutoFire>());
        Assert.Null(World.FindObjectOfType<AutoplayBot>());
        Assert.Equal(GameState.WaitingPlayerAttack, game.gameState);
    }

    [Fact]
    public void A_later_install_replaces_the_earlier_one()
    {
        DevAids.Install(new DevOptions { autoFire = 2 });
        DevAids.Install(DevOptions.None);
        fixture.StartBattle(1);
        Assert.Null(World.FindObjectOfType<AutoFire>());
        Assert.Equal("1/3", GameUIController.Instance.roundTxt.text);
    }
}
