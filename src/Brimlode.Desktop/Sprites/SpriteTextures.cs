using Brimlode.Desktop.Window;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// Every sprite recipe baked onto a few mipmapped atlas pages, with the disc circles are drawn from and the
/// placeholder, so a frame draws from one texture instead of one per sprite (each change of texture ends a batch of
/// the GPU's work). Shapes fill from a white texel on the label atlas instead (see <see cref="OutlinedLabels"/>):
/// filling from a mipmapped page costs a software rasterizer more per pixel, and a battle fills over a million
/// pixels a frame with shapes. Baked at start-up (every recipe at once across the cores, or read back
/// from the sprite cache when the recipes have not changed). A recipe first drawn later, new or changed, has every
/// recipe not yet baked baked with it and the pages laid again; one registered again unchanged keeps its place. An
/// unknown name draws a magenta square and is logged once.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>A picture on an atlas page: the page and the picture's pixels on it.</summary>
    public readonly record struct Region(Texture2D texture, Rectangle source);

    /// <summary>A picture to lay on the pages, with every mipmap level (<see cref="MipChain"/>) and its margin there.</summary>
    public readonly record struct Picture(int width, int height, byte[] chain, int pad)
    {
        public Picture(int width, int height, byte[] chain) : this(width, height, chain, AtlasPacker.PadFor(width, height)) { }
    }

    /// <summary>Where the pictures went and each page's pixels with their mipmaps.</summary>
    public sealed record Atlas(AtlasPacker.Layout layout, byte[][] pages);

    sealed class Entry
    {
        public SpriteRecipe recipe;
        public ulong fingerprint;
        public byte[] chain;
        public Region region;
    }

    // The placeholder is tiny: its margin is as wide as a sprite's, so the page's smallest margin stays a sprite's.
    const int PlaceholderSize = 4;
    static readonly Picture Magenta = Plain(PlaceholderSize, 255, 0, 255) with { pad = 16 };
    // Circles are drawn from the disc at every size down to a ball's glow of a few pixels: its margin keeps it clean
    // down to the level where it is two texels across.
    const int DiscPad = DiscTexture.Size / 2;
    static readonly Lazy<Picture> Disc = new(() => new Picture(DiscTexture.Size, DiscTexture.Size, MipChain.Build(DiscTexture.Pixels(DiscTexture.Size), DiscTexture.Size, DiscTexture.Size), DiscPad));

    readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    Texture2D[] pages = Array.Empty<Texture2D>();
    Region disc, placeholder;

    public int Count => byName.Count;

    /// <summary>The white disc with a soft rim that filled circles are drawn from.</summary>
    public Region DiscRegion => disc;

    /// <summary>Every recipe's pixels with their mipmaps and the pages laid from them, made off the window's thread, and how they were come by.</summary>
    public sealed record Prepared(SpriteRecipe[] recipes, byte[][] chains, ulong[] fingerprints, Atlas atlas, bool fromCache, long milliseconds);

    /// <summary>How the last <see cref="UploadAll"/> went, for the start-up report.</summary>
    public string LastBake { get; private set; } = "";

    /// <summary>
    /// Reads the sprite cache, or bakes every recipe across the cores and keeps the result there, then lays the pages;
    /// needs no window, so it runs while the window opens. <paramref name="cacheFolder"/> null: bake without keeping.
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
        var fingerprints = new ulong[recipes.Length];
        Parallel.For(0, recipes.Length, i => fingerprints[i] = SpriteCache.Fingerprint(recipes[i]));
        return new Prepared(recipes, chains, fingerprints, Lay(recipes, chains), cached, clock.ElapsedMilliseconds);
    });

    static byte[] Chain(SpriteRecipe recipe)
        => MipChain.Build(SpriteRasterizer.Rasterize(recipe), Width(recipe), Height(recipe));

    static int Width(SpriteRecipe r) => Math.Max(1, r.pixelWidth);
    static int Height(SpriteRecipe r) => Math.Max(1, r.pixelHeight);

    /// <summary>The pictures every atlas holds, ahead of the recipes: the disc and the placeholder.</summary>
    static IEnumerable<Picture> BuiltIn() => new[] { Disc.Value, Magenta };

    const int BuiltInCount = 2;

    static Atlas Lay(SpriteRecipe[] recipes, byte[][] chains)
        => Lay(BuiltIn().Concat(recipes.Select((r, i) => new Picture(Width(r), Height(r), chains[i]))).ToArray());

    /// <summary>Packs the pictures onto pages and makes each page's pixels, pages in parallel.</summary>
    public static Atlas Lay(IReadOnlyList<Picture> pictures)
    {
        var layout = AtlasPacker.Pack(pictures.Select(p => (p.width, p.height, p.pad)).ToArray());
        var pages = new byte[layout.pages.Length][];
        Parallel.For(0, pages.Length, page =>
        {
            var items = new List<AtlasPage.Item>();
            for (int i = 0; i < pictures.Count; i++)
                if (layout.places[i].page == page) items.Add(new AtlasPage.Item(layout.places[i], pictures[i].width, pictures[i].height, pictures[i].chain));
            pages[page] = AtlasPage.Compose(layout.pages[page].width, layout.pages[page].height, items);
        });
        return new Atlas(layout, pages);
    }

    /// <summary>Turns prepared pixels into textures; on the window's thread.</summary>
    public void UploadAll(Prepared prepared)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Install(prepared.recipes, prepared.chains, prepared.fingerprints, prepared.atlas);
        LastBake = $"{prepared.recipes.Length} sprites {(prepared.fromCache ? "read from the cache" : "baked")} and laid on {Pages()} in {prepared.milliseconds} ms (beside the window opening), uploaded in {clock.ElapsedMilliseconds} ms";
    }

    /// <summary>The atlas region for a sprite name, or the placeholder when no recipe has it.</summary>
    public Region Get(string name)
    {
        SpriteBook.TryGet(name, out var recipe);
        if (byName.TryGetValue(name, out var entry))
        {
            if (recipe == null || ReferenceEquals(recipe, entry.recipe)) return entry.region;
            // Pages register their looks each time they are built: an equal copy keeps the baked pixels.
            if (SpriteCache.Fingerprint(recipe) == entry.fingerprint)
            {
                entry.recipe = recipe;
                return entry.region;
            }
            return Rebake().byName[name].region;
        }
        if (recipe != null) return Rebake().byName[name].region;
        if (reportedMissing.Add(name)) Log.Warning($"No sprite recipe named '{name}': drawing a placeholder.");
        return placeholder;
    }

    /// <summary>Bakes every recipe that is new or changed since the pages were laid, and lays them again with the rest.</summary>
    SpriteTextures Rebake()
    {
        var recipes = SpriteBook.All.ToArray();
        var chains = new byte[recipes.Length][];
        var fingerprints = new ulong[recipes.Length];
        Parallel.For(0, recipes.Length, i =>
        {
            fingerprints[i] = SpriteCache.Fingerprint(recipes[i]);
            chains[i] = byName.TryGetValue(recipes[i].name, out var known) && known.fingerprint == fingerprints[i] ? known.chain : Chain(recipes[i]);
        });
        Install(recipes, chains, fingerprints, Lay(recipes, chains));
        return this;
    }

    void Install(SpriteRecipe[] recipes, byte[][] chains, ulong[] fingerprints, Atlas atlas)
    {
        // Commands already batched still draw from the old pages: draw them before the pages go.
        if (pages.Length > 0) Rlgl.DrawRenderBatchActive();
        Unload();
        byName.Clear();
        var layout = atlas.layout;
        pages = atlas.pages.Select((chain, i) => RgbaUpload.WithMipmaps(chain, layout.pages[i].width, layout.pages[i].height)).ToArray();
        Region At(int i, int width, int height) => new(pages[layout.places[i].page], new Rectangle(layout.places[i].x, layout.places[i].y, width, height));
        disc = At(0, DiscTexture.Size, DiscTexture.Size);
        placeholder = At(1, PlaceholderSize, PlaceholderSize);
        for (int i = 0; i < recipes.Length; i++)
            byName[recipes[i].name] = new Entry
            {
                recipe = recipes[i],
                fingerprint = fingerprints[i],
                chain = chains[i],
                region = At(BuiltInCount + i, Width(recipes[i]), Height(recipes[i])),
            };
    }

    string Pages() => string.Join(" and ", pages.Select(p => $"a {p.Width}×{p.Height}")) + (pages.Length == 1 ? " atlas page" : " atlas pages");

    static Picture Plain(int size, byte r, byte g, byte b)
    {
        var pixels = new byte[size * size * 4];
        for (int i = 0; i < size * size; i++) { pixels[i * 4] = r; pixels[i * 4 + 1] = g; pixels[i * 4 + 2] = b; pixels[i * 4 + 3] = 255; }
        return new Picture(size, size, MipChain.Build(pixels, size, size));
    }

    void Unload()
    {
        foreach (var page in pages) UnloadTexture(page);
        pages = Array.Empty<Texture2D>();
    }

    public void Dispose()
    {
        Unload();
        byName.Clear();
    }
}
