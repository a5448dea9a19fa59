/*
 * Checks which window rectangle must be repainted when a frame's draw commands differ from those
 * last painted. Painted is given the commands, their pixel areas, the letterbox and the time;
 * Since compares a new frame with that record and returns one rectangle, whose width is 0 when
 * nothing differs. The tests paint a baseline first and then ask about a changed frame. RefreshDue
 * is a separate question that takes only the time.
 */
using System.Numerics;
using Brimlode.Desktop.Window;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Window;

public sealed class FrameChangesTests
{
    static readonly Letterbox Window = new(540, 960);
    static readonly (int x, int y, int w, int h) Whole = (0, 0, 540, 960);
    static readonly (int x, int y, int w, int h)[] Areas = [Whole, (10, 20, 100, 30), (300, 500, 40, 40)];

    static DrawCommand[] Screen() =>
    [
        new() { kind = DrawKind.Rect, space = DrawSpace.Canvas, size = new Vector2(1080, 1920), color = Color.Black },
        new() { kind = DrawKind.Text, space = DrawSpace.Canvas, text = "Reset in: 11h:24m:09s", fontSize = 40, color = Color.White },
        new() { kind = DrawKind.Sprite, space = DrawSpace.Canvas, sprite = "coin", size = new Vector2(40, 40), color = Color.White },
    ];

    public enum Change { None, Countdown, TextAndCoinMoved, OneMore, Resized, CameraMoved }

    public static TheoryData<Change, (int, int, int, int)> Cases() => new()
    {
        { Change.None, default },
        // Only the text's pixels, old and new.
        { Change.Countdown, (10, 20, 100, 30) },
        // The coin's old and new places and the text's, in one rectangle.
        { Change.TextAndCoinMoved, (10, 20, 330, 530) },
        { Change.OneMore, Whole },
        { Change.Resized, (0, 0, 1600, 900) },
        // World commands are placed by the camera, which the list does not hold.
        { Change.CameraMoved, Whole },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_changes_the_pixels_its_differing_commands_touch_before_and_after(Change change, (int, int, int, int) expected)
    {
        var changes = new FrameChanges();
        // With nothing painted yet there is no record to compare with, so the whole window comes
        // back.
        Assert.Equal(Whole, changes.Since(Screen(), Areas, in Window));
        changes.Painted(Screen(), Areas, in Window, 10.0);

        var next = Screen();
        // Areas is static and shared by the cases, so the copy keeps the coin's new rectangle out
        // of the array already handed to Painted and out of the other cases.
        var areas = ((int x, int y, int w, int h)[])Areas.Clone();
        var box = Window;
        var camera = Camera2D.center;
        switch (change)
        {
            case Change.Countdown: next[1].text = "Reset in: 11h:24m:08s"; break;
            // The text spans (10,20) to (110,50), the coin (300,500) to (340,540) before and
            // (300,510) to (340,550) after. Together they run from (10,20) to (340,550), which is
            // 330 by 530.
            case Change.TextAndCoinMoved:
                next[1].position.X += 1;
                next[2].position.Y += 20;
                areas[2] = (300, 510, 40, 40);
                break;
            // A different number of commands gives the whole window, even though the added one
            // covers only 100 by 30 pixels.
            case Change.OneMore: next = [.. next, next[1]]; areas = [.. areas, areas[1]]; break;
            case Change.Resized: box = new Letterbox(1600, 900); break;
            case Change.CameraMoved: Camera2D.center += new Vector2(0.5f, 0); break;
        }
        // Camera2D.center is static, so it is put back even when the assertion fails; otherwise
        // later tests would start with a shifted camera.
        try { Assert.Equal(expected, changes.Since(next, areas, in box)); }
        finally { Camera2D.center = camera; }
    }

    [Fact]
    public void Each_frame_is_compared_with_the_last_one_painted_and_an_unchanged_one_is_refreshed_after_a_while()
    {
        var changes = new FrameChanges();
        changes.Painted(Screen(), Areas, in Window, 0.0);
        var changed = Screen();
        changed[1].text = "Reset in: 11h:24m:08s";
        Assert.NotEqual(0, changes.Since(changed, Areas, in Window).w);
        // Once the change is painted, the old picture is the one that differs.
        changes.Painted(changed, Areas, in Window, 0.02);
        Assert.NotEqual(0, changes.Since(Screen(), Areas, in Window).w);
        // Still 0 after the Since call above found a difference: asking does not replace the
        // record, only painting does.
        Assert.Equal(0, changes.Since(changed, Areas, in Window).w);
        Assert.False(changes.RefreshDue(0.02 + FrameChanges.RefreshSeconds / 2));
        Assert.True(changes.RefreshDue(0.02 + FrameChanges.RefreshSeconds));
    }
}
