using System.Text.Json;
using System.Text.Json.Serialization;
using Brimlode.Engine.Resources;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Data.Items;

/// <summary>The authored item catalogue, one list per slot, as kept in content/Items/ItemCatalogue.json.</summary>
public sealed class ItemCatalogue
{
    public const string ContentPath = "Items/ItemCatalogue";

    public List<WeaponData> listWeaponData = new();
    public List<WingData> listWingData = new();
    public List<ClothData> listClothData = new();
    public List<RingData> listRingData = new();
    public List<ShieldData> listShieldData = new();
    public List<MaskData> listMaskData = new();

    public static ItemCatalogue Parse(string json) => JsonSerializer.Deserialize(json, ItemCatalogueJson.Default.ItemCatalogue);

    /// <summary>The catalogue from the content folder; an empty one (and an error in the log) when it is missing or unreadable.</summary>
    public static ItemCatalogue Load()
    {
        string json = ContentLibrary.LoadText(ContentPath);
        if (json == null)
        {
            NDebug.LogError("Item catalogue not found at " + ContentPath);
            return new ItemCatalogue();
        }
        try
        {
            return Parse(json) ?? new ItemCatalogue();
        }
        catch (JsonException e)
        {
            NDebug.LogError("Item catalogue unreadable: " + e.Message);
            return new ItemCatalogue();
        }
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ItemCatalogue))]
internal partial class ItemCatalogueJson : JsonSerializerContext { }
