/*
 * Fires each area effect at a chosen cell of a real battle and reads off which monsters lost hit
 * points and how many. EffectField places the monsters, and those without a cell are moved far
 * outside the arena, so they act as a control that must stay unhurt. Effects that strike at once
 * are checked straight after the call, while repeats and the lava's disappearance need time to
 * run. Expected damage is taken from the skill config and cut to a whole number, so a changed
 * factor does not break most of these tests.
 */
using System.Numerics;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using static Brimlode.Game.Tests.Battle.BattleFixture;
using static Brimlode.Game.Tests.Effects.EffectField;

namespace Brimlode.Game.Tests.Effects;

/// <summary>Each effect's damage and reach on the fixture arena (cells 0.63 apart, attack 10).</summary>
public sealed class AreaEffectTests : IDisposable
{
    readonly EffectField field = new(3);
    public void Dispose() => field.Dispose();

    static EffectController Fx => EffectController.Instance;
    static SkillConfig Config => SkillController.Instance.skillConfig;

    [Fact]
    public void A_bomb_strikes_everything_within_two_units_with_its_factor()
    {
        // (2,2) is the blast and (0,2) is 1.26 away; the third monster stands far off.
        field.Place((2, 2), (0, 2));
        Fx.CreateBombArea(Cell(2, 2));
        // The cast drops the fraction before comparing, since hit points are whole numbers.
        int expected = (int)(Config.BombAtk * Attack);
        Assert.Equal(new[] { expected, expected, 0 }, Monsters.Select(Lost));
    }

    [Theory]
    [InlineData(true, new[] { 20, 20, 0 })]
    [InlineData(false, new[] { 20, 0, 20 })]
    public void A_laser_spans_the_whole_row_or_column_of_its_point(bool horizontal, int[] lost)
    {
        // Monsters 0 and 1 share row 1, and monsters 0 and 2 share column 0. Both beams are fired
        // from an empty cell, so the hits come from the line and not from the point.
        field.Place((0, 1), (4, 1), (0, 4));
        if (horizontal) Fx.CreateLazerH(Cell(2, 1));
        else Fx.CreateLazerV(Cell(0, 3));
        Assert.Equal(lost, Monsters.Select(Lost));
    }

    [Fact]
    public void Lightning_strikes_only_the_first_monster_found_and_draws_its_bolt_to_it()
    {
        // Two monsters stand within reach, 0.63 and about 0.89 from the strike, and either may be
        // the one found; the third is far away.
        field.Place((1, 1), (2, 1), (4, 5));
        Fx.CreateLightningArea(Cell(1, 2));
        var struck = Monsters.Where(e => Lost(e) > 0).ToList();
        var only = Assert.Single(struck);
        Assert.Equal((int)(Config.LightningAtk * Attack), Lost(only));
        var bolt = PooledEffects.Active<NLightning>().Single();
        Assert.Equal((Vector2)only.transform.position, bolt.endPosition);
    }

    [Fact]
    public void A_meteor_strikes_a_circle_of_three_quarters_of_a_unit()
    {
        field.Place((2, 2), (3, 2), (4, 2));
        var meteor = Fx.CreateMeteor(Cell(2, 2));
        // Called directly, so the strike is tested without waiting for the fall. The neighbours
        // are 0.63 and 1.26 away, on either side of the 0.75 radius.
        meteor.Attack();
        int expected = (int)(Config.MeteorAtk * Attack);
        Assert.Equal(new[] { expected, expected, 0 }, Monsters.Select(Lost));
    }

