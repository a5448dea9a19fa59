using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>An outline only, the inside left clear: the ring that marks the button the keys are on.</summary>
public sealed class FocusRing : UIWidget
{
    public Color color = UIStyle.TextWarning;
    public float width = 8f;

    public FocusRing() => raycastTarget = false;

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        float w = width * painter.scale.X;
        painter.Rect(new CanvasRect(rect.x, rect.y, rect.width, w), color);
        painter.Rect(new CanvasRect(rect.x, rect.y + rect.height - w, rect.width, w), color);
        painter.Rect(new CanvasRect(rect.x, rect.y + w, w, rect.height - 2 * w), color);
        painter.Rect(new CanvasRect(rect.x + rect.width - w, rect.y + w, w, rect.height - 2 * w), color);
    }
}
