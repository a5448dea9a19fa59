using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// The three orders of the item lists, largest first. Sorting keeps items that compare equal in the order they were
/// obtained, so a list never shuffles between two refreshes.
/// </summary>
public static class ItemSort
{
    public static int CompareName(MItem x, MItem y)
    {
        int c = y.itemName.CompareTo(x.itemName);
        return c != 0 ? c : y.itemRarity.CompareTo(x.itemRarity);
    }

    public static int CompareLevel(MItem x, MItem y)
    {
        int c = y.itemLevel.CompareTo(x.itemLevel);
        return c != 0 ? c : y.itemName.CompareTo(x.itemName);
    }

    public static int CompareRarity(MItem x, MItem y)
    {
        int c = y.itemRarity.CompareTo(x.itemRarity);
        return c != 0 ? c : y.itemName.CompareTo(x.itemName);
    }

    public static Comparison<MItem> ComparerFor(SortType sortType) => sortType switch
    {
        SortType.SortByLevel => CompareLevel,
        SortType.SortByRarity => CompareRarity,
        _ => CompareName,
    };

    /// <summary>Sorts <paramref name="items"/> in place, stably.</summary>
    public static void Sort(List<MItem> items, SortType sortType)
    {
        var compare = ComparerFor(sortType);
        var sorted = items.Select((item, index) => (item, index)).ToList();
        sorted.Sort((a, b) =>
        {
            int c = compare(a.item, b.item);
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
        for (int i = 0; i < items.Count; i++) items[i] = sorted[i].item;
    }

    /// <summary>By Name, then By Rarity, then By Level, and round again.</summary>
    public static SortType Next(SortType sortType) => sortType switch
    {
        SortType.SortByName => SortType.SortByRarity,
        SortType.SortByRarity => SortType.SortByLevel,
        _ => SortType.SortByName,
    };

    public static string Label(SortType sortType) => sortType switch
    {
        SortType.SortByRarity => "By Rarity",
        SortType.SortByLevel => "By Level",
        _ => "By Name",
    };
}
