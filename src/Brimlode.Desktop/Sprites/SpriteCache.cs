using System.Security.Cryptography;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// The baked atlas pages of every sprite recipe (each page with its mipmap levels), kept in one file in a cache folder
/// so the next start skips the bake and the laying: the pages go to the GPU as they are read. The file is named after a hash of the recipes (every shape's every number, in book order) and of
/// <see cref="BakeVersion"/>, so changing a recipe or the baking code makes a new file and the old one is removed. A
/// file that cannot be read or does not match is ignored (and baked over), never trusted.
/// </summary>
public static class SpriteCache
{
    /// <summary>Raise whenever <see cref="SpriteRasterizer"/>, <see cref="MipChain"/>, <see cref="AtlasPacker"/> or
    /// <see cref="AtlasPage"/> would make different pages from the same recipes.</summary>
    public const int BakeVersion = 3;

    const uint Magic = 0x50535242;   // "BRSP"
    const string Prefix = "sprites-", Suffix = ".bin";

    /// <summary>The file name for these recipes: their hash with the bake version.</summary>
    public static string FileName(IReadOnlyList<SpriteRecipe> recipes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using (var writer = Describer(hash, 8192))
        {
            writer.Write(BakeVersion);
            foreach (var r in recipes) Describe(writer, r);
        }
        return Prefix + Convert.ToHexString(hash.GetHashAndReset(), 0, 12).ToLowerInvariant() + Suffix;
    }

    /// <summary>A number that changes whenever anything that shapes the recipe's pixels does, so an equal copy registered again is known.</summary>
    public static ulong Fingerprint(SpriteRecipe recipe)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using (var writer = Describer(hash, 1024)) Describe(writer, recipe);
        return BitConverter.ToUInt64(hash.GetHashAndReset(), 0);
    }

    /// <summary>Writes into the hash through a buffer: each number one call into the hash cost start-up milliseconds.</summary>
    static BinaryWriter Describer(IncrementalHash hash, int buffer) => new(new BufferedStream(new HashStream(hash), buffer));

    static void Describe(BinaryWriter w, SpriteRecipe r)
    {
        w.Write(r.name);
        w.Write(r.pixelWidth);
        w.Write(r.pixelHeight);
        w.Write(r.shapes.Count);
        foreach (var s in r.shapes)
        {
            w.Write((byte)s.kind);
            w.Write(s.center.X); w.Write(s.center.Y);
            w.Write(s.size.X); w.Write(s.size.Y);
            w.Write(s.radius);
            w.Write(s.width);
            w.Write(s.rotation);
            w.Write(s.points?.Length ?? -1);
            if (s.points != null) foreach (var p in s.points) { w.Write(p.X); w.Write(p.Y); }
            Write(w, s.fill);
            Write(w, s.outline);
            w.Write(s.outlineWidth);
        }
    }

    static void Write(BinaryWriter w, Color c) { w.Write(c.r); w.Write(c.g); w.Write(c.b); w.Write(c.a); }

    /// <summary>
    /// The cached pages of <paramref name="recipes"/>, each as long as <paramref name="lengths"/> says, or null when
    /// there is no usable file.
    /// </summary>
    public static byte[][] TryLoad(string folder, IReadOnlyList<SpriteRecipe> recipes, IReadOnlyList<int> lengths)
    {
        if (folder == null) return null;
        string path = Path.Combine(folder, FileName(recipes));
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != BakeVersion || reader.ReadInt32() != lengths.Count) return Unusable(path, "its header does not match");
            var pages = new byte[lengths.Count][];
            for (int i = 0; i < lengths.Count; i++)
            {
                if (reader.ReadInt32() != lengths[i]) return Unusable(path, $"page {i} has the wrong size");
                // Read straight into the page's own array: no second copy of a page on the way in.
                pages[i] = GC.AllocateUninitializedArray<byte>(lengths[i]);
                file.ReadExactly(pages[i]);
            }
            return pages;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return Unusable(path, e.Message);
        }
    }

    static byte[][] Unusable(string path, string why)
    {
        Log.Warning($"The sprite cache {path} cannot be used ({why}): baking the sprites again.");
        return null;
    }

    /// <summary>Writes the pages for next time and removes files of older recipes; a folder that cannot be written is only logged.</summary>
    public static void Save(string folder, IReadOnlyList<SpriteRecipe> recipes, byte[][] pages)
    {
        if (folder == null) return;
        string name = FileName(recipes), path = Path.Combine(folder, name), temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var writer = new BinaryWriter(new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None)))
            {
                writer.Write(Magic);
                writer.Write(BakeVersion);
                writer.Write(pages.Length);
                foreach (var page in pages)
                {
                    writer.Write(page.Length);
                    writer.Write(page);
                }
            }
            File.Move(temp, path, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(folder, Prefix + "*" + Suffix))
                if (Path.GetFileName(old) != name) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the baked sprites in {folder}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { }
        }
    }

    /// <summary>Feeds what is written into the hash, so the recipes' description is never held whole.</summary>
    sealed class HashStream(IncrementalHash hash) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count) => hash.AppendData(buffer, offset, count);
        public override void Write(ReadOnlySpan<byte> buffer) => hash.AppendData(buffer);
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
