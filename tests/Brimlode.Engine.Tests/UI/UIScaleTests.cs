/*
 * Checks what the interface scale factor changes and what it leaves alone: button faces, text,
 * edge offsets, fitted cards and scroll lists follow it, while world sprites and trees kept on the
 * canvas layout hold their size. Most tests build a tree at the starting factor and set
 * UIScale.Factor afterwards, so existing rects must pick up the change. Results are read from
 * uiRect.rect, or from the draw commands that CommandsAt collects.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class UIScaleTests : UITestBase
{
    /// <summary>
    /// Clears the shared draw list first so two factors never mix in one result. ToArray takes a
    /// copy, which lets a test keep the first result while it collects the second.
    /// </summary>
    DrawCommand[] CommandsAt(float factor)
    {
        UIScale.Factor = factor;
        draw.Clear();
        Collect();
        return draw.Commands.ToArray();
    }

    [Fact]
    public void A_button_grows_with_the_factor_and_is_pressed_anywhere_on_its_larger_face()
    {
        int clicks = 0;
        var root = UIBuilder.Root("S");
        var button = ButtonAt(root, 100, 100, 200, 100, () => clicks++);
        UIScale.Factor = 1.4f;

        Assert.Equal(new CanvasRect(140, 140, 280, 140), button.uiRect.rect);
        // Outside the button's face at normal size, inside it at 140 %.
        Tap(400, 260);
        Assert.Equal(1, clicks);
        // The scaled face ends at (420, 280), so this tap lands just outside it and the count
        // stays at 1.
        Tap(430, 290);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Interface_text_grows_with_the_factor_while_a_world_sprite_keeps_its_size()
    {
        var root = UIBuilder.Root("S");
        UIBuilder.Label(root, "Start", 40f).Anchor(Anchors.TopLeft).Size(600, 200);
        var ball = new GameObject("Ball").AddComponent<SpriteRenderer>();
        ball.sprite = "ball";
        ball.size = new Vector2(2, 2);

        var normal = CommandsAt(1f);
        var large = CommandsAt(1.4f);

        // Single also requires that exactly one command matches, so a text drawn twice would fail
        // here.
        float Text(DrawCommand[] f) => f.Single(c => c.kind == DrawKind.Text).fontSize;
        Vector2 Sprite(DrawCommand[] f) => f.Single(c => c.kind == DrawKind.Sprite && c.space == DrawSpace.World).size;
        Assert.Equal(Text(normal) * 1.4f, Text(large), 2);
        Assert.Equal(Sprite(normal), Sprite(large));
    }

    [Fact]
    public void Rows_stretched_to_the_edges_follow_the_narrower_layout()
    {
        var root = UIBuilder.Root("S");
        var right = UIBuilder.Button(root, "II", null).Anchor(Anchors.TopRight).Pos(-40, 40).Size(110, 110);
        UIScale.Factor = 1.4f;
        // Still 40 units (56 canvas units at 140 %) in from the right edge, all on the canvas.
        Assert.Equal(Camera2D.CanvasWidth - 56, right.uiRect.rect.xMax, 2);
    }

    [Theory]
    // factor, card width, card height: the card grows by the factor as far as the canvas less its margins allows.
    [InlineData(1.0f, 900, 1100, 1.0f)]
    [InlineData(1.2f, 800, 1100, 1.2f)]
    [InlineData(1.4f, 900, 1100, (1080 - 2 * 24f) / 900)]
    [InlineData(1.4f, 700, 1800, (1920 - 2 * 24f) / 1800)]
    public void A_card_too_large_for_the_room_shrinks_to_fit_the_canvas(float factor, float width, float height, float scale)
    {
        var root = UIBuilder.Root("S");
        var card = UIBuilder.Panel(root, "Card").Size(width, height).FitIn(24);
        UIScale.Factor = factor;

        // At 1.4 a 900-wide card would need 1260, but the margins leave 1080 - 48 = 1032, so width
        // sets the scale at about 1.15. The 1800-high card is held by height instead: 1872 / 1800
        // = 1.04. At 1.2 the 800 by 1100 card becomes 960 by 1320 and fits, so it gets the full
        // factor.
        var r = card.uiRect.rect;
        Assert.Equal(width * scale, r.width, 1);
        Assert.Equal(height * scale, r.height, 1);
        Assert.True(r.x >= 0 && r.y >= 0 && r.xMax <= Camera2D.CanvasWidth && r.yMax <= Camera2D.CanvasHeight, r.ToString());
    }

    [Fact]
    public void A_tree_kept_on_the_canvas_layout_stays_in_place_and_its_text_grows_only_as_far_as_its_box_has_room()
    {
        var root = UIBuilder.Root("S").KeepCanvasLayout();
        var roomy = UIBuilder.Label(root, "Start", 40f, "Roomy").Anchor(Anchors.TopLeft).Size(600, 200);
        // One line of 40 needs 48 units of height; a 52-high box leaves room for a little over 8 % more.
        UIBuilder.Label(root, "OK", 40f, "Tight").Anchor(Anchors.TopLeft).Pos(0, 300).Size(600, 52);

        // Sorting by y puts the roomy label, at the top, in texts[0] and the tight one, 300 lower,
        // in texts[1].
        var texts = CommandsAt(1.4f).Where(c => c.kind == DrawKind.Text).OrderBy(c => c.position.Y).ToArray();
        Assert.Equal(new CanvasRect(0, 0, 600, 200), roomy.uiRect.rect);
        // Captions beside icons were placed for their normal width: text wins back at most a fifth.
        Assert.Equal(40f * 1.2f, texts[0].fontSize, 2);
        // The upper bound is 40 * 52 / 48, about 43.33, with a little tolerance. The lower bound
        // keeps the text from shrinking below its normal size.
        Assert.InRange(texts[1].fontSize, 40f, 40f * 52f / 48f + 0.01f);
    }

    [Fact]
    public void A_dragged_list_follows_the_pointer_and_still_reaches_its_last_item()
    {
        var root = UIBuilder.Root("S");
        var frame = UIBuilder.Panel(root, "Frame").Anchor(Anchors.TopLeft).Pos(0, 100).Size(600, 500);
        var list = UIBuilder.ScrollList(frame, "List");
        for (int i = 0; i < 10; i++) UIBuilder.Empty(list.content, "Row" + i).Anchor(Vector2.Zero, new Vector2(1, 0)).Size(0, 100);
        UIScale.Factor = 1.4f;
        Step();

        var row0 = list.content.transform.GetChild(0).gameObject.GetComponent<UIRect>();
        float before = row0.rect.y;
        Press(300, 600);
        Move(300, 500);
        Move(300, 400);
        // The pointer rose from 600 to 400, so the row must rise by the same 200 canvas units;
        // scaling the drag by the factor would pull the row away from the pointer.
        Assert.Equal(before - 200, row0.rect.y, 1);
        Release(300, 400);

        // A negative amount scrolls towards the end, and this one is far beyond the range, so the
        // offset stops at maxScroll.
        list.Scroll(-100);
        Assert.Equal(list.maxScroll, list.scrollOffset);
        var last = list.content.transform.GetChild(9).gameObject.GetComponent<UIRect>();
        Assert.Equal(list.uiRect.rect.yMax, last.rect.yMax, 1);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(9f, 1.4f)]
    [InlineData(float.NaN, 1f)]
    public void The_factor_stays_in_its_range(float asked, float kept)
    {
        // NaN needs its own case, because comparisons with it are false and an ordinary clamp
        // would let it through.
        UIScale.Factor = asked;
        Assert.Equal(kept, UIScale.Factor);
    }
}
