using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Rendering;

/// <summary>
/// Maps world units (y up) onto the 1080×1920 portrait canvas (y down). The view shows
/// <see cref="worldWidth"/> units across, centred on <see cref="center"/>.
/// </summary>
public static class Camera2D
{
    public const float CanvasWidth = 1080f, CanvasHeight = 1920f;
    internal sealed class State
    {
        public Vector2 center = Vector2.Zero;
        public float worldWidth = 9f;
        public Vector2 shake;
        public float viewLeft, viewWidth = CanvasWidth;
    }

    static State S => EngineInstance.Current.camera;

    public static Vector2 center { get => S.center; set => S.center = value; }
    public static float worldWidth { get => S.worldWidth; set => S.worldWidth = value; }
    /// <summary>Screen-shake offset in world units, added by effects and read by painting only.</summary>
    public static Vector2 shake { get => S.shake; set => S.shake = value; }

    /// <summary>
    /// The canvas units the window shows across: the portrait canvas (0 to 1080) on a 9:16 or narrower window, and
    /// more on each side of it on a wider one. The host sets it every frame; side panels lay out in it.
    /// </summary>
    public static float viewLeft => S.viewLeft;
    public static float viewWidth => S.viewWidth;
    public static float viewRight => S.viewLeft + S.viewWidth;
    /// <summary>The window shows room beside the portrait canvas.</summary>
    public static bool IsWide => S.viewWidth > CanvasWidth + 1f;
    /// <summary>The room on each side of the canvas, in canvas units (0 on a portrait window).</summary>
    public static float SideRoom => MathF.Max(0f, -S.viewLeft);

    /// <summary>Sets the view a window of this shape shows; never narrower than the canvas, always centred on it.</summary>
    public static void SetView(float width)
    {
        var s = S;
        s.viewWidth = MathF.Max(CanvasWidth, float.IsFinite(width) ? width : CanvasWidth);
        s.viewLeft = (CanvasWidth - s.viewWidth) / 2f;
    }

    public static float PixelsPerUnit => CanvasWidth / S.worldWidth;

    public static Vector2 WorldToCanvas(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        Vector2 rel = world + shake - center;
        return new Vector2(CanvasWidth / 2f + rel.X * ppu, CanvasHeight / 2f - rel.Y * ppu);
    }

    public static Vector2 CanvasToWorld(Vector2 canvas)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(center.X + (canvas.X - CanvasWidth / 2f) / ppu, center.Y - (canvas.Y - CanvasHeight / 2f) / ppu);
    }

    public static void Reset()
    {
        var s = S;
        s.center = Vector2.Zero;
        s.worldWidth = 9f;
        s.shake = Vector2.Zero;
    }
}
