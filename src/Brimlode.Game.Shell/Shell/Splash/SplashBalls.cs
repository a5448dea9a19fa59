/*
 * Emits one sprite per entry of SplashLook.Balls on each call, with positions computed from the
 * unscaled clock, so the row keeps moving while game time is paused and stores no state between
 * calls.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Shell.Splash;

/// <summary>A row of the first ball kinds above the name, bobbing one after another.</summary>
public sealed class SplashBalls : Renderer
{
    const float Size = 112f, Gap = 40f, Row = 640f, Bob = 14f;

    public override void Emit(DrawList list)
    {
        var balls = SplashLook.Balls;
        float width = balls.Length * Size + (balls.Length - 1) * Gap;
        float x = (Camera2D.CanvasWidth - width) / 2f + Size / 2f;
        float t = Time.unscaledTime;
        for (int i = 0; i < balls.Length; i++, x += Size + Gap)
        {
            // Canvas y grows downward, so subtracting lifts the ball; each one trails its left
            // neighbour by 0.7 / 4 = 0.175 s.
            float y = Row - Bob * MathF.Sin(t * 4f - i * 0.7f);
            list.Add(new DrawCommand
            {
                kind = DrawKind.Sprite, space = DrawSpace.Canvas, layer = sortingLayer, order = sortingOrder + 10,
                position = new Vector2(x, y), size = new Vector2(Size, Size), color = Color.White, sprite = balls[i].sprite,
            });
        }
    }
}
