using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;

namespace Brimlode.Engine.Tests.Core;

/// <summary>A faster game runs more of the same steps per drawn frame; a press is still one press.</summary>
public class FrameSpeedTests
{
    sealed class PressCounter : Component
    {
        public int steps, presses;
        public override void Update()
        {
            steps++;
            if (Pointer.pressedThisFrame) presses++;
        }
    }

    readonly PressCounter counter;

    public FrameSpeedTests()
    {
        EngineInstance.StartFresh();
        counter = new GameObject("Counter").AddComponent<PressCounter>();
        EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        counter.steps = 0;
    }

    [Theory]
    [InlineData(1, 1, 1f, 1)]
    [InlineData(3, 1, 1f, 3)]
    [InlineData(3, 2, 1f, 6)]
    [InlineData(2, 0, 1f, 0)]
    // Time stopped (a pause): one step a paced step, so screens on unscaled time keep their pace.
    [InlineData(3, 1, 0f, 1)]
    [InlineData(3, 2, 0f, 2)]
    public void A_frame_runs_its_paced_steps_times_the_speed_while_time_moves(int speed, int paced, float timeScale, int steps)
    {
        EngineLoop.Speed = speed;
        Time.timeScale = timeScale;
        Assert.Equal(steps, EngineLoop.RunFrame(paced));
        Assert.Equal(steps, counter.steps);
    }

    [Fact]
    public void A_press_fed_before_a_fast_frame_is_seen_by_its_first_step_only()
    {
        EngineLoop.Speed = EngineLoop.FastestSpeed;
        Pointer.Feed(new Vector2(100, 100), down: true);
        EngineLoop.RunFrame(1);
        Assert.Equal((3, 1), (counter.steps, counter.presses));
        Assert.True(Pointer.isDown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_speed_stays_between_normal_and_fastest(int asked)
    {
        EngineLoop.Speed = asked;
        Assert.InRange(EngineLoop.Speed, EngineLoop.NormalSpeed, EngineLoop.FastestSpeed);
    }

    [Fact]
    public void A_hurried_frame_runs_a_batch_and_stops_when_the_hurry_ends()
    {
        EngineLoop.Hurrying = true;
        Assert.Equal(EngineLoop.HurryStepsPerFrame, EngineLoop.RunFrame(1));
        counter.steps = 0;
        var stopper = new GameObject("Stopper").AddComponent<PressCounter>();
        // Ends the hurry from inside the frame, as a replay reaching its end does.
        stopper.gameObject.AddComponent<HurryEnder>().after = 5;
        EngineLoop.RunFrame(1);
        Assert.Equal(5, counter.steps);
    }

    sealed class HurryEnder : Component
    {
        public int after;
        public override void Update()
        {
            if (--after == 0) EngineLoop.Hurrying = false;
        }
    }
}
