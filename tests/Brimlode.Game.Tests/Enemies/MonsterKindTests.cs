/*
 * Exercises individual enemy kinds on a running battle field: striking, healing, summoning,
 * leaping, hiding and splitting on death. A test places monsters through the MonsterField, drives
 * them with TakeTurn, MoveAll or PlayerTurnStarts, then reads the hero's hit points, the Active
 * list and the report counts. Tests that must change the free tiles or stop the clock partway do
 * those steps by hand: OpenTurn or OpenMove first, then StartTurn or Move on the monster, then
 * BattleFixture.Run to let time pass. Hero, HeroHp, Active and the other bare names are static
 * members of MonsterField.
 */
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Enemies.Kinds;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

public sealed class MonsterKindTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, theory rows included, so no two cases
    /// share this field, and Dispose runs after failed cases too.
    /// </summary>
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    [Theory]
    [InlineData(EnemyName.SkeletonWarrior)]
    [InlineData(EnemyName.BoximonFlame)]
    [InlineData(EnemyName.ToonSpider)]
    [InlineData(EnemyName.ToonGhost)]
    [InlineData(EnemyName.Gorgon)]
    [InlineData(EnemyName.Cobra)]
    [InlineData(EnemyName.ToonReaper)]
    [InlineData(EnemyName.MonsterDefender)]
    [InlineData(EnemyName.MonsterSpawn)]
    [InlineData(EnemyName.MonsterArcher)]
    [InlineData(EnemyName.MonsterPhantom)]
    public void Every_kind_on_the_bottom_row_leaps_strikes_once_and_leaves(EnemyName kind)
    {
        // The damage is given so that the loss can be compared exactly: a second strike would cost
        // the hero 24, not 12.
        var monster = field.Place(kind, 2, BottomRow, damage: 12);
        int hp = HeroHp;
        Assert.Equal(1, field.TakeTurn(monster));
        Assert.Equal(hp - 12, HeroHp);
        // Leaving means two separate things, dropping out of the Active list and being switched
        // off in the scene, so both are checked.
        Assert.DoesNotContain(monster, Active);
        Assert.False(monster.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(EnemyName.BoximonFlame)]
    [InlineData(EnemyName.MonsterArcher)]
    [InlineData(EnemyName.MonsterPhantom)]
    public void Shooters_above_the_bottom_row_hit_the_hero_and_stay(EnemyName kind)
    {
        var monster = field.Place(kind, 1, 1, damage: 9);
        int hp = HeroHp;
        Assert.Equal(1, field.TakeTurn(monster));
        Assert.Equal(hp - 9, HeroHp);
        Assert.Contains(monster, Active);
    }

    [Theory]
    [InlineData(EnemyName.SkeletonWarrior)]
    [InlineData(EnemyName.ToonGhost)]
    [InlineData(EnemyName.Cobra)]
    [InlineData(EnemyName.ToonSpider)]
    public void Walkers_above_the_bottom_row_only_report(EnemyName kind)
    {
        var monster = field.Place(kind, 1, 1);
        int hp = HeroHp;
        Assert.Equal(1, field.TakeTurn(monster));
        Assert.Equal(hp, HeroHp);
        // Unchanged hit points alone would also fit a shot still in the air, so the bullet count
        // rules that out.
        Assert.Equal(0, BulletsFlying);
    }

    [Fact]
    public void Only_the_archer_and_the_flame_box_can_fail_to_attack_the_phantom_never_does()
    {
        Equip(ItemSkill.MonsterHas10PercentNotAttack);
        // One point of damage per hit makes the hero's lost hit points equal to the number of
        // shots that landed.
        var archer = field.Place(EnemyName.MonsterArcher, 0, 1, damage: 1);
        var phantom = field.Place(EnemyName.MonsterPhantom, 3, 1, damage: 1);
        int archerShots = 0, phantomShots = 0;
        for (int i = 0; i < 40; i++)
        {
            int hp = HeroHp;
            field.TakeTurn(archer, 0.7f);
            archerShots += hp - HeroHp;
            // Read again between the two turns so that the archer's hit is not counted as the
            // phantom's.
            hp = HeroHp;
            field.TakeTurn(phantom, 0.7f);
            phantomShots += hp - HeroHp;
            // Refilled each round, otherwise up to 80 points of damage would add up over the loop.
            Hero.playerStat.hp = Hero.playerStat.maxHP;
        }
        // With one miss in ten, 40 turns give 36 hits on average. The upper bound of 39 demands at
        // least one miss, while the phantom must land all 40.
        Assert.InRange(archerShots, 25, 39);
        Assert.Equal(40, phantomShots);
    }

    [Fact]
    public void The_reaper_heals_the_weakest_monster_by_half_its_own_maximum()
    {
        var reaper = field.Place(EnemyName.ToonReaper, 0, 1, hp: 80);
        var hurt = field.Place(EnemyName.SkeletonWarrior, 3, 1, hp: 100);
        // The heal is half of the healer's 80, so 5 + 40 = 45. Half of the target's own 100 would
        // give 55.
        hurt.currentHP = 5;
        Assert.Equal(1, field.TakeTurn(reaper));
        Assert.Equal(45, hurt.currentHP);
    }

    [Fact]
    public void Healing_shows_the_whole_amount_even_when_the_target_is_capped()
    {
        var reaper = field.Place(EnemyName.ToonReaper, 0, 1, hp: 80);
        // The reaper is alone on the field and so heals itself. Of the 40 points only one fits
        // under the maximum of 80, yet the text must still read +40.
        reaper.currentHP = 79;
        field.OpenTurn();
        reaper.StartTurn();
        // Time stops 0.55 seconds into the turn, when the heal and its floating text must both
        // already be there.
        Brimlode.Game.Tests.Battle.BattleFixture.Run(0.55f);
        Assert.Equal(80, reaper.currentHP);
        Assert.Contains(Texts(), t => t == "+40");
    }

    [Fact]
    public void The_summoner_calls_two_monsters_at_half_its_hit_points_and_damage()
    {
        var spawner = field.Place(EnemyName.MonsterSpawn, 2, 1, hp: 90, damage: 15);
        Assert.Equal(1, field.TakeTurn(spawner));
        var summoned = Active.Where(e => e != spawner).ToList();
        Assert.Equal(2, summoned.Count);
        // Half of 90 is 45, and half of 15 is cut to 7 because damage is a whole number.
        Assert.All(summoned, s => Assert.Equal((45, 7), (s.maxHP, s.damage)));
        Assert.NotEqual(summoned[0].transform.position, summoned[1].transform.position);
    }

    [Fact]
    public void A_summoner_with_one_free_tile_calls_one_and_one_with_none_just_reports()
    {
        var spawner = field.Place(EnemyName.MonsterSpawn, 2, 1, hp: 90, damage: 15);
        field.OpenTurn();
        // Cut down to its first tile after the turn opens and before the spawner acts, so that one
        // tile is what it finds when it summons.
        field.game.listMapTileAvailable.RemoveRange(1, field.game.listMapTileAvailable.Count - 1);
        spawner.StartTurn();
        Brimlode.Game.Tests.Battle.BattleFixture.Run(3f);
        Assert.Equal(1, field.game.currentEnemyTurnCount);
        // The spawner and the single monster it called. The new monster takes no turn here because
        // only the spawner's StartTurn is called.
        Assert.Equal(2, Active.Count);

        field.OpenTurn();
        // With no tile at all the summon is skipped, but the turn must still be reported, and
        // Active stays at two from the turn before.
        field.game.listMapTileAvailable.Clear();
        spawner.StartTurn();
        Brimlode.Game.Tests.Battle.BattleFixture.Run(3f);
        Assert.Equal(1, field.game.currentEnemyTurnCount);
        Assert.Equal(2, Active.Count);
    }

    [Fact]
    public void The_spider_leaps_to_a_free_tile_and_takes_it_off_the_list()
    {
        var spider = field.Place(EnemyName.ToonSpider, 2, 0);
        field.OpenMove();
        var free = field.game.listMapTileAvailable;
        int before = free.Count;
        spider.ExpectMoveReport();
        spider.Move();
        // The tile is gone as soon as Move returns, before any time has run, so a monster choosing
        // its tile during the leap cannot pick the same one.
        Assert.Equal(before - 1, free.Count);
        Brimlode.Game.Tests.Battle.BattleFixture.Run(1.5f);
        Assert.Equal(1, field.game.currentEnemyMoveCount);
        // Compared with a small tolerance, since the leap ends in floating-point coordinates.
        Assert.Contains(Brimlode.Game.Battle.Level.LevelController.Instance.listMapTile,
            t => System.Numerics.Vector2.Distance(t.position, spider.transform.position) < 0.01f);
    }

    [Fact]
    public void A_frozen_spider_on_the_bottom_row_reports_once_and_does_not_strike()
    {
        var spider = field.Place(EnemyName.ToonSpider, 2, BottomRow);
        // Without the freeze, a spider in this row would leap at the hero and leave the field, so
        // being frozen has to win over the bottom-row strike.
        spider.SetFrozen();
        int hp = HeroHp;
        Assert.Equal(1, field.TakeTurn(spider));
        Assert.Equal(hp, HeroHp);
        Assert.Contains(spider, Active);
    }

    [Theory]
    [InlineData(EnemyName.ToonGhost)]
    [InlineData(EnemyName.MonsterPhantom)]
    public void A_ghost_that_advanced_once_hides_through_the_volley_and_shows_itself_at_its_turn(EnemyName kind)
    {
        var ghost = field.Place(kind, 2, 1);
        // Starting a player turn is not enough to hide it; the ghost must have moved once first.
        PlayerTurnStarts();
        Assert.False(ghost.isHide);
        field.MoveAll();
        PlayerTurnStarts();
        Assert.True(ghost.isHide);
        Assert.False(ghost.box.enabled);
        Assert.True(ghost.view.IsGhost);
        // Damage is dealt directly, without going through the disabled box, so AttackDamage itself
        // has to refuse it while the ghost is hidden. Place gave it 100 hit points by default.
        ghost.AttackDamage(50, TextType.NormalBall, false);
        Assert.Equal(100, ghost.currentHP);

        field.TakeTurn(ghost);
        Assert.False(ghost.isHide);
        Assert.True(ghost.box.enabled);
        // A second advance does not hide it again.
        field.MoveAll();
        PlayerTurnStarts();
        Assert.False(ghost.isHide);
    }

    [Fact]
    public void A_gorgon_killed_with_three_free_tiles_throws_two_cobras_to_two_tiles()
    {
        var gorgon = field.Place(EnemyName.Gorgon, 2, 1, hp: 60, damage: 20);
        var free = field.game.listMapTileAvailable;
        free.Clear();
        // Exactly three free tiles, so the two that the cobras take leave one behind.
        free.AddRange(Brimlode.Game.Battle.Level.LevelController.Instance.listMapTile.Take(3));
        gorgon.AttackDamage(1000, TextType.NormalBall, false);
        // Both tiles are taken off the list while the killing hit is being handled, before the
        // cobras have had any time to land.
        Assert.Single(free);
        Brimlode.Game.Tests.Battle.BattleFixture.Run(1.5f);
        var cobras = Active.Where(e => e is MonsterCobra).ToList();
        Assert.Equal(2, cobras.Count);
        // Each cobra gets half of the gorgon's 60 hit points and half of its 20 damage.
        Assert.All(cobras, c => Assert.Equal((30, 10), (c.maxHP, c.damage)));
        Assert.NotEqual(cobras[0].transform.position, cobras[1].transform.position);
    }

    [Fact]
    public void A_gorgon_swept_away_by_a_boss_death_does_not_split()
    {
        field.Place(EnemyName.Gorgon, 2, 1);
        var boss = field.Place(EnemyName.BossHeal, 0, 3);
        // The boss's death clears the rest of the field. The gorgon goes with it, but not through
        // a killing hit of its own.
        boss.AttackDamage(1_000_000, TextType.NormalBall, false);
        Brimlode.Game.Tests.Battle.BattleFixture.Run(2f);
        Assert.Empty(Active);
        var cobras = new List<MonsterCobra>();
        // The world is searched as well as Active, which would catch a cobra that was thrown but
        // not yet listed.
        Brimlode.Engine.Core.World.FindObjectsOfType(cobras);
        Assert.Empty(cobras);
    }

    /// <summary>
    /// Checked by type alone: the venom box is a SkeletonWarrior or derives from it, so the
    /// warrior's behaviour comes by inheritance.
    /// </summary>
    [Fact]
    public void The_venom_box_fights_like_the_skeleton_warrior()
        => Assert.IsAssignableFrom<SkeletonWarrior>(new BoximonVenom());

    /// <summary>
    /// Reads the labels of the floating texts found in the world at this moment, so call it while
    /// the text in question is still showing.
    /// </summary>
    static List<string> Texts()
    {
        var texts = new List<FloatingText>();
        Brimlode.Engine.Core.World.FindObjectsOfType(texts);
        return texts.Select(t => t.label.text).ToList();
    }
}
