/*
 * Draws a dart as six overlapping world-space circles, computed afresh from the transform, core
 * and radius on each Emit call, so nothing needs refreshing when those change.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Enemies.Projectiles;

/// <summary>A glowing red dart with a hot yellow tip and a short tail behind it, pointing along its flight.</summary>
public sealed class EnemyBulletView : Renderer
{
    public static readonly Color DefaultCore = Color.FromHex("#FF4D4D");
    public Color core = DefaultCore;
    /// <summary>
    /// Scales every offset and size below: the tail ends 4 radii behind the centre (0.44 at 0.11),
    /// the glow reaches 1.4 around it.
    /// </summary>
    public float radius = 0.11f;

    public override void Emit(DrawList list)
    {
        var t = transform;
        Vector2 back = -t.right;
        // Farthest first, shrinking and fading with distance: i = 3 gives 0.4 of the radius at
        // alpha 0.14, i = 1 gives 0.8 at 0.38. A fifth step would have no radius left.
        for (int i = 3; i >= 1; i--)
            list.Add(new DrawCommand { kind = DrawKind.Circle, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder,
                position = t.position + back * radius * 1.2f * i, radius = radius * (1f - i * 0.2f), color = core.WithAlpha(0.5f - i * 0.12f) });
        list.Add(new DrawCommand { kind = DrawKind.Circle, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder,
            position = t.position, radius = radius * 1.4f, color = core.WithAlpha(0.45f) });
        list.Add(new DrawCommand { kind = DrawKind.Circle, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder + 1,
            position = t.position, radius = radius, color = core });
        // Reaches 0.3 + 0.45 = 0.75 of the radius forward, so the tip stays inside the core.
        list.Add(new DrawCommand { kind = DrawKind.Circle, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder + 2,
            position = t.position + t.right * radius * 0.3f, radius = radius * 0.45f, color = Color.FromHex("#FFE14D") });
    }
}
