/*
 * Checks what a reward chip draws for different reward types and item slots. Each test builds one
 * through Chip, which registers the reward looks and makes a Reward of quantity 3, then looks at
 * the chip's child Image and at the texts from Labels. A reward with a drawn icon shows that icon
 * and its amount; one without shows its name in place of the icon.
 */
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell.Chapters;

namespace Brimlode.Game.Tests.Shell;

public sealed class RewardChipTests : ShellTestBase
{
    static Panel Chip(RewardType type, ItemType slot = ItemType.Weapon, ItemName name = ItemName.RandomItem)
    {
        RewardLooks.RegisterAll();
        var root = UIBuilder.Root("Chips");
        return RewardChip.Build(root, new Reward { rewardType = type, itemType = slot, rewardName = name, quanity = 3 });
    }

    /// <summary>
    /// Assert.Equal compares these texts in sequence, so the name has to come before the amount.
    /// </summary>
    static IEnumerable<string> Labels(Panel chip)
    {
        var labels = new List<Label>();
        chip.gameObject.GetComponentsInChildren(labels);
        return labels.Select(l => l.text);
    }

    [Theory]
    [InlineData(RewardType.Gold, ItemType.Weapon)]
    [InlineData(RewardType.Scroll, ItemType.Weapon)]
    [InlineData(RewardType.Scroll, ItemType.Ring)]
    [InlineData(RewardType.RandomScroll, ItemType.Mask)]
    [InlineData(RewardType.RewardKeyChestOne, ItemType.Weapon)]
    [InlineData(RewardType.RewardKeyChestTwo, ItemType.Weapon)]
    [InlineData(RewardType.RewardExp, ItemType.Weapon)]
    [InlineData(RewardType.RandomItem, ItemType.Weapon)]
    public void Currencies_keys_and_scrolls_show_a_drawn_icon_and_their_amount(RewardType type, ItemType slot)
    {
        var chip = Chip(type, slot);
        var icon = chip.GetComponentInChildren<Image>();
        Assert.NotNull(icon);
        Assert.True(SpriteBook.Contains(icon.sprite), $"{type} shows '{icon.sprite}', which is not drawn");
        // A single label also proves that the name is left out when an icon is present.
        Assert.Equal(["x3"], Labels(chip));
    }

    [Fact]
    public void Two_slots_scrolls_show_their_own_icons()
        => Assert.NotEqual(Chip(RewardType.Scroll, ItemType.Weapon).GetComponentInChildren<Image>().sprite,
            Chip(RewardType.Scroll, ItemType.Ring).GetComponentInChildren<Image>().sprite);

    [Fact]
    public void A_scroll_of_no_known_slot_falls_back_to_its_name()
    {
        // C# does not range-check enum casts, so 99 is a valid argument that matches no slot with
        // an icon of its own.
        var chip = Chip(RewardType.Scroll, (ItemType)99);
        Assert.Null(chip.GetComponentInChildren<Image>());
        Assert.Equal(["Scroll", "x3"], Labels(chip));
    }
}
