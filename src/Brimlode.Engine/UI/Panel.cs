using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// A rounded, rimmed background that also groups its subtree: its alpha multiplies every child, and
/// <see cref="interactable"/> and <see cref="blocksRaycasts"/> switch the whole subtree.
/// </summary>
public class Panel : UIWidget
{
    public Color color = UIStyle.PanelFill;
    public float cornerRadius = UIStyle.CornerRadius;
    public Color rimColor = UIStyle.PanelRim;
    public float rimWidth = UIStyle.PanelRimWidth;
    /// <summary>When false, no widget in this subtree reacts to the pointer (it is still hit and blocks the game).</summary>
    public bool interactable = true;
    /// <summary>When false, the pointer passes through this panel and all its children.</summary>
    public bool blocksRaycasts = true;
    /// <summary>A backdrop over everything: on a wide window it dims (and blocks) the room beside the canvas too.</summary>
    public bool coversView;

    internal override bool AlphaAppliesToChildren => true;
    internal override bool BlocksSubtree => !blocksRaycasts;

    /// <summary>No fill and no rim: an invisible grouping panel.</summary>
    public Panel Transparent()
    {
        color = Color.Clear;
        rimWidth = 0;
        return this;
    }

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        if (coversView && Camera2D.IsWide)
        {
            var saved = painter.Unclip();
            painter.Rect(new CanvasRect(Camera2D.viewLeft, 0, Camera2D.viewWidth, Camera2D.CanvasHeight), color);
            painter.Reclip(saved);
            return;
        }
        if (color.a == 0 && (rimWidth <= 0 || rimColor.a == 0)) return;
        if (rimWidth <= 0 || rimColor.a == 0 || color.a < 255) { painter.RimmedRect(rect, color, cornerRadius, rimColor, rimWidth); return; }
        // Light from above: the rim's top edge is lit, its sides and foot stay in the rim's own colour.
        float rim = rimWidth;
        painter.RoundedRect(rect, rimColor.Shade(0.3f), cornerRadius);
        painter.RimmedRect(new CanvasRect(rect.x, rect.y + rim, rect.width, rect.height - rim), color, cornerRadius, rimColor, rimWidth);
    }
}
