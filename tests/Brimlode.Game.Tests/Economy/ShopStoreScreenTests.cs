/*
 * Presses the store's buttons on the home screen and checks the popups, the buttons' state and the
 * profile as saved. A test sets gems, gold, chapters or stamps first, then calls OpenHome, which
 * renews the store and draws the day's offers, and then finds the offer it needs by its component
 * type. Daily offers go through the confirmation popup, gold packs pay at the press, and free
 * offers pay once a video has been watched. Time is moved through the inherited now, with the
 * engine run afterwards to let the screens follow.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Meta.Economy.Store;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Tests.Services;

namespace Brimlode.Game.Tests.Economy;

public sealed class ShopStoreScreenTests : EconomyShellTestBase
{
    static T Find<T>() where T : Component => World.FindObjectOfType<T>();
    static PopupConfirmBuy Confirm => (PopupConfirmBuy)Registered(PopupName.ConfirmBuy);

    [Fact]
    public void A_new_profile_renews_the_store_on_first_show_and_both_free_offers_are_available()
    {
        OpenHome();
        Assert.NotNull(Profile.todaySaleIem);
        Assert.Equal(Rarity.Good, Profile.todaySaleIem.itemRarity);
        Assert.Equal("15", Find<DailyItemSale>().priceTxt.text);
        Assert.Equal(Stamp(NTime.Today), Profile.lastTimeResetDailyStore);
        Assert.True(Find<DailyGem>().videoBtn.gameObject.ActiveSelf);
        Assert.True(Find<GoldPackFree>().freeObj.ActiveSelf);
        // Fifteen and a half hours to midnight, so this expects now to stand at 08:30.
        Assert.Equal("Reset in: 15h:30m:00s", Find<DailyStore>().timeResetTxt.text);
    }

    static string Stamp(DateTime t) => NTime.ToStamp(t);

    public static TheoryData<string> Offers => new() { "item", "scroll", "key" };

    /// <summary>
    /// Any name other than the first two falls through to the key, as it does in the switch of the
    /// test below, so a new entry in Offers needs a case in both.
    /// </summary>
    DailyOffer Offer(string which) => which switch
    {
        "item" => Find<DailyItemSale>(),
        "scroll" => Find<DailyScrollSale>(),
        _ => Find<DailyEpicKey>(),
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_daily_offer_is_paid_and_handed_over_at_the_press_once_a_day_and_a_double_press_charges_once(string which)
    {
        Profile.gem = 1000;
        Profile.gold = 20_000;
        OpenHome();
        var offer = Offer(which);
        // Read after OpenHome, since that is when the day's item and scroll are drawn, and before
        // the purchase, so the saved inventory can be compared with what was on offer.
        var saleItem = Profile.todaySaleIem;
        var slot = Profile.todaySaleScroll;

        offer.ClickBuy();
        Assert.True(Confirm.IsOpen);
        Confirm.ClickBuy();
        // The second press comes after the first has completed the purchase. The balances below
        // allow for one price only, though enough is left for another.
        Confirm.ClickBuy();
        offer.ClickBuy();   // bought today: no second confirmation
        Assert.False(Confirm.IsOpen);

        var saved = OnDisk();
        switch (which)
        {
            case "item":
                var got = Assert.Single(saved.inventoryData.listItem);
                Assert.Equal((saleItem.itemName, saleItem.itemType, Rarity.Good), (got.itemName, got.itemType, got.itemRarity));
                // 1000 gems less the price of 15. The purchase also counts once towards the daily
                // quest.
                Assert.Equal((985, true), (saved.gem, saved.isBuySaleItem));
                Assert.Equal(1, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.PuchaseInDailyStore));
                break;
            case "scroll":
                // 20,000 gold less 9,999, for three scrolls of the type drawn for today.
                Assert.Equal((10_001L, 3, true), (saved.gold, saved.GetScrollQuantity(slot), saved.isBuySaleScroll));
                Assert.Equal(1, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.PuchaseInDailyStore));
                break;
            default:
                // 1000 gems less 200. Unlike the item and the scroll, the key does not count
                // towards the daily quest.
                Assert.Equal((800, 1, true), (saved.gem, saved.keyChestTwo, saved.isBuyEpicKey));
                Assert.Equal(0, saved.dailyQuest.dailyQuestTarget.GetQuestTarget(MissionType.PuchaseInDailyStore));
                break;
        }
        Assert.True(offer.buyDoneIcon.ActiveSelf);
        Assert.False(offer.button.interactable);
    }

    [Fact]
    public void Too_few_gems_for_the_sale_item_shows_the_shortage_and_buys_nothing()
    {
        // One gem short of the price of 15. The confirmation still opens, and the shortage shows
        // when it is pressed.
        Profile.gem = 14;
        OpenHome();
        Find<DailyItemSale>().ClickBuy();
        Confirm.ClickBuy();
        Assert.True(PopupNotEnoughGem.Instance.popup.IsOpen);
        Assert.Equal((14, false), (OnDisk().gem, OnDisk().isBuySaleItem));
        Assert.Empty(OnDisk().inventoryData.listItem);
    }

    [Fact]
    public void A_store_left_open_across_midnight_renews_within_a_second_and_counts_down_from_the_calendars_next_midnight()
    {
        now = new DateTime(2024, 3, 30, 23, 59, 58, DateTimeKind.Local);
        Profile.gem = 1000;
        OpenHome();
        Profile.isBuyEpicKey = true;
        // Redraws the offer as bought after the flag is set by hand, so that the button found
        // pressable again below must come from the renewal.
        Find<DailyEpicKey>().SetUp();

        now = now.AddSeconds(3);   // 00:00:01 on the night summer time starts: a 23-hour day
        EngineLoop.Advance(1.05f);
        Assert.False(Profile.isBuyEpicKey);
        Assert.True(Find<DailyEpicKey>().button.interactable);
        now = now.AddSeconds(1);
        EngineLoop.Advance(1f);
        // Two seconds into a 23-hour day: 23:00:00 less 00:00:02.
        Assert.Equal("Reset in: 22h:59m:58s", Find<DailyStore>().timeResetTxt.text);
    }

    /// <summary>
    /// The wait is three hours from the stamp. At 2:59:30 thirty seconds remain, and at exactly
    /// 3:00:00 the gems are free. A null text means there is no countdown to check.
    /// </summary>
    [Theory]
    [InlineData(2, 59, 30, false, "Free in: 00h:00m:30s")]
    [InlineData(3, 0, 0, true, null)]
    public void The_free_gems_taken_at_ten_are_free_again_at_one(int h, int m, int s, bool free, string text)
    {
        now = new DateTime(2024, 3, 2, 10, 0, 0, DateTimeKind.Local);
        Profile.lastTimeResetFreeGem = Stamp(now);
        now = now.Add(new TimeSpan(h, m, s));
        OpenHome();
        var gem = Find<DailyGem>();
        Assert.Equal(free, gem.videoBtn.gameObject.ActiveSelf);
        if (text != null) Assert.Equal(text, gem.timeReset.text);
    }

    [Fact]
    public void A_watched_video_pays_the_free_gems_at_once_and_the_offer_locks_for_three_hours()
    {
        OpenHome();
        var gem = Find<DailyGem>();
        gem.OnVideoWatched();
        // The second call finds the offer already stamped and pays nothing, so the total stays at
        // 20.
        gem.OnVideoWatched();
        Assert.Equal((20, Stamp(now)), (OnDisk().gem, OnDisk().lastTimeResetFreeGem));
        Assert.False(gem.videoBtn.gameObject.ActiveSelf);
        Assert.Equal("Free in: 03h:00m:00s", gem.timeReset.text);

        var gold = Find<GoldPackFree>();
        gold.OnVideoWatched();
        Assert.Equal(GoldPacks.FreeGold, OnDisk().gold);
        Assert.False(gold.button.interactable);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void The_free_gems_ask_for_a_video_and_only_one_watched_to_its_end_pays_them_at_once(bool watched, int gems)
    {
        Videos.StartServices();
        OpenHome();
        Find<DailyGem>().ClickWatchVideo();
        Assert.True(PopupConfirm.Instance.IsOpen);
        // A video closed early must leave both the gems and the analytics untouched.
        if (watched) Videos.WatchToTheEnd(); else Videos.CloseEarly();
        Assert.Equal(gems, OnDisk().gem);
        Assert.Equal(watched, Videos.AnalyticsNames().Contains("AdsRewardFreeGem"));
    }

    /// <summary>
    /// After one pack at 100, the 250 gems still hold 150, enough for another, so it is not a lack
    /// of gems that stops the second press. With 99 nothing is bought and the shortage popup opens.
    /// </summary>
    [Theory]
    [InlineData(250, 150, 10_000)]
    [InlineData(99, 99, 0)]
    public void A_gold_pack_pays_at_the_press_and_a_double_press_buys_one(int gems, int gemsLeft, int gold)
    {
        Profile.gem = gems;
        OpenHome();
        var pack = Find<GoldPack>();
        // Pins which pack the search has found, as the expected amounts hold for this price only.
        Assert.Equal(100, pack.priceGem);
        pack.ClickBuy();
        pack.ClickBuy();
        Assert.Equal(((long)gold, gemsLeft), (OnDisk().gold, OnDisk().gem));
        Assert.Equal(gems < 100, PopupNotEnoughGem.Instance.popup.IsOpen);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_shop_tab_lights_for_free_offers_from_the_second_chapter(int chapters, bool lit)
    {
        // Starts at 2, so one chapter means a profile left as it began.
        for (int c = 2; c <= chapters; c++) Profile.UnlockChapter(c);
        OpenHome();
        Assert.Equal(lit, Find<ShopNotice>().shopNotice.ActiveSelf);
    }
}
