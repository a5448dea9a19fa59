using System.Numerics;
using System.Runtime.CompilerServices;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Physics;

/// <summary>
/// The registered colliders and bodies. The engine loop syncs the shapes before each fixed step's updates; the step
/// itself (after FixedUpdate) moves the bodies, re-files moved shapes in the grid, then reports trigger contacts.
/// </summary>
public static class PhysicsWorld
{
    internal static readonly List<Collider> colliders = new(256);
    internal static readonly List<Rigidbody2D> bodies = new(64);
    internal static readonly SpatialGrid grid = new();

    /// <summary>Union of the synced bounds of every registered collider; empty when min &gt; max.</summary>
    internal static Vector2 boundsMin = new(float.PositiveInfinity), boundsMax = new(float.NegativeInfinity);
    internal static int queryStamp;

    public static Vector2 gravity = Vector2.Zero;

    public static int ColliderCount => colliders.Count;
    public static int BodyCount => bodies.Count;
    public static int ContactCount => TriggerContacts.Count;

    /// <summary>Broad-phase cell edge in world units (default 1). Changing it re-files every collider.</summary>
    public static float CellSize
    {
        get => grid.CellSize;
        set
        {
            grid.Clear();
            foreach (var c in colliders) c.inGrid = c.inLargeList = false;
            grid.SetCellSize(value);
            foreach (var c in colliders) grid.Place(c);
            SyncTransforms();
        }
    }

    // What the last sync saw: when neither count has moved since, no shape can have changed.
    static long syncedTransformCount = -1;
    static int syncedShapeEdits = -1;
    internal static int shapeEdits;
    static bool inStepUpdates;

    /// <summary>
    /// Syncs once before the fixed step's updates: the casts they make (every ball's, every step) run on the world as
    /// it stood when the step began, with no per-query sync. Shapes enabled during the updates are filed as they come.
    /// </summary>
    internal static void BeginFixedUpdates()
    {
        SyncTransforms();
        inStepUpdates = true;
    }

    public static void Step(float dt)
    {
        inStepUpdates = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.isKinematic) continue;
            body.velocity += gravity * (body.gravityScale * dt);
            body.transform.position += body.velocity * dt;
        }
        SyncTransforms();
        TriggerContacts.Update();
    }

    /// <summary>Re-reads every collider whose transform (or a parent's), layer or shape changed, re-files those that
    /// changed cells, and tightens the world bounds.</summary>
    public static void SyncTransforms()
    {
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Unchanged)
            {
                c.RefreshShape();
                grid.Place(c);
            }
            min = Vector2.Min(min, c.wMin);
            max = Vector2.Max(max, c.wMax);
        }
        boundsMin = min;
        boundsMax = max;
        NoteSynced();
    }

    /// <summary>The sync before a query made outside the fixed step's updates: nothing when nothing changed since the
    /// last sync, else only the changed shapes, and the world bounds only grow (the next full sync tightens them).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void SyncForQuery()
    {
        if (!Physics2D.autoSyncTransforms || inStepUpdates) return;
        if (syncedTransformCount == Transform.ChangeCount && syncedShapeEdits == shapeEdits) return;
        SyncChangedForQuery();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void SyncChangedForQuery()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Unchanged) continue;
            c.RefreshShape();
            grid.Place(c);
            boundsMin = Vector2.Min(boundsMin, c.wMin);
            boundsMax = Vector2.Max(boundsMax, c.wMax);
        }
        NoteSynced();
    }

    static void NoteSynced()
    {
        syncedTransformCount = Transform.ChangeCount;
        syncedShapeEdits = shapeEdits;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int NextStamp()
    {
        if (++queryStamp == int.MaxValue) ResetStamps();
        return queryStamp;
    }

    /// <summary>Wrapped: makes sure no collider still carries a stamp that could be mistaken for a fresh one.</summary>
    static void ResetStamps()
    {
        queryStamp = 1;
        foreach (var c in colliders) c.queryStamp = 0;
    }

    internal static void Add(Collider c)
    {
        if (c.listIndex >= 0) return;
        c.listIndex = colliders.Count;
        colliders.Add(c);
        c.RefreshShape();
        grid.Place(c);
        boundsMin = Vector2.Min(boundsMin, c.wMin);
        boundsMax = Vector2.Max(boundsMax, c.wMax);
    }

    internal static void Remove(Collider c)
    {
        int i = c.listIndex;
        if (i < 0) return;
        grid.Unplace(c);
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].listIndex = i;
        colliders.RemoveAt(last);
        c.listIndex = -1;
        // Contacts it was part of end at the next step, when the other side hears OnTriggerExit.
    }

    internal static void AddBody(Rigidbody2D b)
    {
        if (b.listIndex >= 0) return;
        b.listIndex = bodies.Count;
        bodies.Add(b);
    }

    internal static void RemoveBody(Rigidbody2D b)
    {
        int i = b.listIndex;
        if (i < 0) return;
        int last = bodies.Count - 1;
        bodies[i] = bodies[last];
        bodies[i].listIndex = i;
        bodies.RemoveAt(last);
        b.listIndex = -1;
    }

    /// <summary>Forgets every collider, body and contact without calling anyone back.</summary>
    public static void Clear()
    {
        foreach (var c in colliders) { c.listIndex = -1; c.inGrid = c.inLargeList = false; }
        foreach (var b in bodies) b.listIndex = -1;
        colliders.Clear();
        bodies.Clear();
        grid.Clear();
        grid.SetCellSize(1f);
        TriggerContacts.Clear();
        boundsMin = new Vector2(float.PositiveInfinity);
        boundsMax = new Vector2(float.NegativeInfinity);
        syncedTransformCount = -1;
        inStepUpdates = false;
        gravity = Vector2.Zero;
        Physics2D.ResetSettings();
    }
}
