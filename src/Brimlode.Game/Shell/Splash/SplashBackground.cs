/*
 * Adds one slate rectangle and then evenly spaced lines to the draw list on each Emit call, all in
 * canvas units. The lines take sortingOrder + 1, so they lie over the fill.
 */
using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Splash;

/// <summary>The slate arena colour with its soft grid, filling the whole canvas.</summary>
public sealed class SplashBackground : Renderer
{
    const float Cell = 120f;

    public override void Emit(DrawList list)
    {
        list.Add(new DrawCommand
        {
            kind = DrawKind.Rect, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder,
            position = Vector2.Zero, size = new Vector2(Camera2D.CanvasWidth, Camera2D.CanvasHeight), color = SplashLook.Slate,
        });
        // Starting one cell in and stopping short of the far edge leaves the borders bare: a
        // canvas 360 wide would get lines at 120 and 240 only.
        for (float x = Cell; x < Camera2D.CanvasWidth; x += Cell) GridLine(list, new Vector2(x, 0), new Vector2(x, Camera2D.CanvasHeight));
        for (float y = Cell; y < Camera2D.CanvasHeight; y += Cell) GridLine(list, new Vector2(0, y), new Vector2(Camera2D.CanvasWidth, y));
    }

    void GridLine(DrawList list, Vector2 from, Vector2 to) => list.Add(new DrawCommand
    {
        kind = DrawKind.Line, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder + 1,
        position = from, end = to, thickness = 3f, color = SplashLook.Grid,
    });
}
