using System.Numerics;
using Brimlode.Engine.Timing;

namespace Brimlode.Engine.Core;

/// <summary>
/// Every live scene object and the components that receive lifecycle calls. Single-threaded, like the
/// engine's main thread; tests reset it between cases.
/// </summary>
public static class World
{
    static readonly List<GameObject> allObjects = new(256);
    internal static readonly List<Component> live = new(256);
    static readonly List<Component> pendingStart = new(64);
    static List<Component> deferred = new(64);
    static readonly Stack<List<Component>> spareDeferred = new();
    static int deferDepth;

    internal static Scene activeScene = new("Untitled");
    internal static readonly Scene persistentScene = new("DontDestroyOnLoad");

    public static Scene ActiveScene => activeScene;
    public static int ObjectCount => allObjects.Count;

    internal static void Register(GameObject go)
    {
        allObjects.Add(go);
        go.scene = activeScene;
        activeScene.roots.Add(go);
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
    public static void BeginDeferAwake() => deferDepth++;

    public static void EndDeferAwake()
    {
        if (--deferDepth > 0) return;
        // Take the batch first: an Awake that instantiates opens its own scope, which must wake only its own
        // objects (not re-enter this batch and call OnEnable on a component still inside its Awake).
        var batch = deferred;
        deferred = spareDeferred.Count > 0 ? spareDeferred.Pop() : new List<Component>(64);
        // Awakening can add more components; walk by index so they are served too.
        for (int i = 0; i < batch.Count; i++) RefreshComponentState(batch[i]);
        batch.Clear();
        spareDeferred.Push(batch);
    }

    internal static void RefreshComponentState(Component c)
    {
        var go = c.gameObject;
        if (deferDepth > 0 && !c.awoken && !c.destroyed)
        {
            if (!deferred.Contains(c)) deferred.Add(c);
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
            live.Add(c);
            if (!c.started && !pendingStart.Contains(c)) pendingStart.Add(c);
            c.OnEnable();
        }
        else if (!shouldRun && c.enabledCalled)
        {
            c.enabledCalled = false;
            live.Remove(c);
            CoroutineScheduler.StopAll(c);
            c.OnDisable();
        }
    }

    internal static void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.started || !c.enabledCalled || c.destroyed) continue;
            c.started = true;
            try { c.Start(); }
            catch (Exception e) when (Faults.Contain(e)) { }
        }
        pendingStart.Clear();
    }

    static Component[] snapshot = new Component[256];

    internal static int Snapshot()
    {
        if (snapshot.Length < live.Count) snapshot = new Component[live.Count * 2];
        live.CopyTo(snapshot);
        return live.Count;
    }

    internal static void RunStage(int stage)
    {
        int n = Snapshot();
        for (int i = 0; i < n; i++)
        {
            var c = snapshot[i];
            snapshot[i] = null;
            if (!c.enabledCalled || !c.started || c.destroyed) continue;
            try
            {
                switch (stage)
                {
                    case 0: c.FixedUpdate(); break;
                    case 1: c.Update(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e) when (Faults.Contain(e)) { }
        }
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
        allObjects.Remove(go);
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
            live.Remove(c);
            CoroutineScheduler.StopAll(c);
            c.OnDisable();
        }
    }

    static void FinishDestroy(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        CoroutineScheduler.StopAll(c);
        pendingStart.Remove(c);
        if (c.awoken) c.OnDestroy();
    }

    /// <summary>True for an object kept across scene loads, by itself or through a kept parent.</summary>
    public static bool SurvivesSceneChanges(GameObject go) => go.scene == persistentScene;

    public static void DontDestroyOnLoad(GameObject go)
    {
        if (go == null || go.destroyed) return;
        var root = go;
        while (root.transform.Parent != null) root = root.transform.Parent.gameObject;
        if (root.scene == persistentScene) return;
        root.scene.roots.Remove(root);
        SetSceneRecursive(root, persistentScene);
        persistentScene.roots.Add(root);
    }

    /// <summary>First component of class T on an object active in the hierarchy, searching every loaded scene.</summary>
    public static T FindObjectOfType<T>() where T : class
    {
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
        for (int i = 0; i < allObjects.Count; i++)
            if (allObjects[i].activeInHierarchy) allObjects[i].GetComponents(results);
    }

    public static GameObject Find(string name)
    {
        for (int i = 0; i < allObjects.Count; i++)
            if (allObjects[i].activeInHierarchy && allObjects[i].name == name) return allObjects[i];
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
        DestroyScene(activeScene);
        DestroyScene(persistentScene);
        allObjects.Clear();
        live.Clear();
        pendingStart.Clear();
        deferred.Clear();
        deferDepth = 0;
        activeScene = new Scene("Untitled");
        CoroutineScheduler.Clear();
    }
}
