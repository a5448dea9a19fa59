using System.Numerics;
using Brimlode.Engine.Timing;

namespace Brimlode.Engine.Core;

/// <summary>
/// Every live scene object of the current engine and the components that receive lifecycle calls. Each engine is
/// single-threaded, like a main thread; tests reset it between cases.
/// </summary>
public static class World
{
    internal sealed class State
    {
        public readonly List<GameObject> allObjects = new(256);
        // Per stage, only the running components whose class overrides that stage's method: most override none.
        public readonly SlotList<Component>[] stages =
            { new(SlotList.FixedUpdate), new(SlotList.Update), new(SlotList.LateUpdate) };
        public readonly List<Component> pendingStart = new(64);
        public List<Component> deferred = new(64);
        public readonly Stack<List<Component>> spareDeferred = new();
        public int deferDepth;
        public Scene activeScene = new("Untitled");
        public readonly Scene persistentScene = new("DontDestroyOnLoad");
        /// <summary>Every change to any transform of the engine, counted (see <see cref="Transform.ChangeCount"/>).</summary>
        public long transformChanges;
    }

    static State S => EngineInstance.Current.world;

    public static Scene ActiveScene => S.activeScene;
    public static int ObjectCount => S.allObjects.Count;

    internal static Scene activeScene { get => S.activeScene; set => S.activeScene = value; }

    internal static void Register(GameObject go)
    {
        var w = S;
        w.allObjects.Add(go);
        go.scene = w.activeScene;
        w.activeScene.roots.Add(go);
    }

    internal static void OnHierarchyChanged(GameObject go)
    {
        if (go.transform.Parent == null)
        {
            if (!go.scene.roots.Contains(go)) go.scene.roots.Add(go);
        }
        else
        {
            // go.scene is still the scene it was a root of, which may differ from the new parent's.
            go.scene.roots.Remove(go);
            SetSceneRecursive(go, go.transform.Parent.gameObject.scene);
        }
    }

    static void SetSceneRecursive(GameObject go, Scene s)
    {
        go.scene = s;
        for (int i = 0; i < go.transform.ChildCount; i++) SetSceneRecursive(go.transform.GetChild(i).gameObject, s);
    }

    /// <summary>While deferred, components added to objects wait for Awake/OnEnable until the outermost scope ends,
    /// so a recipe can set every field first (as an editor would have).</summary>
    public static void BeginDeferAwake() => S.deferDepth++;

    public static void EndDeferAwake()
    {
        var w = S;
        if (--w.deferDepth > 0) return;
        // Take the batch first: an Awake that instantiates opens its own scope, which must wake only its own
        // objects (not re-enter this batch and call OnEnable on a component still inside its Awake).
        var batch = w.deferred;
        w.deferred = w.spareDeferred.Count > 0 ? w.spareDeferred.Pop() : new List<Component>(64);
        // Awakening can add more components; walk by index so they are served too.
        for (int i = 0; i < batch.Count; i++) RefreshComponentState(batch[i]);
        for (int i = 0; i < batch.Count; i++)
            if (batch[i].deferredIn == batch) batch[i].deferredIn = null;
        batch.Clear();
        w.spareDeferred.Push(batch);
    }

