using System.Numerics;

namespace Brimlode.Engine.Physics;

/// <summary>A circle; with a scaled transform the radius follows the larger scale axis.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    internal override void ComputeExtents(float scaleX, float scaleY)
    {
        kind = ShapeKind.Circle;
        wRadius = MathF.Abs(radius) * MathF.Max(scaleX, scaleY);
        var r = new Vector2(wRadius);
        wMin = wCenter - r;
        wMax = wCenter + r;
    }
}
