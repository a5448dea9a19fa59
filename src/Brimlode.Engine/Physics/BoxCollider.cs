using System.Numerics;

namespace Brimlode.Engine.Physics;

/// <summary>An axis-aligned box of <see cref="size"/> (full width and height), scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    internal override void ComputeExtents(float scaleX, float scaleY)
    {
        kind = ShapeKind.Box;
        wRadius = 0;
        var half = new Vector2(MathF.Abs(size.X) * scaleX, MathF.Abs(size.Y) * scaleY) * 0.5f;
        wMin = wCenter - half;
        wMax = wCenter + half;
    }
}
