/*
 * Fires pooled enemy bullets at the hero and checks their speed, aim, damage and return to the
 * pool. Fire fixes the direction when CreateBullet is called, so a test can move the hero
 * afterwards, then let BattleFixture.Run carry the flight.
 */
using System.Numerics;
using Brimlode.Game.Battle.Enemies.Projectiles;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Enemies.MonsterField;

namespace Brimlode.Game.Tests.Enemies;

public sealed class EnemyBulletTests : IDisposable
{
    readonly MonsterField field = new();
    public void Dispose() => field.Dispose();

    static EnemyBullet Fire(Vector2 from, int damage)
    {
        var bullet = NPoolController.Instance.GetPooledObject(EnemyBullet.Template, from).GetComponent<EnemyBullet>();
        bullet.CreateBullet(damage);
        return bullet;
    }

    [Fact]
    public void A_bullet_flies_at_ten_units_a_second_toward_where_the_hero_stood()
    {
        Vector2 from = Hero.transform.position + new Vector2(0, 4f);
        var bullet = Fire(from, 5);
        Assert.Equal(-Vector2.UnitY, bullet.StartDirection);
        BattleFixture.Run(0.2f);
        // Ten units a second for 0.2 seconds is 2 units, half the way to the hero, so the bullet
        // is still in flight.
        Assert.Equal(from.Y - 2f, bullet.transform.position.Y, 1);
    }

    [Fact]
    public void A_hero_who_steps_aside_is_missed_and_the_stray_bullet_is_removed_past_the_arena()
    {
        int hp = HeroHp;
        var bullet = Fire(Hero.transform.position + new Vector2(0, 4f), 5);
        Hero.transform.position += new Vector2(1.5f, 0);
        BattleFixture.Run(2f);
        Assert.Equal(hp, HeroHp);
        Assert.False(bullet.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_bullet_that_reaches_the_hero_deals_its_damage_once_and_goes_back_to_the_pool()
    {
        int hp = HeroHp;
        var bullet = Fire(Hero.transform.position + new Vector2(1f, 3f), 7);
        BattleFixture.Run(1f);
        Assert.Equal(hp - 7, HeroHp);
        Assert.False(bullet.gameObject.activeInHierarchy);
    }

    [Fact]
    public void With_the_miss_gear_about_one_bullet_in_nine_misses()
    {
        Equip(ItemSkill.LongRangeMonsterHitRateMinus10Percent);
        // A huge supply of hit points keeps the hero alive through 300 hits, and at 1 damage each
        // the loss equals the number of hits.
        Hero.playerStat.maxHP = Hero.playerStat.hp = 1_000_000;
        int hp = HeroHp;
        for (int i = 0; i < 300; i++) Fire(Hero.transform.position + new Vector2(0, 0.3f), 1);
        BattleFixture.Run(0.2f);
        int hits = hp - HeroHp;
        // One miss in nine would be about 33 of 300; the wide range leaves room for chance.
        Assert.InRange(300 - hits, 15, 60);
    }
}
