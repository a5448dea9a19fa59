using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Brimlode.Engine.Storage;

/// <summary>
/// One generation of the preference store as a file: a header (format, generation number, save time), the string
/// and integer tables, and a checksum of every entry. Files of the first format, without checksums, are still read.
/// </summary>
sealed class StoreFile
{
    public const int Format = 2;
    static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    public readonly string path;
    /// <summary>The number a checked file was saved with; 0 for a file of the first format.</summary>
    public long generation;
    /// <summary>Orders the files found: higher is newer (see the loader).</summary>
    public long rank;
    public bool IsFirstFormat => generation == 0;
    /// <summary>When it was written (UTC); for files of the first format, their modification time.</summary>
    public DateTime savedAt;
    public readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    /// <summary>Entries whose checksum failed or whose value is of the wrong kind; read from older generations if possible.</summary>
    public readonly List<string> damaged = new();

    StoreFile(string path) => this.path = path;

    public bool HasDamage => damaged.Count > 0;

    /// <summary>Reads a whole file; null when it is not a store file at all (unparseable, wrong shape, unreadable).</summary>
    public static StoreFile Read(string path)
    {
        var file = new StoreFile(path);
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            // A byte-order mark (some editors add one) is not damage.
            var text = bytes.AsMemory();
            if (bytes.AsSpan().StartsWith(Bom)) text = text[Bom.Length..];
            using var doc = JsonDocument.Parse(text);
            return file.ReadRoot(doc.RootElement) ? file : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException
                                      or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    bool ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return false;
        bool checkedFormat = root.TryGetProperty("sums", out var sums);
        if (checkedFormat)
        {
            if (sums.ValueKind != JsonValueKind.Object) return false;
            if (!root.TryGetProperty("generation", out var g) || !g.TryGetInt64(out generation) || generation < 1) return false;
            if (!root.TryGetProperty("savedAt", out var s) || s.ValueKind != JsonValueKind.String
                || !DateTime.TryParse(s.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out savedAt))
                return false;
            // The header orders the generations, so a damaged one makes the whole file unreadable rather than misplaced.
            if (!root.TryGetProperty("headerSum", out var h) || h.ValueKind != JsonValueKind.String
                || h.GetString() != HeaderSum(generation, s.GetString()))
                return false;
        }
        else savedAt = File.GetLastWriteTimeUtc(path);

        var expected = new Dictionary<string, string>(StringComparer.Ordinal);
        if (checkedFormat)
            foreach (var p in sums.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) expected[p.Name] = p.Value.GetString();

        if (root.TryGetProperty("strings", out var table))
        {
            if (table.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in table.EnumerateObject())
            {
                string value = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                if (value != null && (!checkedFormat || Matches(expected, p.Name, Sum('s', p.Name, value)))) strings[p.Name] = value;
                else damaged.Add(p.Name);
                expected.Remove(p.Name);
            }
        }
        if (root.TryGetProperty("ints", out table))
        {
            if (table.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in table.EnumerateObject())
            {
                int value = 0;
                bool read = p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out value);
                if (read && (!checkedFormat || Matches(expected, p.Name, Sum('i', p.Name, IntText(value))))) ints[p.Name] = value;
                else damaged.Add(p.Name);
                expected.Remove(p.Name);
            }
        }
        // A checksum with no entry: the entry's name itself was damaged.
        damaged.AddRange(expected.Keys);
        return true;
    }

    static bool Matches(Dictionary<string, string> expected, string key, string sum)
        => expected.TryGetValue(key, out var want) && want == sum;

    /// <summary>The file's bytes for these tables.</summary>
    public static byte[] Write(long generation, DateTime savedAtUtc, Dictionary<string, string> strings, Dictionary<string, int> ints)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Format);
            string savedAt = savedAtUtc.ToString("O", CultureInfo.InvariantCulture);
            w.WriteNumber("generation", generation);
            w.WriteString("savedAt", savedAt);
            w.WriteString("headerSum", HeaderSum(generation, savedAt));
            w.WriteStartObject("strings");
            foreach (var kv in strings) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("ints");
            foreach (var kv in ints) w.WriteNumber(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("sums");
            foreach (var kv in strings) w.WriteString(kv.Key, Sum('s', kv.Key, kv.Value));
            foreach (var kv in ints) w.WriteString(kv.Key, Sum('i', kv.Key, IntText(kv.Value)));
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    static string IntText(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string HeaderSum(long generation, string savedAt) => Sum('h', generation.ToString(CultureInfo.InvariantCulture), savedAt);

    /// <summary>A checksum of the entry's kind, name and text, so a changed name or a value moved between tables fails too.</summary>
    static string Sum(char kind, string key, string value)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes(kind + "\n" + key + "\n" + value), hash);
        return Convert.ToHexStringLower(hash[..8]);
    }
}
