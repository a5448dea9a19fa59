using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class UIScaleTests : UITestBase
{
    DrawCommand[] Frame(float factor)
    {
        UIScale.Factor = factor;
        draw.Clear();
        Collect();
        return draw.Commands.ToArray();
    }

    [Fact]
    public void Text_grows_with_the_factor_while_a_world_sprite_keeps_its_size()
    {
        var root = UIBuilder.Root("S");
        UIBuilder.Label(root, "Start", 40f).Anchor(Anchors.TopLeft).Size(600, 200);
        var ball = new GameObject("Ball").AddComponent<SpriteRenderer>();
        ball.sprite = "ball";
        ball.size = new System.Numerics.Vector2(2, 2);

        var normal = Frame(1f);
        var large = Frame(1.2f);

        float Text(DrawCommand[] f) => f.Single(c => c.kind == DrawKind.Text).fontSize;
        System.Numerics.Vector2 Sprite(DrawCommand[] f) => f.Single(c => c.kind == DrawKind.Sprite && c.space == DrawSpace.World).size;
        Assert.Equal(Text(normal) * 1.2f, Text(large), 2);
        Assert.Equal(Sprite(normal), Sprite(large));
    }

    [Fact]
    public void Text_grows_only_as_far_as_its_box_has_room()
    {
        var root = UIBuilder.Root("S");
        // One line of 40 needs 48 units of height; a 52-high box leaves room for a little over 8 % more.
        UIBuilder.Label(root, "OK", 40f).Anchor(Anchors.TopLeft).Size(600, 52);
        var text = Frame(1.2f).Single(c => c.kind == DrawKind.Text);
        Assert.InRange(text.fontSize, 40f, 40f * 52f / 48f + 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(9f, 1.4f)]
    [InlineData(float.NaN, 1f)]
    public void The_factor_stays_in_its_range(float asked, float kept)
    {
        UIScale.Factor = asked;
        Assert.Equal(kept, UIScale.Factor);
    }
}
