/*
 * Pins down the three inventory sort orders with their tie-breaks, and the cycle and labels of the
 * sort button.
 */
using Brimlode.Game.Data.Items;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Equipment;

public sealed class ItemSortTests
{
    static MItem Item(ItemName name, Rarity rarity, int level) => new(name, ItemType.Weapon, rarity, level, false);

    static readonly MItem a = Item(ItemName.Weapon1, Rarity.Epic, 3), b = Item(ItemName.Weapon3, Rarity.Normal, 9),
        c = Item(ItemName.Weapon3, Rarity.Rare, 3), d = Item(ItemName.Weapon1, Rarity.Epic, 3), e = Item(ItemName.Weapon2, Rarity.Rare, 9);

    /// <summary>
    /// The expected orders also fix the tie-breaks. By name, c comes before b because rarity counts
    /// before level. By level, b comes before e because name counts before rarity. By rarity, c
    /// comes before e because name counts before level.
    /// </summary>
    public static TheoryData<SortType, MItem[]> Orders => new()
    {
        // Ties (a and d are equal in every order) keep the order the items were obtained in.
        { SortType.SortByName, new[] { c, b, e, a, d } },
        { SortType.SortByLevel, new[] { b, e, c, a, d } },
        { SortType.SortByRarity, new[] { a, d, c, e, b } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_order_puts_the_largest_first_and_keeps_ties_in_the_order_obtained(SortType sortType, MItem[] expected)
    {
        // Listed in the order obtained, so a must stay ahead of d.
        var items = new List<MItem> { a, b, c, d, e };
        ItemSort.Sort(items, sortType);
        Assert.Equal(expected, items);
    }

    [Theory]
    [InlineData(SortType.SortByName, SortType.SortByRarity, "By Rarity")]
    [InlineData(SortType.SortByRarity, SortType.SortByLevel, "By Level")]
    [InlineData(SortType.SortByLevel, SortType.SortByName, "By Name")]
    public void The_sort_button_cycles_name_rarity_level(SortType from, SortType next, string label)
    {
        Assert.Equal(next, ItemSort.Next(from));
        Assert.Equal(label, ItemSort.Label(next));
    }
}
