using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Physics;

internal enum ShapeKind : byte { Circle, Box }

/// <summary>
/// A shape the queries can find. It takes part while enabled on an active object. Its layer and tag are its
/// object's; its place is read from the transform whenever the world syncs: once before every fixed step's updates, and
/// before a query made outside the fixed step when anything moved.
/// Shapes stay axis-aligned: rotation is ignored, scale applies when <see cref="scaleWithTransform"/> is set.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;

    bool trigger, scaleWith = true;
    Vector2 localOffset;

    // Properties rather than fields so a change marks the shape for the next sync without a per-query check.
    public bool isTrigger { get => trigger; set { trigger = value; MarkShapeDirty(); } }
    public Vector2 offset { get => localOffset; set { localOffset = value; MarkShapeDirty(); } }
    public bool scaleWithTransform { get => scaleWith; set { scaleWith = value; MarkShapeDirty(); } }

    // Process-wide and atomic: colliders of engines on other threads are made at the same time.
    internal readonly int id = Interlocked.Increment(ref nextId);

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

    // When the shape was last read from its transform, so a sync can skip shapes that have not moved or changed.
    internal Transform tf;
    internal GameObject go;
    internal bool shapeDirty = true;
    long syncedAt = -1;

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

    /// <summary>True when nothing the world shape depends on (its transform, a parent's, its layer, its own
    /// settings) has changed since the last refresh.</summary>
    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        PhysicsWorld.shapeEdits++;
    }

    internal bool Unchanged => !shapeDirty && !tf.ChangedSince(syncedAt);

    internal void RefreshShape()
    {
        var t = tf ??= transform;
        go ??= gameObject;
        syncedAt = Transform.ChangeCount;
        shapeDirty = false;
        Vector2 scale = scaleWith ? t.lossyScale : Vector2.One;
        wCenter = t.position + localOffset * scale;
        layerBit = 1 << (go.layer & 31);
        wTrigger = trigger;
        ComputeExtents(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>Sets the kind, <see cref="wRadius"/> for circles, and <see cref="wMin"/>/<see cref="wMax"/> around <see cref="wCenter"/>.</summary>
    internal abstract void ComputeExtents(float scaleX, float scaleY);
}
