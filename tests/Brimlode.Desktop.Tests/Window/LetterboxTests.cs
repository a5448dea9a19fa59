/*
 * Checks how a 1080 × 1920 canvas is fitted into a window: the smaller of the two axis ratios
 * becomes the scale, and the space left over is split evenly into bars. The same scale and offset
 * then carry points and clip rectangles between canvas units and window pixels.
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
        // The scale is min(1600/1080, 960/1920) = 0.5, so the canvas is 540 wide and each bar is
        // (1600 - 540) / 2 = 530.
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
        var box = new Letterbox(1600, 960);
        // The offset comes off before the scale is divided out: (800 - 530) / 0.5 = 540.
        Assert.Equal(new Vector2(540, 960), box.WindowToCanvas(new Vector2(800, 480)));
        Assert.Equal(new Vector2(0, 0), box.WindowToCanvas(new Vector2(10, -40)));
        Assert.Equal(new Vector2(1080, 1920), box.WindowToCanvas(new Vector2(1590, 5000)));
    }

    [Fact]
    public void Clip_rectangles_become_window_pixels_cut_to_the_canvas()
    {
        var box = new Letterbox(1600, 960);
        Assert.Equal((580, 50, 100, 200), box.ClipPixels(new Vector4(100, 100, 200, 400)));
        // The rectangle is x, y, width, height: it spans -500 to 100, is cut to 0 to 100, and
        // becomes 50 pixels.
        Assert.Equal((530, 0, 50, 960), box.ClipPixels(new Vector4(-500, -10, 600, 4000)));
    }
}
