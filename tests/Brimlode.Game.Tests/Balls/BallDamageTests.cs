/*
 * Checks the damage a ball computes from its kind, its place in the volley, the hero's equipment
 * and where it meets the monster. No ball is flown: Damage sets up hero, monster and ball, names
 * the struck monster by hand and asks GetBallDamage for the figure. Changes to the skill config or
 * equipment must therefore be made before Damage is called. Attack is fixed at 100, so an expected
 * value reads as a percentage of the attack.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using static Brimlode.Game.Tests.Balls.BallField;

namespace Brimlode.Game.Tests.Balls;

public sealed class BallDamageTests : IDisposable
{
    readonly BallField field = new();
    public void Dispose() => field.Dispose();

    static float HeroY => PlayerController.Instance.playerBody.position.Y;

    /// <summary>A ball of <paramref name="type"/> at (0, monster + <paramref name="ballAbove"/>) against a monster
    /// <paramref name="monsterAboveHero"/> over the hero, with attack 100.</summary>
    static int Damage(BallType type, float monsterAboveHero = 2f, float ballAbove = -0.3f, bool defender = false, bool first = false, bool last = false)
    {
        PlayerController.Instance.playerStat.atk = 100;
        var monster = PlaceMonster(new Vector2(0, HeroY + monsterAboveHero), defender: defender);
        // The ball starts at x 0.6, beside the monster, whose right face is at x 0.25; only the
        // height difference is varied.
        var ball = Launch(new Vector2(0.6f, monster.transform.position.Y + ballAbove), Vector2.UnitY, type);
        if (first) ball.SetFirstBall();
        if (last) ball.SetLastBall();
        // Normally a collision would name the target; without a step, the damage sum has to be
        // given it here.
        ball.currentEnemyAttack = monster;
        return ball.GetBallDamage();
    }

    /// <summary>
    /// Kinds whose damage depends on position are left out here and have their own table below.
    /// </summary>
    [Theory]
    [InlineData(BallType.Normal, 100)]
    [InlineData(BallType.Bomb, 200)]
    [InlineData(BallType.MysticPower, 2000)]
    [InlineData(BallType.Storm, 500)]
    [InlineData(BallType.Fire, 200)]
    [InlineData(BallType.Frozen, 100)]
    [InlineData(BallType.LazerH, 200)]
    [InlineData(BallType.LaserV, 200)]
    [InlineData(BallType.Instaskill, 100)]
    [InlineData(BallType.Lightning, 200)]
    [InlineData(BallType.Missile, 300)]
    [InlineData(BallType.Split, 100)]
    public void Each_kind_multiplies_the_attack_by_its_own_figure(BallType type, int expected)
        => Assert.Equal(expected, Damage(type));

    /// <summary>
    /// The sign of ballAbove is taken from the monster's centre. A Suriken deals 1.5 times the
    /// attack from below and three times that, 450, from above.
    /// </summary>
    [Theory]
    [InlineData(BallType.Suriken, 2f, 0.1f, 450)]     // from above: triple
    [InlineData(BallType.Suriken, 2f, -0.1f, 150)]
    [InlineData(BallType.Combat, 5.36f, -0.3f, 100)]  // far away: never below 1
    [InlineData(BallType.Combat, 8f, -0.3f, 100)]
    [InlineData(BallType.Combat, 2.36f, -0.3f, 300)]  // closer hits harder
    [InlineData(BallType.Sniper, 3.5f, -0.3f, 200)]   // farther hits harder
    [InlineData(BallType.Sniper, 1f, -0.3f, 100)]
    public void Some_kinds_hit_by_where_ball_and_monster_are(BallType type, float monsterAboveHero, float ballAbove, int expected)
        => Assert.Equal(expected, Damage(type, monsterAboveHero, ballAbove));

    [Theory]
    [InlineData(false, false, 100)]
    [InlineData(true, false, 200)]
    [InlineData(false, true, 300)]
    [InlineData(true, true, 600)]   // the only ball of a volley is both
    public void First_and_last_balls_of_a_volley_multiply_by_their_ratios(bool first, bool last, int expected)
    {
        // This is the running battle's own config, so the ratios apply to the ball launched next.
        var config = SkillController.Instance.skillConfig;
        config.FirstBallDamageRatio = 2;
        config.LastBallDamageRatio = 3;
        Assert.Equal(expected, Damage(BallType.Normal, first: first, last: last));
    }

    /// <summary>
    /// The hero has taken no damage yet, so the full-health bonus is active. The bonuses multiply:
    /// Fire gives 100 × 2 × 2 × 1.2 = 480, where adding them would give 440.
    /// </summary>
    [Theory]
    [InlineData(BallType.Normal, 120)]   // the bonus of a full hero skips normal balls; the 20% applies to all
    [InlineData(BallType.Fire, 480)]
    public void Equipment_skills_double_special_balls_and_add_a_fifth(BallType type, int expected)
    {
        var skills = ItemSkillController.Instance.listItemSkill;
        skills.Add(ItemSkill.SpecialBallAttack100WhenHPFull);
        skills.Add(ItemSkill.SpecialBallIncrease20PercentDamage);
        Assert.Equal(expected, Damage(type));
    }

    /// <summary>
    /// Level with the monster's centre already counts as unblocked; only a ball below it is
    /// reduced.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 10, true)]   // from below, the shield's side
    [InlineData(0f, 100, false)]    // level with it, from the side
    [InlineData(0.2f, 100, false)]  // from above
    public void A_defender_takes_a_tenth_from_below_and_says_so(float ballAbove, int expected, bool blocked)
    {
        Assert.Equal(expected, Damage(BallType.Normal, ballAbove: ballAbove, defender: true));
        var texts = new List<FloatingText>();
        // The search runs after the damage call, which is what brings up the text. The active
        // check keeps a text resting in the pool with an old label from counting.
        World.FindObjectsOfType(texts);
        Assert.Equal(blocked, texts.Any(t => t.gameObject.activeInHierarchy && t.label.text == "Blocked"));
    }
}
