using Brimlode.Engine.Core;

namespace Brimlode.Engine.Storage;

/// <summary>
/// Strings and integers per key, kept in one JSON file with a checksum per entry and the last five good files as
/// generations ("prefs.json", then "prefs.json.1" … ".4", oldest last). A save writes a temporary file, flushes it,
/// rotates the generations and renames it into place, then flushes the folder, so a crash at any point leaves the
/// newest or the one before it whole. On opening, the newest readable generation is used; each damaged entry comes
/// from the newest generation that holds it intact, and damaged files are moved aside with a time stamp, never
/// overwritten; a newest file missing while older ones are there is damage too. Anything else where a generation
/// belongs (a folder, a link) is moved aside, or skipped where it cannot be, so saving goes on; <see cref="TakeNotice"/>
/// says so. A save that cannot be written keeps everything in memory, says why in <see cref="WriteProblem"/> and is
/// tried again by the next save. Without a folder the store lives in memory only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const int Generations = 5;

    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly string directory, path;
    readonly Func<DateTime> utcClock;
    /// <summary>The generations read at start, newest first, for <see cref="History"/>.</summary>
    readonly List<StoreFile> generations = new();
    long generation;
    string loggedProblem;
    readonly List<string> notices = new();

    /// <summary>What opening the store had to recover; empty when everything was intact.</summary>
    public StoreRecovery Recovery { get; } = new();
    /// <summary>Why the last save could not be written, in plain words; null while saving works.</summary>
    public string WriteProblem { get; private set; }
    /// <summary>What the store did to go on saving (something in the way moved aside or skipped), in plain words, once; null when nothing.</summary>
    public string TakeNotice()
    {
        if (notices.Count == 0) return null;
        string said = string.Join(" ", notices);
        notices.Clear();
        return said;
    }

    public string FilePath => path;
    public string FolderPath => directory;
    string TempPath => path + ".tmp";
    string LegacyBackupPath => path + ".bak";
    string GenerationPath(int n) => n == 0 ? path : path + "." + n;

    public PreferenceStore() => utcClock = () => DateTime.UtcNow;

    /// <param name="utcClock">The time written into each generation and into the names of files kept aside.</param>
    public PreferenceStore(string directory, Func<DateTime> utcClock = null)
    {
        this.directory = Path.GetFullPath(directory);
        path = Path.Combine(this.directory, FileName);
        this.utcClock = utcClock ?? (() => DateTime.UtcNow);
        Load();
        CheckWritable();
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

    /// <summary>
    /// The intact copies of a string entry in the generations read at start, newest first, back to where it was last
    /// deleted: the first is the one the store began with (unless the entry was damaged everywhere). In memory there is
    /// only the current value.
    /// </summary>
    public IReadOnlyList<StoredCopy> History(string key)
    {
        if (path == null) return strings.TryGetValue(key, out var v) ? new[] { new StoredCopy(v, utcClock(), null) } : Array.Empty<StoredCopy>();
        var copies = new List<StoredCopy>();
        foreach (var g in generations)
        {
            if (g.strings.TryGetValue(key, out var text)) copies.Add(new StoredCopy(text, g.savedAt, g.path));
            // A generation without the entry at all comes after it was deleted: nothing older belongs to it.
            else if (!g.damaged.Contains(key)) break;
        }
        return copies;
    }

    /// <summary>Copies a file of this store aside under a time-stamped name; returns that path, or null if it could not.</summary>
    public string KeepAside(string file)
    {
        if (file == null) return null;
        try
        {
            string target = AsideName(file);
            File.Copy(file, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a copy of {file}: {e.Message}");
            return null;
        }
    }

    public void Save()
    {
        if (path == null) return;
        try
        {
            System.IO.Directory.CreateDirectory(directory);
            byte[] bytes = StoreFile.Write(generation + 1, utcClock(), strings, ints);
            ClearForGeneration(TempPath);
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            generation++;
            Commit();
            WriteProblem = null;
            loggedProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>Moves the written temporary file into place as the newest generation, shifting the others down.</summary>
    void Commit()
    {
        // Each rename leaves every generation either in its old place or its new one, so a crash between any two
        // loses nothing: the loader orders the files it finds by their generation numbers, not by their names.
        // Only the generations above the first gap move (an interrupted save can leave one), so none is dropped early.
        int gap = 0;
        while (gap < Generations - 1 && File.Exists(GenerationPath(gap)) && Obstacle.At(GenerationPath(gap)) == null) gap++;
        // Where the rotation ends something may be in the way: moved aside, or else the generation below it is the one dropped.
        if (gap > 0 && !ClearForGeneration(GenerationPath(gap))) gap--;
        for (int n = gap; n >= 1; n--) File.Move(GenerationPath(n - 1), GenerationPath(n), overwrite: true);
        ClearForGeneration(path);
        File.Move(TempPath, path, overwrite: true);
        DirectorySync.Flush(directory);
        // The single backup of the first format is older than every generation now on disk.
        if (File.Exists(LegacyBackupPath) && File.Exists(GenerationPath(1))) File.Delete(LegacyBackupPath);
    }

    void Fail(Exception e)
    {
        WriteProblem = SaveProblem.Describe(e, directory, Places());
        if (loggedProblem == WriteProblem) return;
        loggedProblem = WriteProblem;
        Log.Warning($"Saving {path} failed, {WriteProblem} ({e.GetType().Name}: {e.Message.TrimEnd('.')}); progress is kept in memory and saved again with the next change.");
    }

    /// <summary>At start: a folder that cannot take a file is said at once, before anything needs saving.</summary>
    void CheckWritable()
    {
        try
        {
            System.IO.Directory.CreateDirectory(directory);
            if (System.IO.Directory.Exists(path)) throw new IOException("a folder has the store's name");
            using (new FileStream(path + ".probe", FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    void Load()
    {
        var found = new List<StoreFile>();
        var unreadable = new List<string>();
        foreach (string file in Places()) ClearForGeneration(file);
        foreach (string file in Places()) Consider(file, found, unreadable);
        Rank(found);
        found.Sort((a, b) => b.rank.CompareTo(a.rank));

        var temp = found.FirstOrDefault(f => f.path == TempPath);
        if (temp != null && temp != found[0])
        {
            // A stale temporary copy older than a finished save: the generations already hold it.
            found.Remove(temp);
            TryDelete(TempPath);
            temp = null;
        }
        // A save puts the newest file in place before it finishes, so older files without it mean it was lost.
        bool newestMissing = found.Count > 0 && temp == null && !File.Exists(path);

        foreach (string file in unreadable) SetAside(file, move: true);
        if (found.Count == 0)
        {
            Recovery.startedEmpty = unreadable.Count > 0;
            return;
        }

        var base_ = found[0];
        generations.AddRange(found);
        generation = found.Max(f => f.generation);
        if (unreadable.Any(f => IsNewerPlace(f, base_.path)) || newestMissing) Recovery.wholeStoreFrom = base_.savedAt;
        Recovery.newestMissing = newestMissing;
        foreach (var kv in base_.strings) strings[kv.Key] = kv.Value;
        foreach (var kv in base_.ints) ints[kv.Key] = kv.Value;
        foreach (string key in base_.damaged.Distinct())
        {
            var older = NewestIntact(found.Skip(1), key);
            if (older == null) { Recovery.droppedEntries.Add(key); continue; }
            if (older.strings.TryGetValue(key, out var s)) strings[key] = s;
            else ints[key] = older.ints[key];
            Recovery.restoredEntries[key] = older.savedAt;
        }

        if (base_.HasDamage)
        {
            // Its intact entries are in memory now; the file itself goes aside and a whole one takes its place.
            SetAside(base_.path, move: true);
            Save();
        }
        else if (newestMissing)
        {
            Log.Warning($"{path} is missing; the store was read from {base_.path}, saved {base_.savedAt:O}");
            Save();
        }
        else if (temp != null)
        {
            // A save stopped between writing and renaming: finish it.
            try { Commit(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(e); }
        }
    }

    /// <summary>Where generations can be, newest place first: the temporary file, the generations, the old single backup.</summary>
    IEnumerable<string> Places()
    {
        yield return TempPath;
        for (int n = 0; n < Generations; n++) yield return GenerationPath(n);
        yield return LegacyBackupPath;
    }

    /// <summary>
    /// Checked files are ordered by the numbers they were saved with. A file of the first format has none: it is
    /// newer than every checked file in an older place (a save by an earlier version of the game after this one's),
    /// and files of the first format among themselves go by place.
    /// </summary>
    void Rank(List<StoreFile> found)
    {
        foreach (var f in found)
        {
            if (!f.IsFirstFormat) { f.rank = 2 * f.generation; continue; }
            int place = PlaceIndex(f.path);
            var olderChecked = found.Where(g => !g.IsFirstFormat && PlaceIndex(g.path) > place).Select(g => g.generation).ToList();
            f.rank = olderChecked.Count > 0 ? 2 * olderChecked.Max() + 1 : -2 - place;
        }
    }

    /// <summary>The newest generation holding the entry intact, back to where it was deleted.</summary>
    static StoreFile NewestIntact(IEnumerable<StoreFile> older, string key)
    {
        foreach (var g in older)
        {
            if (g.strings.ContainsKey(key) || g.ints.ContainsKey(key)) return g;
            if (!g.damaged.Contains(key)) return null;
        }
        return null;
    }

    void Consider(string file, List<StoreFile> found, List<string> unreadable)
    {
        if (!File.Exists(file) || Obstacle.At(file) != null) return;
        // Never opened: a device or a pipe reads as an empty file and could block the read, and a save is never empty.
        var read = new FileInfo(file).Length > 0 ? StoreFile.Read(file) : null;
        if (read != null) found.Add(read);
        // A temporary file that does not parse is a save cut short, not damage: the generations hold the last good one.
        else if (file == TempPath) TryDelete(file);
        else unreadable.Add(file);
    }

    /// <summary>Whether the file at <paramref name="place"/> stands for a newer generation than the one at <paramref name="than"/>.</summary>
    bool IsNewerPlace(string place, string than) => PlaceIndex(place) < PlaceIndex(than);

    int PlaceIndex(string file) => Places().ToList().IndexOf(file);

    void SetAside(string file, bool move)
    {
        try
        {
            string target = AsideName(file);
            if (move) File.Move(file, target);
            else File.Copy(file, target);
            Recovery.keptAside.Add(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is (the folder is most likely read-only, so no save will replace it either).
            Log.Warning($"Could not move the damaged file {file} aside: {e.Message}");
        }
    }

    /// <summary>
    /// Makes sure nothing but a plain file stands where a generation goes: a folder or a link there is moved aside
    /// under a time-stamped name and the player told. False when it is still in the way.
    /// </summary>
    bool ClearForGeneration(string file)
    {
        string what = Obstacle.At(file);
        if (what == null) return true;
        string name = Path.GetFileName(file);
        try
        {
            string target = AsideName(file, "in-the-way");
            Obstacle.Move(file, target);
            notices.Add($"{Capital(what)} named {name} was in the way of the saved game in {directory}; it was moved to {Path.GetFileName(target)} and saving goes on.");
            Log.Warning($"{what} at {file} was in the way of the store; moved to {target}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notices.Add($"{Capital(what)} named {name} is in the way of the saved game in {directory} and cannot be moved ({e.Message.TrimEnd('.')}); saving goes on with fewer older copies.");
            Log.Warning($"{what} at {file} is in the way of the store and could not be moved: {e.Message}");
            return false;
        }
    }

    static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    string AsideName(string file, string why = "damaged")
    {
        string stamp = utcClock().ToString("yyyyMMdd-HHmmss");
        string target = $"{file}.{why}-{stamp}";
        for (int i = 1; File.Exists(target) || System.IO.Directory.Exists(target); i++) target = $"{file}.{why}-{stamp}-{i}";
        return target;
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
