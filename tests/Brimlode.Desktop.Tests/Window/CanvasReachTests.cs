using System.Numerics;
using Brimlode.Desktop.Window;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Window;

public sealed class CanvasReachTests
{
    static readonly Letterbox Window = new(540, 960);
    static readonly (int x, int y, int w, int h) Canvas = Window.CanvasPixels();

    [Theory]
    // A home page parked a screen to the left, and a square past the right edge: nothing of them shows.
    [InlineData(DrawKind.RoundedRect, -2130f, 194f, 1020f, 1502f, false)]
    [InlineData(DrawKind.Rect, 1200f, 0f, 200f, 200f, false)]
    // A panel whose edge meets the canvas's edge, and one inside it.
    [InlineData(DrawKind.RoundedRect, -1020f, 194f, 1020f, 1502f, true)]
    [InlineData(DrawKind.Rect, 100f, 100f, 200f, 200f, true)]
    // A sprite by its centre: half of it over the top edge shows, one well above does not.
    [InlineData(DrawKind.Sprite, 540f, 0f, 120f, 120f, true)]
    [InlineData(DrawKind.Sprite, 540f, -200f, 120f, 120f, false)]
    [InlineData(DrawKind.Circle, 1150f, 900f, 200f, 200f, true)]
    [InlineData(DrawKind.Circle, 1300f, 900f, 200f, 200f, false)]
    public void Shapes_wholly_off_the_canvas_are_left_out_and_any_that_reach_it_kept(DrawKind kind, float x, float y, float w, float h, bool reaches)
    {
        var cmd = new DrawCommand { kind = kind, space = DrawSpace.Canvas, position = new Vector2(x, y), size = new Vector2(w, h), color = Color.White };
        Assert.Equal(reaches, CanvasReach.Reaches(in cmd, in Window, Canvas, Vector2.Zero));
    }

    [Theory]
    // Right-aligned in a zero-width box just past the right edge: the glyphs run back onto the canvas.
    [InlineData(1100f, TextAlign.Right, true)]
    [InlineData(-1401.8125f, TextAlign.Left, false)]
    [InlineData(-150f, TextAlign.Left, true)]
    public void Text_is_kept_while_its_measured_run_could_reach_the_canvas(float x, TextAlign align, bool reaches)
    {
        var cmd = new DrawCommand { kind = DrawKind.Text, space = DrawSpace.Canvas, position = new Vector2(x, 1267), text = "Reset in: 11h:24m:09s", fontSize = 40, align = align, color = Color.White };
        var measured = new Vector2(230, 22); // pixels, at half scale
        Assert.Equal(reaches, CanvasReach.Reaches(in cmd, in Window, Canvas, measured));
    }

    [Fact]
    public void A_shape_outside_its_own_clip_is_left_out_though_it_is_on_the_canvas()
    {
        var cmd = new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.Canvas, position = new Vector2(100, 1200), size = new Vector2(200, 100), color = Color.White };
        var clip = Window.ClipPixels(new Vector4(0, 200, 1080, 800));
        Assert.False(CanvasReach.Reaches(in cmd, in Window, clip, Vector2.Zero));
    }

    [Fact]
    public void World_commands_are_always_kept()
    {
        var cmd = new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.World, position = new Vector2(1e6f, 1e6f), size = Vector2.One, color = Color.White };
        Assert.True(CanvasReach.Reaches(in cmd, in Window, Canvas, Vector2.Zero));
    }
}
