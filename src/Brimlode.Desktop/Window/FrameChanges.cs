using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Window;

/// <summary>
/// What a frame changes of the last painted one: the window pixels where their draw lists differ, command by command
/// (the pixels the old command touched and those the new one does), or the whole window when the lists do not pair up,
/// the window's size or the camera moved. A kept frame is then mended only there, and a resting screen where nothing
/// changed is not painted at all. Keeps its copy of the list in reused arrays, so a frame allocates nothing.
/// </summary>
public sealed class FrameChanges
{
    /// <summary>How often a resting, unchanged screen is painted anyway: a window uncovered where no compositor keeps its pixels is mended soon.</summary>
    public const double RefreshSeconds = 0.5;

    DrawCommand[] last = new DrawCommand[512];
    (int x, int y, int w, int h)[] lastAreas = new (int x, int y, int w, int h)[512];
    int lastCount = -1;
    int windowWidth, windowHeight;
    Vector2 cameraOrigin;
    float cameraScale;
    double paintedAt;

    /// <summary>
    /// The pixels that differ from the last painted frame (zero width when none); <paramref name="areas"/> are the pixels
    /// each command can touch.
    /// </summary>
    public (int x, int y, int w, int h) Since(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<(int x, int y, int w, int h)> areas, in Letterbox box)
    {
        if (commands.Length != lastCount || box.windowWidth != windowWidth || box.windowHeight != windowHeight
            || Camera2D.WorldToCanvas(Vector2.Zero) != cameraOrigin || Camera2D.PixelsPerUnit != cameraScale)
            return (0, 0, box.windowWidth, box.windowHeight);
        (int x, int y, int w, int h) changed = default;
        for (int i = 0; i < commands.Length; i++)
            if (!commands[i].SameAs(in last[i]) || areas[i] != lastAreas[i])
                changed = CanvasReach.Join(changed, CanvasReach.Join(areas[i], lastAreas[i]));
        return CanvasReach.Meet(changed, (0, 0, box.windowWidth, box.windowHeight));
    }

    /// <summary>Whether an unchanged screen is due to be painted again at <paramref name="now"/> (seconds on any steady clock).</summary>
    public bool RefreshDue(double now) => now - paintedAt >= RefreshSeconds;

    /// <summary>Notes the frame just painted; the next ones are compared with it.</summary>
    public void Painted(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<(int x, int y, int w, int h)> areas, in Letterbox box, double now)
    {
        if (last.Length < commands.Length)
        {
            last = new DrawCommand[Math.Max(commands.Length, last.Length * 2)];
            lastAreas = new (int x, int y, int w, int h)[last.Length];
        }
        commands.CopyTo(last);
        areas.CopyTo(lastAreas);
        lastCount = commands.Length;
        windowWidth = box.windowWidth;
        windowHeight = box.windowHeight;
        cameraOrigin = Camera2D.WorldToCanvas(Vector2.Zero);
        cameraScale = Camera2D.PixelsPerUnit;
        paintedAt = now;
    }
}
