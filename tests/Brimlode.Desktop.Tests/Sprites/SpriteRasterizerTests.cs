/*
 * Checks the rasterizer by drawing small recipes and sampling single pixels of the RGBA bytes it
 * returns. Recipes place and size shapes as fractions of the sprite, so the tests turn these into
 * pixel offsets: 0.4 of a 100-pixel sprite is 40 pixels. Samples meant to match exactly lie clear
 * of the blended edges, while blended values are checked against a narrow range.
 */
using System.Numerics;
using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Sprites;

public sealed class SpriteRasterizerTests
{
    static readonly Color Red = new(220, 40, 40), Dark = new(13, 17, 26);

    /// <summary>
    /// The array does not carry its width, so w must be the width the recipe was made with; pixels
    /// run row by row, four bytes each.
    /// </summary>
    static (byte r, byte g, byte b, byte a) At(byte[] rgba, int w, int x, int y)
    {
        int i = (y * w + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void An_outlined_circle_has_its_fill_inside_a_thick_dark_rim_and_clear_corners()
    {
        var recipe = new SpriteRecipe("t.ball", 100, 100).Circle(new Vector2(0.5f), 0.4f, Red, Dark, 0.1f);
        var px = SpriteRasterizer.Rasterize(recipe);

        Assert.Equal(100 * 100 * 4, px.Length);
        Assert.Equal((Red.r, Red.g, Red.b, (byte)255), At(px, 100, 50, 50));
        // The 10-pixel rim straddles the edge at radius 40: 35..45 from the centre.
        Assert.Equal((Dark.r, Dark.g, Dark.b, (byte)255), At(px, 100, 50 + 40, 50));
        Assert.Equal((Dark.r, Dark.g, Dark.b, (byte)255), At(px, 100, 50, 50 - 43));
        // 33 lies inside the rim's inner edge at 35, and 47 below lies past its outer edge at 45.
        Assert.Equal((Red.r, Red.g, Red.b, (byte)255), At(px, 100, 50 + 33, 50));
        Assert.Equal(0, At(px, 100, 2, 2).a);
        Assert.Equal(0, At(px, 100, 50 + 47, 50).a);
    }

    [Fact]
    public void Edges_are_antialiased_and_clear_edge_pixels_carry_the_shape_colour()
    {
        var recipe = new SpriteRecipe("t.disc", 64, 64).Circle(new Vector2(0.5f), 0.3f, Red);
        var px = SpriteRasterizer.Rasterize(recipe);

        int partial = 0;
        // Starting at 3 in steps of 4 visits the alpha bytes alone. The radius is 0.3 * 64 = 19.2
        // pixels, an edge about 120 pixels long, so more than 40 partial pixels is a modest
        // demand.
        for (int i = 3; i < px.Length; i += 4) if (px[i] is > 10 and < 245) partial++;
        Assert.True(partial > 40, $"only {partial} partly covered edge pixels");

        // Just outside the edge: transparent, but red, so filtering does not darken the rim.
        var outside = At(px, 64, 32 + 21, 32);
        Assert.Equal(0, outside.a);
        Assert.Equal((Red.r, Red.g, Red.b), (outside.r, outside.g, outside.b));
    }

    [Fact]
    public void Translucent_shapes_keep_their_alpha_and_blend_over_what_is_below()
    {
        var recipe = new SpriteRecipe("t.ghost", 32, 32)
            .Rect(new Vector2(0.5f), new Vector2(1f, 1f), Color.White.WithAlpha(0.5f))
            .Rect(new Vector2(0.75f, 0.5f), new Vector2(0.5f, 1f), new Color(0, 0, 255, 128));
        var px = SpriteRasterizer.Rasterize(recipe);

        // The blue rectangle spans the right half, columns 16 to 31, so column 4 shows the white
        // one alone.
        var left = At(px, 32, 4, 16);
        Assert.Equal((255, 255, 255), (left.r, left.g, left.b));
        Assert.InRange(left.a, 126, 129);

        // Half blue over half white: three quarters covered, colour two thirds blue.
        var right = At(px, 32, 28, 16);
        // Coverage is 0.5 + 0.5 * 0.5 = 0.75, about 191 of 255. Red comes from the white third
        // alone, 255 / 3 = 85, which holds because the stored colour is not multiplied by alpha.
        Assert.InRange(right.a, 189, 193);
        Assert.InRange(right.r, 82, 88);
        Assert.Equal(255, right.b);
    }

    [Fact]
    public void Every_shape_kind_covers_its_own_middle_and_not_far_outside_it()
    {
        var c = new Vector2(0.5f);
        var shapes = new Func<SpriteRecipe, SpriteRecipe>[]
        {
            r => r.Ellipse(c, new Vector2(0.6f, 0.3f), Red, rotation: 30f),
            r => r.Rect(c, new Vector2(0.4f, 0.2f), Red, rotation: 45f),
            r => r.RoundedRect(c, new Vector2(0.6f, 0.4f), 0.1f, Red),
            r => r.Polygon(Red, Dark, 0.04f, new Vector2(0.5f, 0.2f), new Vector2(0.8f, 0.8f), new Vector2(0.2f, 0.8f)),
            r => r.Line(new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), 0.1f, Red),
        };
        foreach (var add in shapes)
        {
            // Each shape gets a fresh recipe, so one shape's pixels cannot hide another's failure.
            var px = SpriteRasterizer.Rasterize(add(new SpriteRecipe("t.shape", 40, 40)));
            Assert.True(At(px, 40, 20, 21).a == 255, $"{add.Method} does not cover the middle");
            Assert.Equal(0, At(px, 40, 1, 1).a);
        }

        // The ring's radius is 0.35 * 40 = 14 pixels: the centre is its hole, and 14 to the right
        // is the middle of its stroke.
        var ring = SpriteRasterizer.Rasterize(new SpriteRecipe("t.ring", 40, 40).Ring(c, 0.35f, 0.1f, Red));
        Assert.Equal(0, At(ring, 40, 20, 20).a);
        Assert.Equal(255, At(ring, 40, 20 + 14, 20).a);
    }
}
