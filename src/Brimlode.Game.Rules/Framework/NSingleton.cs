using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>
/// One registered component per class and engine, reached from anywhere through <see cref="Instance"/>.
/// Finding and making are different calls: <see cref="Instance"/> finds the one its scene or the boot list built and
/// is an error when there is none; <see cref="GetOrCreate"/> makes a bare one when there is none, for the boot list
/// and for tests (which may also let <see cref="Instance"/> make one, see <see cref="Managers.BuildOnDemand"/>).
/// A second one waking up while the first lives removes its own object, unless the first is such a bare one: then
/// the bare one goes. Subclasses that extend <see cref="Awake"/> call the base first and return when it removed
/// them (<c>!IsAlive</c>).
/// </summary>
public abstract class NSingleton<T> : Component where T : NSingleton<T>, new()
{
    sealed class Slot { public T instance; }

    static readonly EngineLocal<Slot> slot = new(() => new Slot());

    static T instance { get => slot.Value.instance; set => slot.Value.instance = value; }

    // Made with none of a scene's references; a scene-built one waking later must not lose to it.
    bool madeOnDemand;

    static bool Live(T c) => c != null && c.IsAlive && c.gameObject.IsAlive;

    public static T Instance => Find() ?? (Managers.BuildOnDemand ? Make() : throw NotBuilt());

    /// <summary>The live one, else a bare one made now: how the boot list wakes the run-wide managers.</summary>
    public static T GetOrCreate() => Find() ?? Make();

    static T Find()
    {
        var s = slot.Value;
        if (Live(s.instance)) return s.instance;
        s.instance = World.FindObjectOfType<T>();
        return s.instance;
    }

    static T Make()
    {
        // It has none of the references a scene would have given it.
        var made = new GameObject(typeof(T).Name).AddComponent<T>();
        made.madeOnDemand = true;
        slot.Value.instance = made;
        return made;
    }

    static InvalidOperationException NotBuilt()
        => new(typeof(T).Name + " was asked for before anything built it: the scene that owns it builds it, or the boot list (RunManagers) for one that lives for the whole run.");

    public static bool HasInstance => Live(instance);

    public override void Awake()
    {
        if (Live(instance) && instance != this)
        {
            bool kept = World.SurvivesSceneChanges(instance.gameObject);
            // One left over from a scene on its way out never holds the place against the new scene's own.
            bool leftOver = !kept && instance.gameObject.Scene != gameObject.Scene;
            if (!leftOver && (!instance.madeOnDemand || kept))
            {
                World.Destroy(gameObject);
                return;
            }
            if (instance.madeOnDemand)
            {
                // Something asked for this manager before its scene built it: the bare stand-in gives way.
                Log.Warning(typeof(T).Name + " was asked for before its scene built it; the scene's own replaces the stand-in.");
                World.Destroy(instance.gameObject);
            }
        }
        instance = (T)this;
    }

    public override void OnDestroy() => Destroy();

    /// <summary>Empties the slot when it holds this very component.</summary>
    public virtual void Destroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>For the managers that live for the whole run: keeps their object across scene loads.</summary>
    protected void SurviveSceneChanges()
    {
        if (IsAlive) World.DontDestroyOnLoad(gameObject);
    }
}
