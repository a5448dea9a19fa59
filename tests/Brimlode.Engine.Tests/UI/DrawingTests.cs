/*
 * Builds small UI trees and world text objects, collects the draw commands they produce, and
 * checks what would be painted: order, place, size, colour, rotation, opacity and outline. Each
 * test sets up its objects first and then reads them through Commands, which runs the collection
 * inherited from UITestBase and copies the result. Nothing is rendered, so the command list alone
 * stands for the picture, and a part with nothing to show has to be missing from it.
 */
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class DrawingTests : UITestBase
{
    /// <summary>
    /// Collect has to run before draw.Commands is read, so changes a test makes after this call are
    /// not in the returned array.
    /// </summary>
    DrawCommand[] Commands()
    {
        Collect();
        return draw.Commands.ToArray();
    }

    [Fact]
    public void A_panel_paints_a_lit_top_edge_then_its_rim_then_its_inset_fill_in_canvas_space()
    {
        var root = UIBuilder.Root("S", sortOrder: 2);
        UIBuilder.Panel(root, "Card").Anchor(Anchors.TopLeft).Pos(100, 100).Size(400, 300);
        var cmds = Commands();
        Assert.Equal(3, cmds.Length);
        Assert.All(cmds, c => Assert.Equal((DrawKind.RoundedRect, DrawSpace.Canvas, UIRoot.LayerBase + 2), (c.kind, c.space, c.layer)));
        // The lit edge is a rounded rectangle of the panel's full 400 × 300 size, which the next
        // two commands mostly cover.
        Assert.Equal((UIStyle.PanelRim.Shade(0.3f), 24f, new System.Numerics.Vector2(400, 300)), (cmds[0].color, cmds[0].radius, cmds[0].size));
        Assert.Equal((UIStyle.PanelRim, new System.Numerics.Vector2(100, 104)), (cmds[1].color, cmds[1].position));
        // The fill sits 4 in from the rim's left and top, (100, 104) to (104, 108), and its radius
        // shrinks by the same 4, from 24 to 20.
        Assert.Equal((UIStyle.PanelFill, 20f, new System.Numerics.Vector2(104, 108)), (cmds[2].color, cmds[2].radius, cmds[2].position));
    }

    [Fact]
    public void Children_paint_after_their_parent_and_later_siblings_after_earlier_ones()
    {
        var root = UIBuilder.Root("S");
        // The red channel tags each image, so the painted order can be read back as 1, 2, 3.
        var a = UIBuilder.Image(root, "A", color: new Color(1, 0, 0));
        UIBuilder.Image(a, "A1", color: new Color(2, 0, 0));
        UIBuilder.Image(root, "B", color: new Color(3, 0, 0));
        // Paint order must not depend on when things were enabled.
        a.gameObject.SetActive(false);
        // A is now enabled later than B; painting in order of enabling would put 3 first.
        a.gameObject.SetActive(true);
        var painted = Commands().Select(c => c.color.r).ToArray();
        Assert.Equal(new byte[] { 1, 2, 3 }, painted);
    }

    [Fact]
    public void A_sprite_turns_with_its_object_and_its_parents_but_a_colour_block_stays_square()
    {
        var root = UIBuilder.Root("S");
        var holder = UIBuilder.Empty(root, "Holder");
        var icon = UIBuilder.Image(holder, "Icon", "some/sprite");
        UIBuilder.Image(holder, "Block");
        holder.transform.localRotation = 30f;
        icon.transform.localRotation = 15f;
        var cmds = Commands();
        // Rotations add up down the tree: 30 from the holder plus 15 of its own.
        Assert.Equal(45f, cmds.Single(c => c.kind == DrawKind.Sprite).rotation);
        Assert.Equal(0f, cmds.Single(c => c.kind != DrawKind.Sprite).rotation);
    }

    /// <summary>
    /// Alpha is the product scaled to 255 and rounded: 0.5 × 0.5 gives 63.75, hence 64. An expected
    /// −1 means no command at all.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 255)]
    [InlineData(0.5f, 1f, 1f, 128)]
    [InlineData(0.5f, 0.5f, 1f, 64)]
    [InlineData(1f, 1f, 0.5f, 128)]
    [InlineData(0f, 1f, 1f, -1)]    // a faded-out group paints nothing
    public void Panel_opacity_multiplies_down_the_tree(float outer, float inner, float image, int expectedAlpha)
    {
        var root = UIBuilder.Root("S");
        var p1 = UIBuilder.Panel(root, "Outer").Transparent();
        p1.Alpha = outer;
        var p2 = UIBuilder.Panel(p1, "Inner").Transparent();
        p2.alpha = inner;
        UIBuilder.Image(p2, "Icon").alpha = image;
        var cmds = Commands();
        if (expectedAlpha < 0) Assert.Empty(cmds);
        else Assert.Equal(expectedAlpha, Assert.Single(cmds).color.a);
    }

    [Theory]
    [InlineData(1f, 400f)]
    [InlineData(0.25f, 100f)]
    [InlineData(0f, -1f)]
    public void A_colour_bar_paints_its_filled_share(float fill, float expectedWidth)
    {
        var root = UIBuilder.Root("S");
        var bar = UIBuilder.Bar(root, "HP", UIStyle.Primary, UIStyle.FieldFill, fill);
        // The fill is told from the bar's background by its colour; at 0.25 it measures 100 of
        // 400.
        var fills = Commands().Where(c => c.color == UIStyle.Primary).ToArray();
        if (expectedWidth < 0) Assert.Empty(fills);
        else Assert.Equal(expectedWidth, Assert.Single(fills).size.X, 3);
        // The amount is kept even at 0, where no fill is painted.
        Assert.Equal(fill, bar.fillAmount);
    }

    [Fact]
    public void World_text_is_one_command_at_the_objects_place_carrying_its_outline()
    {
        var go = new Brimlode.Engine.Core.GameObject("Damage");
        go.transform.position = new System.Numerics.Vector2(2, 3);
        var t = go.AddComponent<TextRenderer>();
        t.text = "125";
        t.color = UIStyle.TextWarning;
        var cmd = Assert.Single(Commands());
        Assert.Equal((DrawKind.Text, DrawSpace.World, TextAlign.Center), (cmd.kind, cmd.space, cmd.align));
        Assert.Equal((UIStyle.TextWarning, new System.Numerics.Vector2(2, 3)), (cmd.color, cmd.position));
        // The outline travels inside the text's own command, so outlined text still counts as one.
        Assert.Equal((TextRenderer.DefaultOutline, t.outlineWidth), (cmd.outlineColor, cmd.outlineWidth));
    }

    [Fact]
    public void World_text_without_an_outline_carries_none()
    {
        var t = new Brimlode.Engine.Core.GameObject("Plain").AddComponent<TextRenderer>();
        t.text = "7";
        t.outline = false;
        Assert.Equal(0f, Assert.Single(Commands()).outlineWidth);
    }
}
