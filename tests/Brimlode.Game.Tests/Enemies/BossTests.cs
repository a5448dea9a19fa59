/*
 * Plays boss monsters through single turns and move phases on a hand-set field and checks what the
 * hero loses, how many reports the battle receives, where the boss ends up, and what its arrival
 * and death do to others. A test places a boss through MonsterField, then lets TakeTurn or MoveAll
 * open and run one phase, or opens a move phase itself and calls Move to look at a moment inside
 * it. The hero, level and enemy list are reached through shared singletons, so a new MonsterField
 * is built for each test and disposed after it.
 */
using System.Numerics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Enemies.Bosses;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

public sealed class BossTests : IDisposable
{
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    static readonly Vector2 High = Cell(2, 1);

    /// <summary>
    /// Measures the hero's loss as hit points before minus hit points after. The action must run
    /// the simulation long enough for its shots to land, which TakeTurn does.
    /// </summary>
    int HeroLossOver(Action turn)
    {
        int hp = HeroHp;
        turn();
        return hp - HeroHp;
    }

    /// <summary>
    /// With damage 1 the loss equals the number of hits, so the archer's 1, 3, 1, 3 means a single
    /// shot on odd turns and three on even ones. The healer and the defender, placed high on the
    /// field, cost the hero nothing.
    /// </summary>
    [Theory]
    [InlineData(EnemyName.ToonSpiderBoss, new[] { 1, 1, 1, 1 })]
    [InlineData(EnemyName.BossArcher, new[] { 1, 3, 1, 3 })]
    [InlineData(EnemyName.BossSpawn, new[] { 1, 1, 1, 1 })]
    [InlineData(EnemyName.BossFlame, new[] { 1, 1, 1, 1 })]
    [InlineData(EnemyName.BossPhantom, new[] { 1, 1, 1, 1 })]
    [InlineData(EnemyName.BossHeal, new[] { 0, 0, 0, 0 })]
    [InlineData(EnemyName.BossDefender, new[] { 0, 0, 0, 0 })]
    public void Each_boss_keeps_its_attack_pattern_turn_after_turn(EnemyName kind, int[] hitsPerTurn)
    {
        var boss = field.Place(kind, High, hp: 5000, damage: 1);
        foreach (int hits in hitsPerTurn)
        {
            int reports = 0;
            Assert.Equal(hits, HeroLossOver(() => reports = field.TakeTurn(boss)));
            // TakeTurn resets the counter first, so 1 means the boss reported once in this turn,
            // however many shots it fired.
            Assert.Equal(1, reports);
        }
        Assert.Equal(hitsPerTurn.Length, ((EnemyBoss)boss).turn);
    }

    /// <summary>
    /// The stunned turn takes the place of the archer's second, three-hit turn. The next attack is
    /// therefore turn three and deals 1; had the stun not been counted, it would deal 3.
    /// </summary>
    [Fact]
    public void A_stunned_archer_boss_reports_at_once_yet_counts_the_turn_so_the_alternation_goes_on()
    {
        var boss = (EnemyBoss)field.Place(EnemyName.BossArcher, High, hp: 5000, damage: 1);
        Assert.Equal(1, HeroLossOver(() => field.TakeTurn(boss)));
        boss.SetStun();
        Assert.Equal(0, HeroLossOver(() => Assert.Equal(1, field.TakeTurn(boss))));
        field.OpenMove();
        boss.ExpectMoveReport();
        boss.Move();
        // No time has run since Move, so the stunned boss must have reported inside that call,
        // without the usual wait.
        Assert.Equal(1, field.game.currentEnemyMoveCount);
        // Ends the stun by hand, because this test does not run PlayerTurnStarts, where statuses
        // tick.
        boss.stunTurn = 0;
        Assert.Equal(1, HeroLossOver(() => field.TakeTurn(boss)));
        Assert.Equal(3, boss.turn);
    }

