/*
 * Exercises choosing a chapter on the home screen and entering its battle: the pager with its
 * cards, the confirm popup, and the energy paid on play. Each test prepares Profile first, opens
 * the home screen so it is built from that state, then presses through the controllers or by a tap
 * and advances the engine loop for slides and scene loads. Several tests press twice, because a
 * repeated press must neither pay again nor open a second battle.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Startup;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

public sealed class ChapterSelectionTests : ShellTestBase
{
    static PopupConfirmSelectChapter Confirm => PopupConfirmSelectChapter.Instance;

    /// <summary>
    /// The page count is the unlocked chapters plus five, capped at the chapter count: 1 gives 6, 3
    /// gives 8, and 28 would give 33 but stops at 30.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(3, 8)]
    [InlineData(28, 30)]  // never more pages than cards
    public void The_pager_offers_the_unlocked_chapters_and_five_more(int unlocked, int pages)
    {
        // Starts at 2 because the first chapter needs no unlocking, so the row with 1 unlocks
        // nothing.
        for (int c = 2; c <= unlocked; c++) Profile.UnlockChapter(c);
        OpenHome();
        var pager = World.FindObjectOfType<SelectChapterController>();

        Assert.Equal(ChapterContent.ChapterCount, pager.totalChapter);
        Assert.Equal(pages, pager.maxChapterShow);
        Assert.Equal(0, pager.currentPage);
        Assert.False(pager.btnBack.gameObject.ActiveSelf);

        // SelectChapter takes a chapter number counted from 1 while currentPage counts from 0, so
        // selecting chapter 6 of 6 lands on page 5. The press on next that follows has to leave it
        // there.
        pager.SelectChapter(pages);
        Assert.False(pager.btnNext.gameObject.ActiveSelf);
        pager.ClickButonNext();
        EngineLoop.Advance(0.6f);
        Assert.Equal(pages - 1, pager.currentPage);
    }

    [Fact]
    public void A_card_press_selects_its_chapter_only_when_unlocked()
    {
        Profile.UnlockChapter(2);
        OpenHome();
        var cards = World.FindObjectOfType<SelectChapterController>().content;

        // Children count from 0, so child 2 is the card of chapter 3, still locked here, and child
        // 1 is the card of chapter 2.
        cards.GetChild(2).gameObject.GetComponent<ChapterUI>().ClickChapter();
        Assert.Equal(1, Profile.currentChapterSelected);
        cards.GetChild(1).gameObject.GetComponent<ChapterUI>().ClickChapter();
        Assert.Equal(2, Profile.currentChapterSelected);
        Assert.Equal("Not cleared yet", HomeUIController.Instance.chapterTxt.text);
    }

    [Fact]
    public void A_later_card_is_drawn_in_view_and_takes_a_press_once_the_pager_has_slid_to_it()
    {
        Profile.UnlockChapter(2);
        Profile.UnlockChapter(3);
        OpenHome();
        var pager = World.FindObjectOfType<SelectChapterController>();
        // Each press gets 0.6 seconds for its slide to finish before the next one, which takes the
        // pager from page 0 to page 2.
        pager.ClickButonNext();
        EngineLoop.Advance(0.6f);
        pager.ClickButonNext();
        EngineLoop.Advance(0.6f);
        Assert.Equal(2, pager.currentPage);

        var list = new DrawList();
        Renderer.CollectAll(list);
        var view = pager.dragArea.rect;
        // Being on the right page is not enough: the caption must be drawn at headline size, with
        // its position between the left and right edges of the drag area.
        Assert.Contains(list.Commands.ToArray(), c => c.kind == DrawKind.Text && c.text == "Chapter 3"
            && c.fontSize >= 72f && c.position.X >= view.x && c.position.X <= view.x + view.width);

        // The tap lands on the drag area, not on the card itself, so the pager's surface must let
        // a press through to the card in view.
        Tap(pager.dragArea);
        Assert.Equal(3, Profile.currentChapterSelected);
    }

    [Fact]
    public void The_first_chapter_player_plays_free_once_even_when_pressing_twice()
    {
        OpenHome();
        Confirm.OpenPopup(1);
        Assert.True(Confirm.btnPlayStage1.gameObject.ActiveSelf);
        Assert.False(Confirm.btnPlay.gameObject.ActiveSelf);

        Confirm.PlayStage1();
        // The second call arrives while the first is still loading the battle; energy staying at
        // 30 shows that neither was charged.
        Confirm.PlayStage1();
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == "Game", 2f));
        Assert.Equal(30, Profile.energy);
        Assert.Equal(1, Profile.currentChapterSelected);
    }

    /// <summary>
    /// Ten energy is just enough and leaves 0; nine is one short, so the player stays home with all
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(10, "Game", 0)]
    [InlineData(9, "Home", 9)]
    public void A_later_player_pays_ten_energy_once_for_the_chosen_chapter(int energy, string scene, int left)
    {
        Profile.UnlockChapter(2);
        OpenHome();
        Profile.energy = energy;
        Confirm.OpenPopup(2);
        Assert.True(Confirm.btnPlay.gameObject.ActiveSelf);

        Confirm.ClickBTNPlay();
        Confirm.ClickBTNPlay();
        EngineLoop.Advance(0.5f);

        Assert.Equal(scene, ActiveScene);
        Assert.Equal(left, Profile.energy);
        if (scene == "Game") Assert.Equal(2, Profile.currentChapterSelected);
    }

    [Fact]
    public void A_second_press_on_play_or_start_while_the_battle_loads_pays_nothing_and_and_open_one_battle()
    {
        Profile.UnlockChapter(2);
        OpenHome();
        var battles = new List<string>();
        void Count(Scene scene) => battles.Add(scene.name);
        // Subscribed only after the home screen has opened, so the list holds just the scenes
        // loaded by the presses. The finally block removes the handler, as the event is static and
        // would otherwise keep calling it.
        SceneManager.sceneLoaded += Count;
        try
        {
            Confirm.OpenPopup(2);
            EngineLoop.Advance(0.3f);
            Tap(Confirm.btnPlay.uiRect);
            // The overlay is up and the buttons locked; presses that still arrive before the battle opens do nothing.
            Assert.Equal("Home", ActiveScene);
            Assert.True(LoadingController.Instance.popupLoading.ActiveSelf);
            Assert.False(Confirm.btnPlay.interactable);
            Assert.False(Confirm.btnPlayStage1.interactable);
            Confirm.ClickBTNPlay();
            HomeUIController.Instance.ClickBtnStart();

            Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene == "Game", 2f));
            // The extra half second gives a second load, had one been started, time to show up in
            // the list.
            EngineLoop.Advance(0.5f);
        }
        finally { SceneManager.sceneLoaded -= Count; }

        Assert.Equal(new[] { "Game" }, battles);
        // The player starts with 30 and pays 10 once; a second payment would leave 10.
        Assert.Equal(20, Profile.energy);
        Assert.Equal(2, Profile.currentChapterSelected);
    }

    [Fact]
    public void The_popup_lists_the_first_clear_rewards_and_marks_a_cleared_chapter()
    {
        Profile.CompleteChapter(1);
        OpenHome();
        var infor = ChapterContent.LoadChapterInfor(1).value;

        Confirm.OpenPopup(1);
        Assert.Equal("Chapter 1", Confirm.chapterTxt.text);
        Assert.Equal(infor.totalRound + " rounds · Cleared", Confirm.totalRoundTxt.text);
        Assert.Equal(infor.firstPassRewards.Count, Confirm.rewardContent.transform.ChildCount);
        Assert.True(Confirm.getRewardChapterSuccessIcon.ActiveSelf);

        // Refills the popup that is already open with an uncleared chapter, so the cleared mark
        // must be switched off and not left over from chapter 1.
        Confirm.SetUp(2);
        EngineLoop.Step(1f / 60f);
        Assert.False(Confirm.getRewardChapterSuccessIcon.ActiveSelf);
    }

    [Fact]
    public void A_node_past_the_last_chapter_opens_the_max_stage_popup()
    {
        OpenHome();
        var node = new GameObject("Node").AddComponent<BTNSelectChapter>();
        // The chapters end at 30, so 31 is the first number past them.
        node.chapter = 31;
        node.Click();

        Assert.True(Registered(PopupName.MaxStage).IsOpen);
        Assert.False(Confirm.popup.IsOpen);
    }
}
