using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// What the fuse screen has chosen: up to three copies, the first deciding what the others must match, and the
/// order of the list (matches of the first copy move to the top). The screen draws this; the rules live here.
/// </summary>
public sealed class FuseSelection
{
    public MItem item1, item2, item3;
    /// <summary>The screen's own order, starting by name; the inventory page keeps its own.</summary>
    public SortType currentSortType = SortType.SortByName;
    /// <summary>Every owned item in the order the list shows them.</summary>
    public readonly List<MItem> listItem = new();

    PlayerData profile;

    /// <summary>Forgets the copies and lists the whole inventory afresh, sorted in place by the screen's order.</summary>
    public void Setup(PlayerData owner)
    {
        profile = owner;
        item1 = item2 = item3 = null;
        var items = owner.inventoryData.listItem;
        ItemSort.Sort(items, currentSortType);
        listItem.Clear();
        listItem.AddRange(items);
    }

    public void ClickSort()
    {
        currentSortType = ItemSort.Next(currentSortType);
        Setup(profile);
    }

    public bool IsChosen(MItem item)
        => item != null && (ReferenceEquals(item, item1) || ReferenceEquals(item, item2) || ReferenceEquals(item, item3));

    /// <summary>Once a first copy is chosen, everything that cannot join it is locked.</summary>
    public bool IsLocked(MItem item) => item1 != null && !ItemFusion.Matches(item1, item);

    /// <summary>Legendary items are at the top rarity and cannot be chosen at all.</summary>
    public static bool IsMax(MItem item) => !ItemFusion.CanFuseRarity(item.itemRarity);

    /// <summary>A fourth choice is ignored.</summary>
    public bool CheckCanClickBTNItemFuse() => !(item1 != null && item2 != null && item3 != null);

    public bool CanChoose(MItem item)
        => item != null && listItem.Contains(item) && !IsMax(item) && !IsLocked(item) && !IsChosen(item) && CheckCanClickBTNItemFuse();

    /// <summary>Puts the item in the first free slot; false (nothing changes) when it cannot be chosen.</summary>
    public bool Choose(MItem item)
    {
        if (!CanChoose(item)) return false;
        if (item1 == null)
        {
            item1 = item;
            MoveMatchesToTop();
        }
        else if (item2 == null) item2 = item;
        else item3 = item;
        return true;
    }

    /// <summary>Each match of the first copy in turn becomes the first entry.</summary>
    void MoveMatchesToTop()
    {
        foreach (var item in listItem.ToArray())
        {
            if (!ItemFusion.Matches(item1, item)) continue;
            listItem.Remove(item);
            listItem.Insert(0, item);
        }
    }

    /// <summary>Takes back the copy of slot 1, 2 or 3; taking back the first starts the screen over.</summary>
    public void TakeBack(int itemIndex)
    {
        switch (itemIndex)
        {
            case 3: item3 = null; break;
            case 2: item2 = null; break;
            case 1: Setup(profile); break;
        }
    }

    public bool CanFuse => item1 != null && item2 != null && item3 != null;

    public int GetTotalScroll() => ItemFusion.GetTotalScroll(new[] { item1, item2, item3 });

    /// <summary>What the chosen copies would fuse into, for the result picture and the preview.</summary>
    public FusePreview Preview() => item1 == null ? null : FusePreview.Of(item1, GetTotalScroll());

    /// <summary>Fuses the three copies and lists the inventory afresh; null (nothing changes) when they cannot fuse.</summary>
    public MItem Fuse()
    {
        var result = ItemFusion.Fuse(profile, item1, item2, item3);
        if (result != null) Setup(profile);
        return result;
    }
}
