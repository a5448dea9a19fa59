/*
 * Drives the offline earning popup from the home screen and checks what it shows, what it pays and
 * what reaches the disk. A test first stamps the last claim with Away, then opens the home screen
 * and the popup, and presses a button. Tests move the inherited now to play time going by, and run
 * the engine for just over a second where an already open popup has to catch up. The ordinary
 * claim moves the stamp, while the quick earning pays a fixed packet and leaves it alone.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Offline;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Tests.Services;

namespace Brimlode.Game.Tests.Economy;

public sealed class OfflineEarningScreenTests : EconomyShellTestBase
{
    static OfflineEarningController Offline => OfflineEarningController.Instance;
    /// <summary>
    /// Evaluated afresh at each use, so it reads the reward tiles as they stand at that moment.
    /// </summary>
    static IEnumerable<string> Paid => RewardController.Instance.listRewardUI.Select(v => v.qtyTxt.text);

    /// <summary>
    /// Stamps the last claim as span before now. The span is taken off the wall clock, and a
    /// negative one puts the stamp in the future.
    /// </summary>
    void Away(TimeSpan span) => Profile.lastTimeClaimOfflineReward = NTime.ToStamp(now - span);

    /// <summary>
    /// Gold runs at 5 for each whole minute: 1:59 is 119 minutes and pays 595, 12 hours are 720
    /// minutes and pay 3600. Forty hours pay 4800, which is what 960 minutes are worth, so the
    /// payout stops growing before then. The third tile first appears at exactly two hours.
    /// </summary>
    [Theory]
    [InlineData(1, 59, new[] { "x595", "x595" })]
    [InlineData(2, 0, new[] { "x600", "x600", "x1" })]
    [InlineData(12, 0, new[] { "x3600", "x3600", "x3", "x20", "x1" })]
    [InlineData(40, 0, new[] { "x4800", "x4800", "x3", "x20", "x2" })]
    public void Collecting_pays_the_table_at_the_press_restarts_the_clock_and_a_second_collect_pays_nothing(int h, int m, string[] tiles)
    {
        Away(new TimeSpan(h, m, 0));
        OpenHome();
        Offline.ShowPopup();
        Assert.Equal(tiles.Length, new[] { Offline.rewardGold, Offline.rewardExp, Offline.rewardScroll, Offline.rewardGem, Offline.rewardMysticGem }.Count(v => v.gameObject.ActiveSelf));

        Offline.ClickClaim();
        Assert.Equal(tiles, Paid);
        var saved = OnDisk();
        // The first tile is the gold. It equals the whole saved balance, so this also relies on
        // the profile starting with no gold.
        Assert.Equal(int.Parse(tiles[0][1..]), saved.gold);
        Assert.Equal(NTime.ToStamp(now), saved.lastTimeClaimOfflineReward);
        Assert.False(Offline.popup.IsOpen);

        RewardController.Instance.HidePopupReward();
        // The stamp is now the present moment, so the second claim covers zero minutes: it still
        // shows two tiles, both x0, and the gold on disk stays put.
        Offline.ShowPopup();
        Offline.ClickClaim();
        Assert.Equal(new[] { "x0", "x0" }, Paid);
        Assert.Equal(int.Parse(tiles[0][1..]), OnDisk().gold);
    }

    [Theory]
    [InlineData(5, 59, false)]
    [InlineData(6, 0, true)]
    public void The_badge_lights_from_six_whole_hours(int h, int m, bool lit)
    {
        Away(new TimeSpan(h, m, 0));
        OpenHome();
        Assert.Equal(lit, Offline.notice.ActiveSelf);
    }

    [Fact]
    public void The_quick_earning_for_gems_pays_the_packet_and_leaves_the_ten_hours_and_the_badge()
    {
        Away(TimeSpan.FromHours(10));
        string stamp = Profile.lastTimeClaimOfflineReward;
        Profile.gem = 50;
        OpenHome();
        Offline.ShowPopup();
        Offline.ShowQuickEarning();

        Offline.ClickClaimQuickWithGem();
        Offline.ClickClaimQuickWithGem();   // the popup closed with the first: pays once
        var saved = OnDisk();
        // The packet costs all 50 gems and pays 1800, as much as 360 minutes away would at 5 a
        // minute, whatever the real time away is.
        Assert.Equal((0, 1800L, 1800), (saved.gem, saved.gold, saved.exp));
        Assert.Equal(stamp, saved.lastTimeClaimOfflineReward);
        // The popup is still counting from the old stamp, so one more second reads 10:00:01 rather
        // than starting again from zero.
        now = now.AddSeconds(1);
        EngineLoop.Advance(1.1f);
        Assert.True(Offline.notice.ActiveSelf);
        Assert.Equal("Offline time: 10h:00m:01s", Offline.offlineTimeTxt.text);
    }

    [Fact]
    public void The_quick_earning_by_video_pays_the_packet_once_the_video_is_watched_and_leaves_the_clock()
    {
        Videos.StartServices();
        Away(TimeSpan.FromHours(3));
        string stamp = Profile.lastTimeClaimOfflineReward;
        OpenHome();
        Offline.ShowPopup();
        Offline.ShowQuickEarning();
        Offline.ClickClaimQuickWithAds();
        Videos.WatchToTheEnd();
        var saved = OnDisk();
        Assert.Equal((1800L, 1800, stamp), (saved.gold, saved.exp, saved.lastTimeClaimOfflineReward));
        Assert.Contains("AdsRewardOffine", Videos.AnalyticsNames());
    }

    [Fact]
    public void The_quick_earning_with_too_few_gems_says_so_and_changes_nothing()
    {
        // One gem below the price of 50.
        Profile.gem = 49;
        OpenHome();
        Offline.ShowPopup();
        Offline.ShowQuickEarning();
        Offline.ClickClaimQuickWithGem();
        Assert.Equal(49, OnDisk().gem);
        Assert.Equal("Not Enough Gem!", EffectUIController.Instance.currentNotice.label.text);
        Assert.True(Offline.popup.IsOpen);
    }

    [Fact]
    public void A_clock_set_back_earns_nothing_and_leaves_the_claim_time_where_it_was()
    {
        Away(TimeSpan.Zero);
        OpenHome();
        var real = now;
        now = real.AddDays(-2);
        Offline.ShowPopup();
        Assert.Equal("x0", Offline.rewardGold.qtyTxt.text);
        // Claiming while the clock is behind the stamp must not move the stamp back. If it did,
        // the return to the right time below would count 50 hours and not two.
        Offline.ClickClaim();
        Assert.Equal(new[] { "x0", "x0" }, Paid);
        Assert.Equal(0, OnDisk().gold);
        Assert.Equal(NTime.ToStamp(real), OnDisk().lastTimeClaimOfflineReward);

        // Back to the right time two hours on: two hours earned, not two days and two hours.
        RewardController.Instance.HidePopupReward();
        now = real.AddHours(2);
        Offline.ShowPopup();
        Assert.Equal("x600", Offline.rewardGold.qtyTxt.text);
    }

    [Fact]
    public void A_claim_stamped_by_a_clock_a_year_ahead_earns_nothing_until_that_time()
    {
        var real = now;
        // The negative span stamps the claim 365 days ahead of now.
        Away(TimeSpan.FromDays(-365));
        OpenHome();
        Offline.ShowPopup();
        Assert.Equal("Offline time: 00h:00m:00s", Offline.offlineTimeTxt.text);
        // The popup stays open from here on; the engine's run refreshes it, first with the stamp
        // still ahead and then two hours past it, which is 120 minutes at 5.
        now = real.AddHours(4);
        EngineLoop.Advance(1.1f);
        Assert.Equal("x0", Offline.rewardGold.qtyTxt.text);
        now = real.AddDays(365).AddHours(2);
        EngineLoop.Advance(1.1f);
        Assert.Equal("x600", Offline.rewardGold.qtyTxt.text);
    }

    [Fact]
    public void Across_the_spring_forward_night_the_hours_away_are_real_hours()
    {
        now = new DateTime(2024, 3, 31, 1, 0, 0, DateTimeKind.Local);
        Away(TimeSpan.Zero);
        // Subtracting the two wall times would give four hours and x1200. The expected x900 is 180
        // real minutes at 5, and holds only in a time zone that changes on this night.
        now = new DateTime(2024, 3, 31, 5, 0, 0, DateTimeKind.Local);   // 02:00 became 03:00: three real hours
        OpenHome();
        Offline.ShowPopup();
        Assert.Equal("Offline time: 03h:00m:00s", Offline.offlineTimeTxt.text);
        Assert.Equal("x900", Offline.rewardGold.qtyTxt.text);
    }
}
