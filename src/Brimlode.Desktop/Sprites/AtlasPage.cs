using System.Runtime.InteropServices;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// One atlas page's pixels with every mipmap level (largest first, as <see cref="MipChain"/> lays them out), made
/// from its pictures' own levels. Every picture whose margin is still a texel or more on a level is written there
/// exactly as its own texture would hold it, its edge pixels repeated into the margin: a picture drawn from the page
/// filters like the picture alone with its edges clamped. A level where some picture's margin has run out is first
/// the mean of the one above.
/// </summary>
public static class AtlasPage
{
    /// <summary>A picture to put on the page: where it goes and its own mipmap chain.</summary>
    public readonly record struct Item(AtlasPacker.Place place, int width, int height, byte[] chain);

    public static byte[] Compose(int width, int height, IReadOnlyList<Item> items)
    {
        int levels = MipChain.Levels(width, height);
        var chain = new byte[MipChain.Offset(width, height, levels)];
        for (int level = 0, w = width, h = height, above = 0; level < levels; level++)
        {
            int start = MipChain.Offset(width, height, level);
            if (level > 0)
            {
                // While every picture is written whole (with its margin) there is nothing else on the level worth
                // the mean: the space between cells is never read at that level.
                if (items.Any(item => level >= Clean(item))) MipChain.Halve(chain, above, w, h, start);
                w = Math.Max(1, w / 2);
                h = Math.Max(1, h / 2);
            }
            above = start;
            foreach (var item in items)
                if (level < Clean(item)) Write(chain, start, w, item, level);
        }
        return chain;
    }

    /// <summary>How many of the picture's own levels are written on the page: while its margin lasts and it has them.</summary>
    static int Clean(in Item item) => Math.Min(AtlasPacker.CleanLevels(item.place.pad), MipChain.Levels(item.width, item.height));

    /// <summary>The picture's own <paramref name="level"/> at its place on the page, with its edges carried into the margin.</summary>
    static void Write(byte[] chain, int levelStart, int side, in Item item, int level)
    {
        int w = item.width, h = item.height;
        int src = MipChain.Offset(w, h, level);
        for (int l = 0; l < level; l++) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); }
        int pad = item.place.pad >> level, left = item.place.x >> level, top = item.place.y >> level;
        // Whole pixels at a time: a pixel's four bytes as one number.
        var picture = MemoryMarshal.Cast<byte, uint>(item.chain.AsSpan(src, w * h * 4));
        var page = MemoryMarshal.Cast<byte, uint>(chain.AsSpan(levelStart));
        for (int row = -pad; row < h + pad; row++)
        {
            var from = picture.Slice(Math.Clamp(row, 0, h - 1) * w, w);
            var to = page.Slice((top + row) * side + left - pad, w + 2 * pad);
            to.Slice(0, pad).Fill(from[0]);
            from.CopyTo(to.Slice(pad));
            to.Slice(pad + w).Fill(from[w - 1]);
        }
    }
}
