/*
 * Checks the pixels of a composed atlas page against the mip chains of the pictures placed on it.
 * The packer gives the places, AtlasPage.Compose builds the page with its own chain, and each
 * texel in a picture and its margin is compared at each level the margin keeps clean.
 */
using Brimlode.Desktop.Sprites;

namespace Brimlode.Desktop.Tests.Sprites;

public sealed class AtlasPageTests
{
    /// <summary>A picture whose every pixel differs from its neighbours', so a misplaced or mixed texel shows.</summary>
    static byte[] Chain(int w, int h, int seed)
    {
        // Seeded noise is the same on each run, so a failure can be repeated.
        var rng = new Random(seed);
        var rgba = new byte[w * h * 4];
        rng.NextBytes(rgba);
        return MipChain.Build(rgba, w, h);
    }

    [Theory]
    [InlineData(64, 64, 8)]
    [InlineData(64, 40, 4)]
    [InlineData(32, 128, 4)]
    [InlineData(4, 4, 16)] // a margin wider than the picture has levels
    public void A_picture_on_a_page_reads_as_its_own_levels_with_its_edges_clamped_on_every_clean_level(int w, int h, int margin)
    {
        // Two pictures share a size but not a seed, so swapping them would show.
        var sizes = new[] { (w, h, margin), (w, h, margin), (16, 16, 2) };
        var layout = AtlasPacker.Pack(sizes, 256, 256);
        var chains = new[] { Chain(w, h, 1), Chain(w, h, 2), Chain(16, 16, 3) };
        var (pw, ph) = layout.pages[0];
        Assert.Single(layout.pages);
        var page = AtlasPage.Compose(pw, ph, sizes.Select((s, i) => new AtlasPage.Item(layout.places[i], s.Item1, s.Item2, chains[i])).ToArray());

        for (int i = 0; i < sizes.Length; i++)
        {
            var place = layout.places[i];
            // The loop stops at whichever runs out first, the clean levels or the picture's own. A
            // 4x4 picture has three: 4, 2 and 1.
            for (int level = 0; level < Math.Min(AtlasPacker.CleanLevels(place.pad), MipChain.Levels(sizes[i].Item1, sizes[i].Item2)); level++)
            {
                int lw = Math.Max(1, sizes[i].Item1 >> level), lh = Math.Max(1, sizes[i].Item2 >> level), lpw = pw >> level, pad = place.pad >> level;
                for (int y = -pad; y < lh + pad; y++)
                    for (int x = -pad; x < lw + pad; x++)
                    {
                        // Clamping makes a margin texel expect the nearest edge texel: x = -1
                        // reads column 0. The factor 4 is the bytes in an RGBA texel.
                        int own = MipChain.Offset(sizes[i].Item1, sizes[i].Item2, level) + (Math.Clamp(y, 0, lh - 1) * lw + Math.Clamp(x, 0, lw - 1)) * 4;
                        int onPage = MipChain.Offset(pw, ph, level) + (((place.y >> level) + y) * lpw + (place.x >> level) + x) * 4;
                        Assert.True(page.AsSpan(onPage, 4).SequenceEqual(chains[i].AsSpan(own, 4)), $"picture {i}, level {level}, texel ({x}, {y})");
                    }
            }
        }
    }

    [Fact]
    public void The_page_has_every_level_down_to_one_texel()
    {
        var page = AtlasPage.Compose(64, 16, new[] { new AtlasPage.Item(new AtlasPacker.Place(0, 2, 2, 2), 4, 4, Chain(4, 4, 1)) });
        // The offset just past the last level is the total length. From 64x16 down to 1x1 there
        // are seven levels with 1367 texels, which is 5468 bytes.
        Assert.Equal(MipChain.Offset(64, 16, MipChain.Levels(64, 16)), page.Length);
    }
}
