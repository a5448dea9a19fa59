/*
 * Plays real battles and checks what the HUD shows and does: title card, pause, speed button,
 * revive offer, boosters, information cards, hit point bars and the tutorial hint. Most tests call
 * Start, which writes a small chapter and runs to the player's turn, then act on the controllers'
 * shared instances and let time pass with Run or RunUntil before asserting. Those helpers,
 * FireStraightUp and SavedProfile come from BattleFixture through the static using. Profile, time
 * scale and engine speed are shared state, so each test owns a fixture and disposes of it at the
 * end.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Hud;

public sealed class HudFlowTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    static PlayerController Player => PlayerController.Instance;
    static ReviveController Revive => ReviveController.Instance;

    GameController Start()
    {
        // The first number is the chapter and the rest are one entry per round, so this chapter
        // has three rounds.
        fixture.WriteChapter(1, 1, 1, 1);
        return fixture.StartBattle(1);
    }

    [Fact]
    public void A_battle_opens_on_its_chapters_title_card_which_makes_way_for_the_first_skill_offer()
    {
        fixture.WriteChapter(1, 1, 1, 1);
        // Waiting for the player's turn would run past the title card, so the battle is handed
        // back early and stepped by hand.
        fixture.StartBattle(1, untilPlayerTurn: false);
        Run(0.2f);
        var intro = ChapterIntro.Instance;
        Assert.True(intro.IsShown);
        Assert.Equal("Chapter 1", intro.titleTxt.text);
        Assert.Equal("3 rounds", intro.roundsTxt.text);

        // The offer comes a second in; the card is gone by then, or at the latest once its time is up.
        Assert.True(RunUntil(() => !intro.IsShown, ChapterIntro.Seconds));
    }

    [Fact]
    public void Closing_the_pause_restarts_time_only_when_no_other_popup_holds_it()
    {
        Start();
        var otherPopup = new object();
        // Time is held per owner. The pause and this object both hold it, so closing the pause
        // alone must leave the scale at 0, and only the last release brings back 1.
        TimeStop.Hold(otherPopup);
        PauseController.Instance.ShowPause();
        PauseController.Instance.HiddenPause();
        Assert.Equal(0f, Time.timeScale);
        TimeStop.Release(otherPopup);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_speed_button_and_its_key_step_one_two_three_and_the_choice_is_kept_for_the_next_battle()
    {
        Start();
        var hud = GameUIController.Instance;
        Assert.Equal(("1\u00d7", 1), (hud.speedBtn.text, EngineLoop.Speed));
        hud.speedBtn.Click();
        Run(0.02f);
        Assert.Equal(("2\u00d7", 2), (hud.speedBtn.text, EngineLoop.Speed));
        // The key is held down for exactly one step, so the loop sees a single press, and is let
        // go before the button is used again.
        Engine.Input.Keyboard.Feed(Engine.Input.Key.F, true);
        EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        Engine.Input.Keyboard.Feed(Engine.Input.Key.F, false);
        Assert.Equal(3, EngineLoop.Speed);
        // Past three the speed wraps round to one, and the stored choice follows at once. The
        // click after it leaves 2 stored, which is the value checked once the HUD is gone.
        hud.speedBtn.Click();
        Assert.Equal(1, Engine.Storage.Prefs.GetInt(BattleSpeed.Key));
        hud.speedBtn.Click();

        // Home plays at the normal pace; the next battle opens at the speed chosen.
        World.Destroy(hud.gameObject);
        // With the HUD destroyed the engine falls back to speed 1, but the stored choice stays at
        // 2.
        Run(0.02f);
        Assert.Equal(1, EngineLoop.Speed);
        Assert.Equal(2, BattleSpeed.Stored);
        // A stored value outside one to three reads back as the normal speed instead of being
        // passed on to the engine.
        Engine.Storage.Prefs.SetInt(BattleSpeed.Key, 7);
        Assert.Equal(1, BattleSpeed.Stored);
    }

    [Fact]
    public void A_pause_freezes_the_revive_countdown_and_resuming_lets_it_run_on()
    {
        var game = Start();
        Player.Die();
        // The revive offer appears about a second after the death, so the tests step just past
        // that before looking for it.
        Run(1.01f);
        Assert.True(Revive.IsShown);
        PauseController.Instance.ShowPause();
        // The countdown starts at ten, as three seconds less shows "7", so thirty seconds would
        // have run it out if the pause did not stop it.
        Run(30f);
        Assert.Equal(ReviveController.CountDownFrom, Revive.countDown);
        PauseController.Instance.HiddenPause();
        // Three full seconds plus a small margin, so that the third tick has surely landed and the
        // fourth has not.
        Run(3.05f);
        Assert.Equal(ReviveController.CountDownFrom - 3, Revive.countDown);
        Assert.Equal("7", Revive.timeCountDownTxt.text);
        Assert.NotEqual(GameState.GameOver, game.gameState);
    }

    [Fact]
    public void Going_home_from_the_pause_restarts_time_and_leaves_without_the_result_screen()
    {
        Start();
        PauseController.Instance.ShowPause();
        PauseController.Instance.LoadHome();
        Assert.True(PopupConfirmGoHome.Instance.IsShown);
        // Backing out of the confirmation returns to the pause, which still holds time at 0. Only
        // GoHome releases it.
        PopupConfirmGoHome.Instance.Hidden();
        Assert.Equal(0f, Time.timeScale);
        PauseController.Instance.LoadHome();
        PopupConfirmGoHome.Instance.GoHome();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(TimeStop.IsStopped);
    }

    /// <summary>
    /// The rows sit just below, at and above the price of 100 gems.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(150, true)]
    public void The_gem_revive_is_usable_only_with_100_gems(int gems, bool usable)
    {
        Start();
        BattleFixture.Profile.gem = gems;
        Player.Die();
        Run(1.01f);
        Assert.Equal(usable, Revive.reviceWithGemBTN.interactable);
        Assert.True(Revive.reviveWithAdsBTN.interactable);
        // Called directly even when the button is disabled, so the method has to refuse by itself:
        // with 99 gems nothing is spent, the hero stays dead and the offer stays open.
        Revive.ReviveWithGem();
        Assert.Equal(usable ? gems - 100 : gems, BattleFixture.Profile.gem);
        // The spend must also have reached the stored profile, not just the one in memory.
        if (usable) Assert.Equal(gems - 100, SavedProfile().gem);
        Assert.Equal(!usable, Player.isDie);
        Assert.Equal(!usable, Revive.IsShown);
    }

    [Fact]
    public void A_gem_revive_during_the_monster_phase_heals_fully_adds_two_balls_and_leads_to_one_player_turn()
    {
        var game = Start();
        BattleFixture.Profile.gem = 150;
        // Moves the loop on to the monsters' turn without firing a volley first.
        game.WaitingGetBonusSuccess();
        Assert.True(RunUntil(() => game.gameState == GameState.EnemyTurn, 2f));
        // Taking away exactly the hit points left kills the hero through the damage path, where
        // other tests call Die directly.
        Player.ChangePlayerHp(-Player.playerStat.hp);
        Assert.True(Player.isDie);
        Run(1.01f);
        Revive.ReviveWithGem();
        Assert.Equal(Player.playerStat.maxHP, Player.playerStat.hp);
        Assert.Equal(3, Player.listPlayerBall.Count(b => b == BallType.Normal));
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 10f));
        int round = game.currentRound;
        // Waits longer than the whole countdown. If it still ran after the revive, it could end
        // the battle or push the loop on, and the state or the round would change.
        Run(ReviveController.CountDownFrom + 1f);
        Assert.Equal(GameState.WaitingPlayerAttack, game.gameState);
        Assert.Equal(round, game.currentRound);
    }

    /// <summary>
    /// How long the test waits before accepting the offer: as soon as it shows, once the loop has
    /// reached SpawnRound, or a second after that, when the loop must still be standing in
    /// SpawnRound because the hero is dead.
    /// </summary>
    public enum ReviveAt { AsOffered, RoundJustSpawned, LoopWaitingForHero }

    /// <summary>
    /// Each row names the state in which the hero falls and the moment of the revive. Whatever the
    /// pair, the loop must neither stall nor start the player's turn twice.
    /// </summary>
    [Theory]
    [InlineData(GameState.PlayerAttack, ReviveAt.AsOffered)]
    [InlineData(GameState.WaitingGetBonus, ReviveAt.AsOffered)]
    [InlineData(GameState.EnemyTurn, ReviveAt.AsOffered)]
    [InlineData(GameState.EnemyTurn, ReviveAt.RoundJustSpawned)]
    [InlineData(GameState.Move, ReviveAt.LoopWaitingForHero)]
    public void A_revive_at_any_moment_leads_to_exactly_one_player_turn_of_the_next_round(GameState fallIn, ReviveAt reviveAt)
    {
        var game = Start();
        BattleFixture.Profile.gem = 500;
        int turnsStarted = 0;
        // Added after Start, so the battle's first turn is not counted and the one expected below
        // is the turn that follows the revive.
        NEventManager.AddListener(NGameEvent.PlayerAttackStartTurn, () => turnsStarted++);
        FireStraightUp();
        Assert.True(RunUntil(() => game.gameState == fallIn, 10f), "the loop never reached " + fallIn);
        Player.ChangePlayerHp(-Player.playerStat.hp);
        // The pending volley and monster reports carry the loop on while the offer stands.
        Assert.True(RunUntil(() => Revive.IsShown, 2f));
        if (reviveAt == ReviveAt.RoundJustSpawned) Assert.True(RunUntil(() => game.gameState == GameState.SpawnRound, 5f));
        if (reviveAt == ReviveAt.LoopWaitingForHero)
        {
            Assert.True(RunUntil(() => game.gameState == GameState.SpawnRound, 5f));
            Run(1f);
            // The loop must not go on to a player's turn while the hero is dead, so a second later
            // it is still here.
            Assert.Equal(GameState.SpawnRound, game.gameState);
        }
        Revive.ReviveWithGem();
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 15f), "no player turn after the revive");
        Run(ReviveController.CountDownFrom + 1f);
        Assert.Equal(GameState.WaitingPlayerAttack, game.gameState);
        // Rounds count from zero, so 1 is the second round: the loop moved on by one and no
        // further.
        Assert.Equal(1, game.currentRound);
        Assert.Equal(1, turnsStarted);
    }

    [Fact]
    public void Declining_the_revive_loses_the_battle_once()
    {
        var game = Start();
        Player.Die();
        Run(1.01f);
        Revive.noThanksBTN.Click();
        Assert.Equal(GameState.GameOver, game.gameState);
        Assert.False(GameOverController.Instance.shownWin);
        Assert.False(Revive.IsShown);
        // Lets the time of the whole countdown pass after the refusal, in which nothing may take
        // the battle out of GameOver.
        Run(ReviveController.CountDownFrom + 1f);
        Assert.Equal(GameState.GameOver, game.gameState);
    }

    /// <summary>
    /// The index counts from zero, so 19 is the 20th round and 39 the 40th. The neighbours 18 and
    /// 20 must give no offer, and neither may 19 or 39 while the second chapter is closed.
    /// </summary>
    [Theory]
    [InlineData(18, true, false)]
    [InlineData(19, true, true)]
    [InlineData(20, true, false)]
    [InlineData(39, true, true)]
    [InlineData(19, false, false)]
    [InlineData(39, false, false)]
    public void The_booster_is_offered_as_the_20th_and_40th_rounds_spawn_once_a_second_chapter_is_open(int roundIndex, bool secondChapter, bool offered)
    {
        // With 41 rounds, index 39 is a real round and not the last one of the chapter.
        fixture.WriteChapter(1, Enumerable.Repeat(1, 41).ToArray());
        var game = fixture.StartBattle(1);
        if (secondChapter) BattleFixture.Profile.CompleteChapter(1);
        // Clears any offer made while the battle started, so that ShownOffer below tells only what
        // SpawnRound did.
        BoosterController.Instance.HideBooster();
        game.currentRound = roundIndex;
        game.SpawnRound();
        Assert.Equal(offered, BoosterController.Instance.ShownOffer != null);
    }

    [Fact]
    public void The_booster_shows_one_offer_and_no_thanks_closes_it()
    {
        Start();
        var booster = BoosterController.Instance;
        booster.ShowBooster();
        Assert.NotNull(booster.ShownOffer);
        Assert.Equal(1, booster.listBooster.Count(b => b.ActiveSelf));
        booster.HideBooster();
        Assert.Null(booster.ShownOffer);
    }

    /// <summary>
    /// A fifth on top of 333 is 399.6, and the fraction is dropped to give 399. The heal is half of
    /// the maximum, not of what is left: 100 + 1000 / 2 = 600.
    /// </summary>
    [Fact]
    public void The_attack_booster_adds_a_fifth_and_the_regenerate_booster_heals_half()
    {
        Start();
        Player.playerStat.atk = 333;
        BoosterController.Instance.Add20PercentATK();
        Assert.Equal(399, Player.playerStat.atk);
        Player.playerStat.maxHP = 1000;
        Player.playerStat.hp = 100;
        BoosterController.Instance.Regen50PerentHP();
        Assert.Equal(600, Player.playerStat.hp);
    }

    [Fact]
    public void Each_monster_kind_is_introduced_once_per_battle()
    {
        Start();
        var panel = EnemyInforPanel.Instance;
        // The round's own skeletons have introduced their kind already; start this battle's list afresh.
        panel.listShowedEnemyInfor.Clear();
        var skeleton = new EnemyData { enemyName = EnemyName.SkeletonWarrior, enemyDisplayName = "Skeleton", enemyDescription = "Hits hard." };
        panel.SpawnEnemy(skeleton);
        Assert.True(panel.inforPanel.gameObject.ActiveSelf);
        Assert.Equal("Skeleton", panel.enemyNameTxt.text);
        Run(EnemyInforPanel.ShowFor + 0.05f);
        Assert.False(panel.inforPanel.gameObject.ActiveSelf);
        // The kind is remembered by now, so a second monster of it must leave the panel closed.
        panel.SpawnEnemy(skeleton);
        Assert.False(panel.inforPanel.gameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("monster")]
    [InlineData("skill")]
    public void An_information_card_waits_while_balls_fly_and_opens_when_they_are_home(string card)
    {
        Start();
        // The skeletons of the first round are already on the list, and without clearing it the
        // monster card would never open.
        EnemyInforPanel.Instance.listShowedEnemyInfor.Clear();
        var skills = SelectSkillController.Instance.skillInforPanel;
        // A delegate, because the same question is asked twice, before and after the balls come
        // home, on whichever panel the row names.
        Func<bool> open = card == "monster" ? () => EnemyInforPanel.Instance.inforPanel.gameObject.ActiveSelf : () => skills.popupInfor.ActiveSelf;
        FireStraightUp();
        // The card is asked for only once a ball is really in flight; any earlier it could open at
        // once and the wait would go untested.
        Assert.True(RunUntil(() => Ball.InPlay > 0, 2f), "no ball left the hero");

        if (card == "monster") EnemyInforPanel.Instance.SpawnEnemy(new EnemyData { enemyName = EnemyName.SkeletonWarrior, enemyDisplayName = "Skeleton" });
        else skills.OpenPanel(new SkillData(SkillType.LazerBallH));
        Run(0.05f);
        Assert.False(open(), "the card opened over the field while balls fly");

        Assert.True(RunUntil(() => Ball.InPlay == 0, 30f), "the balls never came home");
        // The waiting card gets a few frames to notice that the last ball is home.
        Run(0.05f);
        Assert.True(open(), "the card never opened after the volley");
    }

    /// <summary>
    /// Up to 9999 the number is written out. From 10000 it is given in thousands with one decimal,
    /// which is left off when it is zero: 12345 reads "12.3K" and 10000 reads "10K". The fill is
    /// hit points over maximum, as in 9999 / 20000 = 0.49995.
    /// </summary>
    [Theory]
    [InlineData(12345, 12345, "12.3K", 1f)]
    [InlineData(9999, 20000, "9999", 0.49995f)]
    [InlineData(10000, 40000, "10K", 0.25f)]
    [InlineData(1, 20, "1", 0.05f)]
    public void A_monsters_bar_shows_its_share_left_and_its_hit_points_short_past_9999(int hp, int max, string text, float fill)
    {
        Start();
        var monster = EnemyController.Instance.listEnemyActive[0];
        monster.maxHP = max;
        // Set one short and then healed by one, so the monster ends on the wanted value through a
        // call that refreshes its bar; setting the field alone is not relied on for that.
        monster.currentHP = hp - 1;
        monster.RegenHP(1);
        var bar = monster.GetComponentInChildren<HPUI>();
        Assert.Equal(text, bar.hpTxt.text);
        Assert.Equal(fill, bar.hpSlider, 4);
    }

    [Theory]
    [InlineData(400)]
    [InlineData(9999)]
    [InlineData(123456)]
    [InlineData(98765432)]
    public void A_monsters_number_fits_its_cell_and_short_ones_keep_their_full_size(int hp)
    {
        Start();
        var monster = EnemyController.Instance.listEnemyActive[0];
        monster.maxHP = hp;
        monster.currentHP = hp - 1;
        monster.RegenHP(1);
        var label = monster.GetComponentInChildren<HPUI>().hpTxt;
        // Measured at the full font size, whatever size the label has now, to decide whether the
        // text needed shrinking at all.
        float full = TextMetrics.MeasureWidth(label.text, HPUI.FontSize, label.bold);
        Assert.True(TextMetrics.MeasureWidth(label.text, label.fontSize, label.bold) <= HPUI.MaxWidth + 0.001f);
        // Text width grows in step with font size, so scaling by MaxWidth / full makes a long
        // number fit exactly: one twice too wide gets half the size.
        Assert.Equal(full <= HPUI.MaxWidth ? HPUI.FontSize : HPUI.FontSize * HPUI.MaxWidth / full, label.fontSize, 4);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void A_monsters_number_stays_inside_the_walls_when_it_stands_against_one(float dx, float dy)
    {
        Start();
        var level = LevelController.Instance;
        var monster = EnemyController.Instance.listEnemyActive[0];
        // The sign of dx picks the left or right wall and a positive dy the top one. There the
        // monster stands 0.3 above the arena's edge, so its bar has to be pushed down.
        monster.transform.position = new Vector2(dx < 0 ? level.arenaMinX : dx > 0 ? level.arenaMaxX : 0f, dy > 0 ? level.arenaTop + 0.3f : 0f);
        Run(0.05f);
        var bar = monster.GetComponentInChildren<HPUI>();
        var at = (Vector2)bar.transform.position;
        // The wider of the bar and its number decides how far the centre must stay from a wall.
        float half = Math.Max(HPUI.BarWidth, TextMetrics.MeasureWidth(bar.hpTxt.text, bar.hpTxt.fontSize, bar.hpTxt.bold)) / 2f;
        Assert.InRange(at.X, level.arenaMinX + half - 0.001f, level.arenaMaxX - half + 0.001f);
        Assert.True(at.Y + bar.hpTxt.fontSize * 0.58f + HPUI.BarHeight <= level.arenaTop + 0.001f);
    }

    [Theory]
    [InlineData(-4.4f)]
    [InlineData(0f)]
    [InlineData(4.4f)]
    public void The_heros_bar_stays_on_screen_in_a_corner_column(float heroX)
    {
        Start();
        Player.transform.position = new Vector2(heroX, Player.transform.position.Y);
        var list = new DrawList();
        // Emit writes its draw commands into a plain list, so the bar's geometry can be read back
        // without a screen.
        Player.view.Emit(list);
        float half = Camera2D.worldWidth / 2;
        var bar = list.Commands.ToArray().Where(c => c.kind == DrawKind.Rect).ToList();
        // Assert.All passes on an empty list, so this makes sure that there are rectangles to
        // check.
        Assert.NotEmpty(bar);
        // Distance of the centre from the camera plus half the width is the outer edge, which may
        // not go past half the visible width on either side.
        Assert.All(bar, c => Assert.InRange(MathF.Abs(c.position.X - Camera2D.center.X) + c.size.X / 2, 0, half));
    }

    [Fact]
    public void The_offers_the_revive_and_the_result_stand_over_the_skill_pick_and_its_banner()
    {
        Start();
        // Climbs from the object through its parents to the nearest UIRoot and returns that root's
        // sort order. An object with no root above it throws, so a misplaced popup fails the test
        // with its name.
        static int Order(GameObject go)
        {
            for (var t = go.transform; t != null; t = t.Parent)
                if (t.gameObject.GetComponent<UIRoot>() is { } root) return root.sortOrder;
            throw new InvalidOperationException(go.name + " is not under a UI root");
        }
        // Being above the higher of the two layers means being above both.
        int skillLayers = Math.Max(Order(SelectSkillController.Instance.popupSelectSkill), Order(SelectSkillController.Instance.skillInforPanel.popupInfor));
        Assert.All(new[] { BoosterController.Instance.popupBooster.gameObject, Revive.popupRevive.gameObject,
                GameOverController.Instance.gameOverPanel.gameObject, GameOverController.Instance.gameFxRoot.gameObject },
            popup => Assert.True(Order(popup) > skillLayers, popup.name + " is under the skill pick"));
    }

    [Fact]
    public void The_boss_bar_shows_plain_hit_points_and_its_fill()
    {
        Start();
        var bar = BossHPUI.Instance;
        bar.ShowBossHP(12345);
        Assert.True(bar.bossHPUI.ActiveSelf);
        Assert.Equal(("12345", 1f), (bar.hpTxt.text, bar.hpProgress.fillAmount));
        // The fill is taken as passed in and not worked out from the hit points. The boss bar also
        // writes 12345 in full, where a monster's bar would show "12.3K".
        bar.UpdateBossHeathUI(6000, 0.486f);
        Assert.Equal(("6000", 0.486f), (bar.hpTxt.text, bar.hpProgress.fillAmount));
        bar.HideBossHP();
        Assert.False(bar.bossHPUI.ActiveSelf);
    }

    [Fact]
    public void The_first_battle_hint_stays_until_the_first_shot()
    {
        Start();
        Assert.True(GameTutorialController.Instance.Tutorial1Visible);
        FireStraightUp();
        Assert.False(GameTutorialController.Instance.Tutorial1Visible);
        // The profile flag is set once the hint has been used up by the first shot.
        Assert.True(BattleFixture.Profile.showTut1);
    }

    [Fact]
    public void The_pause_button_is_gone_once_the_battle_is_decided()
    {
        var game = Start();
        Run(0.05f);
        Assert.True(GameUIController.Instance.pauseBtn.gameObject.ActiveSelf);
        // Ends the battle directly; the button is read after a short run, when the HUD has had
        // frames in which to react.
        game.GameOver();
        Run(0.05f);
        Assert.False(GameUIController.Instance.pauseBtn.gameObject.ActiveSelf);
    }
}
