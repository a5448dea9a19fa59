using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Fits the 1080×1920 canvas into the window at the largest whole-canvas scale, centred; a wider window shows more
/// canvas units on each side of it (the view), which side panels and scenery use.
/// Painting goes straight to window pixels through this mapping (no canvas-sized render target scaled down: software
/// GL is slow at that).
/// </summary>
public readonly struct Letterbox
{
    public readonly float scale;
    public readonly Vector2 offset;
    public readonly int windowWidth, windowHeight;

    public Letterbox(int windowWidth, int windowHeight)
    {
        this.windowWidth = windowWidth;
        this.windowHeight = windowHeight;
        scale = MathF.Max(0.0001f, MathF.Min(windowWidth / Camera2D.CanvasWidth, windowHeight / Camera2D.CanvasHeight));
        offset = new Vector2((windowWidth - Camera2D.CanvasWidth * scale) / 2f, (windowHeight - Camera2D.CanvasHeight * scale) / 2f);
    }

    public Vector2 CanvasToWindow(Vector2 canvas) => offset + canvas * scale;

    /// <summary>Window pixel to canvas units, clamped onto the canvas so the bars act as its edge.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        Vector2 c = (window - offset) / scale;
        return new Vector2(Math.Clamp(c.X, 0f, Camera2D.CanvasWidth), Math.Clamp(c.Y, 0f, Camera2D.CanvasHeight));
    }

    /// <summary>The canvas units the window shows across: the canvas's width, or more on a window wider than 9:16.</summary>
    public float ViewWidth => MathF.Max(Camera2D.CanvasWidth, windowWidth / scale);

    /// <summary>Window pixel to canvas units, clamped onto the view (the canvas and the room beside it).</summary>
    public Vector2 WindowToView(Vector2 window)
    {
        Vector2 c = (window - offset) / scale;
        float side = (ViewWidth - Camera2D.CanvasWidth) / 2f;
        return new Vector2(Math.Clamp(c.X, -side, Camera2D.CanvasWidth + side), Math.Clamp(c.Y, 0f, Camera2D.CanvasHeight));
    }

    /// <summary>The view in whole window pixels: the canvas's rows, across the whole window when it is wider.</summary>
    public (int x, int y, int w, int h) ViewPixels()
    {
        var (x, y, w, h) = CanvasPixels();
        return windowWidth > w ? (0, y, windowWidth, h) : (x, y, w, h);
    }

    /// <summary>The canvas area in whole window pixels (x, y, width, height).</summary>
    public (int x, int y, int w, int h) CanvasPixels()
    {
        int x = (int)MathF.Round(offset.X), y = (int)MathF.Round(offset.Y);
        int w = (int)MathF.Round(offset.X + Camera2D.CanvasWidth * scale) - x;
        int h = (int)MathF.Round(offset.Y + Camera2D.CanvasHeight * scale) - y;
        return (x, y, w, h);
    }

    /// <summary>A canvas clip rectangle (x, y, w, h) in window pixels, cut to the view.</summary>
    public (int x, int y, int w, int h) ClipPixels(Vector4 clip)
    {
        var (cx, cy, cw, ch) = ViewPixels();
        Vector2 a = CanvasToWindow(new Vector2(clip.X, clip.Y));
        Vector2 b = CanvasToWindow(new Vector2(clip.X + clip.Z, clip.Y + clip.W));
        int x0 = Math.Max(cx, (int)MathF.Floor(a.X)), y0 = Math.Max(cy, (int)MathF.Floor(a.Y));
        int x1 = Math.Min(cx + cw, (int)MathF.Ceiling(b.X)), y1 = Math.Min(cy + ch, (int)MathF.Ceiling(b.Y));
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
