/*
 * Checks that BattleTally.damageDealt grows by the hit points monsters really lose, whether
 * through a direct hit, a splash, a burn, an instant kill or a ball. Tests compare the total
 * itself, not a difference, so they rely on the new battle made by MonsterField starting from
 * zero.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

/// <summary>The battle's damage total, as the autoplay summary reports it.</summary>
public sealed class DamageTotalTests : IDisposable
{
    readonly MonsterField field = new();

    public void Dispose() => field.Dispose();

    static long Dealt => BattleTally.Instance.damageDealt;

    /// <summary>
    /// 100 - 30 + 10 leaves 80, so the blow of 1000 adds only 80 and the total is 110. Healing in
    /// between does not lower it.
    /// </summary>
    [Fact]
    public void Every_hit_adds_the_hit_points_it_took_and_an_overkill_only_what_was_left()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: 100);
        monster.AttackDamage(30, TextType.NormalBall, false);
        Assert.Equal(30, Dealt);
        monster.RegenHP(10);
        Assert.Equal(30, Dealt);
        monster.AttackDamage(1000, TextType.NormalBall, false);
        Assert.True(monster.isDie);
        Assert.Equal(30 + 80, Dealt);
    }

    [Fact]
    public void Splash_burns_and_instant_kills_count_too()
    {
        var burning = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: 1000);
        var other = field.Place(EnemyName.SkeletonWarrior, 3, 1, hp: 1000);
        var doomed = field.Place(EnemyName.SkeletonWarrior, 5, 1, hp: 40);
        Hero.playerStat.atk = 10;
        burning.SetBurn();
        burning.AttackedByFire();
        // Takes the burn from the monster's own loss, so the test holds whatever a burn deals, as
        // long as it is above zero.
        long burn = 1000 - burning.currentHP;
        Assert.True(burn > 0);
        other.AttackFromOtherEnemy(25, TextType.NormalBall, false);
        doomed.InstantDie();
        Assert.Equal(burn + 25 + 40, Dealt);
    }

    [Fact]
    public void A_ball_strike_is_counted()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 3, 2, hp: 1000);
        Hero.playerStat.atk = 10;
        var ball = NPoolController.Instance.GetPooledObject(Brimlode.Game.Battle.BattleTemplates.Ball, monster.transform.position - new Vector2(0, 0.6f)).GetComponent<Ball>();
        ball.CreateBall(Vector2.UnitY, BallType.Normal, false);
        // Stops at the first loss of hit points, so a single strike is measured, and gives up
        // after 20 steps if the ball never hits.
        for (int i = 0; i < 20 && monster.currentHP == 1000; i++) ball.Step(Time.fixedDeltaTime);
        Assert.Equal(1000 - monster.currentHP, Dealt);
        // Without this, a ball that missed would pass the check above as 0 equal to 0.
        Assert.True(Dealt >= 10);
    }
}
