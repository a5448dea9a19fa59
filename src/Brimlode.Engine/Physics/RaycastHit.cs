using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Physics;

/// <summary>What a cast touched first. <see cref="centroid"/> is where the cast shape's centre was at the touch
/// (equal to <see cref="point"/> for rays), which is what a ball needs to place itself.</summary>
public struct RaycastHit
{
    public Vector2 point;
    public Vector2 normal;
    public Vector2 centroid;
    public float distance;
    /// <summary>Distance over the cast length; 0 for casts of unbounded length.</summary>
    public float fraction;
    public Collider collider;
    public string tag;
    public Transform transform;

    public readonly bool hit => collider != null;
}
