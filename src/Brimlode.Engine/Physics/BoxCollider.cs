using System.Numerics;

namespace Brimlode.Engine.Physics;

/// <summary>An axis-aligned box of <see cref="size"/> (full width and height), scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 sizeValue = Vector2.One;

    public Vector2 size { get => sizeValue; set { sizeValue = value; MarkShapeDirty(); } }

    internal override void ComputeExtents(float scaleX, float scaleY)
    {
        kind = ShapeKind.Box;
        wRadius = 0;
        var half = new Vector2(MathF.Abs(sizeValue.X) * scaleX, MathF.Abs(sizeValue.Y) * scaleY) * 0.5f;
        wMin = wCenter - half;
        wMax = wCenter + half;
    }
}
