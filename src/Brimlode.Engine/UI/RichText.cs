using System.Globalization;
using System.Text;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>A stretch of text in one style. Size 0 and no colour mean "the label's own".</summary>
public readonly record struct RichSpan(string text, float size, bool bold, bool hasColor, Color color);

/// <summary>
/// Splits text with &lt;color=#RRGGBB&gt; / &lt;color=name&gt;, &lt;size=N&gt; and &lt;b&gt; tags into styled spans.
/// Tags nest per kind; anything not understood (unknown tags, stray closers) stays visible as text, and a tag
/// left open styles the rest of the text.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = UIStyle.TextPrimary,
        ["black"] = Color.Black,
        ["secondary"] = UIStyle.TextSecondary,
        ["grey"] = UIStyle.TextSecondary,
        ["gray"] = UIStyle.TextSecondary,
        ["good"] = UIStyle.TextGood,
        ["green"] = UIStyle.TextGood,
        ["warning"] = UIStyle.TextWarning,
        ["yellow"] = UIStyle.TextWarning,
        ["bad"] = UIStyle.TextBad,
        ["red"] = UIStyle.TextBad,
        ["blue"] = UIStyle.Secondary,
        ["orange"] = Color.FromHex("#F2994A"),
        ["purple"] = Color.FromHex("#B45CF2"),
    };

    public static bool TryNamedColor(string name, out Color c) => named.TryGetValue(name, out c);

    /// <summary>The text as a label would show it, without the styling: the tags it understands are dropped.</summary>
    public static string Plain(string text)
    {
        var spans = new List<RichSpan>();
        Parse(text, spans);
        return string.Concat(spans.Select(s => s.text));
    }

    // Scratch reused by every parse on a thread (labels change text often: a combo counter each hit).
    [ThreadStatic] static List<Color> colorScratch;
    [ThreadStatic] static List<float> sizeScratch;
    [ThreadStatic] static StringBuilder textScratch;

    public static void Parse(string text, List<RichSpan> spans)
    {
        spans.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (!text.Contains('<'))
        {
            spans.Add(new RichSpan(text, 0f, false, false, default));
            return;
        }
        var colors = colorScratch ??= new List<Color>();
        var sizes = sizeScratch ??= new List<float>();
        var sb = textScratch ??= new StringBuilder();
        colors.Clear();
        sizes.Clear();
        sb.Clear();
        int boldDepth = 0;

        void Flush()
        {
            if (sb.Length == 0) return;
            bool hasColor = colors.Count > 0;
            spans.Add(new RichSpan(sb.ToString(), sizes.Count > 0 ? sizes[^1] : 0f, boldDepth > 0, hasColor, hasColor ? colors[^1] : default));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var kind, out var color, out float size)
                    && IsApplicable(kind, colors.Count, sizes.Count, boldDepth))
                {
                    Flush();
                    switch (kind)
                    {
                        case Tag.Bold: boldDepth++; break;
                        case Tag.EndBold: boldDepth--; break;
                        case Tag.Color: colors.Add(color); break;
                        case Tag.EndColor: colors.RemoveAt(colors.Count - 1); break;
                        case Tag.Size: sizes.Add(size); break;
                        case Tag.EndSize: sizes.RemoveAt(sizes.Count - 1); break;
                    }
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(text[i++]);
        }
        Flush();
    }

    enum Tag { Bold, EndBold, Color, EndColor, Size, EndSize }

    /// <summary>A closing tag with nothing open is not a tag, so it stays visible.</summary>
    static bool IsApplicable(Tag kind, int colorDepth, int sizeDepth, int boldDepth) => kind switch
    {
        Tag.EndBold => boldDepth > 0,
        Tag.EndColor => colorDepth > 0,
        Tag.EndSize => sizeDepth > 0,
        _ => true,
    };

    static bool TryTag(ReadOnlySpan<char> tag, out Tag kind, out Color color, out float size)
    {
        kind = default;
        color = default;
        size = 0;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = Tag.Bold; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { kind = Tag.EndBold; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { kind = Tag.EndColor; return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { kind = Tag.EndSize; return true; }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            string value = tag[6..].Trim('"').ToString();
            kind = Tag.Color;
            return value.StartsWith('#') ? Color.TryFromHex(value, out color) : TryNamedColor(value, out color);
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            kind = Tag.Size;
            return float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0;
        }
        return false;
    }
}
