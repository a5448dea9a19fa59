/*
 * Draws the bar as stacked pills, rim, panel and fill, with a caption underneath, from the
 * progress value that SplashController sets while the load runs. Nothing is smoothed here: the
 * controller limits how fast the value grows before passing it on.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Splash;

/// <summary>A rounded bar showing how far the load of the next scene got; its caption reads the percentage, then "Ready".</summary>
public sealed class SplashLoadingBar : Renderer
{
    const float Width = 640f, Height = 48f, Top = 1400f, Rim = 4f;

    /// <summary>0..1, set by the splash controller from the load itself.</summary>
    public float progress;

    public bool IsFull => progress >= 1f;

    public override void Emit(DrawList list)
    {
        float left = (Camera2D.CanvasWidth - Width) / 2f;
        Rounded(list, new Vector2(left - Rim, Top - Rim), new Vector2(Width + 2 * Rim, Height + 2 * Rim), SplashLook.Rim, 0);
        Rounded(list, new Vector2(left, Top), new Vector2(Width, Height), SplashLook.Panel, 1);
        // The width is not clamped here; it stays within the panel because the controller keeps
        // progress at 1 or less.
        float fill = Width * progress;
        // A pill narrower than its height could not keep its round ends, so below 48 wide
        // (progress under 0.075) a full 48 circle fades in instead: at 0.05 the fill is 32 and the
        // alpha 0.67.
        if (fill >= Height) Rounded(list, new Vector2(left, Top), new Vector2(fill, Height), SplashLook.Good, 2);
        else if (fill > 0) Rounded(list, new Vector2(left, Top), new Vector2(Height, Height), SplashLook.Good.WithAlpha(fill / Height), 2);

        list.Add(new DrawCommand
        {
            kind = DrawKind.Text, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder + 3,
            position = new Vector2(0, Top + Height + 24f), size = new Vector2(Camera2D.CanvasWidth, 60f),
            text = IsFull ? "Ready" : "Loading… " + Startup.LoadProgress.Text(progress), fontSize = 40f, align = TextAlign.Center,
            color = IsFull ? SplashLook.Warning : SplashLook.TextSecondary,
        });
    }

    void Rounded(DrawList list, Vector2 topLeft, Vector2 size, Color color, int order) => list.Add(new DrawCommand
    {
        kind = DrawKind.RoundedRect, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder + order,
        position = topLeft, size = size, radius = size.Y / 2f, color = color,
    });
}
