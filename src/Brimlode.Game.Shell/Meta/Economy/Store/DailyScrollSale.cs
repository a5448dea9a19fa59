/*
 * Sells a fixed bundle of scrolls for gold on the tile that DailyOffer builds. DailyStore calls
 * SetUp when the store is shown and after each renewal. A press runs ClickBuy, which opens the
 * confirmation, and that runs Bought to hand over the scrolls. The profile's isBuySaleScroll flag
 * blocks a second purchase.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>Three scrolls of today's slot for 9999 gold.</summary>
public sealed class DailyScrollSale : DailyOffer
{
    public const int Price = 9999, Scrolls = 3;
    public ItemType currentScrollType;

    public static DailyScrollSale Build(Component parent, float x) => Build<DailyScrollSale>(parent, x);

    public override void SetUp()
    {
        var data = PlayerDataManager.Instance.playerData;
        var items = ItemDataManager.Instance;
        currentScrollType = data.todaySaleScroll;
        ShowPicture(items.rewardBg, items.GetScollSprite(currentScrollType));
        string name = items.GetScollName(currentScrollType);
        // An empty name leaves the label blank rather than showing a lone "3 ".
        itemNameTxt.text = name == "" ? "" : Scrolls + " " + name;
        ShowPrice(Price, ShellLooks.Gold);
        // A slot without a sprite has nothing to sell, so it gets the same look as a bought one.
        ShowBought(data.isBuySaleScroll || items.GetScollSprite(currentScrollType) == null);
    }

    public override void ClickBuy()
    {
        var data = PlayerDataManager.Instance.playerData;
        if (data.isBuySaleScroll || ItemDataManager.Instance.GetScollSprite(data.todaySaleScroll) == null) return;
        Confirm(CurrencyType.Gold, Bought);
    }

    void Bought()
    {
        var manager = PlayerDataManager.Instance;
        var data = manager.playerData;
        data.isBuySaleScroll = true;
        data.UpdateTarget(MissionType.PuchaseInDailyStore, 1);
        data.ChangeScroll(Scrolls, currentScrollType);
        // Saved last, so the flag, the mission progress and the scrolls are stored together.
        manager.SaveData();
        ShowBought(true);
    }
}
