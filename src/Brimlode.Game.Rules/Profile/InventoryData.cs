namespace Brimlode.Game.Profile;

/// <summary>Every owned item, equipped or not, in the order obtained.</summary>
public class InventoryData
{
    public List<MItem> listItem = new();
}
