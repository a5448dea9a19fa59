using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;

namespace Brimlode.Game.Battle.Balls;

/// <summary>A short fading trail in the ball's colour: the last few places of the ball, one per fixed step.</summary>
public sealed class BallTrail : Renderer
{
    const int Length = 8;
    public float radius = 0.11f;
    readonly Vector2[] points = new Vector2[Length];
    int head, count;
    Color tint = Color.White;

    public void Restart(BallType type)
    {
        tint = BattleLooks.BallColor(type);
        count = 0;
    }

    public override void FixedUpdate()
    {
        head = (head + 1) % Length;
        points[head] = transform.position;
        if (count < Length) count++;
    }

    public override void Emit(DrawList list)
    {
        // Segments from the ball back through its last places, thinning and fading towards the tail.
        for (int i = 1; i < count; i++)
        {
            float fade = 1f - i / (float)Length;
            list.Add(new DrawCommand
            {
                kind = DrawKind.Line,
                space = DrawSpace.World,
                layer = sortingLayer,
                order = sortingOrder - i,
                position = points[(head - i + 1 + Length) % Length],
                end = points[(head - i + Length) % Length],
                thickness = 2f * radius * (0.3f + 0.7f * fade),
                color = tint.WithAlpha(0.55f * fade),
            });
        }
    }
}
