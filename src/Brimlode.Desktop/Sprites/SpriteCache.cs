using System.Security.Cryptography;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// The baked pixels of every sprite recipe (each with its mipmap levels), kept in one file in a cache folder so the next start skips the bake. The
/// file is named after a hash of the recipes (every shape's every number, in book order) and of
/// <see cref="BakeVersion"/>, so changing a recipe or the baking code makes a new file and the old one is removed. A
/// file that cannot be read or does not match is ignored (and baked over), never trusted.
/// </summary>
public static class SpriteCache
{
    /// <summary>Raise whenever <see cref="SpriteRasterizer"/> or <see cref="MipChain"/> would make different pixels from the same recipe.</summary>
    public const int BakeVersion = 2;

    const uint Magic = 0x50535242;   // "BRSP"
    const string Prefix = "sprites-", Suffix = ".bin";

    /// <summary>The file name for these recipes: their hash with the bake version.</summary>
    public static string FileName(IReadOnlyList<SpriteRecipe> recipes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using (var writer = new BinaryWriter(new HashStream(hash)))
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
        using (var writer = new BinaryWriter(new HashStream(hash))) Describe(writer, recipe);
        return BitConverter.ToUInt64(hash.GetHashAndReset(), 0);
    }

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

    /// <summary>The cached pixels of <paramref name="recipes"/> in their order, or null when there is no usable file.</summary>
    public static byte[][] TryLoad(string folder, IReadOnlyList<SpriteRecipe> recipes)
    {
        if (folder == null) return null;
        string path = Path.Combine(folder, FileName(recipes));
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != BakeVersion || reader.ReadInt32() != recipes.Count) return Unusable(path, "its header does not match");
            var pixels = new byte[recipes.Count][];
            for (int i = 0; i < recipes.Count; i++)
            {
                var r = recipes[i];
                int w = Math.Max(1, r.pixelWidth), h = Math.Max(1, r.pixelHeight);
                if (reader.ReadString() != r.name || reader.ReadInt32() != w || reader.ReadInt32() != h) return Unusable(path, $"sprite {i} does not match its recipe");
                int bytes = reader.ReadInt32();
                if (bytes != MipChain.Offset(w, h, MipChain.Levels(w, h))) return Unusable(path, $"sprite {i} has the wrong size");
                pixels[i] = reader.ReadBytes(bytes);
                if (pixels[i].Length != bytes) return Unusable(path, "it is cut short");
            }
            return pixels;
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

    /// <summary>Writes the pixels for next time and removes files of older recipes; a folder that cannot be written is only logged.</summary>
    public static void Save(string folder, IReadOnlyList<SpriteRecipe> recipes, byte[][] pixels)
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
                writer.Write(recipes.Count);
                for (int i = 0; i < recipes.Count; i++)
                {
                    writer.Write(recipes[i].name);
                    writer.Write(Math.Max(1, recipes[i].pixelWidth));
                    writer.Write(Math.Max(1, recipes[i].pixelHeight));
                    writer.Write(pixels[i].Length);
                    writer.Write(pixels[i]);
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
