using System.Numerics;

namespace Brimlode.Engine.Physics;

/// <summary>A circle; with a scaled transform the radius follows the larger scale axis.</summary>
public sealed class CircleCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius { get => radiusValue; set { radiusValue = value; MarkShapeDirty(); } }

    internal override void ComputeExtents(float scaleX, float scaleY)
    {
        kind = ShapeKind.Circle;
        wRadius = MathF.Abs(radiusValue) * MathF.Max(scaleX, scaleY);
        var r = new Vector2(wRadius);
        wMin = wCenter - r;
        wMax = wCenter + r;
    }
}
