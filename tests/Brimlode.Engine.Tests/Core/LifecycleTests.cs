/*
 * Pins down the order in which the engine calls lifecycle methods as objects are created, switched
 * on and off, and destroyed. Each test builds Probe components, moves time on by hand with
 * EngineLoop.Step, and compares the stage names that Probe recorded. A probe's OnStage hook lets a
 * test create, disable or destroy objects from inside a running stage. Frame numbers in the log
 * start at 0 for work done before the first Step.
 */
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tests.Core;

public class LifecycleTests
{
    // One fixed step of 0.02 s per frame, so every frame runs FixedUpdate exactly once.
    const float Frame = 0.02f;

    public LifecycleTests()
    {
        // The engine is replaced before the log is cleared because Probe.Log is looked up per
        // engine. xUnit builds a new instance for each test case, so theory rows start clean too.
        EngineInstance.StartFresh();
        Probe.Log.Clear();
    }

    [Fact]
    public void Callbacks_run_in_engine_order_from_creation_to_destruction()
    {
        var a = Probe.Make("a");
        Assert.Equal("Awake OnEnable", Probe.For("a"));

        EngineLoop.Step(Frame);
        EngineLoop.Step(Frame);
        Component.Destroy(a.gameObject);

        Assert.Equal("Awake OnEnable Start FixedUpdate Update LateUpdate FixedUpdate Update LateUpdate OnDisable OnDestroy",
            Probe.For("a"));
        // Awake and OnEnable were logged in frame 0, when Make ran, so frame 1 opens with Start.
        Assert.Equal("Start FixedUpdate Update LateUpdate", Probe.For("a", frame: 1));
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void Object_created_during_a_stage_wakes_at_once_and_starts_next_frame(string stage)
    {
        var spawner = Probe.Make("spawner");
        spawner.OnStage = (p, s) =>
        {
            // The frame check stops the spawner from making a second "made" in frame 2, whose
            // Awake and OnEnable would spoil the last assertion.
            if (s != stage || Time.frameCount != 1) return;
            Probe.Make("made");
            Assert.Equal("Awake OnEnable", Probe.For("made"));
        };

        EngineLoop.Step(Frame);
        EngineLoop.Step(Frame);

        Assert.Equal("Awake OnEnable", Probe.For("made", frame: 1));
        Assert.Equal("Start FixedUpdate Update LateUpdate", Probe.For("made", frame: 2));
    }

    [Theory]
    [InlineData("FixedUpdate", "deactivate", "OnDisable")]
    [InlineData("Update", "deactivate", "FixedUpdate OnDisable")]
    [InlineData("Update", "destroy", "FixedUpdate OnDisable OnDestroy")]
    [InlineData("Update", "disable component", "FixedUpdate OnDisable")]
    [InlineData("LateUpdate", "destroy", "FixedUpdate Update OnDisable OnDestroy")]
    public void Object_switched_off_during_a_stage_gets_no_later_calls(string stage, string action, string expectedThatFrame)
    {
        // Creation order matters: "first" is called before "later" within a stage, so its hook
        // acts while "later" still waits for its turn. In the Update rows both have already had
        // FixedUpdate in frame 2, hence "FixedUpdate OnDisable" with no Update. The Step before
        // the hook is set gets Start and frame 1 out of the way.
        var first = Probe.Make("first");
        var later = Probe.Make("later");
        EngineLoop.Step(Frame);
        first.OnStage = (p, s) =>
        {
            if (s != stage) return;
            switch (action)
            {
                case "deactivate": later.gameObject.SetActive(false); break;
                case "destroy": Component.Destroy(later.gameObject); break;
                default: later.enabled = false; break;
            }
            // Unhooking makes the action run once; frame 3 would otherwise repeat it on an object
            // that may be destroyed.
            first.OnStage = null;
        };

        EngineLoop.Step(Frame);
        EngineLoop.Step(Frame);

        Assert.Equal(expectedThatFrame, Probe.For("later", frame: 2));
        Assert.Equal("", Probe.For("later", frame: 3));
    }

    [Fact]
    public void Children_of_an_inactive_parent_wake_with_it_and_switch_on_after_and_off_before_it()
    {
        var parent = new GameObject("parent");
        // Switched off before the probes are added, so neither may log anything until activation.
        parent.SetActive(false);
        parent.AddComponent<Probe>();
        var child = Probe.Make("child", parent.transform);
        Assert.Equal("", Probe.All());
        Assert.False(child.gameObject.activeInHierarchy);

        parent.SetActive(true);
        Assert.Equal("0 parent.Awake | 0 parent.OnEnable | 0 child.Awake | 0 child.OnEnable", Probe.All());

        Probe.Log.Clear();
        parent.SetActive(false);
        Assert.Equal("0 child.OnDisable | 0 parent.OnDisable", Probe.All());

        // A child switched off by itself stays off when the parent comes back.
        child.gameObject.SetActive(false);
        parent.SetActive(true);
        EngineLoop.Step(Frame);
        // The single OnDisable came from the parent going off. Switching the child off while it
        // was already inactive in the hierarchy logs nothing more.
        Assert.Equal("OnDisable", Probe.For("child"));
        Assert.Contains("Update", Probe.For("parent"));
    }

    [Fact]
    public void Component_added_to_an_inactive_object_waits_for_activation_and_starts_once()
    {
        var go = new GameObject("late");
        go.SetActive(false);
        go.AddComponent<Probe>();
        EngineLoop.Step(Frame);
        Assert.Equal("", Probe.For("late"));

        go.SetActive(true);
        EngineLoop.Step(Frame);
        go.SetActive(false);
        go.SetActive(true);
        EngineLoop.Step(Frame);

        // The step taken while inactive leaves no trace, and the second activation brings back
        // OnEnable but neither Awake nor Start.
        Assert.Equal("Awake OnEnable Start FixedUpdate Update LateUpdate OnDisable OnEnable FixedUpdate Update LateUpdate",
            Probe.For("late"));
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_and_sibling_destruction_in_OnDestroy_is_safe()
    {
        // The root carries no probe, so just the three children write to the log.
        var root = new GameObject("root");
        var kids = Enumerable.Range(0, 3).Select(i => Probe.Make("kid" + i, root.transform)).ToArray();
        // The last child, destroyed first, takes the first one with it.
        kids[2].OnStage = (p, s) => { if (s == "OnDestroy") Component.Destroy(kids[0].gameObject); };

        Component.Destroy(root);

        Assert.All(kids, k => Assert.False(k.gameObject.IsAlive));
        Assert.All(kids, k => Assert.EndsWith("OnDisable OnDestroy", Probe.For(k.name)));
        Assert.Equal(0, World.ObjectCount);
    }
}
