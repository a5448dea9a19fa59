/*
 * Tests the combo attacks that hit through a laser, bomb or rocket, and the marks left by frost
 * and fire. Each test places monsters on chosen cells, sets a combo to level 1 with a threshold of
 * 1, and lets one strike set it off. The damage expected is the config's factor times the hero's
 * attack, cut to a whole number.
 */
using System.Numerics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Effects;
using static Brimlode.Game.Tests.Battle.BattleFixture;
using static Brimlode.Game.Tests.Effects.EffectField;

namespace Brimlode.Game.Tests.Combo;

/// <summary>The combo attacks that strike through a placed effect: their reach is the effect's, not just the target's.</summary>
public sealed class ComboEffectTests : IDisposable
{
    readonly EffectField field = new(2);
    public void Dispose() => field.Dispose();

    static SkillConfig Config => SkillController.Instance.skillConfig;

    /// <summary>
    /// Counts one strike without letting the ball fly. With a threshold of 1 that is enough to
    /// launch the combo.
    /// </summary>
    static void StrikeOnce()
    {
        var ball = NPoolController.Instance.GetPooledObject(BattleTemplates.Ball, Vector2.Zero).GetComponent<Ball>();
        ball.CreateBall(Vector2.UnitY, BallType.Normal, false);
        ComboController.Instance.IncreaseCombo(ball);
        // Only the combo's own attack may strike: the ball itself leaves at once.
        NPoolController.Instance.ReleasePooledObject(ball.gameObject);
    }

    [Fact]
    public void The_laser_combo_cuts_the_whole_column_of_its_target()
    {
        // Both monsters share a column and stand four rows apart, so a hit limited to the target
        // and its neighbours would miss one of them.
        field.Place((2, 1), (2, 5));
        Config.LazerCombo = 1;
        Config.ComboLazerNeed = 1;
        StrikeOnce();
        Run(0.3f);
        int beam = (int)(Config.LazerAtk * Attack);
        // Both must lose the same amount, so it does not matter which one the combo picks as its
        // target.
        Assert.Equal(new[] { beam, beam }, Monsters.Select(Lost));
    }

    [Fact]
    public void The_bomb_combo_blasts_its_target_and_its_neighbours()
    {
        field.Place((2, 2), (3, 2));
        Config.BombCombo = 1;
        Config.ComboBombNeed = 1;
        StrikeOnce();
        Run(0.3f);
        int blast = (int)(Config.BombAtk * Attack);
        Assert.Equal(new[] { blast, blast }, Monsters.Select(Lost));
    }

    [Fact]
    public void The_rocket_combo_sends_a_rocket_from_the_hero_to_the_weakest_monster()
    {
        field.Place((1, 1), (3, 1));
        // Makes the second monster the weakest, so a rocket that simply took the first in the list
        // would fail.
        Monsters[1].currentHP = 600;
        Config.RocketCombo = 1;
        Config.ComboRocketNeed = 1;
        StrikeOnce();
        // The rocket has to fly from the hero to its target, so the wait is much longer than for
        // the laser or the bomb.
        Assert.True(RunUntil(() => Monsters[1].currentHP < 600, 6f), "the rocket never arrived");
        Assert.Equal(600 - (int)(Config.MissileAtk * Attack), Monsters[1].currentHP);
        Assert.Equal(0, Lost(Monsters[0]));
    }

    [Fact]
    public void The_frost_and_fire_combos_show_their_marks_on_the_target()
    {
        field.Place((2, 2));
        Config.FrozenCombo = Config.FireCombo = 1;
        Config.ComboFrozenNeed = Config.ComboFireNeed = 1;
        var target = Monsters[0];
        // Kills the second monster, so that both combos can only choose the first.
        Monsters[1].AttackDamage(1_000_000, Brimlode.Game.Battle.Effects.TextType.NormalBall, false);
        StrikeOnce();
        Run(0.5f);
        Assert.True(target.enemyFx.IsShown(EnemyFxType.frozenFx));
        Assert.True(target.enemyFx.IsShown(EnemyFxType.fireFx));
    }
}
