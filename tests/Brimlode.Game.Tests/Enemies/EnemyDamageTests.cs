/*
 * Checks how gear, talents and monster state change the damage monsters take and deal, and what a
 * kill sets off: the kill count, extra balls and lava. Gear and talents are written straight into
 * the shared controllers before the monster is placed or hit, because some act at creation and
 * others at the blow. AttackDamage applies its effects before it returns, so tests read the
 * results without running time.
 */
using System.Numerics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

public sealed class EnemyDamageTests : IDisposable
{
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    static void Talent(TalentType talent, int level) => PlayerDataManager.Instance.playerData.listTalent[talent] = level;

    /// <summary>
    /// The bonuses are added before they multiply: 100 * (1 + 0.5 + 0.2) = 170 for the archer,
    /// where multiplying them in turn would give 180.
    /// </summary>
    [Theory]
    [InlineData(EnemyName.MonsterArcher, 170)] // counts as attacking: +0.5, burning: +0.2
    [InlineData(EnemyName.SkeletonWarrior, 120)] // burning only
    public void Equipment_bonuses_add_up_on_a_burning_monster(EnemyName kind, int lost)
    {
        Equip(ItemSkill.Add50PercentDamageToAttackingMonster, ItemSkill.DamageBurningAndFreezingIncease20Percent);
        var monster = field.Place(kind, 1, 1, hp: 1000);
        monster.SetBurn();
        monster.AttackDamage(100, TextType.NormalBall, false);
        Assert.Equal(1000 - lost, monster.currentHP);
    }

