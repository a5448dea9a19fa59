/*
 * Checks the rules behind the store directly on a profile, without screens: the daily renewal and
 * its countdown, the three-hour wait of the free offers, and the shop badge. The rules read the
 * time from the inherited now, so a test moves it between calls and looks at what changed.
 * Purchase flags serve as markers, because a renewal clears them and a call that renews nothing
 * leaves them set. Several tests make a first call to RenewIfDue just to start a store day, since
 * a new profile is due at once.
 */
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Store;

namespace Brimlode.Game.Tests.Economy;

public sealed class StoreClockTests : EconomyTestBase
{
    [Fact]
    public void A_new_profile_renews_the_store_once_and_then_not_again_that_day()
    {
        Assert.True(DailyStoreClock.RenewIfDue(Profile));
        Profile.isBuyEpicKey = true;
        // Thirteen hours on from ten in the morning is 23:00, still the same calendar day.
        now = now.AddHours(13);
        Assert.False(DailyStoreClock.RenewIfDue(Profile));
        Assert.True(Profile.isBuyEpicKey);
    }

    [Theory]
    [InlineData(2024, 3, 2, "Reset in: 23h:59m:59s")]
    [InlineData(2024, 3, 31, "Reset in: 22h:59m:59s")]    // summer time starts: a 23-hour day
    [InlineData(2024, 10, 27, "Reset in: 24h:59m:59s")]   // summer time ends: a 25-hour day
    public void After_midnight_the_offers_are_buyable_again_and_the_countdown_runs_to_the_calendars_next_midnight(int y, int m, int d, string text)
    {
        var midnight = new DateTime(y, m, d, 0, 0, 0, DateTimeKind.Local);
        now = midnight.AddSeconds(-10);
        // Starts the store day before midnight. Without it the call after midnight would be the
        // new profile's first renewal and would say nothing about the change of day.
        DailyStoreClock.RenewIfDue(Profile);
        Profile.isBuySaleItem = Profile.isBuySaleScroll = Profile.isBuyEpicKey = true;

        now = midnight.AddSeconds(1);
        Assert.True(DailyStoreClock.RenewIfDue(Profile));
        Assert.False(Profile.isBuySaleItem || Profile.isBuySaleScroll || Profile.isBuyEpicKey);
        // One second into the day, so the text is the day's real length less a second. Hours do
        // not wrap at 24: the 25-hour day reads 24:59:59.
        Assert.Equal(text, DailyStoreClock.Countdown(Profile));
    }

    [Fact]
    public void A_clock_set_a_year_back_renews_nothing_and_the_store_day_waits_for_the_midnight_after_it()
    {
        DailyStoreClock.RenewIfDue(Profile);
        Profile.isBuyEpicKey = true;
        string day = Profile.lastTimeResetDailyStore;
        var real = now;
        // The store day now lies in the future. Nothing may renew and the stamp must stay, or
        // setting the clock back and forth would make the offers buyable twice.
        now = real.AddYears(-1);
        Assert.False(DailyStoreClock.RenewIfDue(Profile));
        Assert.True(Profile.isBuyEpicKey);
        Assert.Equal(day, Profile.lastTimeResetDailyStore);
        // From 10:00 on 2 March 2023 to the same time in 2024 is 366 days, or 8784 hours, as it
        // spans 29 February; 14 more reach midnight.
        Assert.Equal("Reset in: 8798h:00m:00s", DailyStoreClock.Countdown(Profile));   // to 3 March 2024, counted from the store's day

        now = real.AddMinutes(5);
        Assert.False(DailyStoreClock.RenewIfDue(Profile));
        Assert.True(Profile.isBuyEpicKey);

        now = real.Date.AddDays(1).AddSeconds(1);
        Assert.True(DailyStoreClock.RenewIfDue(Profile));
        Assert.False(Profile.isBuyEpicKey);
    }

    [Fact]
    public void A_store_day_that_began_with_nothing_to_draw_gets_its_item_and_slot_later_without_a_renewal()
    {
        DailyStoreClock.RenewIfDue(Profile);
        Profile.isBuyEpicKey = true;
        var item = new Brimlode.Game.Profile.MItem { itemName = Brimlode.Game.Data.Items.ItemName.Wing3, itemType = Brimlode.Game.Data.Items.ItemType.Wing, itemRarity = Brimlode.Game.Data.Items.Rarity.Good, itemLevel = 1 };
        // From here on there is something to draw. The next call fills the empty item and slot,
        // but returns false and keeps the purchase flag, because the day has not changed.
        Brimlode.Game.Profile.ProfileLinks.GetTodaySaleItem = () => item;
        Brimlode.Game.Profile.ProfileLinks.GetTodaySaleScroll = () => Brimlode.Game.Data.Items.ItemType.Mask;

        Assert.False(DailyStoreClock.RenewIfDue(Profile));
        Assert.Same(item, Profile.todaySaleIem);
        Assert.Equal(Brimlode.Game.Data.Items.ItemType.Mask, Profile.todaySaleScroll);
        Assert.True(Profile.isBuyEpicKey);
    }

