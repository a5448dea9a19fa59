using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Shell.Chapters;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>The middle page: the chapter cards, the start button and the way into the chapter line.</summary>
public static class BattlePage
{
    const float PagerTop = 140f, PagerHeight = 600f, CardWidth = 720f, CardHeight = 560f;
    const float StartHeight = 190f, RowHeight = ProgressRewardsRow.ButtonHeight, CardRoom = PagerHeight - CardHeight;

    /// <summary>
    /// The chapter pager's height at an interface size: START, the row under it and the tab row grow taller, and the pager
    /// gives up what they take, so the page still ends where it did above the chapter chests.
    /// </summary>
    public static float PagerHeightAt(float factor)
        => PagerHeight - (factor - 1f) * (StartHeight + RowHeight + HomeScene.TabRowHeight);

    public static void Build(UIRect page, HomeUIController home, PageSwiper swiper)
    {
        var cards = new List<UIRect>();
        home.chapterPager = Pager(page, swiper, cards, out var viewport, out var cardRow);
        home.chapterTxt = UIBuilder.Label(page, "", 48f, "SelectedChapter").Anchor(Anchors.Top).Size(800, 80);
        home.chapterTxt.color = UIStyle.TextWarning;
        var start = home.startButton = UIBuilder.Button(page, "START", home.ClickBtnStart, ButtonStyle.Primary).Anchor(Anchors.Top);
        start.label.fontSize = 72f;
        var cost = UIBuilder.Label(start, "-10", 40f, "Cost").Anchor(Anchors.Bottom);
        // White on the green face: yellow there does not read.
        cost.bold = true;
        var energy = CurrencyIcons.Energy(start).Anchor(Anchors.Bottom);
        var chapters = UIBuilder.Button(page, "All Chapters", () => PopupController.Instance.ShowPopup(PopupName.SelectChapter, false), ButtonStyle.Secondary)
            .Anchor(Anchors.Top);
        var rewards = ProgressRewardsRow.Build(page);

        FactorLayout.Attach(page, f =>
        {
            float pager = PagerHeightAt(f), below = PagerTop + pager, startHeight = StartHeight * f, rowTop = below + 120 + startHeight;
            viewport.Pos(0, PagerTop).Size(PageSwiper.PageWidth, pager);
            cardRow.Size(PageSwiper.PageWidth * ChapterContent.ChapterCount, pager);
            // A shorter pager makes the card shorter, never its texts smaller: the art moves beside them instead.
            float cardHeight = MathF.Min(CardHeight, pager - CardRoom);
            for (int i = 0; i < cards.Count; i++)
            {
                cards[i].Pos(i * PageSwiper.PageWidth + (PageSwiper.PageWidth - CardWidth) / 2f, 0);
                ChapterCardLayout.Place(cards[i], CardWidth, cardHeight);
            }
            home.chapterPager.btnBack.Pos(40f, PagerTop + pager / 2f - 80f);
            home.chapterPager.btnNext.Pos(-40f, PagerTop + pager / 2f - 80f);
            home.chapterTxt.Pos(0, below + 10);
            start.Pos(0, below + 110).Size(600, startHeight);
            start.label.Stretch(0, 0, 0, 50 * f);
            cost.Pos(-30 * f, -20 * f).Size(120 * f, 60 * f);
            energy.Pos(50 * f, -18 * f).Size(56 * f, 56 * f);
            chapters.Pos(0, rowTop).Size(320, RowHeight * f);
            rewards.Place(rowTop, rowTop + RowHeight * f + 20, f);
        });
    }

    static SelectChapterController Pager(UIRect page, PageSwiper swiper, List<UIRect> cardList, out ScrollList viewport, out UIRect cards)
    {
        viewport = UIBuilder.ScrollList(page, "ChapterPager", ScrollAxis.Horizontal).Anchor(Anchors.Top);
        // The list only clips: the pager moves the cards itself.
        viewport.interactable = false;
        viewport.layoutChildren = false;
        // The row is as wide as all its cards: the painter skips a node outside the view together with its
        // children, so a row one page wide would hide every card but the first once it slides.
        cards = UIBuilder.Empty(ScrollContent.Ensure(viewport), "Cards").Anchor(Anchors.Left);
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++) cardList.Add(Card(cards, chapter));
        var pager = viewport.AddComponent<SelectChapterController>();
        pager.content = cards.transform;
        pager.dragArea = viewport.uiRect;
        swiper.ownDragAreas.Add(viewport.uiRect);
        pager.btnBack = Arrow(page, ShellLooks.ArrowLeft, "Previous", pager.ClickButonBack, 0f);
        pager.btnNext = Arrow(page, ShellLooks.ArrowRight, "Next", pager.ClickButonNext, 1f);
        return pager;
    }

    /// <summary>A drawn chevron with its word under it, so the button says where it goes.</summary>
    static Button Arrow(UIRect page, string icon, string caption, Action onClick, float sideX)
    {
        var button = UIBuilder.Button(page, caption, onClick, ButtonStyle.Secondary).Anchor(new System.Numerics.Vector2(sideX, 0)).Size(110, 160);
        button.gameObject.name = caption;
        button.label.fontSize = 26f;
        button.label.Anchor(Anchors.Bottom).Pos(0, -10).Size(104, 40);
        UIBuilder.Image(button, "Icon", icon).Pos(0, -18).Size(76, 76).raycastTarget = false;
        return button;
    }

    static UIRect Card(UIRect cards, int chapter)
    {
        var card = UIBuilder.Button(cards, null, null, ButtonStyle.Secondary).Anchor(Anchors.Left).Size(CardWidth, CardHeight);
        card.gameObject.name = "Chapter" + chapter;
        var view = card.AddComponent<ChapterUI>();
        card.onClick.Add(view.ClickChapter);
        view.chapterBTN = card;
        view.totalRound = ChapterContent.LoadChapterInfor(chapter).value?.totalRound ?? view.totalRound;
        view.stageTitle = card.label;
        card.label.fontSize = 72f;
        view.nameTxt = UIBuilder.Label(card, "", 36f, "Name");
        var art = view.art = UIBuilder.Image(card, "Art", ShellLooks.TabBattle);
        art.raycastTarget = false;
        view.roundTxt = UIBuilder.Label(card, "", 44f, "Rounds");
        var locked = UIBuilder.Panel(card, "Locked").Stretch();
        locked.color = UIStyle.Outline.WithAlpha(0.7f);
        locked.rimWidth = 0;
        locked.blocksRaycasts = false;
        UIBuilder.Image(locked, "Lock", ShellLooks.Lock).raycastTarget = false;
        view.lockUI = locked.gameObject;
        return card.uiRect;
    }
}
