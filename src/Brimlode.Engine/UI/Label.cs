using System.Numerics;
using System.Text;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

public enum VerticalAlign : byte { Top, Middle, Bottom }

/// <summary>
/// Text in its rect, with rich-text colour, size and bold runs, alignment and word wrap. The text is parsed and
/// laid out only when it, the font settings or the rect width change; other frames just repaint the cached runs.
/// </summary>
public class Label : UIWidget
{
    public string text;
    public float fontSize = 36f;
    public Color color = UIStyle.TextPrimary;
    public bool bold;
    public TextAlign alignment = TextAlign.Center;
    public VerticalAlign verticalAlignment = VerticalAlign.Middle;
    public bool wordWrap = true;
    public bool richText = true;
    public float lineSpacing = 1.2f;
    /// <summary>Dark outline for numbers that must read over the arena.</summary>
    public bool outline;
    public Color outlineColor = UIStyle.Outline;
    public float outlineWidth = 3f;

    public Label() => raycastTarget = false;

    struct Piece { public string text; public float x, y, width, size; public int line; public bool bold, hasColor; public Color color; }
    struct Line { public float width, height; }

    readonly List<RichSpan> spans = new();
    readonly List<Piece> pieces = new();
    readonly List<Line> lines = new();
    readonly StringBuilder pending = new();
    string laidText;
    float laidFontSize = -1, laidWidth = -1, laidSpacing;
    bool laidWrap, laidBold, laidRich, parsed;
    float blockHeight, blockWidth;
    int parseVersion;
    (float w, float h, float factor, float size, bool bold, bool wrap, float spacing, int version) fitKey;
    /// <summary>Captions set beside an icon were placed for their normal width; grown by more than this they reach it.</summary>
    const float MostRegrowth = 1.2f;
    float fitScale = 1f;

    /// <summary>Width and height the laid-out text needs (before scaling).</summary>
    public Vector2 preferredSize { get { EnsureLayout(uiRect.size.X); return new Vector2(blockWidth, blockHeight); } }
    /// <summary>Number of laid-out lines after wrapping.</summary>
    public int lineCount { get { EnsureLayout(uiRect.size.X); return lines.Count; } }

    /// <summary>The styled spans of the current text.</summary>
    public IReadOnlyList<RichSpan> Spans { get { EnsureParsed(); return spans; } }

    void EnsureParsed()
    {
        if (parsed && laidRich == richText && (ReferenceEquals(laidText, text) || string.Equals(laidText, text)))
        {
            laidText = text;
            return;
        }
        if (richText) RichText.Parse(text, spans);
        else
        {
            spans.Clear();
            if (!string.IsNullOrEmpty(text)) spans.Add(new RichSpan(text, 0, false, false, default));
        }
        laidText = text;
        laidRich = richText;
        parsed = true;
        parseVersion++;
        laidWidth = -1;
    }

    void EnsureLayout(float width)
    {
        EnsureParsed();
        bool widthMatters = wordWrap && width != laidWidth;
        if (laidWidth >= 0 && !widthMatters && laidFontSize == fontSize && laidWrap == wordWrap && laidBold == bold && laidSpacing == lineSpacing) return;
        laidWidth = width;
        laidFontSize = fontSize;
        laidWrap = wordWrap;
        laidBold = bold;
        laidSpacing = lineSpacing;
        Layout(width);
    }

