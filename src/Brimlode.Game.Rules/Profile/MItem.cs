using Brimlode.Game.Data.Items;

namespace Brimlode.Game.Profile;

/// <summary>One owned item. Partial so the equipment code can add its own operations beside the saved fields.</summary>
public partial class MItem
{
    public ItemName itemName;
    public ItemType itemType;
    public Rarity itemRarity;
    public int itemLevel;
    /// <summary>Saved and read, never used.</summary>
    public string itemID = "";
    public bool isEquip;
}
