using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Whether a canvas command's pixels can fall inside a clip rectangle of window pixels: a box around everything it
/// could touch (turned shapes by their half diagonal, text by its measured size either side of its box, each with
/// pixels of softened edge to spare). Generous on purpose: leaving out a command that shows would change the picture,
/// keeping one that does not only costs its drawing. World commands are always kept.
/// </summary>
public static class CanvasReach
{
    const float Spare = 2f;

    /// <param name="textSize">A text command's measured size in pixels; unused by the other kinds.</param>
    public static bool Reaches(in DrawCommand cmd, in Letterbox box, (int x, int y, int w, int h) clip, Vector2 textSize)
    {
        if (cmd.space == DrawSpace.World) return true;
        float unit = box.scale;
        Vector2 at = box.CanvasToWindow(cmd.position), size = Vector2.Abs(cmd.size * unit);
        Vector2 from, to;
        switch (cmd.kind)
        {
            case DrawKind.Rect or DrawKind.RoundedRect:
            {
                Vector2 center = at + size / 2f, reach = new(size.Length() / 2f);
                (from, to) = (center - reach, center + reach);
                break;
            }
            case DrawKind.Sprite:
            {
                Vector2 reach = new(size.Length() / 2f);
                (from, to) = (at - reach, at + reach);
                break;
            }
            case DrawKind.Circle or DrawKind.Ring:
            {
                Vector2 reach = new(((cmd.radius > 0 ? cmd.radius : cmd.size.X / 2f) + MathF.Abs(cmd.thickness)) * unit);
                (from, to) = (at - reach, at + reach);
                break;
            }
            case DrawKind.Line:
            {
                Vector2 end = box.CanvasToWindow(cmd.end), reach = new(MathF.Abs(cmd.thickness) * unit);
                (from, to) = (Vector2.Min(at, end) - reach, Vector2.Max(at, end) + reach);
                break;
            }
            case DrawKind.Text:
            {
                if (string.IsNullOrEmpty(cmd.text) || cmd.fontSize <= 0) return false;
                float px = cmd.fontSize * unit;
                // Whatever the alignment, the glyphs lie within their width (or laid width) either side of the box.
                Vector2 reach = new Vector2(MathF.Max(textSize.X, cmd.textWidth * unit), MathF.Max(textSize.Y, px))
                    + new Vector2(px + MathF.Abs(cmd.outlineWidth) * unit);
                (from, to) = (at - reach, at + size + reach);
                break;
            }
            default: return true;
        }
        return to.X + Spare > clip.x && from.X - Spare < clip.x + clip.w && to.Y + Spare > clip.y && from.Y - Spare < clip.y + clip.h;
    }
}