    /// <summary>
    /// What remains is 10,800 seconds less the time since the stamp: 2:59:30 is 10,770, leaving 30.
    /// One second before the stamp gives 10,801, so the wait may exceed three hours.
    /// </summary>
    [Theory]
    [InlineData(2, 59, 30, 30, "Free in: 00h:00m:30s")]
    [InlineData(3, 0, 0, 0, null)]
    [InlineData(0, 0, -1, 10801, "Free in: 03h:00m:01s")]   // the clock set back a second before the stamp: the wait counts from the stamp
    public void The_free_gems_taken_at_ten_are_free_again_at_one(int h, int m, int s, double remaining, string text)
    {
        Profile.lastTimeResetFreeGem = Stamp(now);
        now = now.Add(new TimeSpan(h, m, s));
        Assert.Equal(remaining, FreeOffers.Remaining(Profile.lastTimeResetFreeGem));
        if (text != null) Assert.Equal(text, FreeOffers.CountdownPrefix + Brimlode.Game.Meta.Economy.TimeStamps.HoursMinutesSeconds(remaining));
    }

    [Fact]
    public void A_free_offer_stamped_a_day_ahead_of_the_clock_waits_from_its_stamp()
    {
        string ahead = Stamp(now.AddDays(1));
        Profile.lastTimeResetFreeGold = ahead;
        // A full day until the stamp is reached, then the three hours after it.
        Assert.Equal(86400 + 10800, FreeOffers.Remaining(Profile.lastTimeResetFreeGold));
        now = now.AddHours(3);
        // Three hours on, a day still remains. The refused take must leave the stamp as it was,
        // and one more day brings the wait to exactly zero.
        Assert.False(FreeOffers.TakeGold(Profile, 500));
        Assert.Equal(ahead, Profile.lastTimeResetFreeGold);
        now = now.AddDays(1);
        Assert.True(FreeOffers.TakeGold(Profile, 500));
    }

    [Fact]
    public void Across_the_spring_forward_night_the_three_hours_are_real_hours()
    {
        now = new DateTime(2024, 3, 31, 1, 30, 0, DateTimeKind.Local);
        Profile.lastTimeResetFreeGem = Stamp(now);
        now = new DateTime(2024, 3, 31, 4, 30, 0, DateTimeKind.Local);   // two real hours: 02:00 became 03:00
        // The wall clock has moved three hours but only two have passed, so one hour is left.
        Assert.Equal(3600, FreeOffers.Remaining(Profile.lastTimeResetFreeGem));
    }

    [Fact]
    public void Taking_the_free_gems_twice_pays_once_and_is_on_disk_at_once()
    {
        SaveToDisk();
        int gems = Profile.gem;
        Assert.True(FreeOffers.TakeGems(Profile));
        Assert.False(FreeOffers.TakeGems(Profile));
        Assert.Equal(gems + 20, Profile.gem);
        Assert.Equal(gems + 20, OnDisk().gem);
        Assert.Equal(Stamp(now), OnDisk().lastTimeResetFreeGem);
    }

    /// <summary>
    /// The badge needs more than three hours since the stamp, so 10,800 seconds are too few and
    /// 10,801 enough, while FreeOffers already gives the gems at exactly three hours. The last case
    /// would light if the distance were taken without its sign.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, false)]        // one chapter: never, keys or not
    [InlineData(2, 1, 0, true)]
    [InlineData(2, 0, 10800, false)]    // due this very second does not count
    [InlineData(2, 0, 10801, true)]
    [InlineData(2, 0, -10801, false)]   // a stamp ahead of the clock is not past
    public void The_shop_badge_lights_for_a_key_or_something_free_once_two_chapters_are_open(int chapters, int keys, int freeGemAgo, bool shown)
    {
        for (int c = 2; c <= chapters; c++) Profile.UnlockChapter(c);
        string recent = Stamp(now);
        // The chests and the free gold are stamped as just taken, so only the keys or the free
        // gems can light the badge.
        Profile.lastTimeFreeChestOne = Profile.lastTimeFreeChestTwo = Profile.lastTimeResetFreeGold = recent;
        Profile.lastTimeResetFreeGem = Stamp(now.AddSeconds(-freeGemAgo));
        Profile.keyChestTwo = keys;
        Assert.Equal(shown, ShopBadge.ShouldShow(Profile));
    }
}
