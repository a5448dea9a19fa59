/*
 * Tests the home screen's energy box: the three-hour refill to 30, its countdown text, and the
 * popup that sells energy for gems. Two times are in play: the wall clock in now, which decides
 * whether a refill is due, and engine time, which must be advanced for the once-a-second check to
 * run. A test therefore usually moves now first and then advances the loop by a little over a
 * second. The last refill is kept as a stamp in the profile, set before OpenHome where the opening
 * check matters.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Tests.Shell;

namespace Brimlode.Game.Tests.Economy;

public sealed class EnergyTests : ShellTestBase
{
    static EnergyComponent Counter => World.FindObjectOfType<EnergyComponent>();

    /// <summary>
    /// Sets the last refill to the given span before the test's clock; it must run before the
    /// screen opens to affect the opening check.
    /// </summary>
    void Stamp(TimeSpan ago) => Profile.lastTimeRegenEnergy = NTime.ToStamp(now - ago);

    [Fact]
    public void A_new_profile_refills_at_once_and_a_full_box_says_so_until_energy_is_spent()
    {
        Profile.energy = 4;
        OpenHome();
        Assert.Equal(30, Profile.energy);
        Assert.Equal("30/30", Counter.energyTxt.text);
        Assert.Equal("Full", Counter.timeResetEnergy.text);

        Profile.ChangeEnergy(-10);
        now = now.AddSeconds(1);
        EngineLoop.Advance(1f);
        Assert.Equal("Full in 02h:59m", Counter.timeResetEnergy.text);
    }

    /// <summary>
    /// The text is three hours minus the elapsed time, with seconds dropped: 2:30:40 elapsed leaves
    /// 0:29:20, shown as 00h:29m. Energy is set to 10 because a full box would show Full instead.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 40, "Full in 00h:29m")]
    [InlineData(0, 0, 1, "Full in 02h:59m")]
    [InlineData(2, 59, 59, "Full in 00h:00m")]
    public void The_countdown_shows_whole_hours_and_minutes(int h, int m, int s, string text)
    {
        Profile.energy = 10;
        Stamp(new TimeSpan(h, m, s));
        OpenHome();
        Assert.Equal(text, Counter.timeResetEnergy.text);
    }

    [Fact]
    public void Over_stepped_clock_time_it_refills_once_per_due_time_three_hours_after_the_last_refill()
    {
        Stamp(TimeSpan.FromHours(10));
        Profile.energy = 0;
        OpenHome();
        Assert.Equal(30, Profile.energy);
        DateTime refilled = now;

        Profile.ChangeEnergy(-20);
        now = refilled.AddHours(2).AddMinutes(59);
        EngineLoop.Advance(1.1f);
        Assert.Equal(10, Profile.energy);
        Assert.Equal("10/30", Counter.energyTxt.text);

        // Exactly three hours counts as due, and the refill moves the stamp to the current time,
        // so the next wait starts here.
        now = refilled.AddHours(3);
        EngineLoop.Advance(1.1f);
        Assert.Equal(30, Profile.energy);
        Assert.Equal(NTime.ToStamp(now), Profile.lastTimeRegenEnergy);
    }

    [Fact]
    public void A_change_of_energy_refreshes_the_countdown_at_once_and_restarts_the_second_ticks()
    {
        Stamp(TimeSpan.Zero);
        OpenHome();
        now = now.AddHours(1).AddSeconds(0.5);
        EngineLoop.Advance(0.6f);
        Profile.ChangeEnergy(-10);
        Assert.Equal("20/30", Counter.energyTxt.text);
        Assert.Equal("Full in 01h:59m", Counter.timeResetEnergy.text);

        // The refill is now due by the clock, but only 0.6 of an engine second has passed since
        // the change. Ticks still running from the opening would have fired by now, at 1.2
        // seconds.
        now = now.AddHours(2);
        EngineLoop.Advance(0.6f);   // the ticks run from the change: not yet a second since it
        Assert.Equal(20, Profile.energy);
        EngineLoop.Advance(0.5f);
        Assert.Equal(30, Profile.energy);
    }

    [Fact]
    public void A_clock_moved_back_waits_from_the_last_refill_so_moving_it_back_and_forth_refills_nothing_early()
    {
        Stamp(TimeSpan.FromHours(1));
        OpenHome();
        Profile.ChangeEnergy(-30);
        var real = now;

        // The stamp stays at one hour before real, so the refill is due at real plus two hours.
        // Seen from two days earlier that is 50 hours away, and the label is expected just under
        // it.
        now = real.AddDays(-2);
        EngineLoop.Advance(1.1f);
        Assert.Equal("Full in 49h:59m", Counter.timeResetEnergy.text);
        Assert.Equal(0, Profile.energy);

        now = real.AddHours(1);
        EngineLoop.Advance(1.1f);
        Assert.Equal(0, Profile.energy);
        now = real.AddHours(2);
        EngineLoop.Advance(1.1f);
        Assert.Equal(30, Profile.energy);
    }

    [Fact]
    public void A_clock_moved_forward_refills_once()
    {
        Stamp(TimeSpan.Zero);
        OpenHome();
        Profile.ChangeEnergy(-30);

        // Five days hold forty refill periods, yet energy ends at the cap of 30.
        now = now.AddDays(5);
        EngineLoop.Advance(1.1f);
        Assert.Equal(30, Profile.energy);
        Assert.Equal("Full", Counter.timeResetEnergy.text);
    }

    [Fact]
    public void An_unreadable_stamp_refills_rather_than_locking_energy_away()
    {
        Profile.lastTimeRegenEnergy = "not a time";
        Profile.energy = 0;
        OpenHome();
        Assert.Equal(30, Profile.energy);
    }

    static PurchaseEnergy Popup => (PurchaseEnergy)PopupController.Instance.Get(PopupName.PurchaseEnergy);

    /// <summary>
    /// A purchase costs 100 gems and adds 30 energy, capped at 30, so 25 also ends at 30. The row
    /// with 250 gems proves the double press: a second payment would be affordable and would leave
    /// 50 instead of 150.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 0, 30)]
    [InlineData(250, 25, 150, 30)]   // the surplus near the cap is lost
    [InlineData(99, 5, 99, 5)]       // short by one: the notice only
    public void Gems_buy_a_full_thirty_at_the_press_saved_at_once_and_a_double_press_pays_once(int gems, int energy, int gemsLeft, int energyAfter)
    {
        // A fresh stamp keeps the opening and the later ticks from refilling, so any energy gained
        // comes from the purchase.
        Stamp(TimeSpan.Zero);
        OpenHome();
        Profile.gem = gems;
        Profile.energy = energy;
        Popup.Show();

        Popup.ClickPurchaseWithGem();
        Popup.ClickPurchaseWithGem();
        // Saved before the icons have flown: closing the game now keeps the purchase.
        if (gems >= 100)
        {
            var saved = Brimlode.Game.Profile.PlayerDataStore.Parse(Brimlode.Engine.Storage.Prefs.GetString(Brimlode.Game.Profile.PlayerDataStore.Key), new List<string>());
            Assert.Equal((gemsLeft, energyAfter), (saved.gem, saved.energy));
        }
        EngineLoop.Advance(1.2f);

        Assert.Equal(gemsLeft, Profile.gem);
        Assert.Equal(energyAfter, Profile.energy);
        // After a purchase the popup has closed once the loop has run 1.2 seconds; a refused one
        // leaves it open with the notice showing.
        Assert.Equal(gems < 100, Popup.IsOpen);
        if (gems < 100) Assert.Equal("Not Enough Gem", EffectUIController.Instance.currentNotice.label.text);
    }
}
