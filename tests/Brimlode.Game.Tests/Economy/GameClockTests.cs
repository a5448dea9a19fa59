/*
 * Plays the home screen and its free offers against a device clock that can be turned while real
 * time goes by separately. Tests open the home screen, move time through Pass, then compare
 * countdowns, flags and stamps with the time the game should be keeping. Expected times count from
 * the constructor's start, ten in the morning on 2 March 2024.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Store;
using Brimlode.Game.Tests.Fixtures;

namespace Brimlode.Game.Tests.Economy;

/// <summary>Inside a run the game's clock never runs backward: it keeps time with a monotonic timer and follows the device clock only forward.</summary>
public sealed class GameClockTests : EconomyShellTestBase
{
    readonly FakeDeviceClock clock;
    static readonly TimeSpan Year = TimeSpan.FromDays(365);

    // 10:00 in Central Europe; made after the base has started this test's engine.
    public GameClockTests() => clock = new FakeDeviceClock(new DateTime(2024, 3, 2, 9, 0, 0, DateTimeKind.Utc));

    static T Find<T>() where T : Component => World.FindObjectOfType<T>();
    static string GemCountdown => Find<DailyGem>().timeReset.text;

    /// <summary>
    /// Real is time that truly goes by; turned is how far the device clock is moved besides. The
    /// engine then runs for just over a second so that the open screen refreshes before its texts
    /// are read.
    /// </summary>
    void Pass(TimeSpan real, TimeSpan turned = default)
    {
        clock.Pass(real, turned);
        EngineLoop.Advance(1.1f);
    }

    [Fact]
    public void The_device_clock_turned_a_year_back_and_forward_again_mid_run_changes_nothing()
    {
        OpenHome();
        Find<DailyGem>().OnVideoWatched();
        int gems = Profile.gem;

        Pass(TimeSpan.FromMinutes(10), -Year);
        Assert.Equal("Free in: 02h:50m:00s", GemCountdown);
        Assert.False(FreeOffers.TakeGems(Profile));
        // What is stamped meanwhile is the game's time, not the device's year-old one.
        Find<GoldPackFree>().OnVideoWatched();
        Assert.Equal(new DateTime(2024, 3, 2, 10, 10, 0), NTime.GetTimeFromString(OnDisk().lastTimeResetFreeGold));

        Pass(TimeSpan.FromMinutes(20), Year);
        Assert.Equal("Free in: 02h:30m:00s", GemCountdown);
        Assert.False(FreeOffers.TakeGems(Profile));
        Assert.Equal(gems, Profile.gem);

        // 10 + 20 + 150 minutes make the full three hours, and a wait of exactly that length
        // counts as over.
        Pass(TimeSpan.FromMinutes(150));
        Assert.True(FreeOffers.TakeGems(Profile));
    }

    [Fact]
    public void With_the_device_clock_a_year_behind_the_store_still_renews_at_the_game_clocks_midnight()
    {
        OpenHome();
        Profile.isBuyEpicKey = true;
        Pass(TimeSpan.FromHours(13), -Year);
        Assert.True(Profile.isBuyEpicKey);
        // 23:00 plus an hour and five seconds is 00:00:05, which leaves 23:59:55 of the new day.
        Pass(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(5));
        Assert.False(Profile.isBuyEpicKey);
        Assert.Equal("Reset in: 23h:59m:55s", Find<DailyStore>().timeResetTxt.text);
    }

    [Fact]
    public void A_machine_waking_from_sleep_is_followed_though_its_timer_stood_still()
    {
        OpenHome();
        Find<DailyGem>().OnVideoWatched();
        // No timer time passes here, so the three-hour wait can end only by following the device
        // clock's eight hours forward.
        Pass(TimeSpan.Zero, TimeSpan.FromHours(8));
        Assert.True(Find<DailyGem>().videoBtn.gameObject.ActiveSelf);
        Assert.True(FreeOffers.TakeGems(Profile));
    }
}