    void Layout(float maxWidth)
    {
        pieces.Clear();
        lines.Clear();
        float x = 0, contentWidth = 0, lineMax = 0, pieceX = 0;
        int firstPiece = 0;
        bool softWrapped = false;
        Piece style = default;
        string pendingToken = null;

        void FlushPiece()
        {
            if (pending.Length == 0) return;
            var p = style;
            // A piece of one token (most labels: one word or number) keeps that string instead of copying it.
            p.text = pendingToken ?? pending.ToString();
            pendingToken = null;
            p.x = pieceX;
            p.width = x - pieceX;
            p.line = lines.Count;
            pieces.Add(p);
            pending.Clear();
        }

        void EndLine()
        {
            FlushPiece();
            float top = 0;
            for (int i = 0; i < lines.Count; i++) top += lines[i].height;
            if (lineMax <= 0) lineMax = fontSize;
            float h = lineMax * lineSpacing;
            for (int i = firstPiece; i < pieces.Count; i++)
            {
                var p = pieces[i];
                // Smaller runs sit on the line's bottom so mixed sizes share a baseline.
                p.y = top + (h - lineMax) * 0.5f + (lineMax - p.size);
                pieces[i] = p;
            }
            lines.Add(new Line { width = contentWidth, height = h });
            firstPiece = pieces.Count;
            x = contentWidth = lineMax = 0;
        }

        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            style = new Piece
            {
                size = span.size > 0 ? span.size : fontSize,
                bold = span.bold || bold,
                hasColor = span.hasColor,
                color = span.color,
            };
            string t = span.text;
            int j = 0;
            while (j < t.Length)
            {
                if (t[j] == '\n') { EndLine(); softWrapped = false; j++; continue; }
                bool space = t[j] == ' ';
                int end = j;
                while (end < t.Length && t[end] != '\n' && (t[end] == ' ') == space) end++;
                string token = j == 0 && end == t.Length ? t : t.Substring(j, end - j);
                j = end;
                if (space && x == 0 && softWrapped) continue;
                float w = TextMetrics.MeasureWidth(token, style.size, style.bold);
                if (!space && wordWrap && x > 0 && x + w > maxWidth)
                {
                    EndLine();
                    softWrapped = true;
                }
                if (pending.Length == 0)
                {
                    pieceX = x;
                    pendingToken = token;
                }
                else pendingToken = null;
                pending.Append(token);
                x += w;
                if (!space) contentWidth = x;
                lineMax = MathF.Max(lineMax, style.size);
            }
            FlushPiece();
        }
        if (pieces.Count > firstPiece || lines.Count == 0 || pending.Length > 0 || x > 0) EndLine();

        blockHeight = blockWidth = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            blockHeight += lines[i].height;
            blockWidth = MathF.Max(blockWidth, lines[i].width);
        }
    }

    protected internal override void Draw(UIPainter painter, in CanvasRect rect)
    {
        if (string.IsNullOrEmpty(text)) return;
        Vector2 k = painter.scale;
        float sx = k.X == 0 ? 1 : k.X, sy = k.Y == 0 ? 1 : k.Y;
        float grow = ReadingScale(rect.width / sx, rect.height / sy, painter.fitted);
        sx *= grow;
        sy *= grow;
        float w = rect.width / sx, h = rect.height / sy;
        EnsureLayout(w);
        float top = verticalAlignment switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Bottom => h - blockHeight,
            _ => (h - blockHeight) * 0.5f,
        };
        float ow = outline ? outlineWidth * sy : 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            float lineWidth = lines[p.line].width;
            float left = alignment switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => w - lineWidth,
                _ => (w - lineWidth) * 0.5f,
            };
            var pos = new Vector2(rect.x + (left + p.x) * sx, rect.y + (top + p.y) * sy);
            painter.Text(pos, p.text, p.size * sy, p.hasColor ? p.color.MultiplyAlpha(color.Alpha) : color, p.bold, ow, outlineColor, p.width * sx);
        }
    }

    /// <summary>
    /// Text in a rect that was shrunk to fit (<paramref name="fitted"/> below 1) wins back the interface size it lost:
    /// the largest step up to that at which the text still fits its box (or overflows it no more than at normal
    /// size). The text wraps to the narrower room and grows from the box's alignment point. Worked out again only
    /// when the text, its box or the factor changes.
    /// </summary>
    float ReadingScale(float width, float height, float fitted)
    {
        float factor = fitted > 0 ? MathF.Min(MathF.Min(UIScale.Factor, 1f / fitted), MostRegrowth) : 1f;
        if (factor <= 1f) return 1f;
        EnsureParsed();
        var key = (width, height, factor, fontSize, bold, wordWrap, lineSpacing, parseVersion);
        if (key == fitKey) return fitScale;
        EnsureLayout(width);
        float roomW = MathF.Max(width, blockWidth) + 0.5f, roomH = MathF.Max(height, blockHeight) + 0.5f;
        float chosen = 1f;
        for (float f = factor; f > 1f; f -= 0.05f)
        {
            EnsureLayout(width / f);
            if (blockWidth * f <= roomW && blockHeight * f <= roomH) { chosen = f; break; }
        }
        fitKey = key;
        fitScale = chosen;
        return chosen;
    }
}