    /// <summary>
    /// Level 100 makes the crit certain, so no roll can upset the result. Crit turns 100 into 1000
    /// and SuperCrit into 10000, while the second hit, already marked critical, takes exactly 100.
    /// </summary>
    [Theory]
    [InlineData(TalentType.Crit, 1000)]
    [InlineData(TalentType.SuperCrit, 10000)]
    public void A_sure_crit_multiplies_a_plain_hit_but_never_one_already_critical(TalentType talent, int dealt)
    {
        Talent(talent, 100);
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: 1_000_000);
        monster.AttackDamage(100, TextType.NormalBall, false);
        Assert.Equal(1_000_000 - dealt, monster.currentHP);
        monster.AttackDamage(100, TextType.NormalBall, true);
        Assert.Equal(1_000_000 - dealt - 100, monster.currentHP);
    }

    /// <summary>
    /// 50,000,000 times 100 is 5,000,000,000, beyond int.MaxValue. Clamped to int.MaxValue it
    /// equals the monster's hit points and just kills it.
    /// </summary>
    [Fact]
    public void A_huge_crit_is_clamped_to_the_largest_amount_instead_of_wrapping_to_nothing()
    {
        Talent(TalentType.SuperCrit, 100);
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: int.MaxValue);
        monster.AttackDamage(50_000_000, TextType.NormalBall, false);
        Assert.True(monster.isDie);
    }

    [Fact]
    public void Hits_on_a_dead_or_hidden_monster_are_ignored()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 1, 1, hp: 100);
        monster.isHide = true;
        monster.AttackDamage(30, TextType.NormalBall, false);
        Assert.Equal(100, monster.currentHP);
        monster.isHide = false;
        monster.AttackDamage(200, TextType.NormalBall, false);
        // Read after the killing blow, so the next hit would show up as a second kill if the dead
        // monster still took it.
        int kills = field.game.totalEnemyKilled;
        monster.AttackDamage(200, TextType.NormalBall, false);
        Assert.Equal(kills, field.game.totalEnemyKilled);
    }

    /// <summary>
    /// Only the struck monster is attacking, so the gear raises its hit from 100 to 150. The other
    /// fourteen each take that raised 150 once; if splashes set off further splashes, they would
    /// fall below 850.
    /// </summary>
    [Fact]
    public void With_fifteen_monsters_one_hit_splashes_every_other_one_once_without_chaining()
    {
        Equip(ItemSkill.MonsterMore15AttackDamageToAllMonster, ItemSkill.Add50PercentDamageToAttackingMonster);
        var monsters = new List<Enemy>();
        for (int i = 0; i < 15; i++) monsters.Add(field.Place(EnemyName.SkeletonWarrior, i % 5, i / 5, hp: 1000));
        monsters[^1].isAttacking = true;
        monsters[^1].AttackDamage(100, TextType.NormalBall, false);
        Assert.Equal(850, monsters[^1].currentHP);
        Assert.All(monsters.Take(14), m => Assert.Equal(850, m.currentHP));
    }

    /// <summary>
    /// Matching gear adds up: two cuts of 20 percent leave 60 of 100, not the 64 that applying them
    /// in turn would give. Gear for the other range leaves the damage at 100.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.CloseRangeMonster, new[] { ItemSkill.CloseRangeMonsterMinusDamage20Percent }, 80)]
    [InlineData(EnemyType.CloseRangeMonster, new[] { ItemSkill.CloseRangeMonsterMinusDamage20Percent, ItemSkill.CloseRangeBossMinusDamage20Percent }, 60)]
    [InlineData(EnemyType.CloseRangeMonster, new[] { ItemSkill.LongRangeMonsterMinusDamage20Percent }, 100)]
    [InlineData(EnemyType.LongRangeMonster, new[] { ItemSkill.LongRangeMonsterMinusDamage20Percent }, 80)]
    public void Gear_lowers_the_damage_of_its_range_of_monster_at_creation(EnemyType type, ItemSkill[] skills, int damage)
    {
        Equip(skills);
        // These two kinds fit because MonsterField lists the archer as long-range and writes the
        // skeleton warrior as close-range.
        var name = type == EnemyType.CloseRangeMonster ? EnemyName.SkeletonWarrior : EnemyName.MonsterArcher;
        Assert.Equal(damage, field.Place(name, 1, 1, damage: 100).damage);
    }

    /// <summary>
    /// At level 2 the matching guardian takes 40 off a damage of 100. The archer under
    /// GuarianKnight shows that a talent does not reach the other kind.
    /// </summary>
    [Theory]
    [InlineData(EnemyName.SkeletonWarrior, TalentType.GuarianKnight, 60)]
    [InlineData(EnemyName.MonsterArcher, TalentType.GuarianPrincess, 60)]
    [InlineData(EnemyName.MonsterArcher, TalentType.GuarianKnight, 100)]
    public void The_guardian_talents_lower_the_damage_of_their_kind_of_monster_at_creation(EnemyName name, TalentType guardian, int damage)
    {
        Talent(guardian, 2);
        Assert.Equal(damage, field.Place(name, 1, 1, damage: 100).damage);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_kill_with_the_extra_ball_gear_launches_full_speed_balls_spread_from_the_hero(bool oneMore, int balls)
    {
        Equip(ItemSkill.KillingMonsterHasChanceCreate2Balls);
        if (oneMore) Equip(ItemSkill.CreateOneExtraBall);
        var monster = field.Place(EnemyName.SkeletonWarrior, 4, 1, hp: 1);
        // Taken before the blow, while the monster still stands in its cell; the launch directions
        // are measured against this line from hero to monster.
        Vector2 away = Vector2.Normalize(monster.transform.position - Hero.transform.position);
        monster.AttackDamage(5, TextType.NormalBall, false);
        var launched = field.game.listBallActive;
        Assert.Equal(balls, launched.Count);
        Assert.All(launched, b =>
        {
            Assert.Equal(1f, b.direction.Length(), 3);
            Assert.Equal(Ball.BallSpeed, b.speed);
            // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
            // returns NaN, hence the clamp. The limit of 45.01 below likewise leaves room for
            // rounding.
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(b.direction, away), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 45.01f);
        });
    }

    /// <summary>
    /// The chances 100 and -1 lie at or beyond the ends of the scale, so lava is certain in one
    /// case and impossible in the other.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(-1f, false)]
    public void A_kill_with_the_burning_ground_gear_leaves_lava_by_its_chance(float chance, bool lava)
    {
        Equip(ItemSkill.CreateBuringArea);
        Brimlode.Game.Battle.Skills.SkillController.Instance.skillConfig.ChanceLava = chance;
        var monster = field.Place(EnemyName.SkeletonWarrior, 3, 2, hp: 10);
        monster.AttackDamage(10, TextType.NormalBall, false);
        var pools = new List<Lava>();
        Brimlode.Engine.Core.World.FindObjectsOfType(pools);
        Assert.Equal(lava, pools.Count == 1);
    }

    [Fact]
    public void A_kill_records_where_it_happened_and_counts_once()
    {
        var monster = field.Place(EnemyName.SkeletonWarrior, 3, 2, hp: 10);
        int kills = field.game.totalEnemyKilled;
        monster.AttackDamage(10, TextType.NormalBall, false);
        Assert.Equal(Cell(3, 2), field.game.lastEnemyDiePosition);
        Assert.Equal(kills + 1, field.game.totalEnemyKilled);
        // An ordinary monster is gone as soon as it dies, whereas a boss stays visible for
        // BossLinger.
        Assert.False(monster.gameObject.activeInHierarchy);
    }
}
