using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// One texture per sprite recipe, baked at start-up (every recipe at once across the cores, or read back from the
/// sprite cache when the recipes have not changed) and again whenever a new or replaced recipe is first drawn, so
/// nothing scans the book per frame. An unknown name draws a magenta square and is logged once.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    sealed class Baked
    {
        public SpriteRecipe recipe;
        public Texture2D texture;
    }

    readonly Dictionary<string, Baked> baked = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    Texture2D placeholder;

    public int Count => baked.Count;

    /// <summary>Every recipe's pixels with their mipmaps, made off the window's thread, and how they were come by.</summary>
    public sealed record Prepared(SpriteRecipe[] recipes, byte[][] chains, bool fromCache, long milliseconds);

    /// <summary>How the last <see cref="UploadAll"/> went, for the start-up report.</summary>
    public string LastBake { get; private set; } = "";

    /// <summary>
    /// Reads the sprite cache, or bakes every recipe across the cores and keeps the result there; needs no window,
    /// so it runs while the window opens. <paramref name="cacheFolder"/> null: bake without keeping.
    /// </summary>
    public static Task<Prepared> PrepareAsync(string cacheFolder) => Task.Run(() =>
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var recipes = SpriteBook.All.ToArray();
        var chains = SpriteCache.TryLoad(cacheFolder, recipes);
        bool cached = chains != null;
        if (!cached)
        {
            chains = new byte[recipes.Length][];
            Parallel.For(0, recipes.Length, i => chains[i] = Chain(recipes[i]));
            SpriteCache.Save(cacheFolder, recipes, chains);
        }
        return new Prepared(recipes, chains, cached, clock.ElapsedMilliseconds);
    });

    static byte[] Chain(SpriteRecipe recipe)
        => MipChain.Build(SpriteRasterizer.Rasterize(recipe), Math.Max(1, recipe.pixelWidth), Math.Max(1, recipe.pixelHeight));

    /// <summary>Turns prepared pixels into textures; on the window's thread.</summary>
    public void UploadAll(Prepared prepared)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < prepared.recipes.Length; i++) Upload(prepared.recipes[i], prepared.chains[i]);
        LastBake = $"{prepared.recipes.Length} sprites {(prepared.fromCache ? "read from the cache" : "baked")} in {prepared.milliseconds} ms (beside the window opening), uploaded in {clock.ElapsedMilliseconds} ms";
    }

    /// <summary>The texture for a sprite name, or the placeholder when no recipe has it.</summary>
    public Texture2D Get(string name)
    {
        SpriteBook.TryGet(name, out var recipe);
        if (baked.TryGetValue(name, out var entry))
        {
            if (recipe == null || ReferenceEquals(recipe, entry.recipe)) return entry.texture;
            return Bake(recipe).texture;
        }
        if (recipe != null) return Bake(recipe).texture;
        if (reportedMissing.Add(name)) Log.Warning($"No sprite recipe named '{name}': drawing a placeholder.");
        return Placeholder();
    }

    Baked Bake(SpriteRecipe recipe) => Upload(recipe, Chain(recipe));

    Baked Upload(SpriteRecipe recipe, byte[] chain)
    {
        if (baked.TryGetValue(recipe.name, out var old)) UnloadTexture(old.texture);
        var texture = RgbaUpload.WithMipmaps(chain, Math.Max(1, recipe.pixelWidth), Math.Max(1, recipe.pixelHeight));
        var entry = new Baked { recipe = recipe, texture = texture };
        baked[recipe.name] = entry;
        return entry;
    }

    Texture2D Placeholder()
    {
        if (placeholder.Id != 0) return placeholder;
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < 16; i++) { pixels[i * 4] = 255; pixels[i * 4 + 1] = 0; pixels[i * 4 + 2] = 255; pixels[i * 4 + 3] = 255; }
        placeholder = RgbaUpload.Texture(pixels, 4, 4);
        return placeholder;
    }

    public void Dispose()
    {
        foreach (var entry in baked.Values) UnloadTexture(entry.texture);
        baked.Clear();
        if (placeholder.Id != 0) UnloadTexture(placeholder);
        placeholder = default;
    }
}
