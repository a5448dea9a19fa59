/*
 * Drives the battle's rewarded-video offers end to end. A test starts a battle through the shared
 * fixture, presses the real offer button, then either watches the simulated video to its end or
 * closes it early, and checks the hero, the popups, the clock and the logged analytics names. The
 * services are started in the constructor, ahead of the battle, and the fixture is disposed after
 * the test. The controllers are reached through static instances, so the battle must be running
 * before a test touches them.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Services;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Tests.Battle;
using Brimlode.Game.Tests.Services;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Hud;

/// <summary>The battle's video offers — revive, the boosters and the skill re-roll — paid by the simulated video.</summary>
public sealed class VideoOfferTests : IDisposable
{
    readonly BattleFixture fixture = new();

    public VideoOfferTests() => Videos.StartServices();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Looked up on every access, so a test sees the instance of the battle it has just started,
    /// not one captured earlier.
    /// </summary>
    static PlayerController Player => PlayerController.Instance;
    static ReviveController Revive => ReviveController.Instance;

    GameController Start()
    {
        fixture.WriteChapter(1, 1, 1, 1);
        return fixture.StartBattle(1);
    }

    /// <summary>
    /// Zeroes the hit points before Die, so the caller's check for half health can pass only if the
    /// revive itself restored them.
    /// </summary>
    void FallAndAskForTheVideo()
    {
        Start();
        Player.playerStat.hp = 0;
        Player.Die();
        Run(1.01f);
        Assert.True(Revive.IsShown);
        Revive.reviveWithAdsBTN.Click();
        Assert.True(PopupConfirm.Instance.IsOpen);
    }

    [Fact]
    public void A_watched_video_revives_with_half_the_hit_points_and_counts_the_revive()
    {
        FallAndAskForTheVideo();
        Videos.WatchToTheEnd();
        Assert.False(Player.isDie);
        Assert.Equal(Player.playerStat.maxHP / 2, Player.playerStat.hp);
        Assert.False(Revive.IsShown);
        Assert.False(PopupConfirm.Instance.IsOpen);
        // The last two names fix the order, the total first and then the revive, whatever was
        // logged before them.
        Assert.Equal(new[] { "AdsRewardTotal", "AdsRewardRevive" }, Videos.AnalyticsNames().TakeLast(2));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_revive_offer_without_its_clock()
    {
        var game = Start();
        Player.Die();
        Run(1.01f);
        Revive.reviveWithAdsBTN.Click();
        Videos.CloseEarly();
        Assert.True(Player.isDie);
        Assert.True(PopupConfirm.Instance.IsOpen);
        PopupConfirm.Instance.ClickClose();
        // Runs a second past the whole countdown. A clock still ticking would have ended the offer
        // by then, so the shown panel and the undecided battle prove that it stopped.
        Run(ReviveController.CountDownFrom + 1f);
        Assert.True(Revive.IsShown);
        Assert.NotEqual(GameState.GameOver, game.gameState);
        Revive.noThanksBTN.Click();
        Assert.False(Revive.IsShown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Taking_a_booster_by_video_runs_its_effect(int offer)
    {
        Start();
        var booster = BoosterController.Instance;
        Player.playerStat.atk = 333;
        Player.playerStat.maxHP = 1000;
        Player.playerStat.hp = 100;
        booster.ShowBooster();
        // Overrides the choice made by ShowBooster, so the one active offer is the one under test.
        foreach (var b in booster.listBooster) b.SetActive(false);
        booster.listBooster[offer].SetActive(true);
        booster.ClickShownBooster();
        Videos.WatchToTheEnd();
        // Offer 0 leaves attack alone and adds half the maximum: 100 + 500 = 600. Offer 1 leaves
        // hit points alone and raises attack by a fifth with the fraction dropped: 333 × 1.2 =
        // 399.6, so 399.
        Assert.Equal(offer == 0 ? (333, 600) : (399, 100), (Player.playerStat.atk, Player.playerStat.hp));
        Assert.Null(booster.ShownOffer);
        Assert.Equal("AdsRewardBooster", Videos.AnalyticsNames().Last());
    }

    [Fact]
    public void The_skill_re_roll_asks_for_a_video_each_time_and_gives_back_the_time_it_found()
    {
        fixture.passPicks = false;
        fixture.WriteChapter(1, 2, 2, 2);
        var game = fixture.StartBattle(1, untilPlayerTurn: false);
        Assert.True(RunUntil(() => SelectSkillController.Instance.IsOpen, 2f));
        var select = SelectSkillController.Instance;
        select.SelectSkillDone(select.listOffer[0].skillType);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        game.currentRound = 4;
        select.ShowSelectSkillPopup(1);
        for (int watched = 1; watched <= 2; watched++)
        {
            Assert.True(RunUntil(() => select.buttonReset.gameObject.ActiveSelf, 2f), "the re-roll button never showed");
            // Captured before the click, because the value found must come back, not a fixed 1.
            float found = Time.timeScale;
            select.buttonReset.Click();
            Videos.WatchToTheEnd();
            Assert.True(select.IsOpen);
            Assert.Equal(0, select.turn);
            Assert.Equal(found, Time.timeScale);
            Assert.Equal(watched, Videos.AnalyticsNames().Count(n => n == "AdsRewardResetSkill"));
        }
        Assert.True(RunUntil(() => select.buttonReset.gameObject.ActiveSelf, 2f));
        select.buttonReset.Click();
        Videos.CloseEarly();
        // An early close logs no reward, so the count stays at the two videos watched in the loop.
        Assert.Equal(2, Videos.AnalyticsNames().Count(n => n == "AdsRewardResetSkill"));
        PopupConfirm.Instance.ClickClose();
        Assert.True(RunUntil(() => select.listButtonSkill.All(b => b.button.interactable), 2f));
        select.SelectSkillDone(select.listOffer[0].skillType);
        Assert.False(select.IsOpen);
        Assert.Equal(1f, Time.timeScale);
    }
}
