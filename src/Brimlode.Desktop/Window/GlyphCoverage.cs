using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Window;

/// <summary>
/// A CPU copy of one font atlas's coverage, to lay a run of text into a mask exactly where Raylib's text drawing
/// would put its glyph quads (same advances, offsets and padding, bilinear sampling), for baking outlined labels.
/// </summary>
public sealed unsafe class GlyphCoverage
{
    /// <summary>Coverage of a laid run, row by row in the first <see cref="width"/> × <see cref="height"/> values (the array
    /// is reused by the next run laid); <see cref="left"/> and <see cref="top"/> place its first pixel against the text's top-left.</summary>
    public readonly record struct Mask(float[] coverage, int width, int height, int left, int top);

    readonly Font font;
    // The atlas's alpha as bytes, a quarter of the memory of floats (the biggest atlas is two million texels): made
    // the first time a label of this size is baked, in the middle of play, so it should allocate little.
    readonly byte[] atlas;
    static readonly float[] Unit = UnitTable();
    readonly int atlasWidth, atlasHeight;
    readonly List<(float x, float y, float w, float h, Rectangle source)> quads = new(32);
    float[] coverage = new float[4096];

    public GlyphCoverage(Font font)
    {
        this.font = font;
        var image = LoadImageFromTexture(font.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        atlasWidth = image.Width;
        atlasHeight = image.Height;
        atlas = new byte[atlasWidth * atlasHeight];
        byte* pixels = (byte*)image.Data;
        for (int i = 0; i < atlas.Length; i++) atlas[i] = pixels[i * 4 + 3];
        UnloadImage(image);
    }

    /// <summary>The run's glyphs at <paramref name="pixelSize"/>, with <paramref name="margin"/> empty pixels all round.</summary>
    public Mask Lay(string text, float pixelSize, float spacing, int margin)
    {
        float scale = pixelSize / font.BaseSize, pad = font.GlyphPadding;
        quads.Clear();
        float penX = 0f, minX = 0f, minY = 0f, maxX = 1f, maxY = pixelSize;
        foreach (var rune in text.EnumerateRunes())
        {
            int index = GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                (float x, float y, float w, float h, Rectangle source) q = (penX + (glyph.OffsetX - pad) * scale, (glyph.OffsetY - pad) * scale,
                    (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale,
                    new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad));
                quads.Add(q);
                minX = MathF.Min(minX, q.x);
                minY = MathF.Min(minY, q.y);
                maxX = MathF.Max(maxX, q.x + q.w);
                maxY = MathF.Max(maxY, q.y + q.h);
            }
            penX += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
        }
        int left = (int)MathF.Floor(minX) - margin, top = (int)MathF.Floor(minY) - margin;
        int width = (int)MathF.Ceiling(maxX) + margin - left, height = (int)MathF.Ceiling(maxY) + margin - top;
        if (coverage.Length < width * height) coverage = new float[Math.Max(width * height, coverage.Length * 2)];
        else Array.Clear(coverage, 0, width * height);
        foreach (var q in quads) Stamp(coverage, width, height, q.x - left, q.y - top, q.w, q.h, q.source);
        return new Mask(coverage, width, height, left, top);
    }

    /// <summary>One glyph quad: every pixel whose centre falls inside it samples the atlas and joins the mask.</summary>
    void Stamp(float[] mask, int width, int height, float x, float y, float w, float h, Rectangle source)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling(x - 0.5f)), x1 = Math.Min(width, (int)MathF.Ceiling(x + w - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(y - 0.5f)), y1 = Math.Min(height, (int)MathF.Ceiling(y + h - 0.5f));
        float sx = source.Width / w, sy = source.Height / h;
        for (int py = y0; py < y1; py++)
        {
            float v = source.Y + (py + 0.5f - y) * sy;
            for (int px = x0; px < x1; px++)
            {
                float g = Sample(source.X + (px + 0.5f - x) * sx, v);
                ref float m = ref mask[py * width + px];
                m += g * (1f - m);
            }
        }
    }

    /// <summary>Bilinear between texel centres, as the GPU filters the atlas.</summary>
    float Sample(float u, float v)
    {
        float tx = u - 0.5f, ty = v - 0.5f;
        int ix = (int)MathF.Floor(tx), iy = (int)MathF.Floor(ty);
        float fx = tx - ix, fy = ty - iy;
        float a = Texel(ix, iy), b = Texel(ix + 1, iy), c = Texel(ix, iy + 1), d = Texel(ix + 1, iy + 1);
        return (a * (1 - fx) + b * fx) * (1 - fy) + (c * (1 - fx) + d * fx) * fy;
    }

    float Texel(int x, int y) => Unit[atlas[Math.Clamp(y, 0, atlasHeight - 1) * atlasWidth + Math.Clamp(x, 0, atlasWidth - 1)]];

    /// <summary>Each alpha byte as the fraction it stands for.</summary>
    static float[] UnitTable()
    {
        var table = new float[256];
        for (int i = 0; i < table.Length; i++) table[i] = i / 255f;
        return table;
    }
}
