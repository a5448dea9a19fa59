/*
 * Pays rewards through RewardController and through the single granting views, then compares the
 * live profile and the saved one with what they held before. BattleFixture supplies the profile
 * and the engine state and is disposed after each test. Other tests cover how a random reward
 * settles on one item, how an unknown kind is handled and how the popup's tiles are returned.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Rewards;

public sealed class RewardGrantTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    public RewardGrantTests()
    {
        UseSmallItemCatalogue();
        var p = BattleFixture.Profile;
        // A known start for the energy rows: 7 more gives 17, while 50 more gains only 20 because
        // energy stops at 30.
        p.energy = 10;
    }

    /// <summary>
    /// The rarity is fixed at Epic, which the item check in the payment test relies on.
    /// </summary>
    static Reward Make(RewardType type, int qty, ItemType slot = 0, ItemName name = 0)
    {
        var r = new Reward();
        r.SetUp(type, qty, name, slot, Rarity.Epic, 1);
        return r;
    }

    /// <summary>
    /// Picks the counter a kind should raise. Scrolls are read from the shield scrolls, which holds
    /// only while the reward's slot is Shield; kinds without an arm count as inventory items.
    /// </summary>
    static long Measure(RewardType type, PlayerData p) => type switch
    {
        RewardType.Gold => p.gold,
        RewardType.Gem => p.gem,
        RewardType.MysticGem => p.mysticGem,
        RewardType.Energy => p.energy,
        RewardType.RewardKeyChestOne => p.keyChestOne,
        RewardType.RewardKeyChestTwo => p.keyChestTwo,
        RewardType.Scroll or RewardType.RandomScroll => p.scrollShield,
        RewardType.RewardExp => p.exp,
        _ => p.inventoryData.listItem.Count,
    };

    [Theory]
    [InlineData(RewardType.Gold, 7, 7)]
    [InlineData(RewardType.Gem, 7, 7)]
    [InlineData(RewardType.MysticGem, 7, 7)]
    [InlineData(RewardType.Energy, 7, 7)]
    [InlineData(RewardType.Energy, 50, 20)]
    [InlineData(RewardType.RewardKeyChestOne, 2, 2)]
    [InlineData(RewardType.RewardKeyChestTwo, 2, 2)]
    [InlineData(RewardType.Scroll, 4, 4)]
    [InlineData(RewardType.RandomScroll, 4, 4)]
    [InlineData(RewardType.RewardExp, 30, 30)]
    [InlineData(RewardType.Item, 5, 1)]
    [InlineData(RewardType.RandomItem, 5, 1)]
    [InlineData(RewardType.RandomWeapon, 1, 1)]
    [InlineData(RewardType.RandomRing, 1, 1)]
    [InlineData(RewardType.RandomWing, 1, 1)]
    [InlineData(RewardType.RandomMask, 1, 1)]
    [InlineData(RewardType.RandomCloth, 1, 1)]
    [InlineData(RewardType.RandomShield, 1, 1)]
    public void Every_reward_kind_is_paid_once_into_the_saved_profile(RewardType type, int qty, long gain)
    {
        // The default arm gives Shield to the remaining kinds, which is what makes Measure's
        // scroll counter the right one.
        var slot = type switch { RewardType.RandomWeapon => ItemType.Weapon, RewardType.RandomRing => ItemType.Ring, RewardType.RandomWing => ItemType.Wing,
            RewardType.RandomMask => ItemType.Mask, RewardType.RandomCloth => ItemType.Cloth, _ => ItemType.Shield };
        // Only a plain Item needs a concrete name; the random kinds draw theirs when paid.
        var reward = Make(type, qty, slot, type == RewardType.Item ? ItemName.Shield1 : 0);
        var p = BattleFixture.Profile;
        long before = Measure(type, p);
        RewardController.Instance.CreateReward(reward);
        Assert.Equal(before + gain, Measure(type, p));
        // Read back from storage as well, since a payment that was never saved would pass the line
        // above.
        Assert.Equal(before + gain, Measure(type, SavedProfile()));
        Assert.Single(RewardController.Instance.listRewardUI);
        // Among the rows, only items gain exactly 1; a quantity of 5 still pays one item.
        if (gain == 1 && type != RewardType.Energy)
        {
            var item = p.inventoryData.listItem[^1];
            Assert.Equal((1, false, Rarity.Epic), (item.itemLevel, item.isEquip, item.itemRarity));
            // Paying a random kind turns the record itself into a plain Item, so this holds for
            // the random rows too.
            Assert.Equal(RewardType.Item, reward.rewardType);
            Assert.Equal("x1", RewardController.Instance.listRewardUI[0].qtyTxt.text);
        }
    }

    [Fact]
    public void A_random_item_record_pays_the_same_drawn_item_every_time()
    {
        // The same record is paid twice on purpose: the first payment writes the drawn name into
        // it, and the second must reuse that name instead of drawing again.
        var reward = Make(RewardType.RandomItem, 1);
        RewardController.Instance.CreateReward(reward);
        RewardController.Instance.CreateReward(reward);
        var items = BattleFixture.Profile.inventoryData.listItem;
        Assert.Equal(2, items.Count);
        Assert.Equal((items[0].itemName, items[0].itemType), (items[1].itemName, items[1].itemType));
        Assert.Equal(items[0].itemName, reward.rewardName);
    }

    [Fact]
    public void An_unknown_kind_pays_nothing_but_still_saves()
    {
        // Cleared first, so text found under the key afterwards can only come from a save made by
        // this payment.
        Prefs.DeleteKey(PlayerDataStore.Key);
        long gold = BattleFixture.Profile.gold;
        RewardController.Instance.CreateReward(Make((RewardType)42, 100));
        Assert.Equal(gold, BattleFixture.Profile.gold);
        Assert.NotEqual("", Prefs.GetString(PlayerDataStore.Key, ""));
    }

    [Fact]
    public void Closing_the_popup_returns_every_tile_and_the_next_payment_starts_empty()
    {
        var rewards = RewardController.Instance;
        for (int i = 0; i < 3; i++) rewards.CreateReward(Make(RewardType.Gold, 1));
        rewards.ShowReward();
        // Copied before the popup closes; if closing empties the live list, the check on it would
        // pass without looking at a single tile.
        var tiles = rewards.listRewardUI.ToList();
        rewards.HidePopupReward();
        Assert.All(tiles, t => Assert.False(t.gameObject.ActiveSelf));
        Assert.False(rewards.rewardPopup.gameObject.ActiveSelf);
        rewards.CreateReward(Make(RewardType.Gem, 1));
        // Had the three gold tiles stayed in the list, this would find four.
        Assert.Single(rewards.listRewardUI);
    }

    [Fact]
    public void A_granting_gold_view_shows_the_money_format_and_a_generic_view_the_digits()
    {
        // The same amount goes through both views: the granting one formats it as money, while the
        // generic one prints the bare digits.
        var granting = NPoolController.Instance.GetPooledObject(RewardTemplates.Gold, default).GetComponent<RewardGold>();
        granting.Create(1234567);
        var generic = NPoolController.Instance.GetPooledObject(RewardTemplates.RewardUI, default).GetComponent<RewardUI>();
        generic.SetUp(Make(RewardType.Gold, 1234567));
        Assert.Equal("x" + NUntils.FormatMoney(1234567), granting.qtyTxt.text);
        Assert.Equal("x1234567", generic.qtyTxt.text);
    }

    [Fact]
    public void Each_granting_view_pays_its_kind_once()
    {
        var p = BattleFixture.Profile;
        // Taken before the first view pays, because the profile object is changed in place.
        var (gold, gem, exp, energy, scroll, points, items) = (p.gold, p.gem, p.exp, p.energy, p.scrollRing, p.battlePassSS1.currentPoint, p.inventoryData.listItem.Count);
        T View<T>(Template t) where T : Component => NPoolController.Instance.GetPooledObject(t, default).GetComponent<T>();
        View<RewardGold>(RewardTemplates.Gold).Create(10);
        View<RewardGem>(RewardTemplates.Gem).Create(3);
        View<RewardExp>(RewardTemplates.Exp).Create(4);
        View<RewardEnergy>(RewardTemplates.Energy).Create(5);
        View<RewardScroll>(RewardTemplates.Scroll).Create(ItemType.Ring, 6);
        View<RewardBattlePass>(RewardTemplates.BattlePass).Create(7);
        View<RewardItem>(RewardTemplates.Item).Create(new MItem { itemName = ItemName.Ring1, itemType = ItemType.Ring, itemLevel = 1 });
        var saved = SavedProfile();
        // The amounts all differ, so a payment into the wrong counter can't cancel out. Energy
        // goes from 10 to 15, below its limit of 30.
        Assert.Equal((gold + 10, gem + 3, exp + 4, energy + 5, scroll + 6, points + 7, items + 1),
            (saved.gold, saved.gem, saved.exp, saved.energy, saved.scrollRing, saved.battlePassSS1.currentPoint, saved.inventoryData.listItem.Count));
    }
}
