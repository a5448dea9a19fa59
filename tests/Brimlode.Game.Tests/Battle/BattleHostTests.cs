/*
 * Checks that a battle leaves for home and asks for a video through the IBattleHost it was given,
 * and that each battle keeps its own tally. xUnit builds the class anew for each test, so the
 * constructor puts the recording host into the fixture and writes chapter 1 before any test calls
 * StartBattle. The tests then act on the battle's singletons and move engine time on with Run and
 * RunUntil.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Profile;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Battle;

/// <summary>The battle leaves and asks for videos only through the host it was built with, and counts its own doings.</summary>
public sealed class BattleHostTests : IDisposable
{
    sealed class RecordingHost : IBattleHost
    {
        public int homes;
        public readonly List<Action> videos = new();
        public void GoHome() => homes++;
        /// <summary>
        /// Holds the reward instead of running it, so the test decides when the video counts as
        /// watched.
        /// </summary>
        public void OfferVideo(Action reward) => videos.Add(reward);
    }

    readonly BattleFixture fixture = new();
    readonly RecordingHost host = new();

    public BattleHostTests()
    {
        fixture.host = host;
        fixture.WriteChapter(1, 1, 1, 1);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Leaving_the_battle_goes_home_through_the_host_and_lets_go_of_held_time()
    {
        fixture.StartBattle(1);
        PauseController.Instance.ShowPause();
        PopupConfirmGoHome.Instance.GoHome();
        Assert.Equal(1, host.homes);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_revive_video_is_asked_of_the_host_and_its_reward_revives()
    {
        fixture.StartBattle(1);
        PlayerController.Instance.Die();
        Run(1.01f);
        var revive = ReviveController.Instance;
        Assert.True(revive.IsShown);
        revive.reviveWithAdsBTN.Click();
        // Single also proves that one click asked for one video. The hero is revived by calling
        // the reward, not by the click.
        var reward = Assert.Single(host.videos);
        reward();
        Assert.False(PlayerController.Instance.isDie);
        Assert.False(revive.IsShown);
    }

    [Fact]
    public void Each_battle_counts_its_own_volleys_balls_damage_and_revives_from_zero()
    {
        fixture.StartBattle(1);
        int balls = PlayerController.Instance.listPlayerBall.Count;
        FireStraightUp();
        // Firing puts the game into PlayerAttack, so this waits for the whole round to pass. With
        // no ball left in flight, the damage read below stays put until the direct hit of 5.
        Assert.True(RunUntil(() => GameController.Instance.gameState == GameState.WaitingPlayerAttack, 30f));
        var tally = BattleTally.Instance;
        Assert.Equal((1, balls), (tally.volleys, tally.ballsFired));
        long dealt = tally.damageDealt;
        EnemyController.Instance.listEnemyActive[0].AttackDamage(5, TextType.NormalBall, false);
        Assert.Equal(dealt + 5, tally.damageDealt);
        // Gives the hero exactly the price, so the gem revive can be paid for.
        PlayerDataManager.Instance.playerData.gem = ReviveController.GemCost;
        PlayerController.Instance.Die();
        Run(1.01f);
        ReviveController.Instance.ReviveWithGem();
        Assert.Equal(1, tally.revivesTaken);

        fixture.StartBattle(1);
        var next = BattleTally.Instance;
        // The first battle's tally is still held here, so a tally that was merely zeroed and
        // reused would fail.
        Assert.NotSame(tally, next);
        Assert.Equal((0, 0, 0L, 0), (next.volleys, next.ballsFired, next.damageDealt, next.revivesTaken));
    }
}
