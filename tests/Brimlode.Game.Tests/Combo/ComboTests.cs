/*
 * Tests the combo counter and the attacks it launches as strikes add up. Strikes go straight to
 * ComboController.IncreaseCombo, so no ball has to fly, and damage is read as the hp missing from
 * the monsters on the field. Levels and thresholds are set on the live skill config, which exists
 * only after the battle has started. Part of the damage comes after a wait, so most tests run the
 * engine for a moment before they check it.
 */
using System.Numerics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Combo;

public sealed class ComboTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    static ComboController Combo => ComboController.Instance;
    static SkillConfig Config => SkillController.Instance.skillConfig;

    /// <summary>
    /// The monsters are made tough after the start, once they have spawned. The second round keeps
    /// the first from being the last.
    /// </summary>
    GameController StartWithToughMonsters(int monsters = 3)
    {
        fixture.WriteChapter(1, monsters, 1);
        var game = fixture.StartBattle(1);
        MakeMonstersTough();
        return game;
    }

    static Ball MakeBall(BallType type)
    {
        var ball = NPoolController.Instance.GetPooledObject(BattleTemplates.Ball, Vector2.Zero).GetComponent<Ball>();
        ball.CreateBall(Vector2.UnitY, type, false);
        return ball;
    }

    static void Strike(Ball ball, int times)
    {
        for (int i = 0; i < times; i++) Combo.IncreaseCombo(ball);
    }

    /// <summary>
    /// Counts only monsters still in the active list. One that died and left it would take its
    /// damage out of the sum, which is why the monsters are made tough first.
    /// </summary>
    static long DamageDealt() => EnemyController.Instance.listEnemyActive.Sum(e => (long)e.maxHP - e.currentHP);

    public enum Kind { Lightning, Fire, Frozen, Mystic }

    /// <summary>
    /// Asks the controller for the damage, so the expected values follow the config and the hero's
    /// attack.
    /// </summary>
    static int PerHit(Kind kind) => kind switch
    {
        Kind.Lightning => Combo.GetDamageLightning(),
        Kind.Fire => Combo.GetDamageFire(),
        Kind.Frozen => Combo.GetDamageFrozen(),
        _ => Combo.GetDamageMysitc(),
    };

    static void SetLevel(Kind kind, int level)
    {
        switch (kind)
        {
            case Kind.Lightning: Config.LightningCombo = level; break;
            case Kind.Fire: Config.FireCombo = level; break;
            case Kind.Frozen: Config.FrozenCombo = level; break;
            case Kind.Mystic: Config.MysitcCombo = level; break;
        }
    }

    /// <summary>
    /// The attacks expected are the level times the whole thresholds reached. Lightning needs 50
    /// strikes, so at level 1 there are none at 49, one at 50 and two at 100. Mystic at level 3
    /// launches three at 100, and level 0 launches none.
    /// </summary>
    [Theory]
    [InlineData(Kind.Lightning, 1, 49, 0)]
    [InlineData(Kind.Lightning, 1, 50, 1)]
    [InlineData(Kind.Lightning, 1, 100, 2)]
    [InlineData(Kind.Fire, 2, 39, 0)]
    [InlineData(Kind.Fire, 2, 40, 2)]
    [InlineData(Kind.Frozen, 1, 50, 1)]
    [InlineData(Kind.Mystic, 1, 99, 0)]
    [InlineData(Kind.Mystic, 3, 100, 3)]
    [InlineData(Kind.Lightning, 0, 100, 0)]
    public void A_combo_fires_its_level_in_attacks_at_every_multiple_of_its_threshold(Kind kind, int level, int strikes, int attacks)
    {
        StartWithToughMonsters();
        SetLevel(kind, level);
        Strike(MakeBall(BallType.Normal), strikes);
        // Only the lightning combo's area strikes at once; the combo's own hit lands after its wait.
        long atOnce = kind == Kind.Lightning ? PerHit(kind) : 0;
        // Checked before time moves on, so a delayed hit that landed at once would be caught here.
        Assert.Equal(attacks * atOnce, DamageDealt());
        Run(0.5f);
        Assert.Equal(strikes, Combo.currentCombo);
        // After the wait each attack has added its own hit. For lightning with 100 strikes, that
        // is two attacks of two hits each, four times the damage of one.
        Assert.Equal(attacks * (PerHit(kind) + atOnce), DamageDealt());
    }

    [Fact]
    public void The_frost_and_fire_combos_freeze_and_burn_their_target()
    {
        StartWithToughMonsters(monsters: 1);
        Config.FrozenCombo = Config.FireCombo = 1;
        // Both thresholds are lowered to 5, so the fifth strike sets off frost and fire together
        // on the single monster.
        Config.ComboFireNeed = Config.ComboFrozenNeed = 5;
        Strike(MakeBall(BallType.Normal), 5);
        Run(0.5f);
        var target = EnemyController.Instance.listEnemyActive[0];
        Assert.Equal(1, target.frozenTurn);
        Assert.Equal(2, target.fireTurn);
        // Through the monster's own status rules: the ice, the flames and the paused body show.
        Assert.True(target.enemyFx.IsShown(EnemyFxType.frozenFx));
        Assert.True(target.enemyFx.IsShown(EnemyFxType.fireFx));
        Assert.True(target.view.IsPaused);
    }

    [Fact]
    public void With_no_monster_the_targeted_combos_do_nothing()
    {
        // The second round is needed: an empty last round would end the battle as a win.
        fixture.WriteChapter(1, 0, 1);
        fixture.StartBattle(1);
        Config.LightningCombo = 1;
        Config.ComboLightningNeed = 1;
        Strike(MakeBall(BallType.Normal), 1);
        Run(0.5f);
        // The strike still counts, and getting here shows that a missing target raised no
        // exception.
        Assert.Equal(1, Combo.currentCombo);
    }

    [Theory]
    [InlineData(BallType.Normal, 1)]
    [InlineData(BallType.Fire, 1)]
    [InlineData(BallType.Split, 0)]
    public void A_shadow_clone_copies_the_striking_ball_unless_it_is_a_split_ball(BallType type, int clones)
    {
        var game = StartWithToughMonsters();
        Config.ShadowCombo = 1;
        Config.LightningCombo = 1;
        // Set to 30 so that the thirty strikes which bring out the clone also launch lightning.
        // That gives the split ball an attack to show although it has no clone.
        Config.ComboLightningNeed = 30;
        var ball = MakeBall(type);
        // The striking ball is registered as active first, so the list starts at one and a clone
        // comes second, at index 1.
        game.AddBallActive(ball);
        Strike(ball, 30);
        Run(0.15f);
        Assert.Equal(1 + clones, game.listBallActive.Count);
        if (clones == 1) Assert.Equal(type, game.listBallActive[1].ballType);
        // A split ball still counts and still fires the other kinds.
        Run(0.3f);
        Assert.True(DamageDealt() > 0);
    }

    [Fact]
    public void A_reset_hides_the_display_and_the_next_strike_counts_one()
    {
        StartWithToughMonsters();
        var ball = MakeBall(BallType.Normal);
        Strike(ball, 7);
        Assert.True(Combo.ComboObj.ActiveSelf);
        Assert.Equal("x7", Combo.textCombo.text);
        Combo.ResetCombo();
        Assert.False(Combo.ComboObj.ActiveSelf);
        // The same ball strikes again, so a count kept from before the reset would give 8.
        Strike(ball, 1);
        Assert.Equal(1, Combo.currentCombo);
        Assert.Equal("x1", Combo.textCombo.text);
    }

    [Fact]
    public void Attacks_already_launched_still_land_after_the_volley_resets_the_count()
    {
        StartWithToughMonsters();
        Config.LightningCombo = 1;
        Config.ComboLightningNeed = 2;
        Strike(MakeBall(BallType.Normal), 2);
        // Resets while the attack's own hit is still waiting. Clearing the count must not cancel
        // it.
        Combo.ResetCombo();
        Run(0.5f);
        // The area strike at once and the combo's own hit after its wait.
        Assert.Equal(2 * Combo.GetDamageLightning(), DamageDealt());
    }
}
