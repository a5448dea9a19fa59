/*
 * Checks the yes-or-no decision whether a frame has to be painted at all. NeedsPaint compares the
 * commands and letterbox with those last given to Painted, and also says yes once RefreshSeconds
 * have passed since then. The caller must report each paint through Painted, because asking alone
 * records nothing.
 */
using System.Numerics;
using Brimlode.Desktop.Window;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Window;

public sealed class IdleRepaintTests
{
    static readonly Letterbox Window = new(540, 960);

    static DrawCommand[] Screen() =>
    [
        new() { kind = DrawKind.Rect, space = DrawSpace.Canvas, size = new Vector2(1080, 1920), color = Color.Black },
        new() { kind = DrawKind.Text, space = DrawSpace.Canvas, text = "Reset in: 11h:24m:09s", fontSize = 40, color = Color.White },
    ];

    public enum Change { None, Countdown, Moved, OneMore, Resized, HalfSecondLater }

    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.Countdown, true)]
    [InlineData(Change.Moved, true)]
    [InlineData(Change.OneMore, true)]
    [InlineData(Change.Resized, true)]
    [InlineData(Change.HalfSecondLater, true)]
    public void Only_a_frame_that_differs_from_the_last_painted_one_or_a_late_refresh_is_painted(Change change, bool paints)
    {
        var idle = new IdleRepaint();
        // Nothing has been painted yet, so the first frame is needed whatever it holds.
        Assert.True(idle.NeedsPaint(Screen(), in Window, 10.0));
        idle.Painted(Screen(), in Window, 10.0);

        var next = Screen();
        var box = Window;
        // Only 0.1 seconds after the paint; this must stay below RefreshSeconds, or the unchanged
        // case would be painted as a late refresh.
        double now = 10.1;
        switch (change)
        {
            case Change.Countdown: next[1].text = "Reset in: 11h:24m:08s"; break;
            // Half a canvas unit is a quarter of a pixel at this window's scale of 0.5, and still
            // counts as a difference.
            case Change.Moved: next[0].position.X += 0.5f; break;
            case Change.OneMore: next = [.. next, next[1]]; break;
            case Change.Resized: box = new Letterbox(1600, 900); break;
            // The commands stay equal here, so the time is the only reason to paint; the limit
            // itself already counts as late.
            case Change.HalfSecondLater: now = 10.0 + IdleRepaint.RefreshSeconds; break;
        }
        Assert.Equal(paints, idle.NeedsPaint(next, in box, now));
    }

    [Fact]
    public void Each_frame_is_compared_with_the_last_one_painted()
    {
        var idle = new IdleRepaint();
        idle.Painted(Screen(), in Window, 0.0);
        var changed = Screen();
        changed[1].text = "Reset in: 11h:24m:08s";
        Assert.True(idle.NeedsPaint(changed, in Window, 0.02));
        // Once the change is painted, the old picture is the one that differs.
        idle.Painted(changed, in Window, 0.02);
        // The times lie 0.02 seconds apart, so the answers here come from the commands and not
        // from a refresh.
        Assert.True(idle.NeedsPaint(Screen(), in Window, 0.04));
        Assert.False(idle.NeedsPaint(changed, in Window, 0.04));
    }
}
