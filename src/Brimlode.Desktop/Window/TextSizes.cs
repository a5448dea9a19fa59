using System.Numerics;

namespace Brimlode.Desktop.Window;

/// <summary>Measured pixel sizes of plain text runs, kept so a label drawn frame after frame is measured once.</summary>
public sealed class TextSizes
{
    public const int Capacity = 2048;

    public readonly record struct Key(string text, float pixelSize, bool bold);

    readonly BoundedCache<Key, Vector2> cache;

    public TextSizes(FontSet fonts) => cache = new BoundedCache<Key, Vector2>(Capacity, k => fonts.MeasurePixels(k.text, k.pixelSize, k.bold), _ => { });

    public Vector2 Get(in Key key) => cache.Get(key);
}
