/*
 * Checks how a label wraps, aligns and paints its text, and when it parses that text again. The
 * constructor installs a linear text measurer, so each expected width can be worked out by hand.
 * LabelOf builds a label 200 high at the top left of a new root. The tests then read the label
 * itself, or call Collect and look at the Text commands in the draw list.
 */
using Brimlode.Engine.Rendering;
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class LabelTests : UITestBase
{
    /// <summary>
    /// The base constructor runs first and selects the estimated metrics, so this assignment is the
    /// one that holds during the tests.
    /// </summary>
    public LabelTests() => TextMetrics.MeasureWidth = (t, size, bold) => t.Length * size * 0.5f;   // 10 units a char at 20

    static Label LabelOf(string text, float width, TextAlign align = TextAlign.Left)
    {
        var root = UIBuilder.Root("S");
        var l = UIBuilder.Label(root, text, 20f).Anchor(Anchors.TopLeft).Size(width, 200);
        l.alignment = align;
        l.verticalAlignment = VerticalAlign.Top;
        return l;
    }

    [Theory]
    [InlineData("one two three", 1000f, 1)]
    [InlineData("one two three", 75f, 2)]    // "one two" is 70 wide
    [InlineData("one two three", 40f, 3)]
    [InlineData("one\ntwo", 1000f, 2)]
    [InlineData("unbreakableword", 30f, 1)]  // a long word overflows rather than splitting
    public void Words_wrap_inside_the_rect(string text, float width, int lines) =>
        Assert.Equal(lines, LabelOf(text, width).lineCount);

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 25f)]
    [InlineData(TextAlign.Right, 50f)]
    public void Lines_align_within_the_rect(TextAlign align, float expectedX)
    {
        // Five characters at 10 units leave 50 of the 100 spare: none of it goes before a
        // left-aligned line, 25 before a centred one and 50 before a right-aligned one.
        LabelOf("hello", 100f, align);   // 50 wide
        Collect();
        var cmd = Assert.Single(draw.Commands.ToArray(), c => c.kind == DrawKind.Text);
        Assert.Equal(expectedX, cmd.position.X, 3);
        Assert.Equal("hello", cmd.text);
    }

    [Fact]
    public void Runs_are_painted_with_their_colours_each_carrying_the_outline()
    {
        var l = LabelOf("HP <color=#FF0000>9</color>", 500f);
        l.outline = true;
        Collect();
        var texts = draw.Commands.ToArray().Where(c => c.kind == DrawKind.Text).ToArray();
        Assert.Equal(2, texts.Length);
        Assert.Equal(("HP ", Color.White), (texts[0].text, texts[0].color));
        Assert.Equal(("9", new Color(255, 0, 0)), (texts[1].text, texts[1].color));
        Assert.All(texts, t => Assert.Equal((UIStyle.Outline, l.outlineWidth), (t.outlineColor, t.outlineWidth)));
        // "HP " counts its trailing space: 3 characters at 10 units put the second run at x 30.
        Assert.Equal(30f, texts[1].position.X, 3);
    }

    [Theory]
    [InlineData("Complete <color=#ffff00>stage 1</color> to unlock", new[] { "Complete ", "stage 1", " to unlock" })]
    [InlineData("<b>Boss</b> <size=40>HP</size>!", new[] { "Boss", " ", "HP", "!" })]
    public void Runs_of_a_line_carry_their_measured_widths_and_meet_end_to_end(string text, string[] runs)
    {
        // Bold glyphs measure wider, so a run's width is its own measure, not a share of the line.
        TextMetrics.MeasureWidth = (t, size, bold) => t.Length * size * (bold ? 0.6f : 0.5f);
        // The rect is wide enough for one line. In the second case the runs measure 48 (bold), 10,
        // 40 (size 40) and 10, so the line is 108 wide and starts at 446.
        LabelOf(text, 1000f, TextAlign.Center);
        Collect();
        var texts = draw.Commands.ToArray().Where(c => c.kind == DrawKind.Text).ToArray();
        Assert.Equal(runs, texts.Select(c => c.text));
        for (int i = 0; i < texts.Length; i++)
        {
            Assert.Equal(TextMetrics.MeasureWidth(texts[i].text, texts[i].fontSize, texts[i].bold), texts[i].textWidth, 3);
            if (i > 0) Assert.Equal(texts[i - 1].position.X + texts[i - 1].textWidth, texts[i].position.X, 3);
        }
        float lineWidth = texts[^1].position.X + texts[^1].textWidth - texts[0].position.X;
        Assert.Equal((1000f - lineWidth) / 2f, texts[0].position.X, 3);
    }

    [Fact]
    public void Text_is_parsed_again_only_when_it_changes()
    {
        var l = LabelOf("<b>a</b>", 500f);
        var first = l.Spans[0];
        l.text = "<b>" + "a" + "</b>";   // same content, new string
        // Compares references, not characters: an equal text held in another string object would
        // fail here.
        Assert.Same(first.text, l.Spans[0].text);
        l.text = "<b>b</b>";
        Assert.Equal("b", l.Spans[0].text);
    }
}
