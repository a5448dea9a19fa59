namespace Brimlode.Desktop.Sprites;

/// <summary>
/// One atlas page's pixels with every mipmap level (largest first, as <see cref="MipChain"/> lays them out), made
/// from its pictures' own levels. Each level is first the mean of the one above, then every picture whose margin is
/// still a texel or more is written over it exactly as its own texture would hold it, its edge pixels repeated into
/// the margin: a picture drawn from the page filters like the picture alone with its edges clamped.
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
                MipChain.Halve(chain, above, w, h, start);
                w = Math.Max(1, w / 2);
                h = Math.Max(1, h / 2);
            }
            above = start;
            foreach (var item in items)
                if (level < AtlasPacker.CleanLevels(item.place.pad)) Write(chain, start, w, item, level);
        }
        return chain;
    }

    /// <summary>The picture's own <paramref name="level"/> at its place on the page, with its edges carried into the margin.</summary>
    static void Write(byte[] chain, int levelStart, int side, in Item item, int level)
    {
        int w = item.width, h = item.height;
        int src = MipChain.Offset(w, h, level);
        for (int l = 0; l < level; l++) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); }
        int pad = item.place.pad >> level, left = item.place.x >> level, top = item.place.y >> level;
        for (int row = -pad; row < h + pad; row++)
        {
            int from = src + Math.Clamp(row, 0, h - 1) * w * 4;
            int to = levelStart + ((top + row) * side + left) * 4;
            Buffer.BlockCopy(item.chain, from, chain, to, w * 4);
            for (int k = 1; k <= pad; k++)
            {
                Buffer.BlockCopy(item.chain, from, chain, to - k * 4, 4);
                Buffer.BlockCopy(item.chain, from + (w - 1) * 4, chain, to + (w - 1 + k) * 4, 4);
            }
        }
    }
}
