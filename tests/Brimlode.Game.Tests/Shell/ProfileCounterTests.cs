/*
 * Tests the home screen counters that show profile values, and the shop shortcut on gold and gems.
 * Make builds a lone counter with its own label, so its text can be checked apart from the
 * counters the home screen already has. The tests then change the profile, raise an event through
 * NEventManager and read the label, because a changed profile value alone announces nothing.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Home.Counters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

public sealed class ProfileCounterTests : ShellTestBase
{
    /// <summary>
    /// The label and setUp are applied after AddComponent, so callers let a moment of engine time
    /// pass before they raise an event.
    /// </summary>
    static T Make<T>(Action<T> setUp = null) where T : ProfileCounter, new()
    {
        var counter = new GameObject(typeof(T).Name).AddComponent<T>();
        counter.valueTxt = Brimlode.Engine.UI.UIBuilder.Label(counter, "", 40f);
        setUp?.Invoke(counter);
        return counter;
    }

    /// <summary>
    /// Rows carry a factory and not a counter, so the object is created inside the test, after
    /// OpenHome. Experience equal to the entry at index 3 shows level 4, and an item type outside
    /// the known slots shows "x0" even though ring scrolls exist.
    /// </summary>
    public static TheoryData<string, Func<ProfileCounter>, Action<PlayerData>, NGameEvent, string> Counters => new()
    {
        { "gold in the money format", () => Make<PlayerGold>(), d => d.gold = 1234, NGameEvent.ChangeGold, NUntils.FormatMoney(1234) },
        { "gems plainly", () => Make<PlayerGem>(), d => d.gem = 1234, NGameEvent.ChangeGem, "1234" },
        { "mystic gems plainly", () => Make<PlayerMysticStone>(), d => d.mysticGem = 56789, NGameEvent.ChangeMysticGem, "56789" },
        { "the level", () => Make<PlayerExp>(), d => d.exp = Brimlode.Game.Data.GameConfig.levelExpRequire[3], NGameEvent.ChangeExp, "4" },
        { "a slot's scrolls", () => Make<PlayerScroll>(c => c.itemType = ItemType.Ring), d => d.scrollRing = 7, NGameEvent.ScrollChange, "x7" },
        { "no slot", () => Make<PlayerScroll>(c => c.itemType = (ItemType)99), d => d.scrollRing = 7, NGameEvent.ScrollChange, "x0" },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Each_counter_shows_its_value_in_its_own_form_and_refreshes_on_its_event(string what, Func<ProfileCounter> make, Action<PlayerData> change, NGameEvent changeEvent, string text)
    {
        OpenHome();
        var counter = make();
        EngineLoop.Advance(0.05f);
        change(Profile);
        NEventManager.CallEvent(changeEvent);
        Assert.True(text == counter.valueTxt.text, $"{what}: '{counter.valueTxt.text}'");
    }

    [Fact]
    public void An_inactive_counter_hears_nothing_and_catches_up_when_shown_again()
    {
        OpenHome();
        var counter = Make<PlayerGem>();
        EngineLoop.Advance(0.05f);
        counter.gameObject.SetActive(false);
        Profile.gem = 42;
        NEventManager.CallEvent(NGameEvent.ChangeGem);
        // Shows that the event did not reach the inactive counter, so the next check cannot pass
        // on an earlier refresh.
        Assert.NotEqual("42", counter.valueTxt.text);
        counter.gameObject.SetActive(true);
        // No frame runs after SetActive, so the refresh has to happen during activation itself.
        Assert.Equal("42", counter.valueTxt.text);
    }

    [Theory]
    [InlineData(false, HomePages.Battle, true)]
    [InlineData(true, ShopCounter.ShopPage, false)]
    public void Tapping_gold_or_gems_opens_the_shop_only_once_the_second_chapter_is_open(bool secondChapterOpen, int page, bool notice)
    {
        // Has to precede OpenHome, so that the home screen is built with the second chapter
        // already open.
        if (secondChapterOpen) Profile.Chapters[2] = new Chapter();
        OpenHome();
        var all = new List<ShopCounter>();
        World.FindObjectsOfType(all);
        Assert.Equal(2, all.Count);
        foreach (var counter in all)
        {
            var swiper = counter.swiper;
            // Each counter starts from the battle page, so the first counter's trip to the shop
            // cannot satisfy the second one's check. The 1.2 seconds let the glide end, as a press
            // during a glide is refused.
            swiper.ClickPage(HomePages.Battle);
            EngineLoop.Advance(1.2f);
            if (counter is PlayerGold gold) gold.ShowShopGold(); else ((PlayerGem)counter).ShowShopGem();
            EngineLoop.Advance(1.2f);
            Assert.Equal(page, swiper.currentPage);
            // Comparing with true makes a missing notice count as not shown.
            Assert.Equal(notice, EffectUIController.Instance.currentNotice?.gameObject.ActiveSelf == true);
            if (notice) Assert.Contains("stage 1</color> to unlock", EffectUIController.Instance.currentNotice.label.text);
            EngineLoop.Advance(2f);
        }
    }
}
