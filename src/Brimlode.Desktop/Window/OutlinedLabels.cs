using System.Numerics;
using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Brimlode.Engine.Rendering.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Outlined text as one textured quad: each distinct label (text, size, laid width, colours, outline) is measured and
/// baked once on the CPU into its own texture and kept in a bounded cache, with the size the painter aligns it by.
/// Drawing the outline as offset copies of the text cost five glyph passes per label, which a software rasterizer
/// feels with hundreds of numbers on the field. Baking reuses its buffers, so a new label costs no garbage.
/// </summary>
public sealed class OutlinedLabels : IDisposable
{
    public const int Capacity = 1024;

    /// <summary>What makes two labels look the same; the fill's alpha is left out, as the drawn tint carries it.
    /// <see cref="laidWidth"/> is the width the layout gave the run in pixels (zero: the font's own).</summary>
    public readonly record struct Key(string text, float pixelSize, bool bold, float laidWidth, uint fill, uint outline, float reach);

    /// <summary>A baked label: <see cref="size"/> is the text's measured box in pixels (the laid width when there is one).</summary>
    public readonly record struct Baked(Texture2D texture, int left, int top, Vector2 size);

    readonly FontSet fonts;
    readonly BoundedCache<Key, Baked> cache;
    byte[] rgba = new byte[16384];

    public OutlinedLabels(FontSet fonts)
    {
        this.fonts = fonts;
        cache = new BoundedCache<Key, Baked>(Capacity, Bake, baked => UnloadTexture(baked.texture));
    }

    public static Key KeyOf(string text, float pixelSize, bool bold, float laidWidth, EngineColor fill, EngineColor outline, float reach)
        => new(text, pixelSize, bold, laidWidth, Pack(fill with { a = 255 }), Pack(outline), reach);

    static uint Pack(EngineColor c) => (uint)(c.r << 24 | c.g << 16 | c.b << 8 | c.a);

    static EngineColor Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

    public Baked Get(in Key key) => cache.Get(key);

    /// <summary>Draws the label with its text's top-left at <paramref name="topLeft"/> (whole pixels), faded by <paramref name="alpha"/>.</summary>
    public static void Draw(in Baked baked, Vector2 topLeft, byte alpha)
        => DrawTexture(baked.texture, (int)topLeft.X + baked.left, (int)topLeft.Y + baked.top, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));

    Baked Bake(Key key)
    {
        Vector2 measured = fonts.MeasurePixels(key.text, key.pixelSize, key.bold);
        float spacing = 0f;
        if (key.laidWidth > 0)
        {
            spacing = FontSet.FitSpacing(key.text, measured.X, key.laidWidth, key.pixelSize);
            measured.X = key.laidWidth;
        }
        var mask = fonts.Coverage(key.pixelSize, key.bold).Lay(key.text, key.pixelSize, spacing, (int)MathF.Ceiling(key.reach) + 1);
        int bytes = mask.width * mask.height * 4;
        if (rgba.Length < bytes) rgba = new byte[Math.Max(bytes, rgba.Length * 2)];
        OutlineBand.ComposeInto(mask.coverage, mask.width, mask.height, key.reach, Unpack(key.fill), Unpack(key.outline), rgba);
        var texture = RgbaUpload.Texture(rgba, mask.width, mask.height);
        SetTextureFilter(texture, TextureFilter.Point);
        return new Baked(texture, mask.left, mask.top, measured);
    }

    public void Dispose() => cache.Clear();
}
