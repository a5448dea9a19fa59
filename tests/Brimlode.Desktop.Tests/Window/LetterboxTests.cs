/*
 * Checks how the 1080 by 1920 canvas is scaled and centred in a window, and how points and
 * rectangles are converted between the two. Going to the window multiplies by the scale and adds
 * the offset; coming back subtracts the offset and divides. The canvas is the portrait area alone,
 * while the view also takes in the room beside it.
 */
using System.Numerics;
using Brimlode.Desktop.Window;

namespace Brimlode.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    [Fact]
    public void The_opening_window_shows_the_whole_canvas_at_half_size_without_bars()
    {
        var box = new Letterbox(540, 960);
        Assert.Equal(0.5f, box.scale);
        Assert.Equal(Vector2.Zero, box.offset);
        Assert.Equal((0, 0, 540, 960), box.CanvasPixels());
        Assert.Equal(new Vector2(270, 480), box.CanvasToWindow(new Vector2(540, 960)));
    }

    [Fact]
    public void A_wide_window_gets_bars_left_and_right_and_a_tall_one_above_and_below()
    {
        // The smaller ratio sets the scale: 1600 / 1080 is about 1.48 and 960 / 1920 is 0.5. The
        // canvas is then 540 pixels wide, leaving (1600 - 540) / 2 = 530 on each side.
        var wide = new Letterbox(1600, 960);
        Assert.Equal(0.5f, wide.scale);
        Assert.Equal((530, 0, 540, 960), wide.CanvasPixels());

        var tall = new Letterbox(540, 1400);
        Assert.Equal(0.5f, tall.scale);
        Assert.Equal((0, 220, 540, 960), tall.CanvasPixels());
    }

    [Fact]
    public void The_mouse_maps_back_to_canvas_units_and_clamps_in_the_bars()
    {
        // The offset is 530, so x 800 gives (800 - 530) / 0.5 = 540, while x 10 gives -1040 and is
        // clamped to 0.
        var box = new Letterbox(1600, 960);
        Assert.Equal(new Vector2(540, 960), box.WindowToCanvas(new Vector2(800, 480)));
        Assert.Equal(new Vector2(0, 0), box.WindowToCanvas(new Vector2(10, -40)));
        Assert.Equal(new Vector2(1080, 1920), box.WindowToCanvas(new Vector2(1590, 5000)));
    }

    [Fact]
    public void Clip_rectangles_become_window_pixels_cut_to_the_view()
    {
        var box = new Letterbox(1600, 960);
        // The vector holds x, y, width and height in canvas units: x is 530 + 100 * 0.5 = 580, and
        // the 200 by 400 size halves to 100 by 200.
        Assert.Equal((580, 50, 100, 200), box.ClipPixels(new Vector4(100, 100, 200, 400)));
        // Beside the canvas is the view's too on a wide window; above and below it is not.
        Assert.Equal((280, 0, 300, 960), box.ClipPixels(new Vector4(-500, -10, 600, 4000)));
        Assert.Equal((0, 0, 1600, 960), box.ViewPixels());
    }

    /// <summary>
    /// The width across is the window's width divided by the scale: 1600 / 0.5 = 3200. A taller
    /// window keeps 1080, since its spare room is above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080f)]
    [InlineData(1600, 960, 3200f)]
    [InlineData(540, 1200, 1080f)]
    public void A_wider_window_shows_more_canvas_units_across(int width, int height, float viewWidth)
        => Assert.Equal(viewWidth, new Letterbox(width, height).ViewWidth, 3);

    [Fact]
    public void The_pointer_reaches_the_room_beside_the_canvas_but_not_past_the_window()
    {
        // The left edge is (0 - 530) / 0.5 = -1060. An x of 1700 is first held to the window's
        // 1600, giving 2140, and y stays within 0 to 1920.
        var box = new Letterbox(1600, 960);
        Assert.Equal(new Vector2(-1060, 0), box.WindowToView(new Vector2(0, -40)));
        Assert.Equal(new Vector2(2140, 1920), box.WindowToView(new Vector2(1700, 5000)));
        Assert.Equal(new Vector2(540, 960), box.WindowToView(new Vector2(800, 480)));
    }
}
