using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>
/// Turns about the x and y axes shown on a flat object: it narrows as it turns edge-on, like a spinning coin.
/// </summary>
public static class FlatSpin
{
    const float Deg2Rad = 0.017453292f;

    public static void Apply(Transform transform, Vector2 baseScale, float eulerX, float eulerY, float eulerZ)
    {
        transform.localScale = new Vector2(baseScale.X * MathF.Cos(eulerY * Deg2Rad), baseScale.Y * MathF.Cos(eulerX * Deg2Rad));
        transform.localRotation = eulerZ;
    }
}
