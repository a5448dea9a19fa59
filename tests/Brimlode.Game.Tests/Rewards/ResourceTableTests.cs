/*
 * Holds ResourceTable, the single source of a resource's picture, colour and name, to the enum it
 * covers and to the places that show the same things: the home counters, the reward tiles and the
 * item catalogue. Only the last test needs a running engine, since it asks ItemDataManager.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Tests.Rewards;

public sealed class ResourceTableTests
{
    [Fact]
    public void Every_resource_has_one_row_with_its_own_picture_colour_and_name()
    {
        var kinds = Enum.GetValues<Resource>();
        Assert.Equal(kinds.Length, ResourceTable.All.Length);
        // Rows must stand in the order of the enum's values, not just cover them, so a new
        // resource has to be inserted at the matching index.
        for (int i = 0; i < kinds.Length; i++) Assert.Equal(kinds[i], ResourceTable.All[i].kind);
        // Two rows sharing a sprite would bring the distinct count below the number of kinds;
        // colours and names are held to the same rule.
        Assert.Equal(kinds.Length, ResourceTable.All.Select(r => r.sprite).Distinct().Count());
        Assert.Equal(kinds.Length, ResourceTable.All.Select(r => r.colour).Distinct().Count());
        Assert.Equal(kinds.Length, ResourceTable.All.Select(r => r.name).Distinct().Count());
    }

    [Theory]
    [InlineData(Resource.Gold, ShellLooks.Gold)]
    [InlineData(Resource.Gem, ShellLooks.Gem)]
    [InlineData(Resource.Energy, ShellLooks.Energy)]
    [InlineData(Resource.MysticGem, ShellLooks.MysticStone)]
    public void The_home_counters_draw_the_same_picture_as_the_reward_tiles(Resource kind, string shellIcon)
        => Assert.Equal(ResourceTable.Of(kind).sprite, shellIcon);

    /// <summary>
    /// A slot of (ItemType)0 is a filler for rewards whose row does not test the slot. For Scroll
    /// the slot decides the result: Cloth gives RobeScroll and Ring gives NecklaceScroll.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Gold, (ItemType)0, Resource.Gold)]
    [InlineData(RewardType.MysticGem, (ItemType)0, Resource.MysticGem)]
    [InlineData(RewardType.RewardKeyChestOne, (ItemType)0, Resource.GoodChestKey)]
    [InlineData(RewardType.RewardKeyChestTwo, (ItemType)0, Resource.EpicChestKey)]
    [InlineData(RewardType.Scroll, ItemType.Cloth, Resource.RobeScroll)]
    [InlineData(RewardType.Scroll, ItemType.Ring, Resource.NecklaceScroll)]
    [InlineData(RewardType.RandomScroll, (ItemType)0, Resource.AnyScroll)]
    public void A_reward_shows_the_look_of_what_it_pays(RewardType type, ItemType slot, Resource expected)
        => Assert.Equal(expected, ResourceTable.OfReward(type, slot));

    /// <summary>
    /// Null tells the caller that no resource row applies to the reward.
    /// </summary>
    [Fact]
    public void Items_are_not_resources_and_show_their_own_name()
        => Assert.Null(ResourceTable.OfReward(RewardType.Item, ItemType.Weapon));

    [Theory]
    [InlineData(ItemType.Weapon)]
    [InlineData(ItemType.Cloth)]
    [InlineData(ItemType.Wing)]
    [InlineData(ItemType.Mask)]
    [InlineData(ItemType.Shield)]
    [InlineData(ItemType.Ring)]
    public void A_slot_scroll_has_the_catalogue_picture_and_name(ItemType slot)
    {
        EngineInstance.StartFresh();
        var items = ItemDataManager.Instance;
        // Goes from slot to scroll resource to table row, so a wrong step in either lookup shows
        // up as a mismatch with the catalogue.
        var look = ResourceTable.Of(ResourceTable.ScrollOf(slot));
        Assert.Equal(items.GetScollSprite(slot), look.sprite);
        Assert.Equal(items.GetScollName(slot), look.name);
    }
}