    /// <summary>
    /// A tenth of the boss's maximum of 500 is 50, so 100 becomes 150 and then 200. The weak
    /// monster gains the same 50, from 10 to 60, and not a tenth of its own 100.
    /// </summary>
    [Fact]
    public void The_healer_alone_mends_only_itself_by_a_tenth_and_with_company_the_weakest_too()
    {
        var boss = field.Place(EnemyName.BossHeal, High, hp: 500);
        boss.currentHP = 100;
        field.TakeTurn(boss);
        Assert.Equal(150, boss.currentHP);

        var weak = field.Place(EnemyName.SkeletonWarrior, 0, 4, hp: 100);
        weak.currentHP = 10;
        field.TakeTurn(boss);
        Assert.Equal((200, 60), (boss.currentHP, weak.currentHP));
    }

    /// <summary>
    /// From row 1 the boss needs two steps to reach its last row. A third move phase still brings
    /// one report but no change of place, and from then on each turn costs the hero its full damage
    /// of 4.
    /// </summary>
    [Fact]
    public void The_defender_steps_forward_until_its_last_row_then_bashes_every_turn_and_stays()
    {
        var boss = (EnemyBoss)field.Place(EnemyName.BossDefender, Cell(2, 1), hp: 5000, damage: 4);
        Assert.False(boss.CheckLastTileBoss());
        Assert.Equal(0, HeroLossOver(() => field.TakeTurn(boss)));
        field.MoveAll();
        Assert.Equal(Cell(2, 1).Y - EnemyBoss.ForwardStep, boss.transform.position.Y, 3);
        field.MoveAll();
        Assert.True(boss.CheckLastTileBoss());
        float y = boss.transform.position.Y;
        Assert.Equal(1, field.MoveAll());
        Assert.Equal(y, boss.transform.position.Y, 3);
        for (int i = 0; i < 2; i++) Assert.Equal(4, HeroLossOver(() => field.TakeTurn(boss)));
        // Bashing does not use the boss up, unlike a skeleton warrior, which leaves the field when
        // it strikes from the bottom row.
        Assert.Contains(boss, Active);
    }

    [Fact]
    public void The_defender_does_not_step_onto_a_monster()
    {
        var boss = field.Place(EnemyName.BossDefender, Cell(2, 1));
        // Stands exactly one ForwardStep below the boss, on the spot its next step would take.
        field.Place(EnemyName.SkeletonWarrior, Cell(2, 1) - new Vector2(0, EnemyBoss.ForwardStep));
        float y = boss.transform.position.Y;
        field.MoveAll();
        Assert.Equal(y, boss.transform.position.Y, 3);
    }

    [Fact]
    public void A_boss_with_no_free_point_stays_and_reports_its_move_after_the_wait()
    {
        var boss = field.Place(EnemyName.ToonSpiderBoss, High);
        LevelController.Instance.listBossMovePoint.Clear();
        field.OpenMove();
        boss.ExpectMoveReport();
        boss.Move();
        // Stops 0.1 seconds short of the delay, when no report may have come; the next 0.2 seconds
        // carry the clock past it.
        BattleFixture.Run(EnemyBoss.MoveDelay - 0.1f);
        Assert.Equal(0, field.game.currentEnemyMoveCount);
        BattleFixture.Run(0.2f);
        Assert.Equal(1, field.game.currentEnemyMoveCount);
        Assert.Equal(High, boss.transform.position);
    }

    [Theory]
    [InlineData(EnemyName.ToonSpiderBoss)]
    [InlineData(EnemyName.BossHeal)]
    [InlineData(EnemyName.BossSpawn)]
    [InlineData(EnemyName.BossArcher)]
    [InlineData(EnemyName.BossFlame)]
    [InlineData(EnemyName.BossPhantom)]
    public void A_boss_that_changes_place_lands_on_the_free_boss_point_and_reports_once(EnemyName kind)
    {
        var boss = field.Place(kind, High);
        // Leaves the point added next as the only destination, so the landing place does not
        // depend on which point the boss picks.
        LevelController.Instance.listBossMovePoint.Clear();
        var point = AddBossPoint(Cell(2, 3));
        Assert.Equal(1, field.MoveAll(4f));
        Assert.Equal(point.position, boss.transform.position);
        // The body must be back at full scale once the move has ended.
        Assert.Equal(Vector2.One, boss.enemyBody.localScale);
    }

