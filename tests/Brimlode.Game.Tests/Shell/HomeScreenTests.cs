/*
 * Covers turning the home pages, locked features, the energy price of a battle and the name
 * prompt. Input comes either as gestures and keys fed through the engine or as direct calls to a
 * handler, which skip the button in front of it. After a page turn the tests advance the engine
 * past the glide, because the swiper ignores further turns until it ends. Pages are numbered from
 * 0, and home opens on PageSwiper.StartPage.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Storage;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Shell.Startup;
using System.Numerics;

namespace Brimlode.Game.Tests.Shell;

public sealed class HomeScreenTests : ShellTestBase
{
    /// <summary>
    /// A height at which a drag reaches the page swiper; the same drag at 700 would move the
    /// chapter cards.
    /// </summary>
    const float BelowTheCards = 1620f;

    static PageSwiper Swiper => World.FindObjectOfType<PageSwiper>();

    [Fact]
    public void A_swipe_right_turns_to_the_previous_page_and_glides_there_in_half_a_second()
    {
        OpenHome();
        var strip = World.Find("Strip").transform;

        Drag(new Vector2(200, BelowTheCards), new Vector2(800, BelowTheCards));
        // The page number changes at once, from 2 to 1, while canDrag stays false until the strip
        // has arrived.
        Assert.Equal(1, Swiper.currentPage);
        Assert.False(Swiper.canDrag);

        Assert.True(EngineLoop.AdvanceUntil(() => Swiper.canDrag, 0.6f));
        // The strip's offset is counted from the start page: one page width for page 1, two for
        // page 0.
        Assert.Equal(PageSwiper.PageWidth, strip.localPosition.X);
    }

    [Fact]
    public void A_tab_press_during_a_glide_is_ignored()
    {
        OpenHome();
        Swiper.ClickPage(0);
        Swiper.ClickPage(4);

        // Long enough for two glides of half a second, so a press that had been queued instead of
        // dropped would have ended on page 4.
        EngineLoop.Advance(1.1f);
        Assert.Equal(0, Swiper.currentPage);
        Assert.Equal(2 * PageSwiper.PageWidth, World.Find("Strip").transform.localPosition.X);
    }

    [Fact]
    public void A_swipe_on_the_chapter_cards_moves_the_cards_not_the_pages()
    {
        OpenHome();
        Drag(new Vector2(900, 700), new Vector2(300, 700));
        EngineLoop.Advance(0.6f);

        Assert.Equal(PageSwiper.StartPage, Swiper.currentPage);
        Assert.Equal(1, World.FindObjectOfType<Brimlode.Game.Shell.Chapters.SelectChapterController>().currentPage);
    }

    [Fact]
    public void The_talents_tab_is_locked_until_chapter_two_and_a_press_on_it_explains()
    {
        OpenHome();
        World.Find("TabRow").GetComponentInChildren<BTNCheckLock>().ShowNotice();

        Assert.Equal("Complete <color=#ffff00>stage 1</color> to unlock this features", EffectUIController.Instance.currentNotice.label.text);
        // Goes to the swiper directly, past the tab button, so the swiper itself must refuse the
        // locked page.
        Swiper.ClickPage(3);
        Assert.Equal(PageSwiper.StartPage, Swiper.currentPage);
    }

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 2 }, false)]
    [InlineData(new[] { 2, 3 }, true)]
    public void A_hidden_feature_shows_only_from_its_chapter_on(int[] chaptersReached, bool shown)
    {
        // A chapter counts as reached by having an entry here. With only chapter 2 present, a
        // feature that requires 3 stays hidden.
        foreach (int c in chaptersReached) Profile.Chapters[c] = new Brimlode.Game.Profile.Chapter();
        OpenHome();
        var feature = new GameObject("Feature").AddComponent<HiddenFeature>();
        feature.chapterRequire = 3;
        // The requirement is set after the component was added, so one frame is run for it to be
        // applied.
        EngineLoop.Step(1f / 60f);
        Assert.Equal(shown, feature.gameObject.ActiveSelf);
    }

    [Fact]
    public void Arrow_keys_and_the_wheel_turn_pages_and_Esc_closes_the_popup_opened_last()
    {
        OpenHome();
        PressKey(Key.Left);
        EngineLoop.Advance(0.6f);
        Assert.Equal(1, Swiper.currentPage);

        // A wheel value of -1 turns to the next page. The second feed carries no wheel movement,
        // so the notch is not counted again during the glide.
        Pointer.Feed(new Vector2(540, BelowTheCards), false, -1f);
        EngineLoop.Step(1f / 60f);
        Pointer.Feed(new Vector2(540, BelowTheCards), false);
        EngineLoop.Advance(0.6f);
        Assert.Equal(2, Swiper.currentPage);

        PopupController.Instance.ShowPopup(PopupName.SelectChapter, false);
        PopupController.Instance.ShowPopup(PopupName.PurchaseEnergy, false);
        PressKey(Key.Escape);
        Assert.False(Registered(PopupName.PurchaseEnergy).IsOpen);
        Assert.True(Registered(PopupName.SelectChapter).IsOpen);
        PressKey(Key.Escape);
        Assert.False(Registered(PopupName.SelectChapter).IsOpen);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_start_button_needs_ten_energy(int energy, bool starts)
    {
        OpenHome();
        Profile.energy = energy;

        HomeUIController.Instance.ClickBtnStart();
        EngineLoop.Step(1f / 60f);

        Assert.Equal(starts ? "Game" : "Home", ActiveScene);
        // 10 energy is spent to the last point, while a refused start leaves the 9 untouched.
        Assert.Equal(starts ? 0 : 9, Profile.energy);
        if (!starts) Assert.True(Registered(PopupName.PurchaseEnergy).IsOpen);
    }

    [Fact]
    public void A_double_press_on_start_spends_energy_once_and_opens_one_battle()
    {
        OpenHome();
        var loads = new List<string>();
        void Count(Scene scene) => loads.Add(scene.name);
        SceneManager.sceneLoaded += Count;
        try
        {
            Tap(HomeUIController.Instance.startButton.uiRect);
            // The second press lands before the battle has opened.
            Assert.False(HomeUIController.Instance.startButton.interactable);
            // Calls the handler directly, past the disabled button, so the handler itself must
            // refuse a second start.
            HomeUIController.Instance.ClickBtnStart();
            EngineLoop.Advance(0.5f);
        }
        finally { SceneManager.sceneLoaded -= Count; }

        Assert.Equal("Game", ActiveScene);
        Assert.Equal(new[] { "Game" }, loads);
        // One start costs 10 and leaves 20; a second charge would have left 10.
        Assert.Equal(20, Profile.energy);
    }

    [Fact]
    public void A_new_player_is_asked_for_a_name_once_and_every_home_opening_is_counted()
    {
        // The counter may already hold openings from before this test, so only the increase of 2
        // is compared.
        int before = GameManager.Instance.loadHomeQty;
        OpenHome(askedForName: false);
        EngineLoop.Advance(0.3f);
        Assert.True(Registered(PopupName.ChangeName).IsOpen);
        // The key is stored as soon as the question is shown, before any name is entered, and this
        // keeps the second opening from asking again.
        Assert.True(Prefs.HasKey("ChangeName"));

        OpenHome(askedForName: false);
        EngineLoop.Advance(0.5f);
        Assert.False(Registered(PopupName.ChangeName).IsOpen);
        Assert.Equal(before + 2, GameManager.Instance.loadHomeQty);
    }
}
