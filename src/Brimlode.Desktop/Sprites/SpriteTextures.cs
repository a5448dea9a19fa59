using Brimlode.Desktop.Window;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// Every sprite recipe baked onto mipmapped atlas pages sized to what they hold, with the disc circles are drawn from
/// and the placeholder, so a frame draws from one texture instead of one per sprite (each change of texture ends a
/// batch of the GPU's work). Shapes fill from a white texel on the label atlas instead (see <see cref="OutlinedLabels"/>):
/// filling from a mipmapped page costs a software rasterizer more per pixel, and a battle fills over a million
/// pixels a frame with shapes. Baked at start-up (every recipe at once across the cores, the pages laid and kept in
/// the sprite cache; when the recipes have not changed the pages are read back from it as they are). Once a page is
/// on the GPU its pixels are let go: a software GL holds its own copy in this process. A recipe first drawn later,
/// new or changed, is baked with every other one not yet baked onto a page of their own; one registered again
/// unchanged keeps its place. An unknown name draws a magenta square and is logged once.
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

    /// <summary>Where the pictures went and each page's pixels with their mipmaps (let go once uploaded).</summary>
    public sealed record Atlas(AtlasPacker.Layout layout, byte[][] pages);

    sealed class Entry
    {
        public SpriteRecipe recipe;
        public ulong fingerprint;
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

    /// <summary>The pages laid from every recipe, made off the window's thread, and how they were come by.</summary>
    public sealed record Prepared(SpriteRecipe[] recipes, ulong[] fingerprints, Atlas atlas, bool fromCache, long milliseconds);

    /// <summary>How the last <see cref="UploadAll"/> went, for the start-up report.</summary>
    public string LastBake { get; private set; } = "";

    /// <summary>The folder beside the game's files where a release ships its sprites already baked.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "baked-sprites");

    /// <summary>
    /// Reads the pages from the sprite cache (or from <paramref name="shippedFolder"/>, the pages a release ships), or
    /// bakes every recipe across the cores, lays the pages and keeps them in the cache; needs no window, so it runs
    /// while the window opens. <paramref name="cacheFolder"/> null: bake without keeping.
    /// </summary>
    public static Task<Prepared> PrepareAsync(string cacheFolder, string shippedFolder = null) => Task.Run(() =>
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var recipes = SpriteBook.All.ToArray();
        var sizes = BuiltInSizes.Concat(recipes.Select(r => (Width(r), Height(r), AtlasPacker.PadFor(Width(r), Height(r))))).ToArray();
        var layout = AtlasPacker.PackSnug(sizes);
        var lengths = layout.pages.Select(p => MipChain.Offset(p.width, p.height, MipChain.Levels(p.width, p.height))).ToArray();
        var pages = SpriteCache.TryLoad(cacheFolder, recipes, lengths) ?? SpriteCache.TryLoad(shippedFolder, recipes, lengths);
        bool cached = pages != null;
        if (!cached)
        {
            var chains = new byte[recipes.Length][];
            Parallel.For(0, recipes.Length, i => chains[i] = Chain(recipes[i]));
            pages = Compose(layout, Pictures(recipes, chains));
            SpriteCache.Save(cacheFolder, recipes, pages);
            // The sprites' own pixels are on the pages now; let them go before the pages meet their GPU copy.
            chains = null;
            GC.Collect();
        }
        var fingerprints = new ulong[recipes.Length];
        Parallel.For(0, recipes.Length, i => fingerprints[i] = SpriteCache.Fingerprint(recipes[i]));
        return new Prepared(recipes, fingerprints, new Atlas(layout, pages), cached, clock.ElapsedMilliseconds);
    });

    static byte[] Chain(SpriteRecipe recipe)
        => MipChain.Build(SpriteRasterizer.Rasterize(recipe), Width(recipe), Height(recipe));

    static int Width(SpriteRecipe r) => Math.Max(1, r.pixelWidth);
    static int Height(SpriteRecipe r) => Math.Max(1, r.pixelHeight);

    /// <summary>The pictures every atlas holds, ahead of the recipes: the disc and the placeholder.</summary>
    static IEnumerable<Picture> BuiltIn() => new[] { Disc.Value, Magenta };

    const int BuiltInCount = 2;

    /// <summary>The built-in pictures' sizes and margins, known without making them (a start from the cache never needs them).</summary>
    static readonly (int width, int height, int pad)[] BuiltInSizes =
        { (DiscTexture.Size, DiscTexture.Size, DiscPad), (PlaceholderSize, PlaceholderSize, Magenta.pad) };

    static Picture[] Pictures(SpriteRecipe[] recipes, byte[][] chains)
        => BuiltIn().Concat(recipes.Select((r, i) => new Picture(Width(r), Height(r), chains[i]))).ToArray();

    /// <summary>Packs the pictures onto pages sized to them and makes each page's pixels, pages in parallel.</summary>
    public static Atlas Lay(IReadOnlyList<Picture> pictures)
    {
        var layout = AtlasPacker.PackSnug(pictures.Select(p => (p.width, p.height, p.pad)).ToArray());
        return new Atlas(layout, Compose(layout, pictures));
    }

    static byte[][] Compose(AtlasPacker.Layout layout, IReadOnlyList<Picture> pictures)
    {
        var pages = new byte[layout.pages.Length][];
        Parallel.For(0, pages.Length, page =>
        {
            var items = new List<AtlasPage.Item>();
            for (int i = 0; i < pictures.Count; i++)
                if (layout.places[i].page == page) items.Add(new AtlasPage.Item(layout.places[i], pictures[i].width, pictures[i].height, pictures[i].chain));
            pages[page] = AtlasPage.Compose(layout.pages[page].width, layout.pages[page].height, items);
        });
        return pages;
    }

    /// <summary>Turns prepared pixels into textures, letting the pixels go; on the window's thread.</summary>
    public void UploadAll(Prepared prepared)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Commands already batched still draw from the old pages: draw them before the pages go.
        if (pages.Length > 0) Rlgl.DrawRenderBatchActive();
        Unload();
        byName.Clear();
        var layout = prepared.atlas.layout;
        int first = Upload(prepared.atlas);
        disc = At(layout, first, 0, DiscTexture.Size, DiscTexture.Size);
        placeholder = At(layout, first, 1, PlaceholderSize, PlaceholderSize);
        Enter(prepared.recipes, prepared.fingerprints, layout, first, BuiltInCount);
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
            return BakeLate().byName[name].region;
        }
        if (recipe != null) return BakeLate().byName[name].region;
        if (reportedMissing.Add(name)) Log.Warning($"No sprite recipe named '{name}': drawing a placeholder.");
        return placeholder;
    }

    /// <summary>
    /// Bakes every recipe that is new or changed since the pages were laid onto pages of their own; the pages there
    /// stay as they are, so no sprite already baked is needed again (nor kept for it).
    /// </summary>
    SpriteTextures BakeLate()
    {
        var late = SpriteBook.All.Where(r => !(byName.TryGetValue(r.name, out var known)
            && (ReferenceEquals(known.recipe, r) || known.fingerprint == SpriteCache.Fingerprint(r)))).ToArray();
        var chains = new byte[late.Length][];
        var fingerprints = new ulong[late.Length];
        Parallel.For(0, late.Length, i =>
        {
            fingerprints[i] = SpriteCache.Fingerprint(late[i]);
            chains[i] = Chain(late[i]);
        });
        var atlas = Lay(late.Select((r, i) => new Picture(Width(r), Height(r), chains[i])).ToArray());
        Enter(late, fingerprints, atlas.layout, Upload(atlas), 0);
        return this;
    }

    /// <summary>Puts the atlas's pages on the GPU after those already there, letting each page's pixels go once they
    /// are; the index of the first of them.</summary>
    int Upload(Atlas atlas)
    {
        int first = pages.Length;
        var added = new Texture2D[atlas.pages.Length];
        for (int i = 0; i < added.Length; i++)
        {
            added[i] = RgbaUpload.WithMipmaps(atlas.pages[i], atlas.layout.pages[i].width, atlas.layout.pages[i].height);
            atlas.pages[i] = null;
        }
        pages = pages.Concat(added).ToArray();
        return first;
    }

    Region At(AtlasPacker.Layout layout, int firstPage, int i, int width, int height)
        => new(pages[firstPage + layout.places[i].page], new Rectangle(layout.places[i].x, layout.places[i].y, width, height));

    /// <summary>Each recipe's region: the <paramref name="offset"/>-th picture of the layout onwards, in order.</summary>
    void Enter(SpriteRecipe[] recipes, ulong[] fingerprints, AtlasPacker.Layout layout, int firstPage, int offset)
    {
        for (int i = 0; i < recipes.Length; i++)
            byName[recipes[i].name] = new Entry
            {
                recipe = recipes[i],
                fingerprint = fingerprints[i],
                region = At(layout, firstPage, offset + i, Width(recipes[i]), Height(recipes[i])),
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
