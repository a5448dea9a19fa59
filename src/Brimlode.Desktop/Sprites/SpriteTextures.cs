using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// One texture per sprite recipe, baked at start-up and again whenever a new or replaced recipe is first drawn,
/// so nothing scans the book per frame. An unknown name draws a magenta square and is logged once.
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

    public void BakeAll()
    {
        foreach (var recipe in SpriteBook.All) Bake(recipe);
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

    Baked Bake(SpriteRecipe recipe)
    {
        if (baked.TryGetValue(recipe.name, out var old)) UnloadTexture(old.texture);
        var texture = RgbaUpload.Mipmapped(SpriteRasterizer.Rasterize(recipe), Math.Max(1, recipe.pixelWidth), Math.Max(1, recipe.pixelHeight));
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
