/*
 * Lays out the battle page and leaves the parts needed later in home: the chapter pager, the
 * chapter label and the start button. Pager builds a clipped strip with one page-wide slot per
 * chapter, lets Card fill the slots, then gives the strip and two arrows to a
 * SelectChapterController. The vertical places under the strip are counted from its top and
 * height, so changing either constant moves that whole lower part.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The middle page: the chapter cards, the start button and the way into the chapter line.</summary>
public static class BattlePage
{
    /// <summary>
    /// The strip ends at 140 + 600 = 740, which puts the chapter label at 750, START at 850 and the
    /// "All Chapters" row at 1050.
    /// </summary>
    const float PagerTop = 140f, PagerHeight = 600f, CardWidth = 720f, CardHeight = 560f;

    public static void Build(UIRect page, HomeUIController home, PageSwiper swiper)
    {
        home.chapterPager = Pager(page, swiper);
        home.chapterTxt = UIBuilder.Label(page, "", 48f, "SelectedChapter").Anchor(Anchors.Top).Pos(0, PagerTop + PagerHeight + 10).Size(800, 80);
        home.chapterTxt.color = UIStyle.TextWarning;
        home.startButton = UIBuilder.Button(page, "START", home.ClickBtnStart, ButtonStyle.Primary)
            .Anchor(Anchors.Top).Pos(0, PagerTop + PagerHeight + 110).Size(600, 190);
        home.startButton.label.fontSize = 72f;
        // The inset of 50 at the bottom lifts the caption to leave room for the cost and the
        // energy icon.
        home.startButton.label.Stretch(0, 0, 0, 50);
        var cost = UIBuilder.Label(home.startButton, "-10", 40f, "Cost").Anchor(Anchors.Bottom).Pos(-30, -20).Size(120, 60);
        // White on the green face: yellow there does not read.
        cost.bold = true;
        CurrencyIcons.Energy(home.startButton).Anchor(Anchors.Bottom).Pos(50, -18).Size(56, 56);
        UIBuilder.Button(page, "All Chapters", () => PopupController.Instance.ShowPopup(PopupName.SelectChapter, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Top).Pos(0, PagerTop + PagerHeight + 310).Size(320, 110);
        // The first number repeats the top of "All Chapters" so the track buttons line up with it;
        // the chests start at 1180, 20 below those 110 high buttons.
        ProgressRewardsRow.Build(page, PagerTop + PagerHeight + 310, PagerTop + PagerHeight + 440);
    }

    static SelectChapterController Pager(UIRect page, PageSwiper swiper)
    {
        var viewport = UIBuilder.ScrollList(page, "ChapterPager", ScrollAxis.Horizontal)
            .Anchor(Anchors.Top).Pos(0, PagerTop).Size(PageSwiper.PageWidth, PagerHeight);
        // The list only clips: the pager moves the cards itself.
        viewport.interactable = false;
        viewport.layoutChildren = false;
        // The row is as wide as all its cards: the painter skips a node outside the view together with its
        // children, so a row one page wide would hide every card but the first once it slides.
        var cards = UIBuilder.Empty(ScrollContent.Ensure(viewport), "Cards").Anchor(Anchors.Left)
            .Size(PageSwiper.PageWidth * ChapterContent.ChapterCount, PagerHeight);
        // Chapters count from 1, so Card subtracts one to find the slot.
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++) Card(cards, chapter);
        var pager = viewport.AddComponent<SelectChapterController>();
        pager.content = cards.transform;
        pager.dragArea = viewport.uiRect;
        swiper.ownDragAreas.Add(viewport.uiRect);
        // The arrows hang on the page, not in the strip, so they are neither clipped nor carried
        // along with the cards.
        pager.btnBack = Arrow(page, "<", pager.ClickButonBack, 0f, 40f);
        pager.btnNext = Arrow(page, ">", pager.ClickButonNext, 1f, -40f);
        return pager;
    }

    static Button Arrow(UIRect page, string text, Action onClick, float sideX, float x)
        => UIBuilder.Button(page, text, onClick, ButtonStyle.Secondary).Anchor(new System.Numerics.Vector2(sideX, 0))
            .Pos(x, PagerTop + PagerHeight / 2f - 80f).Size(110, 160);

    static void Card(UIRect cards, int chapter)
    {
        // The card is centred in its slot: chapter 1 sits at the side margin alone, chapter 3 at
        // two page widths plus that margin.
        var card = UIBuilder.Button(cards, null, null, ButtonStyle.Secondary).Anchor(Anchors.Left)
            .Pos((chapter - 1) * PageSwiper.PageWidth + (PageSwiper.PageWidth - CardWidth) / 2f, 0).Size(CardWidth, CardHeight);
        card.gameObject.name = "Chapter" + chapter;
        var view = card.AddComponent<ChapterUI>();
        // The handler belongs to a component on the button itself, so it can only be added once
        // the button exists.
        card.onClick.Add(view.ClickChapter);
        view.chapterBTN = card;
        // When the chapter's information has no value, the view keeps the round count it started
        // with.
        view.totalRound = ChapterContent.LoadChapterInfor(chapter).value?.totalRound ?? view.totalRound;
        view.stageTitle = card.label;
        card.label.fontSize = 72f;
        card.label.Anchor(Anchors.Top).Pos(0, 50).Size(CardWidth, 110);
        var art = UIBuilder.Image(card, "Art", ShellLooks.TabBattle).Size(240, 240);
        art.raycastTarget = false;
        view.roundTxt = UIBuilder.Label(card, "", 44f, "Rounds").Anchor(Anchors.Bottom).Pos(0, -60).Size(CardWidth, 80);
        var locked = UIBuilder.Panel(card, "Locked").Stretch();
        locked.color = UIStyle.Outline.WithAlpha(0.7f);
        locked.rimWidth = 0;
        // Presses pass through the shade, so a locked card still reaches ClickChapter.
        locked.blocksRaycasts = false;
        UIBuilder.Image(locked, "Lock", ShellLooks.Lock).Size(200, 200).raycastTarget = false;
        view.lockUI = locked.gameObject;
    }
}
