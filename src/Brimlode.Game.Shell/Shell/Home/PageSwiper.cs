using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.UI;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Home;

/// <summary>
/// The home screen's five pages side by side: dragged with the pointer, turned by a fifth-of-a-page swipe,
/// or jumped to by the tab row, always gliding 0.5 s per page.
/// </summary>
public sealed class PageSwiper : Component
{
    public const int PageCount = 5, StartPage = 2;
    public const float PageWidth = 1080f, PageHeight = 1920f;

    public BTNBottomController btnController;
    public Transform content;
    /// <summary>Where a press may start a swipe.</summary>
    public UIRect swipeArea;
    /// <summary>Areas that drag their own content (the chapter cards); a press there is theirs.</summary>
    public readonly List<UIRect> ownDragAreas = new();
    public bool canSwipe = true;
    public float width = PageWidth, height = PageHeight;
    public GameObject energyComponent;
    public GameObject mysticStoneComponent;
    public GameObject keyComponent;
    public readonly List<GameObject> listPage = new();
    /// <summary>Runs when a page comes into view (its screen refreshes itself).</summary>
    public Action<int> pageShown;

    public readonly PageStrip strip = new(PageWidth, PageCount, StartPage, StartPage);
    bool dragging;

    public int currentPage => strip.currentPage;
    public bool canDrag => strip.canDrag;
    public float contentPosition => strip.contentPosition;

    public override void Start()
    {
        width = PageWidth;
        height = PageHeight;
        if (btnController != null) strip.isOpen = btnController.CanOpen;
        Place();
        UpdatePage(strip.currentPage);
    }

    void Place()
    {
        if (content != null) content.localPosition = new Vector2(strip.contentPosition, content.localPosition.Y);
    }

    public override void Update()
    {
        if (Pointer.pressedThisFrame) dragging = MayStartSwipe(Pointer.position);
        if (!dragging) return;
        if (Pointer.isDown) OnDrag(Pointer.pressPosition.X, Pointer.position.X);
        else
        {
            dragging = false;
            OnEndDrag(Pointer.pressPosition.X, Pointer.position.X);
        }
    }

    bool MayStartSwipe(Vector2 p)
    {
        if (!canSwipe || !strip.canDrag) return false;
        if (PopupController.HasInstance && PopupController.Instance.AnyOpen) return false;
        if (swipeArea != null && !swipeArea.rect.Contains(p)) return false;
        foreach (var area in ownDragAreas)
            if (area.isActiveAndEnabled && area.rect.Contains(p)) return false;
        return true;
    }

    public void OnDrag(float pressPointX, float pointerX)
    {
        if (!canSwipe || !strip.canDrag || content == null) return;
        content.localPosition = new Vector2(strip.DragPosition(pressPointX, pointerX), content.localPosition.Y);
    }

    public void OnEndDrag(float pressPointX, float releaseX)
    {
        if (!canSwipe || !strip.canDrag) return;
        int before = strip.currentPage;
        float target = strip.EndDrag(pressPointX, releaseX);
        if (strip.currentPage != before)
        {
            btnController?.SelectUI(strip.currentPage);
            UpdatePage(strip.currentPage);
        }
        // A tap that never moved the strip has nothing to glide back from, and must not hold the tabs for half a second.
        bool still = content == null || content.localPosition.X == target;
        GlideTo(target, still ? 0f : PageStrip.Easing);
    }

    /// <summary>A tab press: ignored while a glide runs.</summary>
    public void ClickPage(int page)
    {
        if (!strip.Press(page, out float target, out float seconds)) return;
        btnController?.SelectUI(page);
        GlideTo(target, seconds);
        UpdatePage(page);
    }

    void GlideTo(float targetX, float seconds)
    {
        strip.canDrag = false;
        if (content == null) { strip.canDrag = true; return; }
        StartCoroutine(PageGlide.Glide(content, targetX, seconds, () => strip.canDrag = true));
    }

    /// <summary>The talents page shows the mystic-stone counter in place of energy, the shop page the chest keys.</summary>
    public void UpdatePage(int page)
    {
        bool talents = page == 3, shop = page == 0;
        energyComponent?.SetActive(!talents && !shop);
        mysticStoneComponent?.SetActive(talents);
        keyComponent?.SetActive(shop);
        pageShown?.Invoke(page);
    }
}
