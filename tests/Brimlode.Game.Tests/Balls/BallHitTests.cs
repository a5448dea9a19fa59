/*
 * Checks what each kind of ball does to a monster at the moment of the hit and shortly after.
 * Strike flies a ball into a monster at the origin and returns both; effects that unfold over time
 * then need the engine to be run. Attack is 10 throughout Strike, so the losses are small
 * multiples of 10. Chances and strike counts are read from the battle's skill config, so a test
 * must set them before it calls Strike.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using static Brimlode.Game.Tests.Balls.BallField;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Balls;

public sealed class BallHitTests : IDisposable
{
    readonly BallField field = new();
    public void Dispose() => field.Dispose();

    static SkillConfig Config => SkillController.Instance.skillConfig;

    /// <summary>A ball of <paramref name="type"/> striking a monster at the origin from below.</summary>
    static (Ball ball, Brimlode.Game.Battle.Enemies.Enemy monster) Strike(BallType type, bool boss = false, int hp = 100_000)
    {
        PlayerController.Instance.playerStat.atk = 10;
        var monster = PlaceMonster(Vector2.Zero, hp, boss);
        var ball = Launch(new Vector2(0, -0.6f), Vector2.UnitY, type);
        // A ball used up by its hit may never turn, so having stopped flying also counts as a
        // meeting.
        Assert.True(StepUntilTurned(ball, 20) > 0 || !ball.isShot, "the ball never met the monster");
        return (ball, monster);
    }

    [Fact]
    public void A_split_ball_splits_on_its_first_hit_only_into_two_children_fifteen_degrees_either_side()
    {
        var launch = Vector2.Normalize(new Vector2(0.1f, 1f));
        PlaceMonster(Vector2.Zero);
        var ball = Launch(new Vector2(-0.05f, -0.6f), launch, BallType.Split);
        Assert.True(StepUntilTurned(ball, 20) > 0);
        var children = field.game.listBallActive.Where(b => b != ball).ToList();
        Assert.Equal(2, children.Count);
        // The children fan out from the direction in which the ball arrived, not from its
        // reflected one.
        AssertNear(Ball.Turn(launch, 15f), children[0].direction);
        AssertNear(Ball.Turn(launch, -15f), children[1].direction);
        Assert.All(children, c => Assert.False(c.canSplit));
        Assert.All(children, c => Assert.Equal(BallType.Split, c.ballType));

        // A second hit is staged by hand on a new monster. The count stays at three, the parent
        // and its two children.
        ball.currentEnemyAttack = PlaceMonster(new Vector2(1, 0));
        ball.TriggerEnemy();
        Assert.Equal(3, field.game.listBallActive.Count);
    }

    [Fact]
    public void A_bomb_ball_vanishes_on_its_first_hit_and_is_never_recalled()
    {
        // Placed before Strike, because the blast goes off inside it. At x 1.2 it is out of the
        // ball's path, so its loss can only come from the blast.
        var near = PlaceMonster(new Vector2(1.2f, 0));
        var (ball, monster) = Strike(BallType.Bomb);
        Assert.False(ball.gameObject.activeSelfFlag);
        Assert.False(ball.isRecalling);
        Assert.DoesNotContain(ball, field.game.listBallActive);
        Assert.False(field.game.isReturnBall);
        // The struck monster takes the blast and the ball's own hit; a neighbour within the blast only the blast.
        Assert.Equal(40, monster.maxHP - monster.currentHP);
        Assert.Equal(20, near.maxHP - near.currentHP);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_instant_kill_ball_never_kills_a_boss_outright(bool boss, bool killed)
    {
        // At 100 the roll cannot fail, so the boss's survival is due to the boss rule and not to
        // luck. It still takes the plain hit of 10.
        Config.InstantSkillPercent = 100;
        var (_, monster) = Strike(BallType.Instaskill, boss);
        Assert.Equal(killed, monster.isDie);
        if (!killed) Assert.Equal(10, monster.maxHP - monster.currentHP);
    }

    [Fact]
    public void A_fire_ball_sets_the_monster_burning_and_a_frozen_ball_freezes_it_on_its_roll()
    {
        Config.ChanceFrozen = 100;
        var (_, burnt) = Strike(BallType.Fire);
        Assert.Equal(2, burnt.fireTurn);
        // Strike puts its next monster at the same spot, so the burnt one has to be out of the way
        // first.
        burnt.gameObject.SetActive(false);
        var (_, frozen) = Strike(BallType.Frozen);
        Assert.Equal(1, frozen.frozenTurn);
    }

    [Theory]
    [InlineData(BallType.LazerH, 1)]
    [InlineData(BallType.LaserV, 3)]
    [InlineData(BallType.Lightning, 2)]
    public void Laser_and_lightning_balls_strike_special_combo_times_a_tenth_of_a_second_apart(BallType type, int combo)
    {
        Config.SpecialCombo = combo;
        var (_, monster) = Strike(type);
        // The extra 0.05 s lets the last strike land and ends before another could follow. With
        // combo 3 that is 0.35 s and 20 × 4 = 80 damage.
        Run(0.1f * combo + 0.05f);
        // The ball's own hit and each strike deal twice the attack.
        Assert.Equal(20 * (1 + combo), monster.maxHP - monster.currentHP);
    }

    /// <summary>
    /// Rockets are found among the pool's active children; other pooled objects there have no
    /// Rocket component and are dropped by the null check.
    /// </summary>
    static List<Brimlode.Game.Battle.Effects.Rocket> FlyingRockets() => Brimlode.Game.Framework.NPoolController.Instance.transform.Children
        .Select(t => t.gameObject).Where(g => g.ActiveSelf).Select(g => g.GetComponent<Brimlode.Game.Battle.Effects.Rocket>()).Where(r => r != null).ToList();

    [Fact]
    public void A_missile_ball_launches_one_salvo_per_flight()
    {
        var (ball, monster) = Strike(BallType.Missile);
        Assert.False(ball.canCreateRocket);
        Run(0.2f);
        // One homing rocket at the only monster; a second hit of the same flight launches none.
        Assert.Same(monster, Assert.Single(FlyingRockets()).targetEnemy);
        // The hit is repeated directly on the same monster. Only rockets still in the air are
        // counted, so the first must not have landed when the second count is made.
        ball.TriggerEnemy();
        Run(0.2f);
        Assert.Single(FlyingRockets());
    }

    [Fact]
    public void Every_strike_counts_towards_the_combo_and_a_recalling_ball_strikes_nothing()
    {
        // Compared with the count before the hit, so the test does not rely on the combo starting
        // at zero.
        int before = ComboController.Instance.currentCombo;
        var (ball, monster) = Strike(BallType.Normal);
        Assert.Equal(before + 1, ComboController.Instance.currentCombo);
        ball.isRecalling = true;
        int hp = monster.currentHP;
        ball.TriggerEnemy();
        Assert.Equal(hp, monster.currentHP);
        Assert.Equal(before + 1, ComboController.Instance.currentCombo);
    }
}
