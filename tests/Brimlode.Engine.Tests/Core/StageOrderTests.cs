using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tests.Core;

/// <summary>The order in which a stage calls its components, and who it calls, as objects switch on and off.</summary>
public class StageOrderTests
{
    const float Frame = 0.02f;

    public StageOrderTests()
    {
        EngineInstance.StartFresh();
        Probe.Log.Clear();
    }

    static string UpdatesIn(int frame) => string.Join(" ", Probe.Log
        .Where(e => e.StartsWith(frame + " ") && e.EndsWith(".Update"))
        .Select(e => e.Split(' ')[1].Split('.')[0]));

    [Theory]
    //          who toggles   toggled  order that frame  order the next frame
    [InlineData("a",          "c",     "a b c",          "a b c")]   // off and on again in one stage: called at its old place
    [InlineData("c",          "a",     "a b c",          "b c a")]   // already called this frame: not again; then last
    [InlineData("a",          "b",     "a b c",          "a c b")]
    public void A_component_switched_off_and_on_within_a_stage_keeps_this_frames_turn_and_then_goes_last(
        string toggler, string toggled, string thisFrame, string nextFrame)
    {
        var probes = new[] { "a", "b", "c" }.ToDictionary(n => n, n => Probe.Make(n));
        EngineLoop.Step(Frame);
        probes[toggler].OnStage = (p, stage) =>
        {
            if (stage != "Update") return;
            probes[toggled].gameObject.SetActive(false);
            probes[toggled].gameObject.SetActive(true);
            p.OnStage = null;
        };

        EngineLoop.Step(Frame);
        EngineLoop.Step(Frame);

        Assert.Equal(thisFrame, UpdatesIn(2));
        Assert.Equal(nextFrame, UpdatesIn(3));
    }

    [Fact]
    public void Many_switched_on_and_off_keep_the_order_they_switched_on_in()
    {
        var probes = Enumerable.Range(0, 40).Select(i => Probe.Make("p" + i)).ToList();
        EngineLoop.Step(Frame);
        var expected = probes.Select(p => p.name).ToList();
        for (int i = 0; i < 40; i += 3)
        {
            probes[i].enabled = false;
            expected.Remove(probes[i].name);
        }
        for (int i = 0; i < 40; i += 6)
        {
            probes[i].enabled = true;
            expected.Add(probes[i].name);
        }
        Probe.Log.Clear();

        EngineLoop.Step(Frame);

        Assert.Equal(string.Join(" ", expected), UpdatesIn(2));
    }

    abstract class Ticking : Component
    {
        public int ticks;
        public override void Update() => ticks++;
    }

    sealed class InheritsUpdate : Ticking { }

    [Fact]
    public void An_update_inherited_from_a_base_class_is_called()
    {
        var c = new GameObject("inherits").AddComponent<InheritsUpdate>();
        EngineLoop.Step(Frame);
        EngineLoop.Step(Frame);
        Assert.Equal(2, c.ticks);
    }

    [Fact]
    public void A_start_that_destroys_an_earlier_waiting_component_does_not_skip_a_later_one()
    {
        var a = Probe.Make("a");
        var b = Probe.Make("b");
        Probe.Make("c");
        b.OnStage = (p, stage) => { if (stage == "Start") Component.Destroy(a.gameObject); };
        a.OnStage = (p, stage) => { if (stage == "Start") p.OnStage = null; };
        // a starts, then b's Start destroys a: c still starts in the same frame.
        EngineLoop.Step(Frame);
        Assert.Equal("Awake OnEnable Start FixedUpdate Update LateUpdate", Probe.For("c"));
    }
}
