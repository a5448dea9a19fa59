using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Store;

namespace Brimlode.Game.Shell.Home;

/// <summary>What the shop page sells after its chests: the daily store, the free offers and the gold packs.</summary>
public static class ShopStoreSections
{
    const float OfferSpacing = 320f, SectionHeight = 560f;

    /// <summary>The packs on sale: gems asked and gold given, better value for the bigger ones.</summary>
    static readonly (int gems, int gold, string picture)[] goldPacks =
    {
        (100, 10_000, EconomyLooks.GoldPile), (450, 50_000, EconomyLooks.GoldSack), (1500, 200_000, EconomyLooks.GoldSack),
    };

    public const int FreeGold = 2_500;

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
        GoldPackFree.Build(free, OfferSpacing / 2, FreeGold);

        var gold = Section(addSection("GoldPacks", SectionHeight), "Gold");
        for (int i = 0; i < goldPacks.Length; i++)
            GoldPack.Build(gold, (i - 1) * OfferSpacing, goldPacks[i].gems, goldPacks[i].gold, goldPacks[i].picture);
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
