/*
 * Moves a row of chapter cards sideways, one page at a time. OpenSelectChapter rebuilds the
 * PageStrip from the card count and the profile, and SelectChapter puts the row on a page at once.
 * Arrow presses and drags both ask the strip for a target position and end in GlideTo, which moves
 * the content there. The strip's canDrag flag is the shared gate: it is off during a glide, and
 * steps and drags are ignored until it is on again.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>
/// The chapter cards, one page each, swiped or stepped with the arrow buttons. It offers the unlocked chapters
/// and five beyond, so the player can see what comes next.
/// </summary>
public sealed class SelectChapterController : Component
{
    public const int ChaptersAhead = 5;

    public Transform content;
    /// <summary>Where a press drags the cards.</summary>
    public UIRect dragArea;
    public float width = PageSwiper.PageWidth, height = PageSwiper.PageHeight;
    public int totalChapter = 10;
    public int maxChapterShow = 5;
    public Button btnNext;
    public Button btnBack;

    public PageStrip strip = new(PageSwiper.PageWidth, 1, 1, 0);
    /// <summary>
    /// Set on the frame of a press and kept until release, so a drag goes on even when the pointer
    /// leaves dragArea.
    /// </summary>
    bool dragging;

    public int currentPage => strip.currentPage;
    public bool canDrag => strip.canDrag;

    public override void OnEnable() => OpenSelectChapter();

    public void OpenSelectChapter()
    {
        if (content == null) return;
        totalChapter = content.ChildCount;
        int unlocked = PlayerDataManager.Instance.playerData.Chapters.Count;
        // With 20 cards and 3 unlocked chapters this gives min(20, 3 + 5) = 8 pages; with only 6
        // cards it gives 6.
        maxChapterShow = Math.Min(totalChapter, unlocked + ChaptersAhead);
        // Chapter 1 rests at x = 0, chapter c at −width × (c − 1).
        strip = new PageStrip(width, maxChapterShow, 0, 0);
        SelectChapter(PlayerDataManager.Instance.playerData.currentChapterSelected);
    }

    public void SelectChapter(int chapter)
    {
        // Chapters count from 1 and pages from 0, so chapter 3 is page 2.
        strip.Place(chapter - 1);
        strip.canDrag = true;
        content.localPosition = new Vector2(strip.contentPosition, content.localPosition.Y);
        UpdateButtons();
    }

    void UpdateButtons()
    {
        btnBack?.gameObject.SetActive(strip.currentPage > 0);
        // With 8 pages shown, Next stays visible up to page 6 and is hidden on page 7, the last.
        btnNext?.gameObject.SetActive(strip.currentPage <= maxChapterShow - 2);
    }

    public void ClickButonNext() => StepBy(1);
    public void ClickButonBack() => StepBy(-1);

    void StepBy(int direction)
    {
        if (!strip.canDrag) return;
        strip.Step(direction, out float target);
        UpdateButtons();
        GlideTo(target, PageStrip.Easing);
    }

    public override void Update()
    {
        // Only the press frame decides whether a drag begins: one that starts outside the area,
        // during a glide or under an open popup stays ignored until the next press.
        if (Pointer.pressedThisFrame)
            dragging = strip.canDrag && dragArea != null && dragArea.rect.Contains(Pointer.position)
                       && !(PopupController.HasInstance && PopupController.Instance.AnyOpen);
        if (!dragging) return;
        if (Pointer.isDown) OnDrag(Pointer.pressPosition.X, Pointer.position.X);
        else
        {
            dragging = false;
            OnEndDrag(Pointer.pressPosition.X, Pointer.position.X);
        }
    }

    public void OnDrag(float pressX, float pointerX)
    {
        if (!strip.canDrag) return;
        content.localPosition = new Vector2(strip.DragPosition(pressX, pointerX), content.localPosition.Y);
    }

    public void OnEndDrag(float pressX, float releaseX)
    {
        if (!strip.canDrag) return;
        float target = strip.EndDrag(pressX, releaseX);
        UpdateButtons();
        // A release with the cards already at the target takes no time, yet still goes through
        // GlideTo, whose callback turns canDrag back on.
        bool still = content.localPosition.X == target;
        GlideTo(target, still ? 0f : PageStrip.Easing);
    }

    void GlideTo(float targetX, float seconds)
    {
        strip.canDrag = false;
        StartCoroutine(PageGlide.Glide(content, targetX, seconds, () => strip.canDrag = true));
    }

    /// <summary>Lock looks and the selected card's colour, after a pick or a clear.</summary>
    public void RefreshCards()
    {
        if (content == null) return;
        for (int i = 0; i < content.ChildCount; i++) content.GetChild(i).gameObject.GetComponent<ChapterUI>()?.CheckStatus();
    }
}
