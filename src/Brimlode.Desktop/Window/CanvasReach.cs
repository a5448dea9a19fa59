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
        => !Bounds(in cmd, in box, textSize, out var area) || Meet(area, clip).w > 0;

    /// <summary>
    /// The whole window pixels a canvas command can touch (empty for a text with nothing to show); false for a world
    /// command or a kind it cannot tell, which may touch anything its clip lets through.
    /// </summary>
    public static bool Bounds(in DrawCommand cmd, in Letterbox box, Vector2 textSize, out (int x, int y, int w, int h) area)
    {
        area = default;
        if (cmd.space == DrawSpace.World) return false;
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
                if (string.IsNullOrEmpty(cmd.text) || cmd.fontSize <= 0) return true;
                float px = cmd.fontSize * unit;
                // Whatever the alignment, the glyphs lie within their width (or laid width) either side of the box.
                Vector2 reach = new Vector2(MathF.Max(textSize.X, cmd.textWidth * unit), MathF.Max(textSize.Y, px))
                    + new Vector2(px + MathF.Abs(cmd.outlineWidth) * unit);
                (from, to) = (at - reach, at + size + reach);
                break;
            }
            default: return false;
        }
        if (!(float.IsFinite(from.X) && float.IsFinite(from.Y) && float.IsFinite(to.X) && float.IsFinite(to.Y))) return false;
        // Far past any window, the box is cut to a range whole pixels can hold.
        const float Far = 1 << 24;
        int x0 = (int)MathF.Floor(Math.Clamp(from.X - Spare, -Far, Far)), y0 = (int)MathF.Floor(Math.Clamp(from.Y - Spare, -Far, Far));
        int x1 = (int)MathF.Ceiling(Math.Clamp(to.X + Spare, -Far, Far)), y1 = (int)MathF.Ceiling(Math.Clamp(to.Y + Spare, -Far, Far));
        area = (x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    /// <summary>Where two pixel rectangles overlap; zero width and height when they do not.</summary>
    public static (int x, int y, int w, int h) Meet((int x, int y, int w, int h) a, (int x, int y, int w, int h) b)
    {
        int x0 = Math.Max(a.x, b.x), y0 = Math.Max(a.y, b.y);
        int x1 = Math.Min(a.x + a.w, b.x + b.w), y1 = Math.Min(a.y + a.h, b.y + b.h);
        return x1 > x0 && y1 > y0 ? (x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>The smallest pixel rectangle holding both; an empty one adds nothing.</summary>
    public static (int x, int y, int w, int h) Join((int x, int y, int w, int h) a, (int x, int y, int w, int h) b)
    {
        if (a.w <= 0 || a.h <= 0) return b.w > 0 && b.h > 0 ? b : default;
        if (b.w <= 0 || b.h <= 0) return a;
        int x0 = Math.Min(a.x, b.x), y0 = Math.Min(a.y, b.y);
        return (x0, y0, Math.Max(a.x + a.w, b.x + b.w) - x0, Math.Max(a.y + a.h, b.y + b.h) - y0);
    }
}
