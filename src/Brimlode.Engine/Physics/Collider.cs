using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Physics;

internal enum ShapeKind : byte { Circle, Box }

/// <summary>
/// A shape the queries can find. It takes part while enabled on an active object. Its layer and tag are its
/// object's; its place is read from the transform whenever the world syncs (before every query by default).
/// Shapes stay axis-aligned: rotation is ignored, scale applies when <see cref="scaleWithTransform"/> is set.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;

    public bool isTrigger;
    public Vector2 offset;
    public bool scaleWithTransform = true;

    internal readonly int id = ++nextId;

    // World shape as of the last sync; narrow-phase tests read these, never the transform.
    internal ShapeKind kind;
    internal Vector2 wCenter, wMin, wMax;
    internal float wRadius;
    internal int layerBit;
    internal bool wTrigger;

    // Bookkeeping owned by PhysicsWorld and its grid.
    internal int listIndex = -1;
    internal int queryStamp;
    internal bool inGrid, inLargeList;
    internal int cellX0, cellY0, cellX1, cellY1;
    internal bool hasBody;

    public bool IsRegistered => listIndex >= 0;

    /// <summary>The enabled body on the same object, if any.</summary>
    public Rigidbody2D attachedRigidbody
    {
        get
        {
            var body = gameObject.GetComponent<Rigidbody2D>();
            return body != null && body.isActiveAndEnabled ? body : null;
        }
    }

    /// <summary>World-space bounds as of the last sync.</summary>
    public Vector2 BoundsMin => wMin;
    public Vector2 BoundsMax => wMax;

    public sealed override void OnEnable() => PhysicsWorld.Add(this);
    public sealed override void OnDisable() => PhysicsWorld.Remove(this);

    internal void RefreshShape()
    {
        var t = transform;
        Vector2 scale = scaleWithTransform ? t.lossyScale : Vector2.One;
        wCenter = t.position + offset * scale;
        layerBit = 1 << (gameObject.layer & 31);
        wTrigger = isTrigger;
        ComputeExtents(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>Sets the kind, <see cref="wRadius"/> for circles, and <see cref="wMin"/>/<see cref="wMax"/> around <see cref="wCenter"/>.</summary>
    internal abstract void ComputeExtents(float scaleX, float scaleY);
}
