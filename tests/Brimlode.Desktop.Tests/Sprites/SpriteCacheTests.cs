/*
 * Tests the disk cache of baked sprite pixels and the mip chains stored in it. Recipes are
 * rasterized and built into chains, saved to a temp folder, then asked for again by recipe and
 * expected page lengths; TryLoad answers with the pages or null. Log.Sink is redirected while a
 * test runs, so that the tests can also count the warnings a bad file or folder causes.
 */
using System.Numerics;
using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Sprites;

public sealed class SpriteCacheTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brimlode-sprite-cache").FullName;
    readonly List<string> warnings = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the old sink before it is
    /// replaced.
    /// </summary>
    readonly Action<LogLevel, string> previousSink = Log.Sink;

    public SpriteCacheTests() => Log.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

    public void Dispose()
    {
        // The sink goes back first, so a failed delete cannot leave it pointing at this test's
        // list.
        Log.Sink = previousSink;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Builds new objects on each call, so a cache hit has to come from equal content and not from
    /// the same instances. The radius changes only the dot.
    /// </summary>
    static SpriteRecipe[] Recipes(float radius = 0.4f) => new[]
    {
        new SpriteRecipe("t.dot", 16, 16).Circle(new Vector2(0.5f), radius, Color.White),
        new SpriteRecipe("t.bar", 12, 6).Rect(new Vector2(0.5f), new Vector2(0.8f, 0.5f), Color.FromHex("#FF0000")),
    };

    static byte[][] Chains(SpriteRecipe[] recipes)
        => recipes.Select(r => MipChain.Build(SpriteRasterizer.Rasterize(r), r.pixelWidth, r.pixelHeight)).ToArray();

    /// <summary>What a start expects to read: as many pages as these, each as long.</summary>
    static int[] Lengths(byte[][] pages) => pages.Select(p => p.Length).ToArray();

    /// <summary>
    /// Bakes the recipes to learn their lengths. The 16x16 dot has 256 + 64 + 16 + 4 + 1 = 341
    /// pixels over its levels, so 1364 bytes.
    /// </summary>
    static int[] Lengths(SpriteRecipe[] recipes) => Lengths(Chains(recipes));

    [Fact]
    public void Saved_pixels_come_back_the_same_for_the_same_recipes()
    {
        var recipes = Recipes();
        var chains = Chains(recipes);
        SpriteCache.Save(folder, recipes, chains);

        var loaded = SpriteCache.TryLoad(folder, Recipes(), Lengths(chains));
        Assert.NotNull(loaded);
        Assert.Equal(chains, loaded);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_changed_recipe_misses_the_cache_and_its_new_bake_replaces_the_old_file()
    {
        SpriteCache.Save(folder, Recipes(), Chains(Recipes()));
        var changed = Recipes(radius: 0.3f);
        Assert.NotEqual(SpriteCache.FileName(Recipes()), SpriteCache.FileName(changed));
        Assert.Null(SpriteCache.TryLoad(folder, changed, Lengths(changed)));

        SpriteCache.Save(folder, changed, Chains(changed));
        // One file remains, so the second Save also removed the one under the old name.
        Assert.Equal(new[] { SpriteCache.FileName(changed) }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void An_unreadable_file_is_ignored_with_a_warning(string damage)
    {
        var recipes = Recipes();
        SpriteCache.Save(folder, recipes, Chains(recipes));
        string path = Path.Combine(folder, SpriteCache.FileName(recipes));
        var bytes = File.ReadAllBytes(path);
        // Garbage keeps the first 13 bytes and changes each one after them, while truncated keeps
        // the first half. Each kind must give null and one warning, not an exception.
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "garbage" => bytes.Select((b, i) => i > 12 ? (byte)(b ^ 0x5A) : b).ToArray(),
            _ => Array.Empty<byte>(),
        });

        Assert.Null(SpriteCache.TryLoad(folder, recipes, Lengths(recipes)));
        Assert.Single(warnings);
    }

    [Fact]
    public void Pages_of_another_size_than_the_layout_expects_are_not_used()
    {
        var recipes = Recipes();
        SpriteCache.Save(folder, recipes, Chains(recipes));
        // The file itself is sound; expecting one more RGBA pixel per page is enough to have it
        // turned down.
        Assert.Null(SpriteCache.TryLoad(folder, recipes, Lengths(recipes).Select(n => n + 4).ToArray()));
        Assert.Single(warnings);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_only_costs_the_next_start_its_bake()
    {
        string blocked = Path.Combine(folder, "blocked");
        // A plain file at this path keeps a folder from being created there, so Save has to fail,
        // and must warn instead of throwing.
        File.WriteAllText(blocked, "a file where the folder should be");
        var recipes = Recipes();
        SpriteCache.Save(blocked, recipes, Chains(recipes));
        // Checked before TryLoad, so the count covers Save alone.
        Assert.Single(warnings);
        Assert.Null(SpriteCache.TryLoad(blocked, recipes, Lengths(recipes)));
    }

    [Theory]
    //          width height levels
    [InlineData(16,   16,    5)]
    [InlineData(12,   6,     4)]
    [InlineData(1,    1,     1)]
    [InlineData(5,    3,     3)]
    public void Mip_levels_halve_down_to_one_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        int bytes = 0;
        // Sides halve rounding down but stop at 1: 5x3, 2x1, 1x1 is 15 + 2 + 1 = 18 pixels, or 72
        // bytes.
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 4;
        Assert.Equal(bytes, MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void A_mip_pixel_is_the_rounded_mean_of_the_four_above_it()
    {
        // 2x2 RGBA: the one pixel below averages each channel.
        var rgba = new byte[] { 0, 10, 255, 255, 1, 20, 255, 0, 2, 30, 0, 255, 4, 41, 0, 0 };
        var chain = MipChain.Build(rgba, 2, 2);
        // The full-size level comes first and takes 16 bytes. Red is 7 / 4 = 1.75, so 2; green 101
        // / 4 = 25.25, so 25; blue and alpha 127.5, so 128. Pixels with zero alpha count in full:
        // weighted by alpha, red would be 1.
        Assert.Equal(new byte[] { 2, 25, 128, 128 }, chain[16..]);
    }
}
