/*
 * Checks burning, freezing and stunning on monsters: how long each lasts, what it prevents and
 * what it shows. The Set, Counter and Visual helpers translate a Status into the matching enemy
 * call, counter and effect, so one theory can cover all three. PlayerTurnStarts is the tick that
 * runs the counters down, while TakeTurn and MoveAll show whether the monster may act.
 */
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Chapters;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

public sealed class StatusEffectTests : IDisposable
{
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    public enum Status { Burning, Frozen, Stunned }

    /// <summary>
    /// Here and in Counter and Visual, stun is the fallback branch, so a new Status value needs its
    /// own case in all three or it will be treated as a stun.
    /// </summary>
    static void Set(Enemy e, Status s)
    {
        if (s == Status.Burning) e.SetAttackedByFireBall();
        else if (s == Status.Frozen) e.SetFrozen();
        else e.SetStun();
    }

    static int Counter(Enemy e, Status s) => s switch { Status.Burning => e.fireTurn, Status.Frozen => e.frozenTurn, _ => e.stunTurn };

    static EnemyFxType Visual(Status s) => s switch { Status.Burning => EnemyFxType.fireFx, Status.Frozen => EnemyFxType.frozenFx, _ => EnemyFxType.stunFx };

    [Fact]
    public void A_stun_left_by_lightning_shows_on_the_monster()
    {
        var stunned = field.Place(EnemyName.SkeletonWarrior, 3, 1, hp: 10_000);
        Equip(Brimlode.Game.Data.Items.ItemSkill.LightningHas10PercentStuntMonster);
        // The lightning's stun is a one-in-ten draw: try until it lands.
        for (int i = 0; i < 500 && stunned.stunTurn == 0; i++) Brimlode.Game.Battle.Effects.EffectController.TryStun(stunned);
        // The loop ends at the first stun or after 500 draws. At one in ten, missing all 500 has a
        // chance of about 1 in 10^23.
        Assert.Equal(Enemy.StunTurns, stunned.stunTurn);
        Assert.True(stunned.enemyFx.IsShown(EnemyFxType.stunFx));
    }

    // Counter after each player-turn tick, and whether the monster may act before the first tick.
    [Theory]
    [InlineData(Status.Burning, new[] { 2, 1, 0, 0 }, true)]
    [InlineData(Status.Frozen, new[] { 1, 0, 0, 0 }, false)]
    [InlineData(Status.Stunned, new[] { 2, 1, 0, 0 }, false)]
    public void Each_status_lasts_its_number_of_ticks_and_its_visual_goes_with_it(Status status, int[] counters, bool actsWhileOn)
    {
        // Enough hit points to outlive the burn ticks.
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: 10_000);
        Set(monster, status);
        Assert.Equal(actsWhileOn, monster.CheckCanStartTurn());
        for (int tick = 0; tick < counters.Length; tick++)
        {
            // Checked before the tick, so the first entry is the value right after the status was
            // set: frozen starts at 1 and is 0 after one tick. The trailing zeros show that
            // further ticks do not push the counter below zero.
            Assert.Equal(counters[tick], Counter(monster, status));
            Assert.Equal(counters[tick] > 0, monster.enemyFx.IsShown(Visual(status)));
            PlayerTurnStarts();
        }
        Assert.True(monster.CheckCanStartTurn());
    }

    [Fact]
    public void A_burn_tick_hits_for_the_fire_attack_times_the_hero_attack_and_a_new_fire_ball_restarts_it()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: 10_000);
        // The product is cut to a whole number after multiplying; rounding the factors first could
        // give another result.
        int burn = (int)(SkillController.Instance.skillConfig.FireAtk * Hero.GetATK());
        monster.SetAttackedByFireBall();
        PlayerTurnStarts();
        Assert.Equal(10_000 - burn, monster.currentHP);
        // The first tick left the counter at 1. A new fire ball sets it back to 2 instead of
        // adding to it, which would give 3.
        monster.SetAttackedByFireBall();
        Assert.Equal(2, monster.fireTurn);
    }

    [Fact]
    public void Frozen_pauses_the_body_and_thawing_resumes_it()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1);
        monster.SetFrozen();
        Assert.True(monster.view.IsPaused);
        // A freeze lasts a single tick, so the first player turn already thaws the monster.
        PlayerTurnStarts();
        Assert.False(monster.view.IsPaused);
    }

    [Fact]
    public void Frozen_and_stunned_together_run_down_separately_and_it_acts_only_when_both_are_done()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1);
        monster.SetStun();
        monster.SetFrozen();
        PlayerTurnStarts();
        // One tick takes the freeze from 1 to 0 and the stun from 2 to 1. Thawing does not clear
        // the stun, so the monster still may not act.
        Assert.Equal((0, 1), (monster.frozenTurn, monster.stunTurn));
        Assert.False(monster.CheckCanStartTurn());
        PlayerTurnStarts();
        Assert.True(monster.CheckCanStartTurn());
    }

    [Fact]
    public void Bosses_never_freeze_but_can_be_stunned()
    {
        var boss = field.Place(EnemyName.BossHeal, 2, 2);
        boss.SetFrozen();
        // The call is accepted but leaves no freeze behind, whereas the stun below gets the same
        // two ticks as on an ordinary monster.
        Assert.Equal(0, boss.frozenTurn);
        boss.SetStun();
        Assert.Equal(2, boss.stunTurn);
    }

    [Fact]
    public void A_stunned_monster_misses_two_turns_and_two_moves_each_reported_once()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1);
        float y = monster.transform.position.Y;
        monster.SetStun();
        // Each round runs in battle order: enemy turn, enemy move, then the tick. The stun goes
        // from 2 to 1 to 0, and in both rounds the idle monster must still report its turn and its
        // move.
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(1, field.TakeTurn(monster));
            Assert.Equal(1, field.MoveAll());
            Assert.Equal(y, monster.transform.position.Y);
            PlayerTurnStarts();
        }
        // The stun has run out, so this move takes it one row down, towards lower Y.
        Assert.Equal(1, field.MoveAll());
        Assert.Equal(y - Enemy.RowHeight, monster.transform.position.Y, 3);
    }

    [Fact]
    public void A_monster_burned_to_death_takes_no_further_ticks_and_the_walk_goes_on()
    {
        // With one hit point, the first burn tick kills it while the monsters are being walked
        // through.
        var first = field.Place(EnemyName.SkeletonWarrior, 0, 1, hp: 1);
        var second = field.Place(EnemyName.SkeletonWarrior, 3, 1, hp: 10_000);
        first.SetAttackedByFireBall();
        second.SetFrozen();
        PlayerTurnStarts();
        Assert.DoesNotContain(first, Active);
        // The second monster's freeze has ticked down, which shows that the walk did not stop at
        // the one that died.
        Assert.Equal(0, second.frozenTurn);
    }
}
