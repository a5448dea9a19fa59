using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Profile;

namespace Brimlode.Game.Tests.Equipment;

/// <summary>A saved new profile with the real catalogue, and helpers to own items and read back what was saved.</summary>
public abstract class EquipmentTestBase : ProfileTestBase
{
    protected readonly PlayerDataManager manager;
    protected PlayerData Profile => manager.playerData;

    protected EquipmentTestBase()
    {
        manager = StartManager();
        _ = ItemDataManager.Instance;
    }

    protected MItem Own(ItemName name, ItemType type, Rarity rarity = Rarity.Normal, int level = 1, bool worn = false)
    {
        var item = new MItem(name, type, rarity, level, worn);
        Profile.AddItem(item);
        return item;
    }

    /// <summary>The profile as the store holds it now, read back as the next start would read it.</summary>
    protected static PlayerData Saved() => PlayerDataStore.Parse(Prefs.GetString(PlayerDataStore.Key), new List<string>());
}
