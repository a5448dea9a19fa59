using System.Numerics;
using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Brimlode.Engine.Rendering.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Outlined text as one textured quad: each distinct label (text, size, laid width, colours, outline) is measured and
/// baked once on the CPU onto one shared label atlas (<see cref="LabelShelves{TKey, TValue}"/>), with the size the
/// painter aligns it by, so hundreds of numbers on the field draw from a single texture. Drawing the outline as
/// offset copies of the text cost five glyph passes per label. A frame's labels are all found or baked before any is
/// drawn (<see cref="Resolve"/>): the atlas then changes only between frames, never under draws already batched. A
/// frame whose labels cannot all fit empties the atlas and bakes them again, and if they still do not fit the atlas
/// doubles, up to <see cref="LargestAtlas"/>. Baking reuses its buffers, so a new label costs no garbage.
/// The atlas also holds the white texel Raylib's shapes (and <see cref="SmoothShapes"/>) fill from: the interface
/// draws a panel, then its text, then the next panel, and from one texture that is one batch instead of three.
/// Neither needs mipmaps, so the atlas samples the nearest texel, the cheapest for a software rasterizer.
/// </summary>
public sealed class OutlinedLabels : IDisposable
{
    public const int FirstAtlas = 1024, LargestAtlas = 8192;
    // The white block in the atlas's bottom-left corner, below the shelves.
    const int WhiteBlock = 4;

    /// <summary>What makes two labels look the same; the fill's alpha is left out, as the drawn tint carries it.
    /// <see cref="laidWidth"/> is the width the layout gave the run in pixels (zero: the font's own).</summary>
    public readonly record struct Key(string text, float pixelSize, bool bold, float laidWidth, uint fill, uint outline, float reach);

    /// <summary>A baked label: where it lies on the atlas, where its pixels start from the text's top-left, and
    /// <see cref="size"/>, the text's measured box in pixels (the laid width when there is one).</summary>
    public readonly record struct Baked(Rectangle source, int left, int top, Vector2 size);

    readonly FontSet fonts;
    LabelShelves<Key, (int left, int top, Vector2 size)> shelves = Shelves(FirstAtlas);
    (Texture2D texture, Rectangle source)? raylibShapes;
    Texture2D atlas;
    byte[] rgba = new byte[16384];
    bool reportedTooBig;

    public OutlinedLabels(FontSet fonts) => this.fonts = fonts;

    /// <summary>The shared label atlas every label is drawn from.</summary>
    public Texture2D Atlas => atlas;

    public static Key KeyOf(string text, float pixelSize, bool bold, float laidWidth, EngineColor fill, EngineColor outline, float reach)
        => new(text, pixelSize, bold, laidWidth, Pack(fill with { a = 255 }), Pack(outline), reach);

    static uint Pack(EngineColor c) => (uint)(c.r << 24 | c.g << 16 | c.b << 8 | c.a);

    static EngineColor Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

    /// <summary>Finds or bakes every label a frame draws, before any is drawn; <paramref name="into"/>[i] is <paramref name="keys"/>[i]'s.</summary>
    public void Resolve(ReadOnlySpan<Key> keys, Span<Baked> into)
    {
        if (atlas.Id == 0) Make(shelves.Width);
        shelves.NextFrame();
        bool emptied = false;
        while (true)
        {
            int i = 0;
            while (i < keys.Length && TryGet(keys[i], out into[i])) i++;
            if (i == keys.Length) return;
            // No shelf left that this frame does not use. Labels placed earlier in the frame go too, so its labels
            // start over: first on the emptied atlas (older shelves of the wrong heights), then on a bigger one.
            if (!emptied) shelves.Clear();
            else if (shelves.Width < LargestAtlas) Grow();
            else
            {
                if (!reportedTooBig) Log.Warning($"The outlined labels of one frame do not fit on a {LargestAtlas}×{LargestAtlas} atlas; some are not drawn.");
                reportedTooBig = true;
                for (; i < keys.Length; i++) if (!TryGet(keys[i], out into[i])) into[i] = default;
                return;
            }
            emptied = true;
        }
    }

    bool TryGet(in Key key, out Baked baked)
    {
        if (shelves.TryGet(key, out var spot, out var laid))
        {
            baked = new Baked(new Rectangle(spot.x, spot.y, spot.width, spot.height), laid.left, laid.top, laid.size);
            return true;
        }
        Vector2 measured = fonts.MeasurePixels(key.text, key.pixelSize, key.bold);
        float spacing = 0f;
        if (key.laidWidth > 0)
        {
            spacing = FontSet.FitSpacing(key.text, measured.X, key.laidWidth, key.pixelSize);
            measured.X = key.laidWidth;
        }
        var mask = fonts.Coverage(key.pixelSize, key.bold).Lay(key.text, key.pixelSize, spacing, (int)MathF.Ceiling(key.reach) + 1);
        baked = new Baked(default, mask.left, mask.top, measured);
        if (!shelves.Fits(mask.width, mask.height))
        {
            if (!reportedTooBig) Log.Warning($"A label of {mask.width}×{mask.height} pixels is bigger than the label atlas: it is not drawn.");
            reportedTooBig = true;
            return true;
        }
        if (!shelves.TryPlace(key, mask.width, mask.height, (mask.left, mask.top, measured), out spot)) return false;
        int bytes = mask.width * mask.height * 4;
        OutlineBand.ComposeInto(mask.coverage, mask.width, mask.height, key.reach, Unpack(key.fill), Unpack(key.outline), Pixels(bytes));
        UpdateTextureRec(atlas, new Rectangle(spot.x, spot.y, mask.width, mask.height), rgba.AsSpan(0, bytes));
        baked = baked with { source = new Rectangle(spot.x, spot.y, mask.width, mask.height) };
        return true;
    }

    byte[] Pixels(int bytes)
    {
        if (rgba.Length < bytes) rgba = new byte[Math.Max(bytes, rgba.Length * 2)];
        return rgba;
    }

    static LabelShelves<Key, (int left, int top, Vector2 size)> Shelves(int size) => new(size, size - WhiteBlock);

    void Grow()
    {
        int size = shelves.Width * 2;
        UnloadTexture(atlas);
        Make(size);
        shelves = Shelves(size);
    }

    /// <summary>An empty atlas with its white block, which shapes then fill from.</summary>
    void Make(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = size - WhiteBlock; y < size; y++) pixels.AsSpan(y * size * 4, WhiteBlock * 4).Fill(255);
        atlas = RgbaUpload.Texture(pixels, size, size);
        // Labels are drawn pixel for pixel at whole pixels: nearest filtering reads exactly the baked texels.
        SetTextureFilter(atlas, TextureFilter.Point);
        raylibShapes ??= (GetShapesTexture(), GetShapesTextureRectangle());
        SetShapesTexture(atlas, new Rectangle(WhiteBlock / 2, size - WhiteBlock / 2, 1, 1));
    }

    /// <summary>Draws the label with its text's top-left at <paramref name="topLeft"/> (whole pixels), faded by <paramref name="alpha"/>.</summary>
    public void Draw(in Baked baked, Vector2 topLeft, byte alpha)
    {
        if (baked.source.Width <= 0) return;
        DrawTextureRec(atlas, baked.source, new Vector2((int)topLeft.X + baked.left, (int)topLeft.Y + baked.top), new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
    }

    public void Dispose()
    {
        if (raylibShapes is var (texture, source)) SetShapesTexture(texture, source);
        if (atlas.Id != 0) UnloadTexture(atlas);
        atlas = default;
        shelves.Clear();
    }
}
