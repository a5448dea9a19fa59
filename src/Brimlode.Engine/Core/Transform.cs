using System.Numerics;

namespace Brimlode.Engine.Core;

/// <summary>2-D placement of a scene object: local position, rotation (degrees) and scale relative to its parent.</summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    Transform parent;
    readonly List<Transform> children = new();

    Vector2 localPositionValue, localScaleValue = Vector2.One;
    float localRotationValue;

    /// <summary>
    /// A transform's <see cref="version"/> is its engine's count of transform changes at its own last change, so
    /// whoever read that count at N sees a change (its own or a parent's) as a version above N.
    /// </summary>
    internal long version;

    internal Transform(GameObject owner) => gameObject = owner;

    public Vector2 localPosition { get => localPositionValue; set { localPositionValue = value; Touch(); } }
    public float localRotation { get => localRotationValue; set { localRotationValue = value; Touch(); } }
    public Vector2 localScale { get => localScaleValue; set { localScaleValue = value; Touch(); } }

    /// <summary>The change count as of now: a later change anywhere gives a higher one.</summary>
    public static long ChangeCount => EngineInstance.Current.world.transformChanges;

    /// <summary>Marks this transform changed; also used for things a reader of it depends on, like its object's layer.</summary>
    internal void Touch() => version = ++EngineInstance.Current.world.transformChanges;

    /// <summary>True when this transform or any parent changed after the count <paramref name="stamp"/> was read.</summary>
    public bool ChangedSince(long stamp)
    {
        for (var t = this; t != null; t = t.parent)
            if (t.version > stamp) return true;
        return false;
    }

    public Transform Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector2 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float rotation
    {
        get => parent == null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    public Vector2 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public Vector2 TransformPoint(Vector2 local)
    {
        Vector2 scaled = local * lossyScale;
        return position + Rotate(scaled, rotation);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Vector2 s = lossyScale;
        Vector2 unrotated = Rotate(world - position, -rotation);
        return new Vector2(s.X == 0 ? 0 : unrotated.X / s.X, s.Y == 0 ? 0 : unrotated.Y / s.Y);
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the object keeps its world placement.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        Vector2 worldPos = position;
        float worldRot = rotation;
        Vector2 worldScale = lossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        Touch();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            Vector2 ps = parent == null ? Vector2.One : parent.lossyScale;
            localScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }
        gameObject.OnParentChanged();
    }

    /// <summary>Moves this to the end of its parent's children: drawn over its siblings and reached first by the pointer.</summary>
    public void SetAsLastSibling()
    {
        if (parent == null || parent.children[^1] == this) return;
        parent.children.Remove(this);
        parent.children.Add(this);
        Touch();
    }

    public Transform Find(string childName)
    {
        foreach (var c in children) if (c.gameObject.name == childName) return c;
        return null;
    }

    public Vector2 up => Rotate(Vector2.UnitY, rotation);
    public Vector2 right => Rotate(Vector2.UnitX, rotation);

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);
}
