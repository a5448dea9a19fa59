namespace Brimlode.Engine.Core;

/// <summary>Progress of an asynchronous scene load. Progress climbs to 0.9 while the scene's content is read,
/// then the scene activates (unless held back) and progress reaches 1.</summary>
public sealed class AsyncOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation = true;
    public event Action<AsyncOperation> completed;
    internal readonly string sceneName;
    internal int stepsDone;
    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;
    internal void Complete() { progress = 1f; isDone = true; completed?.Invoke(this); }
}

/// <summary>The current engine's scenes by name. A scene is a recipe that builds its objects, with optional preparation steps
/// (reading content) that an asynchronous load spreads over frames to show real progress.</summary>
public static class SceneManager
{
    internal sealed class SceneEntry
    {
        public Action build;
        public Action[] prepare;
    }

    internal sealed class State
    {
        public readonly Dictionary<string, SceneEntry> scenes = new();
        public readonly List<AsyncOperation> loading = new();
        public string queuedSync;
        public Action<Scene> sceneLoaded;
        public Action<string> sceneBuilding;
    }

    static State S => EngineInstance.Current.scenes;

    public static event Action<Scene> sceneLoaded { add => S.sceneLoaded += value; remove => S.sceneLoaded -= value; }
    /// <summary>Raised with the new scene's name just before its objects are built, the old scene already gone.</summary>
    public static event Action<string> sceneBuilding { add => S.sceneBuilding += value; remove => S.sceneBuilding -= value; }

    public static Scene GetActiveScene() => World.activeScene;

    public static void RegisterScene(string name, Action build, params Action[] prepare)
        => S.scenes[name] = new SceneEntry { build = build, prepare = prepare ?? Array.Empty<Action>() };

    public static bool HasScene(string name) => S.scenes.ContainsKey(name);

    /// <summary>Replaces the active scene. Called inside a frame, the switch happens at the start of the next one
    /// so the component that asked finishes its own call first.</summary>
    public static void LoadScene(string name)
    {
        Require(name);
        if (EngineLoop.InFrame) S.queuedSync = name;
        else Activate(name);
    }

    public static AsyncOperation LoadSceneAsync(string name)
    {
        Require(name);
        var op = new AsyncOperation(name);
        S.loading.Add(op);
        return op;
    }

    static void Require(string name)
    {
        if (!S.scenes.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }

    internal static void ProcessLoads()
    {
        var m = S;
        if (m.queuedSync != null)
        {
            var name = m.queuedSync;
            m.queuedSync = null;
            Activate(name);
        }
        var loading = m.loading;
        var scenes = m.scenes;
        for (int i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            var entry = scenes[op.sceneName];
            int total = entry.prepare.Length;
            if (op.stepsDone < total)
            {
                entry.prepare[op.stepsDone++]();
                op.progress = 0.9f * op.stepsDone / total;
                continue;
            }
            op.progress = 0.9f;
            if (!op.allowSceneActivation) continue;
            loading.RemoveAt(i--);
            Activate(op.sceneName, skipPrepare: true);
            op.Complete();
        }
    }

    static void Activate(string name, bool skipPrepare = false)
    {
        var m = S;
        var entry = m.scenes[name];
        if (!skipPrepare) foreach (var step in entry.prepare) step();
        var old = World.activeScene;
        World.DestroyScene(old);
        World.activeScene = new Scene(name);
        EngineLoop.AlignFixedSteps();
        m.sceneBuilding?.Invoke(name);
        World.BeginDeferAwake();
        try { entry.build(); }
        finally { World.EndDeferAwake(); }
        m.sceneLoaded?.Invoke(World.activeScene);
    }

    internal static void ResetForTests()
    {
        S.loading.Clear();
        S.queuedSync = null;
    }
}