    internal static void RefreshComponentState(Component c)
    {
        var w = S;
        var go = c.gameObject;
        if (w.deferDepth > 0 && !c.awoken && !c.destroyed)
        {
            if (c.deferredIn != w.deferred)
            {
                c.deferredIn = w.deferred;
                w.deferred.Add(c);
            }
            return;
        }
        if (!c.destroyed && !c.awoken && go.activeInHierarchy)
        {
            c.awoken = true;
            try { c.Awake(); }
            catch (Exception e) when (Faults.Contain(e)) { }
            if (c.destroyed || go.destroyed) return;
        }
        bool shouldRun = c.awoken && c.isActiveAndEnabled;
        if (shouldRun && !c.enabledCalled)
        {
            c.enabledCalled = true;
            Join(c);
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                w.pendingStart.Add(c);
            }
            c.OnEnable();
        }
        else if (!shouldRun && c.enabledCalled)
        {
            c.enabledCalled = false;
            Leave(c);
            CoroutineScheduler.StopAll(c);
            c.OnDisable();
        }
    }

    static void Join(Component c)
    {
        var w = S;
        int mask = c.stageMask;
        if (mask < 0) c.stageMask = mask = UpdateStages.Of(c.GetType());
        for (int s = 0; s < w.stages.Length; s++)
            if ((mask & (1 << s)) != 0) w.stages[s].Add(c);
    }

    static void Leave(Component c)
    {
        var w = S;
        for (int s = 0; s < w.stages.Length; s++) w.stages[s].Remove(c);
    }

    internal static void RunPendingStarts()
    {
        var w = S;
        // A Start that destroys or switches off another waiting component is seen by the checks below; it stays
        // in the list until the clear, so no later one is skipped by a shift.
        for (int i = 0; i < w.pendingStart.Count; i++)
        {
            var c = w.pendingStart[i];
            c.startQueued = false;
            if (c.started || !c.enabledCalled || c.destroyed) continue;
            c.started = true;
            try { c.Start(); }
            catch (Exception e) when (Faults.Contain(e)) { }
        }
        w.pendingStart.Clear();
    }

    /// <summary>Calls one stage's method on the components running when it began, in the order they switched on.</summary>
    internal static void RunStage(int stage)
    {
        var w = S;
        var list = w.stages[stage];
        int n = list.BeginWalk();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = list.At(i);
                if (!c.enabledCalled || !c.started || c.destroyed) continue;
                try
                {
                    switch (stage)
                    {
                        case SlotList.FixedUpdate: c.FixedUpdate(); break;
                        case SlotList.Update: c.Update(); break;
                        default: c.LateUpdate(); break;
                    }
                }
                catch (Exception e) when (Faults.Contain(e)) { }
            }
        }
        finally { list.EndWalk(); }
    }

    public static GameObject Instantiate(Template template, Vector2 position, float rotation, Transform parent)
    {
        if (template == null) return null;
        BeginDeferAwake();
        GameObject go;
        try
        {
            go = template.Build();
            if (parent != null) go.transform.SetParent(parent, true);
            go.transform.position = position;
            go.transform.rotation = rotation;
        }
        finally { EndDeferAwake(); }
        return go;
    }

    public static void Destroy(GameObject go)
    {
        var w = S;
        if (go == null || go.destroyed) return;
        // A child's OnDestroy may destroy a sibling, so re-check the bound on every step.
        for (int i = go.transform.ChildCount - 1; i >= 0; i--)
            if (i < go.transform.ChildCount) Destroy(go.transform.GetChild(i).gameObject);
        for (int i = 0; i < go.components.Count; i++) DisableForDestroy(go.components[i]);
        go.destroyed = true;
        for (int i = 0; i < go.components.Count; i++) FinishDestroy(go.components[i]);
        var parent = go.transform.Parent;
        if (parent != null) parent.DetachChildForDestroy(go.transform);
        else go.scene.roots.Remove(go);
        w.allObjects.Remove(go);
    }

    public static void Destroy(Component c)
    {
        if (c == null || c.destroyed) return;
        DisableForDestroy(c);
        FinishDestroy(c);
        c.gameObject.components.Remove(c);
    }

    static void DisableForDestroy(Component c)
    {
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            Leave(c);
            CoroutineScheduler.StopAll(c);
            c.OnDisable();
        }
    }

    static void FinishDestroy(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        CoroutineScheduler.StopAll(c);
        if (c.awoken) c.OnDestroy();
    }

    /// <summary>True for an object kept across scene loads, by itself or through a kept parent.</summary>
    public static bool SurvivesSceneChanges(GameObject go) => go.scene == S.persistentScene;

    public static void DontDestroyOnLoad(GameObject go)
    {
        var w = S;
        if (go == null || go.destroyed) return;
        var root = go;
        while (root.transform.Parent != null) root = root.transform.Parent.gameObject;
        if (root.scene == w.persistentScene) return;
        root.scene.roots.Remove(root);
        SetSceneRecursive(root, w.persistentScene);
        w.persistentScene.roots.Add(root);
    }

    /// <summary>First component of class T on an object active in the hierarchy, searching every loaded scene.</summary>
    public static T FindObjectOfType<T>() where T : class
    {
        var allObjects = S.allObjects;
        for (int i = 0; i < allObjects.Count; i++)
        {
            var go = allObjects[i];
            if (!go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static void FindObjectsOfType<T>(List<T> results) where T : class
    {
        var allObjects = S.allObjects;
        for (int i = 0; i < allObjects.Count; i++)
            if (allObjects[i].activeInHierarchy) allObjects[i].GetComponents(results);
    }

    public static GameObject Find(string name)
    {
        var w = S;
        for (int i = 0; i < w.allObjects.Count; i++)
            if (w.allObjects[i].activeInHierarchy && w.allObjects[i].name == name) return w.allObjects[i];
        return null;
    }

    /// <summary>Destroys every object of a scene (used when another scene replaces it).</summary>
    internal static void DestroyScene(Scene s)
    {
        for (int i = s.roots.Count - 1; i >= 0; i--)
            if (i < s.roots.Count) Destroy(s.roots[i]);
    }

    /// <summary>Destroys everything, persistent objects included, and starts an empty scene. For tests and shutdown.</summary>
    public static void Reset()
    {
        var w = S;
        DestroyScene(w.activeScene);
        DestroyScene(w.persistentScene);
        w.allObjects.Clear();
        foreach (var list in w.stages) list.Clear();
        foreach (var c in w.pendingStart) c.startQueued = false;
        w.pendingStart.Clear();
        foreach (var c in w.deferred) c.deferredIn = null;
        w.deferred.Clear();
        w.deferDepth = 0;
        w.activeScene = new Scene("Untitled");
        CoroutineScheduler.Clear();
    }
}
