namespace Brimlode.Desktop.Sprites;

/// <summary>
/// A picture's mipmap levels made on the CPU: each level halves the one above (rounding down, never below one pixel),
/// every pixel the mean of the 2×2 above it, straight alpha as the GPU's own generation averages it. Made where the
/// sprites are baked, across the cores and kept in the sprite cache, instead of one by one on the window's thread
/// (a software GL made them at about 3 ms a sprite).
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a <paramref name="width"/> × <paramref name="height"/> picture has, itself included.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes before <paramref name="level"/> in the chain of a <paramref name="width"/> × <paramref name="height"/> picture.</summary>
    public static int Offset(int width, int height, int level)
    {
        int offset = 0;
        for (int l = 0; l < level; l++, width = Math.Max(1, width / 2), height = Math.Max(1, height / 2)) offset += width * height * 4;
        return offset;
    }

    /// <summary>Every level's RGBA one after another, largest first, the way a texture upload with mipmaps reads them.</summary>
    public static byte[] Build(byte[] rgba, int width, int height)
    {
        var chain = new byte[Offset(width, height, Levels(width, height))];
        Array.Copy(rgba, chain, width * height * 4);
        int from = 0;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            int to = from + w * h * 4;
            Halve(chain, from, w, h, to);
            from = to;
        }
        return chain;
    }

    /// <summary>Writes the level below the <paramref name="w"/> × <paramref name="h"/> one at <paramref name="from"/>, at <paramref name="to"/>.</summary>
    public static void Halve(byte[] chain, int from, int w, int h, int to)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        void Row(int y)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = from + (y0 * w + x0) * 4, b = from + (y0 * w + x1) * 4, c = from + (y1 * w + x0) * 4, d = from + (y1 * w + x1) * 4;
                int o = to + (y * nw + x) * 4;
                for (int k = 0; k < 4; k++) chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
            }
        }
        // A sprite is one of many baked at once; an atlas page's big levels are worth the cores.
        if (nw * nh >= 1 << 16) Parallel.For(0, nh, Row);
        else for (int y = 0; y < nh; y++) Row(y);
    }
}
