using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>Today's equipment item on sale, priced in gems by its rarity; the very item shown goes into the inventory.</summary>
public sealed class DailyItemSale : DailyOffer
{
    static readonly int[] priceByRarity = { 5, 15, 45, 135, 405, 1215 };

    public static DailyItemSale Build(Component parent, float x) => Build<DailyItemSale>(parent, x);

    /// <summary>A rarity outside the six is priced at 0.</summary>
    public static int PriceOf(Rarity rarity) => (int)rarity is >= 0 and < 6 ? priceByRarity[(int)rarity] : 0;

    public override void SetUp()
    {
        var data = PlayerDataManager.Instance.playerData;
        var item = data.todaySaleIem;
        var items = ItemDataManager.Instance;
        var entry = item == null ? null : items.GetItemData(item.itemType, item.itemName);
        itemNameTxt.text = entry?.displayName ?? "";
        ShowPicture(item == null ? items.rewardBg : items.GetBgItem(item.itemRarity), entry?.icon);
        ShowPrice(item == null ? 0 : PriceOf(item.itemRarity), ShellLooks.Gem);
        // No item today (nothing to draw from): nothing to sell.
        ShowBought(data.isBuySaleItem || entry == null);
    }

    public override void ClickBuy()
    {
        var data = PlayerDataManager.Instance.playerData;
        if (data.isBuySaleItem || data.todaySaleIem == null) return;
        Confirm(CurrencyType.Gem, Bought);
    }

    void Bought()
    {
        var manager = PlayerDataManager.Instance;
        var data = manager.playerData;
        var item = data.todaySaleIem;
        // A copy: the item in the bag is the player's own, whatever the store shows later.
        data.AddItem(new MItem { itemName = item.itemName, itemType = item.itemType, itemRarity = item.itemRarity, itemLevel = item.itemLevel, isEquip = false });
        data.isBuySaleItem = true;
        data.UpdateTarget(MissionType.PuchaseInDailyStore, 1);
        manager.SaveData();
        ShowBought(true);
    }
}
