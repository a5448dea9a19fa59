/*
 * Runs real battles through BattleFixture to check what a kill or a first clear drops, when it is
 * counted and how pickups behave. Start has to come first in a test, because DropController,
 * PlayerController and the other instances are reached through the open battle. Time moves only
 * through Run, and a test raises PlayerAttackSuccess itself to end the volley, which sends the
 * waiting drops on their way.
 */
using System.Numerics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Drops;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Drops;

public sealed class DropTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Looks up the instance at each use, so it finds the controller of the battle that Start
    /// opened.
    /// </summary>
    static DropController Drops => DropController.Instance;

    /// <summary>
    /// The catalogue and the chapter are put in place before the battle opens, as the battle is
    /// built over them.
    /// </summary>
    void Start()
    {
        UseSmallItemCatalogue();
        fixture.WriteChapter(1, 1, 1);
        fixture.StartBattle(1);
    }

    [Fact]
    public void A_kills_coins_lie_until_the_volley_ends_then_fly_to_the_counter_worth_13_each()
    {
        Start();
        Drops.Drop(Vector2.Zero);
        Assert.Equal(2, Drops.listGoldPending.Count);
        // Two seconds pass without any gold being counted, which shows that the event starts the
        // flight and not the time. Two coins of 13 then make 26.
        Run(2f);
        Assert.Equal(0, Drops.goldDropInGame);
        NEventManager.CallEvent(NGameEvent.PlayerAttackSuccess);
        Run(0.6f);
        Assert.Equal(26, Drops.goldDropInGame);
        Assert.Equal("26", GameUIController.Instance.goldInGameTxt.text);
        Assert.Empty(Drops.listGoldPending);
    }

    [Fact]
    public void Coins_counted_at_the_end_of_the_battle_are_not_counted_again_when_they_arrive()
    {
        Start();
        Drops.Drop(Vector2.Zero);
        NEventManager.CallEvent(NGameEvent.PlayerAttackSuccess);
        // After 0.1 seconds the coins are still in flight. CollectAllPending counts them at once,
        // so their later arrival must add nothing.
        Run(0.1f);
        Drops.CollectAllPending();
        Assert.Equal(26, Drops.goldDropInGame);
        Run(1f);
        Assert.Equal(26, Drops.goldDropInGame);
    }

    [Fact]
    public void Items_and_scrolls_are_recorded_when_they_drop_and_hearts_heal_on_arrival()
    {
        Start();
        int items = 0, scrolls = 0;
        for (int i = 0; i < 400; i++) Drops.Drop(Vector2.Zero);
        items = Drops.listItemDrop.Count;
        scrolls = Drops.dicScrollDrop.Values.Sum();
        // 1 % and 5 % per kill: a few items and a score of scrolls out of 400 kills.
        Assert.InRange(items, 1, 12);
        // The expected numbers are 4 items and 20 scrolls; the ranges are wide because the drops
        // are random.
        Assert.InRange(scrolls, 8, 40);
        Assert.All(Drops.listItemDrop, item => Assert.True(item.itemLevel == 1 && !item.isEquip && item.itemRarity <= Rarity.Good));
        var player = PlayerController.Instance;
        // With 1 hit point left there is room to heal, so an arriving heart shows up in the value.
        player.playerStat.hp = 1;
        NEventManager.CallEvent(NGameEvent.PlayerAttackSuccess);
        Run(0.6f);
        Assert.True(player.playerStat.hp > 1);
    }

    [Fact]
    public void With_the_initial_weights_an_item_is_normal_or_good_never_better()
    {
        Start();
        // The sets must be equal, so both rarities have to appear as well. The 2000 draws make it
        // very unlikely that one is missed.
        var seen = Enumerable.Range(0, 2000).Select(_ => Drops.GetItemRarity()).ToHashSet();
        Assert.Equal(new HashSet<Rarity> { Rarity.Normal, Rarity.Good }, seen);
    }

    /// <summary>
    /// The cases fit 20 plus 10 for each level of the talent, raised by 10 % for each skill: 40 + 4
    /// = 44 and 30 + 6 = 36.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(2, 0, 40)]
    [InlineData(2, 1, 44)]
    [InlineData(1, 2, 36)]
    public void A_heart_heals_by_the_recovery_talent_and_each_healing_equipment_skill(int recovery, int healingSkills, int heal)
    {
        Start();
        BattleFixture.Profile.listTalent[TalentType.Recovery] = recovery;
        // The same skill is added more than once on purpose, because each copy counts.
        for (int i = 0; i < healingSkills; i++) ItemSkillController.Instance.listItemSkill.Add(ItemSkill.HealingPropAdd10Percent);
        Assert.Equal(heal, DropHeath.HealAmount());
    }

    [Fact]
    public void A_first_clear_drops_its_items_and_scrolls_in_full_and_keeps_the_rest_for_the_result_screen()
    {
        Start();
        fixture.WriteChapterInfor(1,
            Reward(RewardType.Scroll, 3, ItemType.Wing),
            Reward(RewardType.RandomItem, 1, 0),
            Reward(RewardType.Item, 1, ItemType.Ring),
            Reward(RewardType.Gem, 25, 0),
            Reward(RewardType.Gold, 600, 0));
        Drops.CreateFirstRewardChapter(Vector2.Zero);
        Assert.Equal(3, Drops.dicScrollDrop[ItemType.Wing]);
        // The random item and the ring are both recorded, in the order of the rewards, so the ring
        // is at index 1. The scroll reward counts as 3 under its slot, not as one drop.
        Assert.Equal(2, Drops.listItemDrop.Count);
        Assert.Equal(ItemType.Ring, Drops.listItemDrop[1].itemType);
        Assert.Equal(new[] { RewardType.Gem, RewardType.Gold }, Drops.listFirstClearReward.Select(r => r.rewardType));
    }

    static Reward Reward(RewardType type, int qty, ItemType slot)
    {
        var r = new Reward();
        r.SetUp(type, qty, 0, slot, Rarity.Normal, 1);
        return r;
    }

    /// <summary>
    /// Takes the pickup from the pool as the battle does. A type other than AddBall gives the skill
    /// pickup.
    /// </summary>
    static ItemCollection Pickup(CollectionType type, Vector2 at)
        => NPoolController.Instance.GetPooledObject(type == CollectionType.AddBall ? BattleTemplates.AddBallPickup : BattleTemplates.AddSkillPickup, at).GetComponent<ItemCollection>();

    [Fact]
    public void Two_balls_touching_a_pickup_collect_it_once()
    {
        Start();
        var pickup = Pickup(CollectionType.AddBall, new Vector2(0, 0.5f));
        pickup.Collect();
        // The second call comes before any time has passed, as when two balls hit together. The
        // pickup leaves the controller's list at once, but its object may take until the end of
        // the run to switch off.
        pickup.Collect();
        Assert.Equal(new[] { CollectionType.AddBall }, PlayerController.Instance.listCurrentCollection);
        Assert.DoesNotContain(pickup, GameController.Instance.listItemCollection);
        Run(0.5f);
        Assert.False(pickup.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_pickup_lasts_six_advances_and_is_removed_at_the_next_enemy_turn()
    {
        Start();
        var pickup = Pickup(CollectionType.AddNewSkill, new Vector2(20, 20));
        var scratch = new List<Brimlode.Engine.Core.GameObject>();
        // Each round: the enemy turn checks it, then the move phase advances it.
        for (int i = 0; i < 6; i++)
        {
            pickup.CheckMoveDone();
            Assert.True(pickup.gameObject.ActiveSelf);
            Assert.True(pickup.CheckMove(scratch));
            pickup.Move();
            // Runs long enough for one advance to finish before the next check.
            Run(1.1f);
        }
        Assert.Equal(6, pickup.MoveCount);
        // Six rows of 0.63 make 3.78, so the pickup ends at 16.22.
        Assert.Equal(20 - 6 * 0.63f, pickup.transform.position.Y, 0.01f);
        // The checks at move counts 0 to 5 left the pickup in place; this one, at 6, removes it.
        pickup.CheckMoveDone();
        Assert.False(pickup.gameObject.ActiveSelf);
        Assert.DoesNotContain(pickup, GameController.Instance.listItemCollection);
    }
}
