using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Store;

namespace Brimlode.Game.Shell.Home;

/// <summary>What the shop page sells after its chests: the daily store, the free offers and the gold packs.</summary>
public static class ShopStoreSections
{
    const float OfferSpacing = 320f, SectionHeight = 560f;

    /// <summary>The picture of each pack on sale (<see cref="GoldPacks.OnSale"/>), in its order.</summary>
    static readonly string[] goldPackPictures = { EconomyLooks.GoldPile, EconomyLooks.GoldSack, EconomyLooks.GoldSack };

    /// <param name="addSection">Appends a section of the given name and height to the page and returns it.</param>
    public static void AddTo(Func<string, float, UIRect> addSection)
    {
        var daily = Section(addSection("DailyStore", SectionHeight), "Daily Store");
        var store = daily.AddComponent<DailyStore>();
        store.dailyItemSale = DailyItemSale.Build(daily, -OfferSpacing);
        store.dailyScrollSale = DailyScrollSale.Build(daily, 0);
        store.dailyEpicKey = DailyEpicKey.Build(daily, OfferSpacing);
        store.timeResetTxt = UIBuilder.Label(daily, "", 34f, "ResetIn").Anchor(Anchors.TopRight).Pos(-30, 30).Size(420, 56);
        store.timeResetTxt.alignment = Engine.Rendering.TextAlign.Right;
        store.timeResetTxt.color = UIStyle.TextWarning;

        var free = Section(addSection("FreeOffers", SectionHeight), "Free Offers");
        store.dailyGem = DailyGem.Build(free, -OfferSpacing / 2);
        GoldPackFree.Build(free, OfferSpacing / 2, GoldPacks.FreeGold);

        var gold = Section(addSection("GoldPacks", SectionHeight), "Gold");
        for (int i = 0; i < GoldPacks.OnSale.Length; i++)
            GoldPack.Build(gold, (i - 1) * OfferSpacing, GoldPacks.OnSale[i].gems, GoldPacks.OnSale[i].gold, goldPackPictures[i]);
    }

    static Panel Section(UIRect slot, string title)
    {
        var panel = UIBuilder.Panel(slot, "Panel").Stretch();
        panel.color = UIStyle.PanelFill.Shade(0.04f);
        var heading = UIBuilder.Label(panel, title, 44f, "Title").Anchor(Anchors.TopLeft).Pos(30, 26).Size(500, 64);
        heading.alignment = Engine.Rendering.TextAlign.Left;
        heading.bold = heading.outline = true;
        return panel;
    }
}
