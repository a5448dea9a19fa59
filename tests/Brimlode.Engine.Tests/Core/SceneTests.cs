/*
 * Checks when objects are built, woken, carried over and destroyed as scenes change, reading the
 * evidence from the log that Probe components write. The constructor restarts the engine and
 * empties that static log before each case, so frame numbers start over. A scene is registered as
 * a build function under a name. LoadScene called between frames has switched by the time it
 * returns, while a call made inside a frame waits for the next EngineLoop.Step. Log entries read
 * as frame, object name and stage, so the assertions can compare exact stage order.
 */
using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// One step of this length holds a single fixed step, which the expected stage lists with one
    /// FixedUpdate rely on.
    /// </summary>
    const float Frame = 0.02f;

    public SceneTests()
    {
        EngineInstance.StartFresh();
        // Cleared after the restart, so anything the restart itself logs is dropped too.
        Probe.Log.Clear();
    }

    /// <summary>
    /// Builds a parent and a child whose values differ by one, so 7 gives 7 and 8 and a mix-up
    /// between the two shows.
    /// </summary>
    static GameObject BuildRecipe(string name, int value)
    {
        var root = new GameObject(name);
        var p = root.AddComponent<Probe>();
        var child = Probe.Make(name + "-child", root.transform);
        child.transform.localPosition = new Vector2(1, 0);
        // Set after AddComponent, as an editor's saved fields would be: Awake must already see them.
        p.value = value;
        child.value = value + 1;
        return root;
    }

    [Theory]
    [InlineData("template")]
    [InlineData("scene")]
    public void Awake_waits_until_the_recipe_has_set_every_field(string how)
    {
        GameObject root;
        if (how == "template")
            root = Component.Instantiate(new Template("t", () => BuildRecipe("made", 7)), new Vector2(5, 5));
        else
        {
            SceneManager.RegisterScene("Recipe", () => BuildRecipe("made", 7));
            SceneManager.LoadScene("Recipe");
            root = World.Find("made");
            Assert.Equal("Recipe", SceneManager.GetActiveScene().name);
        }

        Assert.Equal(7, root.GetComponent<Probe>().valueSeenInAwake);
        Assert.Equal(8, root.transform.GetChild(0).gameObject.GetComponent<Probe>().valueSeenInAwake);
        Assert.Equal("Awake OnEnable", Probe.For("made"));
        // The root was placed at (5, 5) and the child sits at local (1, 0), which makes (6, 5).
        // The scene case gives no position.
        if (how == "template") Assert.Equal(new Vector2(6, 5), root.transform.GetChild(0).position);
    }

    [Fact]
    public void An_Awake_that_instantiates_finishes_before_its_own_OnEnable_and_gets_a_woken_copy()
    {
        var template = new Template("inner", () => { var go = new GameObject("inner"); go.AddComponent<Probe>(); return go; });
        Probe innerSeenInAwake = null;
        SceneManager.RegisterScene("Nested", () =>
        {
            var outer = Probe.Make("outer");
            // Hooked after Make, yet it still catches Awake, because waking waits until the build
            // function has returned.
            outer.OnStage = (p, s) =>
            {
                if (s != "Awake") return;
                innerSeenInAwake = Component.Instantiate(template).GetComponent<Probe>();
                // Written in the log's own "frame name.stage" form, to mark where the outer Awake
                // ends among the Probe lines.
                Probe.Log.Add("0 outer.AwakeEnd");
            };
            Probe.Make("other");
        });

        SceneManager.LoadScene("Nested");

        // The inner copy is woken and enabled before Instantiate returns, and "other" wakes only
        // once "outer" is enabled.
        Assert.Equal("0 outer.Awake | 0 inner.Awake | 0 inner.OnEnable | 0 outer.AwakeEnd | 0 outer.OnEnable | 0 other.Awake | 0 other.OnEnable",
            Probe.All());
        Assert.NotNull(innerSeenInAwake);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DontDestroyOnLoad_objects_and_their_children_survive_a_scene_load(bool childAddedAfterMarking)
    {
        SceneManager.RegisterScene("Next", () => Probe.Make("next"));
        var keeper = Probe.Make("keeper");
        if (!childAddedAfterMarking) Probe.Make("keeperChild", keeper.transform);
        Component.DontDestroyOnLoad(keeper.gameObject);
        if (childAddedAfterMarking) Probe.Make("keeperChild", keeper.transform);
        var local = Probe.Make("local");

        SceneManager.LoadScene("Next");

        Assert.False(local.gameObject.IsAlive);
        // Only the last stage is checked here, as the point is that the object was destroyed.
        Assert.EndsWith("OnDestroy", Probe.For("local"));
        // A second Awake or OnEnable, or an OnDisable, would show here: the load must leave kept
        // objects alone.
        Assert.Equal("Awake OnEnable", Probe.For("keeper"));
        Assert.Equal("Awake OnEnable", Probe.For("keeperChild"));
        Assert.Equal(keeper.transform, World.Find("keeperChild").transform.Parent);
        Assert.NotNull(World.Find("next"));
        Assert.Equal("DontDestroyOnLoad", World.Find("keeperChild").Scene.name);
    }

    [Fact]
    public void LoadScene_inside_a_frame_switches_at_the_start_of_the_next_frame()
    {
        SceneManager.RegisterScene("Later", () => Probe.Make("later"));
        var asker = Probe.Make("asker");
        // The frame check makes the request fall in frame 1, in the middle of its stages.
        asker.OnStage = (p, s) => { if (s == "Update" && Time.frameCount == 1) SceneManager.LoadScene("Later"); };

        EngineLoop.Step(Frame);
        Assert.True(asker.gameObject.IsAlive);
        // LateUpdate still runs after the request, so the old scene finishes its frame.
        Assert.Equal("Start FixedUpdate Update LateUpdate", Probe.For("asker", frame: 1));

        EngineLoop.Step(Frame);
        Assert.False(asker.gameObject.IsAlive);
        Assert.Equal("Later", SceneManager.GetActiveScene().name);
        // Built before the frame's clock moves, as a scene loaded before the first frame is: its first frame is whole.
        Assert.Equal("Awake OnEnable", Probe.For("later", frame: 1));
        Assert.Equal("Start FixedUpdate Update LateUpdate", Probe.For("later", frame: 2));
    }

    /// <summary>
    /// Progress climbs by 0.9 / prepareSteps a frame: three steps give 0.3, 0.6, 0.9. The last 0.9
    /// of the longer rows is an extra frame that must hold there; with no steps, the first frame
    /// reaches 0.9 at once.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.9f })]
    [InlineData(1, new[] { 0.9f, 0.9f })]
    [InlineData(3, new[] { 0.3f, 0.6f, 0.9f, 0.9f })]
    public void Async_load_climbs_to_point_nine_and_holds_until_activation_is_allowed(int prepareSteps, float[] progressPerFrame)
    {
        int prepared = 0;
        SceneManager.RegisterScene("Far", () => Probe.Make("far"),
            Enumerable.Range(0, prepareSteps).Select(_ => (Action)(() => prepared++)).ToArray());
        var old = Probe.Make("old");

        var op = SceneManager.LoadSceneAsync("Far");
        // Must be set before the first Step, or the load could activate as soon as it is prepared.
        op.allowSceneActivation = false;
        bool completedRaised = false;
        op.completed += _ => completedRaised = true;
        Assert.Equal(0f, op.progress);

        foreach (float expected in progressPerFrame)
        {
            EngineLoop.Step(Frame);
            Assert.Equal(expected, op.progress, 4);
            Assert.False(op.isDone);
        }
        Assert.Equal(prepareSteps, prepared);
        Assert.True(old.gameObject.IsAlive);
        Assert.Null(World.Find("far"));

        op.allowSceneActivation = true;
        EngineLoop.Step(Frame);

        Assert.True(op.isDone);
        Assert.True(completedRaised);
        Assert.Equal(1f, op.progress);
        // Activation must not run the preparation steps again.
        Assert.Equal(prepareSteps, prepared);
        Assert.Equal("Far", SceneManager.GetActiveScene().name);
        Assert.False(old.gameObject.IsAlive);
        // The new scene is built, woken and given a full round of stages within the one step that
        // activates it.
        Assert.Equal("Awake OnEnable Start FixedUpdate Update LateUpdate", Probe.For("far"));
    }
}
