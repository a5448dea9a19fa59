using System.Numerics;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Splash;

/// <summary>The slate arena colour with its soft grid, filling the whole view (the canvas and any room beside it).</summary>
public sealed class SplashBackground : Renderer
{
    const float Cell = 120f;

    public override void Emit(DrawList list)
    {
        list.Add(new DrawCommand
        {
            kind = DrawKind.Rect, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder,
            position = new Vector2(Camera2D.viewLeft, 0), size = new Vector2(Camera2D.viewWidth, Camera2D.CanvasHeight), color = SplashLook.Slate,
        });
        // The grid stays on the canvas's lines, so it does not shift as the window widens.
        float left = Camera2D.viewLeft, right = Camera2D.viewRight;
        for (float x = MathF.Ceiling(left / Cell) * Cell; x < right; x += Cell)
            if (x != 0) GridLine(list, new Vector2(x, 0), new Vector2(x, Camera2D.CanvasHeight));
        for (float y = Cell; y < Camera2D.CanvasHeight; y += Cell) GridLine(list, new Vector2(left, y), new Vector2(right, y));
    }

    void GridLine(DrawList list, Vector2 from, Vector2 to) => list.Add(new DrawCommand
    {
        kind = DrawKind.Line, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder + 1,
        position = from, end = to, thickness = 3f, color = SplashLook.Grid,
    });
}
