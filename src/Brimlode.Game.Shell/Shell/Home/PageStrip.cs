namespace Brimlode.Game.Shell.Home;

/// <summary>
/// The rules of a row of full-width pages moved by swipes and presses: where the row rests, which page is in
/// view, and where a drag or a swipe sends it. The home strip and the chapter cards both use it.
/// </summary>
public sealed class PageStrip
{
    public const float PercentThreshold = 0.2f, Easing = 0.5f;

    public readonly float width;
    /// <summary>The page whose strip position is 0.</summary>
    public readonly int originPage;
    public int pageCount;
    public int currentPage;
    /// <summary>The strip's resting x position.</summary>
    public float contentPosition;
    /// <summary>False exactly while a glide runs.</summary>
    public bool canDrag = true;
    /// <summary>Pages behind a feature lock are not turned to; null means all are open.</summary>
    public Func<int, bool> isOpen;

    bool Open(int page) => page >= 0 && page < pageCount && (isOpen == null || isOpen(page));

    public PageStrip(float width, int pageCount, int originPage, int startPage)
    {
        this.width = width;
        this.pageCount = pageCount;
        this.originPage = originPage;
        currentPage = startPage;
        contentPosition = PositionOf(startPage);
    }

    public float PositionOf(int page) => (originPage - page) * width;

    /// <summary>Where the strip shows while dragged: it follows only past a fifth of a page, at most half a page either way.</summary>
    public float DragPosition(float pressX, float pointerX)
    {
        float offset = Math.Clamp(pressX - pointerX, -width * 0.5f, width * 0.5f);
        return offset > width / 5f || offset < -width / 5f ? contentPosition - offset : contentPosition;
    }

    /// <summary>Ends a drag: a fifth of a page or more turns one page, unless there is none that way. Returns the glide target.</summary>
    public float EndDrag(float pressX, float releaseX)
    {
        canDrag = false;
        float fraction = (pressX - releaseX) / width;
        if (MathF.Abs(fraction) < PercentThreshold) return contentPosition;
        if (fraction > 0 && Open(currentPage + 1)) { currentPage++; contentPosition -= width; }
        else if (fraction < 0 && Open(currentPage - 1)) { currentPage--; contentPosition += width; }
        return contentPosition;
    }

    /// <summary>Jumps to a page by press; false (and nothing changes) while a glide runs or the page does not exist.</summary>
    public bool Press(int page, out float target, out float seconds)
    {
        target = contentPosition;
        seconds = 0;
        if (!canDrag || !Open(page)) return false;
        canDrag = false;
        seconds = Easing * Math.Abs(currentPage - page);
        currentPage = page;
        target = contentPosition = PositionOf(page);
        return true;
    }

    /// <summary>One page along (+1 next, −1 back) by button; false at either end or during a glide.</summary>
    public bool Step(int direction, out float target)
    {
        target = contentPosition;
        int page = currentPage + direction;
        if (!canDrag || !Open(page)) return false;
        canDrag = false;
        currentPage = page;
        target = contentPosition -= direction * width;
        return true;
    }

    /// <summary>Places the strip on a page at once, no glide.</summary>
    public void Place(int page)
    {
        currentPage = Math.Clamp(page, 0, Math.Max(0, pageCount - 1));
        contentPosition = PositionOf(currentPage);
    }
}
