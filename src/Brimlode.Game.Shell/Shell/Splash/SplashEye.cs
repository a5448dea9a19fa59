/*
 * Draws each eye from three stacked circles, outline, white and pupil, and moves both pupils by
 * one shared offset taken from the unscaled clock. SplashController switches the object on once
 * its bar reaches 0.7.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Splash;

/// <summary>A pair of monster eyes that open under the name once the load is well under way.</summary>
public sealed class SplashEye : Renderer
{
    const float Row = 1230f, Apart = 110f, White = 44f, Pupil = 20f;

    public override void Emit(DrawList list)
    {
        float look = 14f * MathF.Sin(Time.unscaledTime * 2.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            var c = new Vector2(Camera2D.CanvasWidth / 2f + side * Apart / 2f, Row);
            Circle(list, c, White + 6f, SplashLook.Outline, 0);
            Circle(list, c, White, SplashLook.TextPrimary, 1);
            // The pupil's centre strays at most about 14.6 from the eye's, so its edge reaches
            // 34.6 and stays inside the white's radius of 44.
            Circle(list, c + new Vector2(look, 4f), Pupil, SplashLook.Outline, 2);
        }
    }

    void Circle(DrawList list, Vector2 centre, float radius, Color color, int order) => list.Add(new DrawCommand
    {
        kind = DrawKind.Circle, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder + order,
        position = centre, radius = radius, color = color,
    });
}
