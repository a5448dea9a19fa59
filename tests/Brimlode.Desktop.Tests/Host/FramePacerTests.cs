using Brimlode.Desktop.Window;

namespace Brimlode.Desktop.Tests.Host;

public sealed class FramePacerTests
{
    [Theory]
    // A 60 Hz window with jitter: one step every frame, never a frame of none then two.
    [InlineData(new[] { 0.0160f, 0.0173f, 0.0161f, 0.0172f, 0.0166f }, new[] { 1, 1, 1, 1, 1 })]
    // A 30 Hz window: two steps a frame; a 120 Hz one: a step every other frame.
    [InlineData(new[] { 1 / 30f, 1 / 30f }, new[] { 2, 2 })]
    [InlineData(new[] { 1 / 120f, 1 / 120f, 1 / 120f, 1 / 120f }, new[] { 1, 0, 1, 0 })]
    // A stall plays a third of a second and drops the rest.
    [InlineData(new[] { 2f, 1 / 60f }, new[] { 20, 1 })]
    public void Real_frame_times_become_whole_steps_of_a_sixtieth(float[] frames, int[] steps)
    {
        var pacer = new FramePacer();
        Assert.Equal(steps, frames.Select(pacer.StepsFor));
    }
}
