using System.Text;
using System.Text.Json;

namespace Brimlode.Engine.Storage;

/// <summary>
/// Strings and integers per key, kept in one JSON file. Every write goes to a temporary file that is flushed
/// to disk and renamed over the old one, and the previous good file is kept as a backup, so a crash at any point
/// leaves a loadable store. A file that cannot be read is moved aside with a time stamp and never overwritten.
/// Without a path the store lives in memory only (tests, headless runs without a data directory).
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly string path;

    /// <summary>Set when loading had to recover (a damaged file kept aside, a backup used); shown to the player once.</summary>
    public string LoadNotice { get; private set; }
    public string FilePath => path;
    string TempPath => path + ".tmp";
    string BackupPath => path + ".bak";

    public PreferenceStore() { }

    public PreferenceStore(string directory)
    {
        Directory.CreateDirectory(directory);
        path = Path.Combine(directory, FileName);
        Load();
    }

    public bool HasKey(string key) => strings.ContainsKey(key) || ints.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        strings[key] = value ?? "";
        Save();
    }

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (strings.Remove(key) | ints.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        strings.Clear();
        ints.Clear();
        Save();
    }

    public void Save()
    {
        if (path == null) return;
        byte[] bytes = Serialize();
        using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        // Between these two renames a crash leaves the backup and the complete temporary file; Load tries both.
        if (File.Exists(path)) File.Move(path, BackupPath, overwrite: true);
        File.Move(TempPath, path, overwrite: true);
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("strings");
            foreach (var kv in strings) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("ints");
            foreach (var kv in ints) w.WriteNumber(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void Load()
    {
        // A complete temporary file is a save that stopped before its rename: it is newer than the main file.
        bool fromTemp = File.Exists(TempPath) && TryRead(TempPath, strings, ints);
        bool mainRead = false;
        if (File.Exists(path))
        {
            mainRead = fromTemp ? TryRead(path, new(), new()) : TryRead(path, strings, ints);
            if (!mainRead)
            {
                string aside = MoveAside(path);
                LoadNotice = $"Saved settings could not be read; the damaged file was kept as {Path.GetFileName(aside)}.";
            }
        }
        if (fromTemp)
        {
            Save();
            return;
        }
        if (mainRead) return;
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, strings, ints))
            {
                LoadNotice = (LoadNotice == null ? "" : LoadNotice + " ") + "The last good copy was restored.";
                Save();
                return;
            }
            // Later saves rotate the main file onto the backup's name; keep the damaged one instead.
            MoveAside(BackupPath);
        }
        if (LoadNotice != null) LoadNotice += " Starting with fresh settings.";
    }

    /// <summary>Reads a whole file into the given maps; on failure they are left empty.</summary>
    static bool TryRead(string file, Dictionary<string, string> strings, Dictionary<string, int> ints)
    {
        strings.Clear();
        ints.Clear();
        try
        {
            var bytes = File.ReadAllBytes(file);
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            // Anything we did not write ourselves (a wrong shape, a number out of range) marks the file as damaged,
            // so it is kept aside instead of being read half and then overwritten.
            if (root.TryGetProperty("strings", out var s))
            {
                if (s.ValueKind != JsonValueKind.Object) return Fail(strings, ints);
                foreach (var p in s.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String) return Fail(strings, ints);
                    strings[p.Name] = p.Value.GetString();
                }
            }
            if (root.TryGetProperty("ints", out var n))
            {
                if (n.ValueKind != JsonValueKind.Object) return Fail(strings, ints);
                foreach (var p in n.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v)) return Fail(strings, ints);
                    ints[p.Name] = v;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException or InvalidOperationException)
        {
            return Fail(strings, ints);
        }
    }

    static bool Fail(Dictionary<string, string> strings, Dictionary<string, int> ints)
    {
        strings.Clear();
        ints.Clear();
        return false;
    }

    /// <summary>Renames a damaged file to a unique time-stamped name beside it and returns that name.</summary>
    public static string MoveAside(string file)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        string target = $"{file}.damaged-{stamp}";
        for (int i = 1; File.Exists(target); i++) target = $"{file}.damaged-{stamp}-{i}";
        File.Move(file, target);
        return target;
    }
}