    [Fact]
    public void Lava_burns_what_stands_in_it_at_two_turn_starts_then_goes()
    {
        field.Place((2, 2), (3, 2));
        var lava = Fx.CreateLava(Cell(2, 2));
        Assert.Equal(2, lava.turn);
        // The event stands for a turn start, and each one burns once and takes one turn off the
        // pool.
        NEventManager.CallEvent(NGameEvent.LavaBurning);
        Assert.Equal(1, lava.turn);
        Assert.Equal("1", lava.turnText.text);
        NEventManager.CallEvent(NGameEvent.LavaBurning);
        int once = (int)(Config.LavaAtk * Attack);
        Assert.Equal(new[] { 2 * once, 0, 0 }, Monsters.Select(Lost));
        // The last burn does not remove the pool at once; it is still active here and gone a
        // quarter of a second later.
        Assert.True(lava.gameObject.ActiveSelf);
        Run(0.25f);
        Assert.False(lava.gameObject.ActiveSelf);
        // A third turn start after the pool has gone must not burn again, so the loss stays at two
        // burns.
        NEventManager.CallEvent(NGameEvent.LavaBurning);
        Assert.Equal(2 * once, Lost(Monsters[0]));
    }

    [Fact]
    public void A_hidden_monster_in_the_lava_is_not_burned_but_the_pool_still_counts_down()
    {
        field.Place((2, 2));
        Monsters[0].isHide = true;
        var lava = Fx.CreateLava(Cell(2, 2));
        NEventManager.CallEvent(NGameEvent.LavaBurning);
        Assert.Equal(0, Lost(Monsters[0]));
        Assert.Equal(1, lava.turn);
    }

    [Fact]
    public void With_the_burning_area_skill_lava_sets_its_monsters_burning_again()
    {
        field.Place((2, 2));
        ItemSkillController.Instance.listItemSkill.Add(ItemSkill.BurningAreaHasBurningEffect);
        Fx.CreateLava(Cell(2, 2));
        NEventManager.CallEvent(NGameEvent.LavaBurning);
        // Lowered by hand so that the next burn has something to restore: a return to 2 shows that
        // the burning was renewed, not just left over from the first burn.
        Monsters[0].fireTurn = 1;
        NEventManager.CallEvent(NGameEvent.LavaBurning);
        Assert.Equal(2, Monsters[0].fireTurn);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(100f, 1 + EffectController.MaxRepeats)]
    public void A_repeated_laser_always_ends(float chance, int beams)
    {
        field.Place((0, 1));
        // A thousand hit points might not outlast the repeats. Lost() counts from a thousand, so
        // the damage is worked out below from the million instead.
        Monsters[0].maxHP = Monsters[0].currentHP = 1_000_000;
        // At 100 each roll succeeds, so the cap alone ends the chain: the first beam plus
        // MaxRepeats more. At 0 the first beam stands alone.
        Config.DoubleEffectChance = chance;
        Fx.CreateLazerH(Cell(0, 1));
        Run(EffectController.MaxRepeats * 0.2f + 1f);
        Assert.Equal(beams * (int)(Config.LazerAtk * Attack), 1_000_000 - Monsters[0].currentHP);
    }

    [Fact]
    public void At_an_even_chance_a_strike_repeats_until_a_roll_fails_so_it_averages_two_strikes()
    {
        const int triggers = 400;
        field.Place((0, 1));
        Monsters[0].maxHP = Monsters[0].currentHP = int.MaxValue / 2;
        int before = Monsters[0].currentHP;
        Config.DoubleEffectChance = 50f;
        // The triggers are fired together before time moves, so their repeat chains run side by
        // side and a single wait covers them.
        for (int i = 0; i < triggers; i++) Fx.CreateLazerH(Cell(0, 1));
        Run(EffectController.MaxRepeats * 0.2f + 1f);
        // Total damage over damage per strike over triggers gives strikes per trigger. The
        // expected value is 1 + 1/2 + 1/4 and so on, about 2, with a spread near 1.41 for one
        // trigger and 0.07 for the mean of 400, so the range allows about three and a half spreads
        // either way.
        double strikes = (before - Monsters[0].currentHP) / (double)(int)(Config.LazerAtk * Attack) / triggers;
        Assert.InRange(strikes, 1.75, 2.25);
    }
}
