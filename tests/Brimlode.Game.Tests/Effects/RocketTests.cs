/*
 * Launches rockets at placed monsters and follows them until they strike, lose their target or run
 * out of time. Some tests go through the effect controller, which picks the target; others take a
 * rocket from the pool and call CreateRocket themselves to fix target, damage and start. A rocket
 * ends by being deactivated, whatever the cause, so the tests also check the target's hit points
 * to tell a hit from a timeout.
 */
using System.Numerics;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using static Brimlode.Game.Tests.Battle.BattleFixture;
using static Brimlode.Game.Tests.Effects.EffectField;

namespace Brimlode.Game.Tests.Effects;

public sealed class RocketTests : IDisposable
{
    readonly EffectField field = new(2);
    public void Dispose() => field.Dispose();

    static int RocketDamage => (int)(SkillController.Instance.skillConfig.MissileAtk * Attack);

    [Fact]
    public void A_rocket_homes_in_on_the_weakest_monster_and_strikes_it()
    {
        field.Place((0, 1), (4, 1));
        // Makes the second monster the weakest. The later check subtracts from 500, since Lost()
        // would count from a thousand.
        Monsters[1].currentHP = 500;
        EffectController.Instance.CreateRocket(Cell(2, 4));
        var rocket = PooledEffects.Active<Rocket>().Single();
        Assert.Same(Monsters[1], rocket.targetEnemy);
        Assert.True(RunUntil(() => !rocket.gameObject.ActiveSelf, 5f));
        Assert.Equal(500 - RocketDamage, Monsters[1].currentHP);
        Assert.Equal(0, Lost(Monsters[0]));
    }

    [Fact]
    public void A_rocket_whose_target_left_the_field_vanishes_without_damage()
    {
        field.Place((0, 1), (4, 1));
        EffectController.Instance.CreateRocket(Cell(2, 4));
        var rocket = PooledEffects.Active<Rocket>().Single();
        // Both monsters have equal hit points, so the test takes whichever one the rocket chose
        // instead of assuming it.
        var target = rocket.targetEnemy;
        var other = Monsters.Single(e => e != target);
        target.AttackDamage(1_000_000, TextType.NormalBall, false);
        Run(0.05f);
        Assert.False(rocket.gameObject.ActiveSelf);
        Assert.Equal(0, Lost(other));
    }

    [Fact]
    public void A_rocket_that_cannot_reach_its_target_gives_up_after_five_seconds()
    {
        field.Place((2, 1));
        var go = Brimlode.Game.Framework.NPoolController.Instance.GetPooledObject(EffectTemplates.Rocket, Cell(2, 1) + new System.Numerics.Vector2(0.5f, 0));
        var rocket = go.GetComponent<Rocket>();
        // Flying straight away from a target kept out of reach, it must still end.
        rocket.speed = 0f;
        // The speed is already zero here, so the rocket stays half a unit from its target and the
        // time limit alone can end it. The checks at 4.9 and 5.1 seconds enclose that limit.
        rocket.CreateRocket(Monsters[0], 1);
        Run(4.9f);
        Assert.True(go.ActiveSelf);
        Run(0.2f);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_rocket_from_the_hero_reaches_a_monster_in_the_far_top_corner_within_its_life()
    {
        field.Place((4, 0));
        var target = Monsters[0];
        // Six units to the left and eight below give a straight distance of ten.
        var start = (Vector2)target.transform.position + new Vector2(-6f, -8f);
        var rocket = NPoolController.Instance.GetPooledObject(EffectTemplates.Rocket, start).GetComponent<Rocket>();
        rocket.CreateRocket(target, 7);
        Assert.True(RunUntil(() => !rocket.gameObject.ActiveSelf, Rocket.MaxLife + 0.5f));
        // The wait above also ends when a rocket merely expires; the loss of exactly 7, the damage
        // passed in, shows that it arrived.
        Assert.Equal(7, Lost(target));
    }

    [Fact]
    public void Steering_turns_at_full_rate_towards_a_target_square_to_the_nose()
    {
        field.Place((2, 1));
        var go = Brimlode.Game.Framework.NPoolController.Instance.GetPooledObject(EffectTemplates.Rocket, Cell(2, 4));
        var rocket = go.GetComponent<Rocket>();
        // Nose to the right, target straight above: a full counter-clockwise turn.
        rocket.CreateRocket(Monsters[0], 1);
        Run(0.02f);
        // A positive rate is a counter-clockwise turn. After one short step the nose has hardly
        // moved, so the rate must still be within 1 of its maximum.
        Assert.InRange(rocket.angularVelocity, rocket.rotationSpeed - 1f, rocket.rotationSpeed);
    }

    [Fact]
    public void Death_missiles_with_no_monster_left_place_nothing_but_run_their_course()
    {
        field.Place();
        // Loops over a copy, so the list of active monsters may change while they are being
        // switched off.
        foreach (var e in Monsters.ToList()) e.gameObject.SetActive(false);
        SkillController.Instance.skillConfig.DeathMissile = 2;
        EffectController.Instance.CreateDeathMissile(Cell(2, 2));
        Run(1.5f);
        // Reaching this line also shows that the sequence ran without a target and threw nothing.
        Assert.Empty(PooledEffects.Active<Rocket>());
    }
}
