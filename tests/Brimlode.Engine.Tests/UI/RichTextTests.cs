/*
 * Checks how RichText splits tagged text into styled spans, and how it strips the tags. Describe
 * turns the parsed spans into one string, so a single comparison covers text, size, weight, colour
 * and order.
 */
using Brimlode.Engine.UI;

namespace Brimlode.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>Spans written as text|size|b|#RRGGBB (size 0 and "-" mean the label's own), joined by " ; ".</summary>
    static string Describe(string input)
    {
        var spans = new List<RichSpan>();
        RichText.Parse(input, spans);
        return string.Join(" ; ", spans.Select(s =>
            $"{s.text}|{s.size}|{(s.bold ? "b" : "-")}|{(s.hasColor ? $"#{s.color.r:X2}{s.color.g:X2}{s.color.b:X2}" : "-")}"));
    }

    /// <summary>
    /// A closing tag ends the nearest open tag of its own kind, even when tags cross: after
    /// "a&lt;b&gt;b&lt;/color&gt;c&lt;/b&gt;" closes the colour, "c" is still bold. Unknown tags,
    /// unknown colour names and stray closing tags stay in the text as written, while a tag left
    /// open styles everything up to the end.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|0|-|-")]
    [InlineData("Deal <color=#FF0000>50</color> damage", "Deal |0|-|- ; 50|0|-|#FF0000 ;  damage|0|-|-")]
    [InlineData("<color=good>+12</color>", "+12|0|-|#00FF77")]
    [InlineData("<b>Boss <size=60>HP</size></b>!", "Boss |0|b|- ; HP|60|b|- ; !|0|-|-")]
    [InlineData("<color=#FFFFFF>a<color=#00FF00>b</color>c</color>", "a|0|-|#FFFFFF ; b|0|-|#00FF00 ; c|0|-|#FFFFFF")]
    [InlineData("<color=#FF0000>a<b>b</color>c</b>", "a|0|-|#FF0000 ; b|0|b|#FF0000 ; c|0|b|-")]
    [InlineData("1 < 2 <i>x</i>", "1 < 2 <i>x</i>|0|-|-")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>|0|-|-")]
    [InlineData("stray</b> end", "stray</b> end|0|-|-")]
    [InlineData("<size=48>never closed", "never closed|48|-|-")]
    [InlineData("open <b", "open <b|0|-|-")]
    [InlineData("<COLOR=#ff0000>up</COLOR>", "up|0|-|#FF0000")]
    public void Tags_become_styled_spans(string input, string expected) => Assert.Equal(expected, Describe(input));

    /// <summary>
    /// Plain removes just what Parse would accept as a tag, so "&lt;i&gt;" and a stray "&lt;/b&gt;"
    /// survive.
    /// </summary>
    [Theory]
    [InlineData("<size=13><color=blue><b>Message: saved </b></color></size>", "Message: saved ")]
    [InlineData("Deal <color=#FF0000>50</color> damage", "Deal 50 damage")]
    [InlineData("1 < 2 <i>x</i> stray</b>", "1 < 2 <i>x</i> stray</b>")]
    [InlineData("", "")]
    public void Plain_text_drops_the_tags_a_label_would_style_with(string input, string expected)
        => Assert.Equal(expected, RichText.Plain(input));

    [Fact]
    public void Empty_text_has_no_spans() => Assert.Equal("", Describe(""));
}
