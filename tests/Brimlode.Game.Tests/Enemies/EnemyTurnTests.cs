/*
 * Runs whole enemy turns through the real game states and checks that the round closes even when
 * monsters die, are reused from the pool or are summoned midway. StartEnemyTurn brings the battle
 * to EnemyTurn, a test then interferes, and RoundCloses waits for the player's turn to come back.
 * The danger guarded against is a stall: the phase waits for a number of reports, and a dead
 * monster can no longer give its own.
 */
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

public sealed class EnemyTurnTests : IDisposable
{
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    /// <summary>
    /// Enters the turn the way the game does, after the bonus step, unlike MonsterField.OpenTurn,
    /// which sets the state directly. Monsters must be placed before this call to take part in the
    /// turn.
    /// </summary>
    void StartEnemyTurn()
    {
        field.game.WaitingGetBonusSuccess();
        Assert.True(BattleFixture.RunUntil(() => field.game.gameState == GameState.EnemyTurn, 2f));
    }

    /// <summary>
    /// Returns false if the player's turn has not come back within 10 seconds, which is how a
    /// stalled phase shows itself.
    /// </summary>
    bool RoundCloses() => BattleFixture.RunUntil(() => field.game.gameState == GameState.WaitingPlayerAttack, 10f);

    /// <summary>
    /// The first monster counts at once and holds the next back for 0.2 seconds, so the count is
    /// still 1 at 0.15. By 0.25 the second has started, and its wait of 0 lets the third follow,
    /// giving 3.
    /// </summary>
    [Fact]
    public void Turns_start_one_after_another_each_monster_waiting_its_own_time()
    {
        var waits = new[] { 0.2f, 0f, 0.5f };
        for (int i = 0; i < 3; i++) field.Place(EnemyName.SkeletonWarrior, i, 1).timePerTurn = waits[i];
        StartEnemyTurn();
        Assert.Equal(1, field.game.currentEnemyTurnCount);
        BattleFixture.Run(0.15f);
        Assert.Equal(1, field.game.currentEnemyTurnCount);
        BattleFixture.Run(0.1f);
        Assert.Equal(3, field.game.currentEnemyTurnCount);
    }

    [Fact]
    public void The_weakest_monster_is_the_latest_of_those_tied_lowest()
    {
        var first = field.Place(EnemyName.SkeletonWarrior, 0, 1, hp: 30);
        var second = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: 30);
        field.Place(EnemyName.SkeletonWarrior, 2, 1, hp: 50);
        Assert.Same(second, EnemyController.Instance.GetEnemyWithLowestHP());
        Assert.NotSame(first, EnemyController.Instance.GetEnemyWithLowestHP());
    }

    [Fact]
    public void A_monster_killed_during_its_own_turn_still_lets_the_turn_end()
    {
        var archer = field.Place(EnemyName.MonsterArcher, 1, 1);
        field.Place(EnemyName.SkeletonWarrior, 3, 1);
        StartEnemyTurn();
        archer.AttackDamage(1000, TextType.NormalBall, false);
        Assert.True(RoundCloses(), "the enemy turn stalled on a monster that died while acting");
    }

    [Fact]
    public void A_monster_killed_before_its_turn_came_still_lets_the_turn_end()
    {
        // The archer's long wait leaves a full second in which the other monster can be killed
        // before its turn.
        field.Place(EnemyName.MonsterArcher, 1, 1).timePerTurn = 1f;
        var later = field.Place(EnemyName.SkeletonWarrior, 3, 1);
        StartEnemyTurn();
        later.AttackDamage(1000, TextType.NormalBall, false);
        Assert.True(RoundCloses(), "the enemy turn stalled on a monster that died before acting");
        Assert.Single(Active);
    }

    [Fact]
    public void A_pooled_copy_made_into_a_new_monster_during_the_turn_waits_for_the_next_turn()
    {
        // The ghost's wait of one second keeps the turn open while the skeleton dies and its
        // object is taken out of the pool again.
        field.Place(EnemyName.ToonGhost, 1, 1).timePerTurn = 1f;
        var fallen = field.Place(EnemyName.SkeletonWarrior, 3, 1);
        StartEnemyTurn();
        fallen.AttackDamage(1000, TextType.NormalBall, false);
        // The same pooled copy comes back as a newcomer on the bottom row, where a turn would make it strike.
        var newcomer = field.Place(EnemyName.SkeletonWarrior, 3, BottomRow);
        // Makes sure the pool really handed back the same object; otherwise the test would not
        // cover reuse.
        Assert.Same(fallen, newcomer);
        int hp = HeroHp;
        Assert.True(RoundCloses());
        Assert.Equal(hp, HeroHp);
        Assert.Contains(newcomer, Active);
    }

    [Fact]
    public void A_monster_killed_while_moving_still_lets_the_move_phase_end()
    {
        var walker = field.Place(EnemyName.SkeletonWarrior, 1, 1);
        field.Place(EnemyName.SkeletonWarrior, 3, 1);
        StartEnemyTurn();
        Assert.True(BattleFixture.RunUntil(() => field.game.gameState == GameState.Move, 3f));
        walker.AttackDamage(1000, TextType.NormalBall, false);
        Assert.True(RoundCloses());
    }

    [Fact]
    public void Melee_attackers_leave_during_the_turn_and_summons_wait_for_the_next_one()
    {
        field.Place(EnemyName.SkeletonWarrior, 0, BottomRow);
        field.Place(EnemyName.MonsterSpawn, 2, 1);
        int hp = HeroHp;
        StartEnemyTurn();
        Assert.True(RoundCloses());
        Assert.True(HeroHp < hp);
        // The skeleton leaves after its strike, so the three are the spawner and two summons. The
        // chapter's rounds are empty and add none.
        Assert.Equal(3, Active.Count);
    }

    [Fact]
    public void Sweeping_the_field_removes_every_monster_but_a_boss_without_counting_kills()
    {
        var a = field.Place(EnemyName.SkeletonWarrior, 0, 1);
        field.Place(EnemyName.MonsterArcher, 1, 1);
        var boss = field.Place(EnemyName.BossHeal, 3, 3);
        int kills = field.game.totalEnemyKilled;
        EnemyController.Instance.DieAllEnemy();
        // The swept monsters leave the active list at once, while their objects may take up to the
        // 1.1 seconds run below to disappear.
        Assert.Equal(new[] { boss }, Active);
        BattleFixture.Run(1.1f);
        Assert.False(a.gameObject.activeInHierarchy);
        Assert.Equal(kills, field.game.totalEnemyKilled);
    }
}
