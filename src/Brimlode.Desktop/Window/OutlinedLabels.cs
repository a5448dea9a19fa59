using System.Numerics;
using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Brimlode.Engine.Rendering.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Outlined text as one textured quad: each distinct label (text, size, spacing, colours, outline) is baked once on
/// the CPU into its own texture and kept in a bounded cache. Drawing the outline as offset copies of the text cost
/// five glyph passes per label, which a software rasterizer feels with hundreds of numbers on the field.
/// </summary>
public sealed class OutlinedLabels : IDisposable
{
    public const int Capacity = 1024;

    /// <summary>What makes two labels look the same; the fill's alpha is left out, as the drawn tint carries it.</summary>
    public readonly record struct Key(string text, float pixelSize, bool bold, float spacing, uint fill, uint outline, float reach);

    readonly record struct Baked(Texture2D texture, int left, int top);

    readonly FontSet fonts;
    readonly BoundedCache<Key, Baked> cache;

    public OutlinedLabels(FontSet fonts)
    {
        this.fonts = fonts;
        cache = new BoundedCache<Key, Baked>(Capacity, Bake, baked => UnloadTexture(baked.texture));
    }

    public static Key KeyOf(string text, float pixelSize, bool bold, float spacing, EngineColor fill, EngineColor outline, float reach)
        => new(text, pixelSize, bold, spacing, Pack(fill with { a = 255 }), Pack(outline), reach);

    static uint Pack(EngineColor c) => (uint)(c.r << 24 | c.g << 16 | c.b << 8 | c.a);

    static EngineColor Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

    /// <summary>Draws the label with its text's top-left at <paramref name="topLeft"/> (whole pixels), faded by <paramref name="alpha"/>.</summary>
    public void Draw(in Key key, Vector2 topLeft, byte alpha)
    {
        var baked = cache.Get(key);
        DrawTexture(baked.texture, (int)topLeft.X + baked.left, (int)topLeft.Y + baked.top, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
    }

    Baked Bake(Key key)
    {
        var mask = fonts.Coverage(key.pixelSize, key.bold).Lay(key.text, key.pixelSize, key.spacing, (int)MathF.Ceiling(key.reach) + 1);
        var rgba = OutlineBand.Compose(mask.coverage, mask.width, mask.height, key.reach, Unpack(key.fill), Unpack(key.outline));
        var texture = RgbaUpload.Texture(rgba, mask.width, mask.height);
        SetTextureFilter(texture, TextureFilter.Point);
        return new Baked(texture, mask.left, mask.top);
    }

    public void Dispose() => cache.Clear();
}
