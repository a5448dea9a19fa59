/*
 * Walks whole battles through their phases, from loading over the player's volley, bonus pickup,
 * monster turn, move and spawn to the next player turn, and through the ways a battle ends. Each
 * test writes a small chapter, starts it through the fixture and advances engine time until
 * GameController reaches a state. Some tests skip the volley by calling WaitingGetBonusSuccess, or
 * change the singletons directly to reach a rare moment. Many run on for a second or two after the
 * expected state, because a phase scheduled twice would show only then.
 */
using Brimlode.Engine.Core;
using System.Numerics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Battle;

public sealed class BattleLoopTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_battle_walks_from_loading_to_the_first_player_turn_and_counts_the_play()
    {
        // The first argument is the chapter and the others are the monsters of each round, so this
        // chapter has three rounds of two.
        fixture.WriteChapter(1, 2, 2, 2);
        // Returns before the player's turn, so that the loading state can still be seen.
        var game = fixture.StartBattle(1, untilPlayerTurn: false);
        Run(0.05f);
        Assert.Equal(GameState.LoadingAsset, game.gameState);
        Assert.Equal("1/3", GameUIController.Instance.roundTxt.text);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 3f));
        Assert.Equal(2, EnemiesOnField);
        Assert.Equal("1/3", GameUIController.Instance.roundTxt.text);
        Assert.Equal(new[] { BallType.Normal }, PlayerController.Instance.listPlayerBall);
        Assert.Equal(1, PlayerDataManager.Instance.playerData.totalPlayStage);
    }

    [Fact]
    public void A_hero_asked_for_before_the_battle_builds_it_is_still_the_built_hero_with_its_balls()
    {
        fixture.WriteChapter(1, 2, 2, 2);
        // The scene is loaded by hand here instead of through StartBattle, so the test picks the
        // chapter and registers the battle itself.
        PlayerDataManager.Instance.playerData.currentChapterSelected = 1;
        fixture.RegisterBattle();
        // Asked for in the new scene just before it builds, through the scene event rather than a stand-in scene.
        Action<string> askEarly = scene => { _ = PlayerController.Instance; };
        // The event is static, so the handler comes off in the finally block even when loading
        // throws. Left on, it would run again at later scene loads.
        SceneManager.sceneBuilding += askEarly;
        try { SceneManager.LoadScene(BattleScene.Name); }
        finally { SceneManager.sceneBuilding -= askEarly; }
        var game = GameController.Instance;

        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 5f));
        // The early request must not leave a bare hero behind as the instance. The template and
        // the name show that it is the built one, and the volley below shows that it can fire.
        Assert.NotNull(PlayerController.Instance.ballTemplate);
        Assert.Equal("Player", PlayerController.Instance.gameObject.name);
        FireStraightUp();
        Assert.True(RunUntil(() => GameController.Instance.listBallActive.Count > 0, 2f));
    }

    [Fact]
    public void A_volley_runs_through_pickups_monster_turn_and_move_to_the_next_round()
    {
        fixture.WriteChapter(1, 2, 2, 2);
        var game = fixture.StartBattle(1);
        float yBefore = EnemyController.Instance.listEnemyActive[0].transform.position.Y;
        FireStraightUp();
        Assert.Equal(GameState.PlayerAttack, game.gameState);
        var seen = new List<GameState>();
        // The condition also records the states. It adds one only when it differs from the last
        // one seen, so a phase lasting many steps appears once and the list can be compared as an
        // exact sequence.
        Assert.True(RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != game.gameState) seen.Add(game.gameState);
            return game.currentRound == 1 && game.gameState == GameState.WaitingPlayerAttack;
        }, 30f), "the round never closed: " + string.Join(",", seen));
        Assert.Equal(new[] { GameState.PlayerAttack, GameState.WaitingGetBonus, GameState.EnemyTurn, GameState.Move, GameState.SpawnRound, GameState.WaitingPlayerAttack }, seen);
        Assert.Equal("2/3", GameUIController.Instance.roundTxt.text);
        // The two monsters of the first round survive the volley and two more spawn, which makes
        // four.
        Assert.Equal(4, EnemiesOnField);
        // One of the monsters must stand a single row lower than the first one stood before the
        // volley. The tolerance allows for float rounding.
        Assert.Contains(EnemyController.Instance.listEnemyActive, e => MathF.Abs(e.transform.position.Y - (yBefore - Enemy.RowHeight)) < 0.01f);
        Assert.Empty(game.listBallActive);
    }

    [Fact]
    public void A_volley_whose_balls_are_all_gone_before_the_last_one_left_still_ends()
    {
        fixture.WriteChapter(1, 1, 1);
        var game = fixture.StartBattle(1);
        FireStraightUp();
        // Catches the moment when a ball is out but the volley has not yet been closed.
        Assert.True(RunUntil(() => game.listBallActive.Count == 1, 2f));
        game.RemoveBall(game.listBallActive[0]);
        // Removing the sole active ball does not end the volley in the same call. It has to end by
        // itself within the two seconds allowed below.
        Assert.Equal(GameState.PlayerAttack, game.gameState);
        Assert.True(RunUntil(() => game.gameState != GameState.PlayerAttack, 2f), "the volley never ended");
        // The flag must be down again once the volley has closed, or it could end the next one
        // early.
        Assert.False(game.playerAttackDone);
    }

    [Fact]
    public void A_ball_made_outside_a_volley_does_not_skip_the_next_turn()
    {
        fixture.WriteChapter(1, 1, 1);
        var game = fixture.StartBattle(1);
        FireStraightUp();
        Assert.True(RunUntil(() => game.gameState == GameState.EnemyTurn, 30f));
        // A late extra ball (a kill's ball, a clone) appears and returns while the monsters act.
        var stray = NPoolController.Instance.GetPooledObject(BattleTemplates.Ball, Vector2.Zero).GetComponent<Ball>();
        stray.CreateBall(Vector2.UnitY, BallType.Normal, false);
        // Adding and removing the stray ball empties the active list during the monsters' turn.
        // That must not be taken for the end of a volley.
        game.AddBallActive(stray);
        game.RemoveBall(stray);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 10f));
        // The extra second matters: a leftover end of volley would push the game out of the
        // player's turn without a shot.
        Run(1f);
        Assert.Equal(GameState.WaitingPlayerAttack, game.gameState);
    }

    [Fact]
    public void Reports_past_the_total_schedule_the_move_phase_once()
    {
        fixture.WriteChapter(1, 1, 1, 1);
        var game = fixture.StartBattle(1);
        // Goes straight to the monster turn without firing a volley.
        game.WaitingGetBonusSuccess();
        Assert.True(RunUntil(() => game.gameState == GameState.EnemyTurn, 2f));
        // One monster is on the field, so five reports are more than the phase waits for. The
        // surplus ones must not schedule further moves.
        for (int i = 0; i < 5; i++) game.CountEnemyTurnSuccess();
        Assert.True(RunUntil(() => game.gameState == GameState.Move, 2f));
        int roundAfterMove = -1;
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 5f));
        roundAfterMove = game.currentRound;
        // The round is read on reaching the player's turn and again two seconds later. A second
        // move phase would have raised it from 1 to 2 by then.
        Run(2f);
        Assert.Equal(1, roundAfterMove);
        Assert.Equal(1, game.currentRound);
    }

    [Fact]
    public void Killing_the_last_monster_before_the_last_round_does_not_win()
    {
        fixture.WriteChapter(1, 1, 1, 1);
        var game = fixture.StartBattle(1);
        KillAll();
        // Two rounds are still to come, so an empty field is no win, though the kill is counted.
        Assert.NotEqual(GameState.GameOver, game.gameState);
        Assert.Equal(1, game.totalEnemyKilled);
    }

    [Fact]
    public void Killing_the_last_monster_of_the_last_round_wins_at_once_and_records_the_clear()
    {
        fixture.WriteChapter(1, 1);
        var game = fixture.StartBattle(1);
        FireStraightUp();
        // A ball has to be in flight when the last monster dies; otherwise the empty ball list
        // below would prove nothing.
        Assert.True(RunUntil(() => game.listBallActive.Count > 0, 2f));
        KillAll();
        Assert.Equal(GameState.GameOver, game.gameState);
        Assert.Empty(game.listBallActive);
        Assert.True(GameOverController.Instance.shownWin);
        Assert.True(PlayerDataManager.Instance.playerData.Chapters[1].isSuccess);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_last_round_with_an_empty_field_wins_instead_of_repeating(bool emptiedByTheMonsters)
    {
        // Either nothing spawned in the last round, or its field emptied with no kill (a melee attacker left).
        fixture.WriteChapter(1, emptiedByTheMonsters ? 1 : 0);
        // With nothing spawned the battle may be won without a player turn, so StartBattle waits
        // for one only in the other case.
        var game = fixture.StartBattle(1, untilPlayerTurn: emptiedByTheMonsters);
        if (emptiedByTheMonsters)
        {
            var last = EnemyController.Instance.listEnemyActive[0];
            // Taking the monster out by hand leaves the field empty without a kill, so the win
            // cannot come from a kill. The volley then carries the battle through its phases to
            // the point where the empty field is noticed.
            EnemyController.Instance.listEnemyActive.Remove(last);
            last.gameObject.SetActive(false);
            FireStraightUp();
        }
        Assert.True(RunUntil(() => game.gameState == GameState.GameOver, 30f), "the empty last round never ended");
        Assert.True(GameOverController.Instance.shownWin);
    }

    [Fact]
    public void A_boss_death_wins_whatever_the_round_and_clears_the_field()
    {
        // The -1 marks the boss round, at index 1. The round before it becomes the warning round
        // and spawns nothing, although its count is 2.
        fixture.WriteChapter(1, 2, -1, 2, 2);
        var game = fixture.StartBattle(1);
        // Round 1 is the warning round before the boss: nothing spawns.
        Assert.Equal(0, EnemiesOnField);
        Assert.True(GameUIController.Instance.bossWarningUI.ActiveSelf);
        FireStraightUp();
        Assert.True(RunUntil(() => game.currentRound == 1 && game.gameState == GameState.WaitingPlayerAttack, 30f));
        Assert.Single(EnemyController.Instance.listEnemyActive);
        Assert.True(EnemyController.Instance.listEnemyActive[0].enemyBase.isBoss);
        Assert.False(GameUIController.Instance.bossWarningUI.ActiveSelf);
        KillAll();
        // Rounds 2 and 3 have not been played, yet the boss's death ends the battle.
        Assert.Equal(GameState.GameOver, game.gameState);
        Assert.True(GameOverController.Instance.shownWin);
    }

    [Fact]
    public void A_dead_hero_never_wins_even_when_the_last_monster_leaves()
    {
        fixture.WriteChapter(1, 1);
        var game = fixture.StartBattle(1);
        var player = PlayerController.Instance;
        // Rules out a revive offer, so the hero stays dead.
        player.canRevive = false;
        player.isDie = true; // killed by the blow that came with the monster's last move
        KillAll();
        // Rules out a win and nothing else: the test does not ask for a defeat to have been shown.
        Assert.NotEqual(true, GameOverController.Instance.shownWin);
    }

    [Fact]
    public void Death_runs_once_when_hit_twice_in_one_step()
    {
        fixture.WriteChapter(1, 1, 1);
        var game = fixture.StartBattle(1);
        var player = PlayerController.Instance;
        // Losing all hp is the first death, and the Die call right after it is the second in the
        // same step.
        player.ChangePlayerHp(-player.playerStat.hp);
        player.Die();
        // The revive is used up at death itself, before the offer appears.
        Assert.False(player.canRevive);
        Run(1.5f);
        Assert.True(ReviveController.Instance.IsShown);
        // Left unanswered, the offer runs out: exactly one defeat.
        Run(ReviveController.CountDownFrom + 0.5f);
        Assert.Equal(GameState.GameOver, game.gameState);
        Assert.False(GameOverController.Instance.shownWin);
    }

    [Fact]
    public void A_revive_during_the_monster_phase_lets_that_phase_finish_into_one_player_turn()
    {
        fixture.WriteChapter(1, 1, 1, 1);
        var game = fixture.StartBattle(1);
        var player = PlayerController.Instance;
        game.WaitingGetBonusSuccess();
        Assert.True(RunUntil(() => game.gameState == GameState.EnemyTurn, 2f));
        // The flag is set directly instead of calling Die, which would also bring up the revive
        // offer. Revive then finds a dead hero while the monsters are still acting.
        player.isDie = true;
        player.Revive(false);
        // Reviving must leave the running phase alone. Jumping to the player's turn here would let
        // the monster phase finish later and open a second one.
        Assert.Equal(GameState.EnemyTurn, game.gameState);
        Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 10f));
        Assert.Equal(1, game.currentRound);
        Run(2f);
        Assert.Equal(GameState.WaitingPlayerAttack, game.gameState);
        Assert.Equal(1, game.currentRound);
    }

    [Fact]
    public void A_missing_chapter_file_shows_one_message_naming_it_and_stops_the_battle()
    {
        // Writes the map but no chapter data, so loading fails at the chapter file.
        fixture.WriteMap(4);
        var game = fixture.StartBattle(4, untilPlayerTurn: false);
        Run(0.1f);
        Assert.Equal(GameState.GameOver, game.gameState);
        // The file is named in loadError, while the player sees a general message.
        Assert.Contains("ChapterData/Chapter4_1", game.loadError);
        Assert.Equal("This chapter could not be loaded", GameUIController.Instance.bannerTitle.text);
    }

    [Fact]
    public void Malformed_chapter_json_is_reported_with_the_file_name()
    {
        fixture.WriteMap(2);
        // The text breaks off inside the word true, so it fails as JSON instead of loading with
        // values left out.
        fixture.Write("ChapterData/Chapter2_1", "{ \"listRound\": [ { \"isRoundBoss\": tru");
        var game = fixture.StartBattle(2, untilPlayerTurn: false);
        Run(0.1f);
        Assert.Equal(GameState.GameOver, game.gameState);
        Assert.Contains("Chapter2_1", game.loadError);
    }
}
