using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// A thin track with a thumb showing how much of a <see cref="ScrollList"/> is in view and where: the sign that a
/// list goes on past its edge. Draws nothing when everything fits.
/// </summary>
public sealed class ScrollBar : UIWidget
{
    public ScrollList list;
    public Color track = UIStyle.FieldFill, thumb = UIStyle.FocusRim;

    public ScrollBar() => raycastTarget = false;

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        if (list == null || list.maxScroll <= 0 || list.contentLength <= 0) return;
        bool vertical = list.axis == ScrollAxis.Vertical;
        float length = vertical ? rect.height : rect.width, thickness = vertical ? rect.width : rect.height;
        float shown = Math.Clamp(list.viewportLength / list.contentLength, 0.08f, 1f);
        float at = list.scrollOffset / list.maxScroll * (1f - shown) * length;
        painter.RoundedRect(rect, track, thickness / 2f);
        var bar = vertical
            ? new CanvasRect(rect.x, rect.y + at, rect.width, shown * length)
            : new CanvasRect(rect.x + at, rect.y, shown * length, rect.height);
        painter.RoundedRect(bar, thumb, thickness / 2f);
    }
}
