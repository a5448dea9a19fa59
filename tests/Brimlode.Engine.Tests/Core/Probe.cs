/*
 * Turns engine callbacks into text that tests can compare. Every override hands its stage name to
 * Record, which writes to the current engine's log and then runs the test's hook; For and All read
 * the log back. For matches a name up to the dot, so "made" does not pick up entries of
 * "made-child".
 */
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tests.Core;

/// <summary>Records every lifecycle call as "frame name.Stage" and lets a test act at any stage.</summary>
public class Probe : Component
{
    static readonly EngineLocal<List<string>> log = new(() => new List<string>());
    /// <summary>The calls recorded in the test's own engine.</summary>
    public static List<string> Log => log.Value;
    public int value;
    /// <summary>
    /// Stays at -1 until Awake copies value, which tells "not woken" from "woken with 0".
    /// </summary>
    public int valueSeenInAwake = -1;
    public Action<Probe, string> OnStage;

    void Record(string stage)
    {
        // Logged before the hook runs, so entries the hook causes come after the call that caused
        // them.
        Log.Add($"{Time.frameCount} {name}.{stage}");
        OnStage?.Invoke(this, stage);
    }

    public override void Awake() { valueSeenInAwake = value; Record("Awake"); }
    public override void OnEnable() => Record("OnEnable");
    public override void Start() => Record("Start");
    public override void FixedUpdate() => Record("FixedUpdate");
    public override void Update() => Record("Update");
    public override void LateUpdate() => Record("LateUpdate");
    public override void OnDisable() => Record("OnDisable");
    public override void OnDestroy() => Record("OnDestroy");

    public static Probe Make(string name, Transform parent = null)
    {
        var go = new GameObject(name);
        // Parented before the probe is added, so a probe made under an inactive parent does not
        // wake.
        if (parent != null) go.transform.SetParent(parent, false);
        return go.AddComponent<Probe>();
    }

    /// <summary>Entries of one object, without the frame number.</summary>
    public static string For(string name, int? frame = null) => string.Join(" ", Log
        .Where(e => e.Split(' ')[1].StartsWith(name + ".") && (frame == null || e.StartsWith(frame + " ")))
        .Select(e => e.Split(' ')[1].Substring(name.Length + 1)));

    public static string All() => string.Join(" | ", Log);
}
