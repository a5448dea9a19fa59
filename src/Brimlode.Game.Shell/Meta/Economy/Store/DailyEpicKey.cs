/*
 * Sells one key for the second chest, once for as long as the profile's isBuyEpicKey flag is set.
 * SetUp fills the card from that flag, ClickBuy asks for confirmation, and Bought is the callback
 * that records the purchase and hands over the key.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>One key of the second chest for 200 gems.</summary>
public sealed class DailyEpicKey : DailyOffer
{
    public const int Price = 200;
    public const string Name = "Epic Chest Key";

    public static DailyEpicKey Build(Component parent, float x) => Build<DailyEpicKey>(parent, x);

    public override void SetUp()
    {
        var items = ItemDataManager.Instance;
        itemNameTxt.text = Name;
        ShowPicture(items.GetBgItem(Rarity.Epic), items.chestTwoKeySprite);
        ShowPrice(Price, ShellLooks.Gem);
        ShowBought(PlayerDataManager.Instance.playerData.isBuyEpicKey);
    }

    public override void ClickBuy()
    {
        if (PlayerDataManager.Instance.playerData.isBuyEpicKey) return;
        Confirm(CurrencyType.Gem, Bought);
    }

    void Bought()
    {
        var manager = PlayerDataManager.Instance;
        // The flag and the key are both changed before the single save, so neither is stored
        // without the other.
        manager.playerData.isBuyEpicKey = true;
        manager.playerData.ChangeKeyChestTwo(1);
        manager.SaveData();
        ShowBought(true);
    }
}
