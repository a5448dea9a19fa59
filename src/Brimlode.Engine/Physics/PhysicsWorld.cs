using System.Numerics;
using System.Runtime.CompilerServices;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Physics;

/// <summary>
/// The current engine's registered colliders and bodies. The engine loop syncs the shapes before each fixed step's updates; the step
/// itself (after FixedUpdate) moves the bodies, re-files moved shapes in the grid, then reports trigger contacts.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>One engine's shapes, bodies, grid and contacts.</summary>
    internal sealed class State
    {
        public readonly List<Collider> colliders = new(256);
        public readonly List<Rigidbody2D> bodies = new(64);
        public readonly SpatialGrid grid = new();
        public readonly TriggerContacts contacts = new();
        /// <summary>Union of the synced bounds of every registered collider; empty when min &gt; max.</summary>
        public Vector2 boundsMin = new(float.PositiveInfinity), boundsMax = new(float.NegativeInfinity);
        public int queryStamp;
        public Vector2 gravity = Vector2.Zero;
        // What the last sync saw: when neither count has moved since, no shape can have changed.
        public long syncedTransformCount = -1;
        public int syncedShapeEdits = -1;
        public int shapeEdits;
        public bool inStepUpdates;
        public bool queriesHitTriggers, autoSyncTransforms = true;
        /// <summary>The same engine's objects, whose transform changes tell when shapes must be read again.</summary>
        public readonly World.State objects;

        public State(World.State objects) => this.objects = objects;
    }

    internal static State S => EngineInstance.Current.physics;

    internal static List<Collider> colliders => S.colliders;
    internal static int shapeEdits { get => S.shapeEdits; set => S.shapeEdits = value; }

    public static Vector2 gravity { get => S.gravity; set => S.gravity = value; }

    public static int ColliderCount => S.colliders.Count;
    public static int BodyCount => S.bodies.Count;
    public static int ContactCount => S.contacts.Count;

    /// <summary>Broad-phase cell edge in world units (default 1). Changing it re-files every collider.</summary>
    public static float CellSize
    {
        get => S.grid.CellSize;
        set
        {
            var s = S;
            s.grid.Clear();
            foreach (var c in s.colliders) c.inGrid = c.inLargeList = false;
            s.grid.SetCellSize(value);
            foreach (var c in s.colliders) s.grid.Place(c);
            SyncTransforms();
        }
    }

    /// <summary>
    /// Syncs once before the fixed step's updates: the casts they make (every ball's, every step) run on the world as
    /// it stood when the step began, with no per-query sync. Shapes enabled during the updates are filed as they come.
    /// </summary>
    internal static void BeginFixedUpdates()
    {
        SyncTransforms();
        S.inStepUpdates = true;
    }

    public static void Step(float dt)
    {
        var s = S;
        s.inStepUpdates = false;
        var bodies = s.bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.isKinematic) continue;
            body.velocity += s.gravity * (body.gravityScale * dt);
            body.transform.position += body.velocity * dt;
        }
        SyncTransforms();
        s.contacts.Update();
    }

    /// <summary>Re-reads every collider whose transform (or a parent's), layer or shape changed, re-files those that
    /// changed cells, and tightens the world bounds.</summary>
    public static void SyncTransforms()
    {
        var s = S;
        var colliders = s.colliders;
        var grid = s.grid;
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
        s.boundsMin = min;
        s.boundsMax = max;
        NoteSynced(s);
    }

    /// <summary>The sync before a query made outside the fixed step's updates: nothing when nothing changed since the
    /// last sync, else only the changed shapes, and the world bounds only grow (the next full sync tightens them).</summary>
    /// <returns>The current engine's physics, ready for a query: a query looks the engine up once.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static State SyncForQuery()
    {
        var s = S;
        if (!s.autoSyncTransforms || s.inStepUpdates) return s;
        if (s.syncedTransformCount == s.objects.transformChanges && s.syncedShapeEdits == s.shapeEdits) return s;
        SyncChangedForQuery(s);
        return s;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void SyncChangedForQuery(State s)
    {
        var colliders = s.colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Unchanged) continue;
            c.RefreshShape();
            s.grid.Place(c);
            s.boundsMin = Vector2.Min(s.boundsMin, c.wMin);
            s.boundsMax = Vector2.Max(s.boundsMax, c.wMax);
        }
        NoteSynced(s);
    }

    static void NoteSynced(State s)
    {
        s.syncedTransformCount = s.objects.transformChanges;
        s.syncedShapeEdits = s.shapeEdits;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int NextStamp(State s)
    {
        if (++s.queryStamp == int.MaxValue) ResetStamps(s);
        return s.queryStamp;
    }

    /// <summary>Wrapped: makes sure no collider still carries a stamp that could be mistaken for a fresh one.</summary>
    static void ResetStamps(State s)
    {
        s.queryStamp = 1;
        foreach (var c in s.colliders) c.queryStamp = 0;
    }

    internal static void Add(Collider c)
    {
        if (c.listIndex >= 0) return;
        var s = S;
        c.listIndex = s.colliders.Count;
        s.colliders.Add(c);
        c.RefreshShape();
        s.grid.Place(c);
        s.boundsMin = Vector2.Min(s.boundsMin, c.wMin);
        s.boundsMax = Vector2.Max(s.boundsMax, c.wMax);
    }

    internal static void Remove(Collider c)
    {
        int i = c.listIndex;
        if (i < 0) return;
        var s = S;
        var colliders = s.colliders;
        s.grid.Unplace(c);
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
        var bodies = S.bodies;
        b.listIndex = bodies.Count;
        bodies.Add(b);
    }

    internal static void RemoveBody(Rigidbody2D b)
    {
        int i = b.listIndex;
        if (i < 0) return;
        var bodies = S.bodies;
        int last = bodies.Count - 1;
        bodies[i] = bodies[last];
        bodies[i].listIndex = i;
        bodies.RemoveAt(last);
        b.listIndex = -1;
    }

    /// <summary>Forgets every collider, body and contact without calling anyone back.</summary>
    public static void Clear()
    {
        var s = S;
        foreach (var c in s.colliders) { c.listIndex = -1; c.inGrid = c.inLargeList = false; }
        foreach (var b in s.bodies) b.listIndex = -1;
        s.colliders.Clear();
        s.bodies.Clear();
        s.grid.Clear();
        s.grid.SetCellSize(1f);
        s.contacts.Clear();
        s.boundsMin = new Vector2(float.PositiveInfinity);
        s.boundsMax = new Vector2(float.NegativeInfinity);
        s.syncedTransformCount = -1;
        s.inStepUpdates = false;
        s.gravity = Vector2.Zero;
        Physics2D.ResetSettings();
    }
}
