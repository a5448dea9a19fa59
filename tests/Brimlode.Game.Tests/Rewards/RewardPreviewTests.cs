/*
 * Fills pooled RewardUI tiles through SetUpUIHidden and checks the quantity text, icon and
 * background each kind of reward gets. Expected sprites come from ItemDataManager, so the tests
 * check which picture is chosen and not what it is called. The constructor registers the reward
 * looks before a tile is made.
 */
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Rewards;

/// <summary>The preview tiles that show a reward before it is paid, as the chapter popup lists first-clear rewards.</summary>
public sealed class RewardPreviewTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    public RewardPreviewTests() => RewardLooks.RegisterAll();

    /// <summary>
    /// The slot stays Weapon unless a test passes another, even for kinds such as RandomWing, so a
    /// picture that is right must come from the reward kind.
    /// </summary>
    static RewardUI Preview(RewardType type, int qty, ItemType slot = ItemType.Weapon, ItemName name = ItemName.RandomItem, Rarity rarity = Rarity.Rare)
    {
        var view = NPoolController.Instance.GetPooledObject(RewardTemplates.RewardUI, default).GetComponent<RewardUI>();
        var reward = new Reward();
        reward.SetUp(type, qty, name, slot, rarity, 1);
        view.SetUpUIHidden(reward);
        return view;
    }

    static ItemDataManager Items => ItemDataManager.Instance;

    [Theory]
    [InlineData(RewardType.Gold, 5000, "x5000")]
    [InlineData(RewardType.Gold, 1234567, "x1234567")]
    [InlineData(RewardType.Gem, 12000, "x12000")]
    [InlineData(RewardType.RewardExp, 250, "x250")]
    [InlineData(RewardType.RewardKeyChestTwo, 2, "x2")]
    [InlineData(RewardType.RandomScroll, 15, "x15")]
    [InlineData(RewardType.Item, 5, "x1")]
    [InlineData(RewardType.RandomItem, 3, "x1")]
    [InlineData(RewardType.RandomWing, 3, "x1")]
    public void Amounts_are_x_and_the_plain_number_and_any_item_is_x1(RewardType type, int qty, string text)
    {
        // Item kinds ignore the quantity, so 5 still reads x1, and large gold amounts aren't
        // shortened.
        var view = Preview(type, qty);
        Assert.Equal(text, view.qtyTxt.text);
        Assert.True(SpriteBook.Contains(view.icon.sprite), $"{type} shows '{view.icon.sprite}', which is not drawn");
    }

    [Theory]
    [InlineData(RewardType.RandomWeapon, Rarity.Epic)]
    [InlineData(RewardType.RandomShield, Rarity.Good)]
    [InlineData(RewardType.RandomItem, Rarity.Mythic)]
    public void A_random_item_sits_on_its_rarity_background(RewardType type, Rarity rarity)
        => Assert.Equal(Items.GetBgItem(rarity), Preview(type, 1, rarity: rarity).background.sprite);

    [Fact]
    public void A_random_slot_item_shows_its_slots_picture_and_a_random_scroll_the_random_scroll()
    {
        Assert.Equal(Items.randomWeaponSpr, Preview(RewardType.RandomWeapon, 1).icon.sprite);
        // The slot passed here is the default Weapon, yet the shield picture is expected.
        Assert.Equal(Items.randomShieldSpr, Preview(RewardType.RandomShield, 1).icon.sprite);
        // Given the Mask slot to show that a random scroll keeps its own picture whatever the
        // slot.
        Assert.Equal(Items.randomScrollSprite, Preview(RewardType.RandomScroll, 4, ItemType.Mask).icon.sprite);
        Assert.Equal(Items.rewardBg, Preview(RewardType.Gold, 4).background.sprite);
    }
}
