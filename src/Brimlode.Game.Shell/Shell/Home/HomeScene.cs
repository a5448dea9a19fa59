using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Offline;
using Brimlode.Game.Meta.Economy.Store;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Equipment;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Quests;
using Brimlode.Game.Shell.Shop;
using Brimlode.Game.Shell.Splash;
using Brimlode.Game.Shell.Startup;
using Brimlode.Game.Shell.Talents;

namespace Brimlode.Game.Shell.Home;

/// <summary>The "Home" scene: the top bar, the five-page strip, the tab row and every popup over them.</summary>
public static class HomeScene
{
    public const string Name = "Home";
    public const float TopBarHeight = 170f, TabRowHeight = 200f;
    public const int PopupSortOrder = 100;

    /// <summary>The tab row grows with the interface size; the pages have what is left.</summary>
    public static float TabRowHeightAt(float factor) => TabRowHeight * factor;

    public static float PageHeightAt(float factor) => Camera2D.CanvasHeight - TopBarHeight - TabRowHeightAt(factor);

    public static void Build()
    {
        Camera2D.Reset();
        new GameObject("Pool").AddComponent<NPoolController>();
        new GameObject("Background").AddComponent<SplashBackground>();
        SoundManager.BuildForScene(GameSounds.HomeMusic);
        // Its rows already fill the width, so it keeps the canvas layout; what can grow taller with the interface size
        // is placed by a FactorLayout (the popups grow whole).
        // On a wide window the pages either side of the one shown stand beside it (the strip is not cut at the canvas).
        var ui = UIBuilder.Root("HomeUI").KeepCanvasLayout().SpanView();

        var area = UIBuilder.Empty(ui, "Pages");
        FactorLayout.Attach(area, f => area.Stretch(0, TopBarHeight, 0, TabRowHeightAt(f)));
        var strip = UIBuilder.Empty(area, "Strip");
        var swiper = ui.AddComponent<PageSwiper>();
        swiper.content = strip.transform;
        swiper.swipeArea = area;
        var home = ui.AddComponent<HomeUIController>();
        for (int p = 0; p < PageSwiper.PageCount; p++)
        {
            var page = UIBuilder.Empty(strip, HomePages.All[p].title).Pos((p - PageSwiper.StartPage) * PageSwiper.PageWidth, 0);
            swiper.listPage.Add(page.gameObject);
            var frame = UIBuilder.Panel(page, "Frame").Stretch(30, 24, 30, 24);
            var title = UIBuilder.Label(frame, HomePages.All[p].title, 64f, "Title").Anchor(Anchors.Top).Pos(0, 30).Size(800, 100);
            title.bold = true;
            title.outline = true;
            if (p == HomePages.Battle) BattlePage.Build(page, home, swiper);
            else if (p == HomePages.Talents) TalentPage.Build(page, swiper);
            else if (p == InventoryPage.Page) InventoryPage.Build(frame, swiper);
            else if (p == HomePages.Quests) QuestsPage.Build(page);
            else if (p == HomePages.Shop)
            {
                // The shop page is a list of sections, top to bottom in the order they are added here.
                var shop = ShopPage.Build(page);
                ChestPage.Build(shop);
                ShopStoreSections.AddTo(shop.AddSection);
            }
            else UIBuilder.Label(frame, "Coming soon", 44f, "Empty").color = UIStyle.TextSecondary;
        }

        InventoryPage.AddHomeAvatar(home.startButton);
        new GameObject("RewardController").AddComponent<RewardController>();
        EconomyLooks.Register();
        BuildPopups();
        var effects = EffectUIController.Build();
        HomeTopBar.Build(ui, swiper, effects);
        swiper.btnController = HomeTabs.Build(ui, swiper);
        NoticeTalent.Attach(swiper.btnController.listBTNButton[HomePages.Talents]);
        QuestsPage.AddTabBadge(swiper.btnController);
        ShopNotice.Attach(swiper.btnController.listBTNButton[HomePages.Shop], TalentLooks.Mark);
        ui.AddComponent<HomeKeys>().swiper = swiper;
        HomePreview.InstallIfAsked(swiper);
        LoadingOverlay.Build();
    }

    static void BuildPopups()
    {
        var root = UIBuilder.Root("Popups", PopupSortOrder);
        var registry = root.AddComponent<PopupController>();
        registry.listPopup.Add(SelectChapterPopup.Build(root));
        registry.listPopup.Add(PurchaseEnergy.Build(root));
        registry.listPopup.Add(PopupChangePlayerName.Build(root));
        registry.listPopup.Add(PopupRecovery.Build(root));
        registry.listPopup.Add(PopupConfirmBuy.Build(root));
        registry.listPopup.Add(PopupRateStar.Build(root));
        registry.listPopup.Add(PopupMaxStage.Build(root));
        registry.listPopup.Add(PopupOfflineEarning.Build(root).popup);
        registry.listPopup.Add(PopupExtraStageReward.Build(root));
        registry.listPopup.Add(PopupExtraLevelReward.Build(root));
        registry.listPopup.AddRange(EquipmentPopups.Build(root));
        QuestsPage.BuildPopups(root, registry);
        registry.listPopup.Add(ChestInforPopup.Build(root, PopupName.GoodChestInfor, ChestKind.One));
        registry.listPopup.Add(ChestInforPopup.Build(root, PopupName.EpicChestInfor, ChestKind.Two));
        var kept = registry.listPopupOutsideCloseAll;
        kept.Add(PopupConfirmSelectChapter.Build(root).popup);
        kept.Add(PopupSetting.Build(root));
        kept.Add(PopupConfirm.Build().popup);
        // Shortage notices last: they sit above the popup that asked for them.
        kept.Add(PopupNotEnoughGold.Build(root).popup);
        kept.Add(PopupNotEnoughGem.Build(root).popup);
        registry.BuildRegistry();
        // Asked above everything else, once the home screen stands.
        root.AddComponent<ContinueBattleOffer>().popupRoot = root;
    }
}
