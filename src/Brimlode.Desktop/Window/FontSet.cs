using System.Numerics;
using System.Text;
using Brimlode.Engine.Resources;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Window;

/// <summary>
/// The shipped faces at a few atlas sizes: Nunito for body text and the rounded Fredoka for bold text (titles, numbers,
/// buttons); text picks the smallest atlas at least as big as it is drawn. An atlas is loaded the first time text of
/// its size is drawn: a window uses only a few of the ten (the biggest are megabytes of texture that a software GL
/// keeps in the game's own memory). Layout measures with the biggest size's metrics, loaded at start without their
/// texture. Glyphs are listed explicitly because the loader otherwise keeps ASCII only.
/// Strings reach the native side through one reused UTF-8 buffer, so drawing and measuring allocate nothing.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    public const string RegularPath = "fonts/Nunito-SemiBold.ttf";
    public const string BoldPath = "fonts/Fredoka-SemiBold.ttf";
    static readonly int[] AtlasSizes = { 16, 28, 48, 80, 128 };

    /// <summary>ASCII, Latin-1 and the symbols the interface uses (× … • ★ arrows, quotes, dashes, check marks).</summary>
    public static int[] CodePoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2212, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x25C6,
            0x2605, 0x2606, 0x2665, 0x266A, 0x26A1, 0x2713, 0x2717, 0x2764,
        });
        return list.ToArray();
    }

    readonly Font[] regular = new Font[AtlasSizes.Length];
    readonly Font[] bold = new Font[AtlasSizes.Length];
    Font regularMetrics, boldMetrics;
    string regularFile, boldFile;
    int[] codePoints;
    readonly GlyphCoverage[] regularCoverage = new GlyphCoverage[AtlasSizes.Length], boldCoverage = new GlyphCoverage[AtlasSizes.Length];
    byte[] utf8 = new byte[256];

    FontSet() { }

    bool usesBuiltIn;

    /// <summary>Loads both faces; without the files (a broken install) it says so and uses Raylib's built-in font.</summary>
    public static FontSet Load()
    {
        string regularFile = ContentLibrary.Resolve(RegularPath), boldFile = ContentLibrary.Resolve(BoldPath);
        var set = new FontSet();
        if (regularFile == null || boldFile == null)
        {
            Brimlode.Engine.Core.Log.Warning($"Fonts not found under {ContentLibrary.Root}: using the built-in font.");
            set.usesBuiltIn = true;
            Array.Fill(set.regular, GetFontDefault());
            Array.Fill(set.bold, GetFontDefault());
            return set;
        }
        set.regularFile = regularFile;
        set.boldFile = boldFile;
        set.codePoints = CodePoints();
        set.regularMetrics = Metrics(regularFile, set.codePoints);
        set.boldMetrics = Metrics(boldFile, set.codePoints);
        return set;
    }

    /// <summary>The biggest size's glyph metrics, for measuring; its texture is let go at once.</summary>
    static Font Metrics(string file, int[] codePoints)
    {
        var font = LoadFontEx(file, AtlasSizes[^1], codePoints, codePoints.Length);
        // The id stays in the struct: Raylib measures nothing for a font whose texture id is 0. It is never drawn
        // with, and Dispose frees only its glyph data, so the stale id is never touched again.
        UnloadTexture(font.Texture);
        return WithoutGlyphImages(font);
    }

    static Font LoadOne(string file, int size, int[] codePoints)
    {
        var font = LoadFontEx(file, size, codePoints, codePoints.Length);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return WithoutGlyphImages(font);
    }

    /// <summary>Lets each glyph's own picture go: the loader keeps one beside the atlas, but text is drawn from the atlas
    /// and measured by the glyphs' boxes and advances (megabytes at the biggest size).</summary>
    static Font WithoutGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return font;
    }

    Font Pick(float pixelSize, bool isBold)
    {
        int i = PickIndex(pixelSize);
        var fonts = isBold ? bold : regular;
        if (fonts[i].Texture.Id == 0) fonts[i] = LoadOne(isBold ? boldFile : regularFile, AtlasSizes[i], codePoints);
        return fonts[i];
    }

    static int PickIndex(float pixelSize)
    {
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= pixelSize) return i;
        return AtlasSizes.Length - 1;
    }

    /// <summary>The atlas text of this size is drawn from.</summary>
    public uint TextureOf(float pixelSize, bool isBold) => Pick(pixelSize, isBold).Texture.Id;

    /// <summary>The CPU copy of the atlas text of this size is drawn from, made the first time it is asked for.</summary>
    public GlyphCoverage Coverage(float pixelSize, bool isBold)
    {
        int i = PickIndex(pixelSize);
        var copies = isBold ? boldCoverage : regularCoverage;
        return copies[i] ??= new GlyphCoverage(Pick(AtlasSizes[i], isBold));
    }

    /// <summary>Width of <paramref name="text"/> at <paramref name="fontSize"/> in the same units; the layout hook.</summary>
    public float MeasureWidth(string text, float fontSize, bool isBold) => Measure(text, fontSize, isBold).X;

    /// <summary>Measured with the biggest atlas so layout does not change with the window's size.</summary>
    public Vector2 Measure(string text, float fontSize, bool isBold)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return new Vector2(0, fontSize);
        var font = usesBuiltIn ? GetFontDefault() : isBold ? boldMetrics : regularMetrics;
        fixed (byte* p = Encode(text)) return MeasureTextEx(font, (sbyte*)p, fontSize, 0f);
    }

    public Vector2 MeasurePixels(string text, float pixelSize, bool isBold)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, pixelSize);
        var font = Pick(pixelSize, isBold);
        fixed (byte* p = Encode(text)) return MeasureTextEx(font, (sbyte*)p, pixelSize, 0f);
    }

    /// <param name="spacing">Pixels added after every glyph; see <see cref="FitSpacing"/>.</param>
    public void Draw(string text, Vector2 topLeft, float pixelSize, bool isBold, Raylib_cs.Color color, float spacing = 0f)
    {
        if (string.IsNullOrEmpty(text)) return;
        var font = Pick(pixelSize, isBold);
        fixed (byte* p = Encode(text)) DrawTextEx(font, (sbyte*)p, topLeft, pixelSize, spacing, color);
    }

    /// <summary>
    /// The spacing that makes a run drawn <paramref name="drawnWidth"/> wide fill the <paramref name="laidWidth"/> the
    /// layout measured for it. Small atlases round each glyph's advance down, so a run drawn from one comes out a
    /// little narrower than measured and a gap opens before the next run of a rich-text line. Kept to a tenth of the
    /// text's size, so a stale width never smears the glyphs apart.
    /// </summary>
    public static float FitSpacing(string text, float drawnWidth, float laidWidth, float pixelSize)
    {
        int glyphs = 0;
        foreach (var _ in text.EnumerateRunes()) glyphs++;
        if (glyphs == 0) return 0f;
        float limit = pixelSize * 0.1f;
        return Math.Clamp((laidWidth - drawnWidth) / glyphs, -limit, limit);
    }

    byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, utf8, 0);
        utf8[n] = 0;
        return utf8;
    }

    public void Dispose()
    {
        if (usesBuiltIn) return;
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            if (regular[i].Texture.Id != 0) UnloadFont(regular[i]);
            if (bold[i].Texture.Id != 0) UnloadFont(bold[i]);
        }
        UnloadFontData(regularMetrics.Glyphs, regularMetrics.GlyphCount);
        UnloadFontData(boldMetrics.Glyphs, boldMetrics.GlyphCount);
        MemFree(regularMetrics.Recs);
        MemFree(boldMetrics.Recs);
    }
}
