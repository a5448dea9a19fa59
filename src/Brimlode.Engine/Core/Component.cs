using System.Collections;
using System.Numerics;
using Brimlode.Engine.Timing;

namespace Brimlode.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle members are overridden by game code; the world calls them
/// in the order Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    bool enabledSelf = true;
    internal bool awoken, started, enabledCalled, destroyed;
    // The world's bookkeeping, so switching on and off costs no search: which stages the class overrides (-1 until
    // first asked), its place in the world's lists, and whether it waits for Start or for a deferred wake.
    internal int stageMask = -1;
    internal ListSlots listSlots;
    internal bool startQueued;
    internal List<Component> deferredIn;
    internal readonly List<Coroutine> ownedCoroutines = new(2);

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            World.RefreshComponentState(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool isActiveAndEnabled => !destroyed && enabledSelf && gameObject.activeInHierarchy;
    public bool IsAlive => !destroyed;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Physics.Collider other) { }
    public virtual void OnTriggerExit(Physics.Collider other) { }

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed sequence owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => CoroutineScheduler.Start(this, routine);
    /// <summary>
    /// Starts a sequence nobody will wait for or stop by hand: it gives no handle, so its record is reused once it
    /// ends and sequences started on every hit cost no garbage. It still dies with its owner.
    /// </summary>
    public void StartSequence(IEnumerator routine) => CoroutineScheduler.Start(this, routine, reusable: true);
    public void StopCoroutine(Coroutine routine) => CoroutineScheduler.Stop(routine);
    public void StopAllCoroutines() => CoroutineScheduler.StopAll(this);

    public static void Destroy(GameObject obj) => World.Destroy(obj);
    public static void Destroy(Component component) => World.Destroy(component);
    public static void DontDestroyOnLoad(GameObject obj) => World.DontDestroyOnLoad(obj);
    public static GameObject Instantiate(Template template) => World.Instantiate(template, Vector2.Zero, 0f, null);
    public static GameObject Instantiate(Template template, Vector2 position, float rotation = 0f, Transform parent = null)
        => World.Instantiate(template, position, rotation, parent);
    public static T FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();
}
