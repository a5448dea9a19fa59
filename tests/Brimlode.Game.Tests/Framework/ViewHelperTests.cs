/*
 * Checks the view helpers that spin, pop, tint, scroll and drag objects. The view is flat, so a
 * turn about x or y appears as a narrower scale, down to 0 when edge-on, while a turn about z is a
 * real rotation. Tests add a helper to an object in a fresh engine and step the loop by fixed
 * times. They then read the transform, or collect the draw commands through Drawn.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Input;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class ViewHelperTests
{
    public ViewHelperTests()
    {
        EngineInstance.StartFresh();
    }

    [Fact]
    public void NRotation_turns_about_z_and_narrows_as_it_turns_about_x_and_y()
    {
        var spin = new GameObject("coin").AddComponent<NRotation>();
        spin.speedX = 0f;
        spin.speedY = 90f;
        spin.speedZ = 30f;
        EngineLoop.Advance(1f, 0.1f);
        // Speeds are in degrees per second. After one second z has turned 30 degrees and y 90,
        // whose cosine of 0 gives no width, while speedX 0 leaves the height at 1.
        Assert.Equal(30f, spin.transform.localRotation, 2);
        Assert.Equal(0f, spin.transform.localScale.X, 2);
        Assert.Equal(1f, spin.transform.localScale.Y, 4);
    }

    [Fact]
    public void Rotate_turns_edge_on_after_nine_tenths_of_a_second_and_keeps_its_start_angle()
    {
        var go = new GameObject("gem");
        go.transform.rotation = 15f;
        go.AddComponent<Rotate>();
        EngineLoop.Advance(0.9f, 0.1f);
        // Edge-on is a quarter turn, so 90 degrees in 0.9 seconds means 100 degrees a second. It
        // shows in the scale, so the start angle of 15 stays.
        Assert.Equal(0f, go.transform.localScale.X, 2);
        Assert.Equal(15f, go.transform.rotation, 4);
    }

    [Fact]
    public void ShowAnim_pops_in_from_half_size_each_time_it_appears()
    {
        var go = new GameObject("popup");
        go.AddComponent<ShowAnim>();
        // Half size is set as the component is added, before a frame has run, so the popup is not
        // first drawn at full size.
        Assert.Equal(new Vector2(0.5f), go.transform.localScale);
        EngineLoop.Advance(0.4f);
        Assert.Equal(Vector2.One, go.transform.localScale);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new Vector2(0.5f), go.transform.localScale);
    }

    static DrawCommand[] Drawn()
    {
        var list = new DrawList();
        Renderer.CollectAll(list);
        return list.Commands.ToArray();
    }

    [Fact]
    public void NGradient_blends_its_image_from_top_to_bottom_while_active_and_gives_the_colour_back_when_not()
    {
        var root = UIBuilder.Root("UI");
        var image = UIBuilder.Image(root, "Bar");
        image.color = Color.FromHex("#3F7CF5");
        var gradient = image.AddComponent<NGradient>();
        gradient.TopColor = Color.FromHex("#FFD23F");
        gradient.BottomColor = Color.FromHex("#E84D4D");
        var rect = Assert.Single(Drawn(), c => c.kind == DrawKind.Rect);
        Assert.Equal((Color.FromHex("#FFD23F"), Color.FromHex("#E84D4D")), (rect.color, rect.colorBottom));

        gradient.enabled = false;
        // With the gradient off, either kind of rectangle will do; what matters is that the
        // image's own colour is back and the bottom colour is clear.
        rect = Assert.Single(Drawn(), c => c.kind is DrawKind.Rect or DrawKind.RoundedRect);
        Assert.Equal((Color.FromHex("#3F7CF5"), Color.Clear), (rect.color, rect.colorBottom));
    }

    [Fact]
    public void RollerScript_scrolls_the_picture_inside_its_rect_and_wraps_it_around()
    {
        SpriteBook.Register(new SpriteRecipe("Stripes").Rect(new Vector2(0.5f), new Vector2(1f), Color.White));
        var root = UIBuilder.Root("UI");
        var image = UIBuilder.Image(root, "Backdrop", "Stripes").Size(200, 100);
        image.AddComponent<RollerScript>().speed = 0.25f;
        EngineLoop.Advance(1f, 0.1f);

        var tiles = Drawn().Where(c => c.kind == DrawKind.Sprite).ToArray();
        // A picture shifted both ways leaves a gap on two sides, so four copies are needed to fill
        // the rect.
        Assert.Equal(4, tiles.Length);
        Assert.All(tiles, t => Assert.Equal(new Vector2(200, 100), t.size));
        // A quarter of the way along: the tiles' centres sit a quarter of a width and height from the plain place.
        float left = image.GetComponent<UIRect>().rect.x, top = image.GetComponent<UIRect>().rect.y;
        // The plain centre is left + 100, top + 50. A speed of 0.25 for one second adds 0.25 × 200
        // = 50 across and 0.25 × 100 = 25 down.
        Assert.Contains(tiles, t => Math.Abs(t.position.X - (left + 100 + 50)) < 1 && Math.Abs(t.position.Y - (top + 50 + 25)) < 1);
        // The copies reach past the image, so each one is clipped to the image's rect, given as x,
        // y, width and height.
        Assert.All(tiles, t => Assert.Equal(new Vector4(left, top, 200, 100), t.clip));
    }

    [Fact]
    public void RotationWithMouse_turns_with_a_drag_across_it_and_says_it_was_dragged()
    {
        var root = UIBuilder.Root("UI");
        var avatar = UIBuilder.Image(root, "Avatar").Size(300, 300);
        var turn = avatar.AddComponent<RotationWithMouse>();
        EngineLoop.Step(1f / 60f);
        var centre = new Vector2(avatar.GetComponent<UIRect>().rect.x + 150, avatar.GetComponent<UIRect>().rect.y + 150);
        Pointer.Feed(centre, true);
        EngineLoop.Step(1f / 60f);
        // A press alone is not a drag; the pointer has to travel while held.
        Assert.False(turn.isDrag);

        // 20 × 0.0175 degrees per unit of travel: about 258 units turn it a quarter, edge-on.
        Pointer.Feed(centre + new Vector2(90f / (20f * 0.017453292f), 0), true);
        EngineLoop.Step(1f / 60f);
        Assert.True(turn.isDrag);
        Assert.Equal(0f, avatar.transform.localScale.X, 1);

        // The release ends the first drag, so the next press counts as a new one, judged by where
        // it starts.
        Pointer.Feed(centre, false);
        EngineLoop.Step(1f / 60f);
        Pointer.Feed(new Vector2(5, 5), true);   // a press elsewhere turns nothing
        EngineLoop.Step(1f / 60f);
        Pointer.Feed(new Vector2(60, 5), true);
        EngineLoop.Step(1f / 60f);
        Assert.False(turn.isDrag);
    }
}
