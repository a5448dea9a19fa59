/*
 * Keeps an object's components and its place in the active hierarchy, and reports changes to the
 * world. SetActive and OnParentChanged both end in RecomputeActive, which combines the object's
 * own switch with its parent's state, caches the result and passes it down the transform tree.
 * Where the result changed, World.RefreshComponentState is called for the object's components;
 * AddComponent makes the same call for a new one. Lookups scan the component list in the order of
 * adding and skip destroyed entries.
 */
namespace Brimlode.Engine.Core;

/// <summary>A scene object: a transform, a list of components, a name, a tag and a physics layer.</summary>
public sealed class GameObject
{
    static int nextInstanceId;

    public string name;
    public string tag = "Untagged";
    int layerValue;
    public readonly Transform transform;
    /// <summary>
    /// The counter is shared by all engines, which may run on different threads, so it is raised
    /// atomically; the first object gets 1.
    /// </summary>
    public readonly int InstanceId = Interlocked.Increment(ref nextInstanceId);
    internal readonly List<Component> components = new(4);
    internal Scene scene;
    internal bool destroyed;
    bool activeSelf = true;
    /// <summary>
    /// Written only by RecomputeActive, so reading activeInHierarchy needs no walk up the parents.
    /// </summary>
    bool cachedActiveInHierarchy = true;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform(this);
        World.Register(this);
    }

    /// <summary>The physics layer; a change counts as a change of the transform, so shapes are re-read.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (layerValue == value) return;
            layerValue = value;
            transform.Touch();
        }
    }

    public bool activeSelfFlag => activeSelf;
    public bool ActiveSelf => activeSelf;
    public bool activeInHierarchy => cachedActiveInHierarchy && !destroyed;
    public bool IsAlive => !destroyed;
    public Scene Scene => scene;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        RecomputeActive();
    }

    internal void OnParentChanged()
    {
        // The world moves it out of its old scene's roots and into the parent's scene.
        World.OnHierarchyChanged(this);
        RecomputeActive();
    }

    internal void RecomputeActive()
    {
        // A destroyed parent counts as inactive too, and a root depends on its own switch alone.
        // With activeSelf true under an inactive parent, now is false, yet activeSelf stays true,
        // so the object comes back with its parent.
        bool parentActive = transform.Parent == null || transform.Parent.gameObject.activeInHierarchy;
        bool now = activeSelf && parentActive;
        if (now != cachedActiveInHierarchy)
        {
            // Must be stored before the loops below: children read it through their parent, and
            // components through isActiveAndEnabled.
            cachedActiveInHierarchy = now;
            // Children first become active after their parent, and stop before it, as a player would expect.
            if (now)
            {
                for (int i = 0; i < components.Count; i++) World.RefreshComponentState(components[i]);
                for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).gameObject.RecomputeActive();
            }
            else
            {
                for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).gameObject.RecomputeActive();
                for (int i = 0; i < components.Count; i++) World.RefreshComponentState(components[i]);
            }
        }
        else
        {
            for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).gameObject.RecomputeActive();
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{name}'.");
        // Set before the refresh, because the component's isActiveAndEnabled goes through
        // gameObject.
        c.gameObject = this;
        components.Add(c);
        World.RefreshComponentState(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (!components[i].destroyed && components[i] is T t) return t;
        return null;
    }

    /// <summary>
    /// Appends to results without clearing it, so a reused list must be emptied by the caller.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (!components[i].destroyed && components[i] is T t) results.Add(t);
    }

    /// <summary>
    /// Searches depth first, the object itself before its children. Without includeInactive, an
    /// inactive object ends the search of its whole branch; a disabled component on an active
    /// object is still found.
    /// </summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public bool CompareTag(string t) => tag == t;

    public override string ToString() => name;
}