    /// <summary>
    /// The first move brings turnHide to 1 although the boss is stunned, and the next player turn
    /// hides it. Its own turn reveals it, and after the second move it stays visible.
    /// </summary>
    [Fact]
    public void The_phantom_boss_hides_every_second_volley_and_counts_moves_even_when_stunned()
    {
        var boss = (BossPhantom)field.Place(EnemyName.BossPhantom, High);
        LevelController.Instance.listBossMovePoint.Clear();
        boss.SetStun();
        field.MoveAll();
        Assert.Equal(1, boss.turnHide);
        PlayerTurnStarts();
        Assert.True(boss.isHide);
        field.TakeTurn(boss);
        Assert.False(boss.isHide);
        field.MoveAll();
        PlayerTurnStarts();
        Assert.False(boss.isHide);
    }

    [Fact]
    public void A_boss_created_on_top_of_monsters_moves_each_to_its_own_free_tile()
    {
        var a = field.Place(EnemyName.SkeletonWarrior, 1, 2);
        var b = field.Place(EnemyName.SkeletonWarrior, 2, 2);
        // Halfway between the two cells, so the boss covers both monsters at once.
        field.Place(EnemyName.BossHeal, (Cell(1, 2) + Cell(2, 2)) / 2);
        BattleFixture.Run(0.5f);
        Assert.NotEqual(Cell(1, 2), a.transform.position);
        Assert.NotEqual(Cell(2, 2), b.transform.position);
        // Both monsters look for a tile in the same moment; this catches one tile being given to
        // both.
        Assert.NotEqual(a.transform.position, b.transform.position);
        var tiles = LevelController.Instance.listMapTile.Select(t => t.position).ToList();
        Assert.Contains(a.transform.position, tiles);
        Assert.Contains(b.transform.position, tiles);
    }

    [Fact]
    public void A_boss_shows_the_big_bar_instead_of_its_number_and_the_bar_follows_its_hits()
    {
        var boss = field.Place(EnemyName.BossHeal, High, hp: 400);
        var bar = BossHPUI.Instance;
        Assert.True(bar.bossHPUI.ActiveSelf);
        Assert.Null(boss.transform.Find("HP"));
        boss.AttackDamage(100, Brimlode.Game.Battle.Effects.TextType.NormalBall, false);
        // 400 - 100 leaves 300, and 300 / 400 fills 0.75 of the bar.
        Assert.Equal(("300", 0.75f), (bar.hpTxt.text, bar.hpProgress.fillAmount));
        Assert.Contains(EnemyName.BossHeal, EnemyInforPanel.Instance.listShowedEnemyInfor);
    }

    [Fact]
    public void With_the_boss_gear_the_hero_regains_half_its_maximum_when_a_boss_appears()
    {
        Hero.playerStat.hp = 10;
        // The gear has to be worn before Place, since the healing happens as the boss is created.
        Equip(Brimlode.Game.Data.Items.ItemSkill.Add50PercentHPWhenBossAppear);
        field.Place(EnemyName.BossArcher, High);
        Assert.Equal(10 + Hero.playerStat.maxHP / 2, HeroHp);
    }

    [Fact]
    public void A_boss_death_wins_at_once_sweeps_the_others_away_and_the_boss_lingers_before_it_goes()
    {
        var other = field.Place(EnemyName.SkeletonWarrior, 0, 4);
        var boss = field.Place(EnemyName.BossFlame, High, hp: 100);
        int kills = field.game.totalEnemyKilled;
        boss.AttackDamage(100, Brimlode.Game.Battle.Effects.TextType.NormalBall, false);
        // No time runs between the blow and these checks, so the win, the emptied list and the
        // death effect all come from within AttackDamage. The boss is off the active list while
        // its object is still shown.
        Assert.Equal(GameState.GameOver, field.game.gameState);
        Assert.True(GameOverController.Instance.shownWin);
        Assert.Empty(Active);
        Assert.True(boss.gameObject.activeInHierarchy);
        Assert.True(boss.fxBeforeDie.ActiveSelf);
        BattleFixture.Run(Enemy.BossLinger + 0.1f);
        Assert.False(boss.gameObject.activeInHierarchy);
        Assert.False(other.gameObject.activeInHierarchy);
        // Only the boss counts as a kill; the swept skeleton adds nothing.
        Assert.Equal(kills + 1, field.game.totalEnemyKilled);
    }
}
