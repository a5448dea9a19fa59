/*
 * Checks that PreferenceStore keeps values across reopening, recovers from damaged, missing or
 * half-written files, and reports what it did. Each case works in its own temporary directory,
 * which Dispose deletes. Each Set or Delete call saves at once and moves the older files back one
 * place, from prefs.json to prefs.json.4. The tests alter those files directly, then call Open as
 * a restart of the game would, and check the values, Recovery and the files left behind. Save
 * times rise with each reading of the clock, so a time identifies the generation that was used.
 */
using System.Text;
using Brimlode.Engine.Storage;

namespace Brimlode.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    static readonly DateTime Start = new(2026, 12, 24, 20, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The test runner makes a new instance for each case, so the random part keeps cases out of
    /// each other's files.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "brimlode-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the stores one test opens, so save times keep rising across a reopening.
    /// </summary>
    int ticks;

    string MainFile => Path.Combine(dir, PreferenceStore.FileName);
    /// <summary>
    /// A save is written here first and takes the main name only when complete.
    /// </summary>
    string TempFile => MainFile + ".tmp";
    string Generation(int n) => n == 0 ? MainFile : MainFile + "." + n;

    public void Dispose()
    {
        // Some tests leave no directory, such as the in-memory one and the one that puts a file at
        // this path.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>A clock a minute on for every reading, so each generation has its own save time.</summary>
    DateTime Clock() => Start.AddMinutes(ticks++);

    PreferenceStore Open() => new(dir, Clock);

    /// <summary>
    /// The first format: two plain maps, with no checksums or save time. The name goes in
    /// unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    static string Legacy(string name, int level) => "{\"strings\":{\"name\":\"" + name + "\"},\"ints\":{\"level\":" + level + "}}";

    string[] Damaged() => Directory.GetFiles(dir, "*.damaged-*");

    /// <summary>Saves "level" = 7, then "name" = name0…name{n-1}: n + 1 generations, the newest holding the last name.</summary>
    PreferenceStore SaveNames(int n)
    {
        // SaveNames(3) leaves name2 in prefs.json, name1 in .1, name0 in .2 and the level alone in
        // .3. Each file holds the whole store, so the level is in the newer ones too.
        var store = Open();
        store.SetInt("level", 7);
        for (int i = 0; i < n; i++) store.SetString("name", "name" + i);
        return store;
    }

    static string ReplaceFirst(string text, string from, string to)
    {
        // The text must contain "from": an index of -1 makes the slice throw, so a test cannot go
        // on with an undamaged file.
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    [Fact]
    public void Values_survive_reopening_and_deleted_keys_stay_gone()
    {
        var first = Open();
        first.SetString("name", "Rook \"the\" ✓");
        first.SetInt("level", -42);
        first.SetString("gone", "x");
        first.DeleteKey("gone");
        first.SetInt("switch", 1);
        // A key has one type at a time: setting text replaces the number, so GetInt below falls
        // back to its default.
        first.SetString("switch", "now text");

        var second = Open();

        Assert.Equal("Rook \"the\" ✓", second.GetString("name"));
        Assert.Equal(-42, second.GetInt("level"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal("now text", second.GetString("switch"));
        Assert.Equal(7, second.GetInt("switch", 7));
        Assert.True(second.Recovery.IsEmpty);
        Assert.Null(second.WriteProblem);
        Assert.False(File.Exists(TempFile));
        Assert.Empty(Damaged());
    }

    [Fact]
    public void An_empty_directory_starts_empty_and_leaves_no_files()
    {
        var store = Open();

        Assert.False(store.HasKey("name"));
        Assert.Equal("fallback", store.GetString("name", "fallback"));
        Assert.True(store.Recovery.IsEmpty);
        // Opening has created the directory, or GetFiles would throw, but nothing is written
        // before the first save.
        Assert.Empty(Directory.GetFiles(dir));
    }

    [Fact]
    public void The_last_five_saves_are_kept_as_generations_newest_first()
    {
        SaveNames(4);

        // Sorting by name gives newest first, because "prefs.json" comes before "prefs.json.1".
        Assert.Equal(Enumerable.Range(0, PreferenceStore.Generations).Select(Generation), Directory.GetFiles(dir).Order());
        SaveNames(5);

        // Eleven saves: the five newest are kept, the oldest of them holding name0 of the second round.
        var history = Open().History("name");
        Assert.Equal(new[] { "name4", "name3", "name2", "name1", "name0" }, history.Select(c => c.text));
        Assert.Equal(Enumerable.Range(0, 5).Select(Generation), history.Select(c => c.file));
        // Pairs each save with the next older one, so times must fall strictly.
        Assert.True(history.Zip(history.Skip(1)).All(p => p.First.savedAtUtc > p.Second.savedAtUtc));
    }

    [Fact]
    public void The_history_of_an_entry_ends_where_it_was_deleted()
    {
        var store = SaveNames(2);
        // The wipe is the fourth save and the next line the fifth, so files with name0 and name1
        // are still on disk. The history stops at the generation without the entry and does not
        // reach them.
        store.DeleteAll();
        store.SetString("name", "after the wipe");

        Assert.Equal(new[] { "after the wipe" }, Open().History("name").Select(c => c.text));
        Open().DeleteKey("name");
        Assert.Empty(Open().History("name"));
    }

    /// <summary>
    /// Array is well-formed JSON of the wrong shape, so a parser alone would accept it. ZeroFilled
    /// takes the default arm of the switch below.
    /// </summary>
    public enum Damage { Truncated, NotJson, Empty, Array, ZeroFilled }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.NotJson)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Array)]
    [InlineData(Damage.ZeroFilled)]
    public void An_unreadable_newest_file_is_kept_aside_and_the_one_before_is_used(Damage damage)
    {
        SaveNames(3);
        // Index 1 is name1, the save before the newest. Its time has to be read before the newest
        // file is broken.
        DateTime previousSave = Open().History("name")[1].savedAtUtc;
        string good = File.ReadAllText(MainFile);
        byte[] broken = damage switch
        {
            Damage.Truncated => Encoding.UTF8.GetBytes(good[..(good.Length / 2)]),
            Damage.NotJson => Encoding.UTF8.GetBytes("this is not a settings file"),
            Damage.Empty => Array.Empty<byte>(),
            Damage.Array => Encoding.UTF8.GetBytes("[1,2,3]"),
            _ => new byte[256],
        };
        File.WriteAllBytes(MainFile, broken);

        var store = Open();

        Assert.Equal("name1", store.GetString("name"));
        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal(previousSave, store.Recovery.wholeStoreFrom);
        string aside = Assert.Single(store.Recovery.keptAside);
        Assert.Equal(broken, File.ReadAllBytes(aside));
        // Saves after it rotate the good generations and never touch the kept file.
        for (int i = 0; i < 6; i++) store.SetInt("level", 10 + i);
        // The last of the six saves wrote 10 + 5. Six saves are enough to replace all five
        // generations, so the kept file is shown to stay out of the rotation.
        Assert.Equal(15, Open().GetInt("level"));
        Assert.Equal(broken, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_damaged_entry_comes_from_the_newest_generation_holding_it_intact_and_the_rest_stays_newest()
    {
        SaveNames(3);
        // Index 2 is name0, the newest copy left intact by the damage below.
        DateTime intactSave = Open().History("name")[2].savedAtUtc;
        // One character of the name changes in the two newest files: their checksums no longer match.
        foreach (int n in new[] { 0, 1 })
            File.WriteAllText(Generation(n), File.ReadAllText(Generation(n)).Replace("\"name2\"", "\"nbme2\"").Replace("\"name1\"", "\"nbme1\""));

        var store = Open();

        // Generations 0 and 1 fail the checksum for the name, so it comes from generation 2, while
        // the level is still good in the newest file.
        Assert.Equal("name0", store.GetString("name"));
        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal(intactSave, store.Recovery.restoredEntries["name"]);
        Assert.Single(store.Recovery.restoredEntries);
        Assert.Empty(store.Recovery.droppedEntries);
        // Null because the newest file was still the base and only one entry was replaced.
        Assert.Null(store.Recovery.wholeStoreFrom);
        Assert.Contains("nbme2", File.ReadAllText(Assert.Single(store.Recovery.keptAside)));
        // What was recovered is saved whole at once, so the next start is clean.
        var again = Open();
        Assert.True(again.Recovery.IsEmpty);
        Assert.Equal("name0", again.GetString("name"));
        Assert.Equal(7, again.GetInt("level"));
    }

    [Fact]
    public void A_renamed_entry_is_restored_from_an_older_generation()
    {
        SaveNames(2);
        // One damaged character in the entry's name (not in its checksum's).
        File.WriteAllText(MainFile, ReplaceFirst(File.ReadAllText(MainFile), "\"name\":", "\"nbme\":"));

        var store = Open();

        Assert.Equal("name0", store.GetString("name"));
        Assert.False(store.HasKey("nbme"));
        Assert.Contains("name", store.Recovery.restoredEntries.Keys);
        // The misspelt entry has no checksum of its own and is dropped, while the real name is
        // missed and restored.
        Assert.Equal(new[] { "nbme" }, store.Recovery.droppedEntries);
    }

    /// <summary>
    /// The level is in turn text among the numbers, a number beyond the range of an int, and a
    /// number among the texts.
    /// </summary>
    [Theory]
    [InlineData("{\"strings\":{\"name\":\"new\"},\"ints\":{\"level\":\"high\",\"coins\":5}}")]
    [InlineData("{\"strings\":{\"name\":\"new\"},\"ints\":{\"level\":99999999999,\"coins\":5}}")]
    [InlineData("{\"strings\":{\"name\":\"new\",\"level\":7},\"ints\":{\"coins\":5}}")]
    public void One_bad_entry_of_an_old_file_drops_only_that_entry_and_says_so(string file)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, file);

        var store = Open();

        Assert.Equal("new", store.GetString("name"));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.False(store.HasKey("level"));
        Assert.Equal(new[] { "level" }, store.Recovery.droppedEntries);
        Assert.Equal(file, File.ReadAllText(Assert.Single(store.Recovery.keptAside)));
        // The first opening wrote the store whole again, so the second has nothing to report.
        Assert.True(Open().Recovery.IsEmpty);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_byte_order_mark_is_accepted(bool legacyFormat)
    {
        if (legacyFormat)
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(MainFile, Legacy("marked", 4));
        }
        else SaveNames(1);
        // These three bytes are the UTF-8 mark. File.WriteAllText leaves it out by default, so it
        // is added by hand.
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(MainFile)]);

        var store = Open();

        Assert.Equal(legacyFormat ? "marked" : "name0", store.GetString("name"));
        Assert.True(store.Recovery.IsEmpty);
    }

    [Fact]
    public void A_store_of_the_first_format_is_read_and_its_backup_retired_once_newer_generations_exist()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, "{\"strings\":");
        File.WriteAllText(MainFile + ".bak", Legacy("backup", 1));

        var store = Open();
        Assert.Equal("backup", store.GetString("name"));
        Assert.NotNull(store.Recovery.wholeStoreFrom);
        Assert.Equal("{\"strings\":", File.ReadAllText(Assert.Single(Damaged())));

        store.SetInt("level", 2);
        // The backup outlives the first save after the recovery and goes with the second.
        Assert.True(File.Exists(MainFile + ".bak"));
        store.SetInt("level", 3);
        Assert.False(File.Exists(MainFile + ".bak"));
        Assert.Equal(3, Open().GetInt("level"));
    }

    /// <summary>
    /// Points at which a save can stop: the temporary file complete but nothing moved, the
    /// generations moved but no main file, and the temporary file only partly written.
    /// </summary>
    public enum CutAt { AfterWriting, AfterRotating, WhileWriting }

    [Theory]
    [InlineData(CutAt.AfterWriting, "new")]
    [InlineData(CutAt.AfterRotating, "new")]
    [InlineData(CutAt.WhileWriting, "name2")]
    public void A_save_cut_short_loads_the_newest_complete_data(CutAt cut, string expected)
    {
        SaveNames(3);
        // Four saves made four files. They are kept so that a real fifth save can supply genuine
        // bytes and then be undone.
        var before = Enumerable.Range(0, 4).ToDictionary(n => n, n => File.ReadAllBytes(Generation(n)));
        Open().SetString("name", "new");
        byte[] written = File.ReadAllBytes(MainFile);
        foreach (var (n, bytes) in before) File.WriteAllBytes(Generation(n), bytes);
        if (cut == CutAt.AfterRotating)
        {
            // Runs from the oldest place down, so each file is copied on before it is overwritten.
            for (int n = 4; n >= 1; n--) File.Copy(Generation(n - 1), Generation(n), overwrite: true);
            File.Delete(MainFile);
        }
        File.WriteAllBytes(TempFile, cut == CutAt.WhileWriting ? written[..(written.Length / 3)] : written);

        var reopened = Open();

        // A complete temporary file wins over the main file; a third of one is discarded and name2
        // stays. Neither counts as damage, so Recovery is empty.
        Assert.Equal(expected, reopened.GetString("name"));
        Assert.True(reopened.Recovery.IsEmpty);
        Assert.Empty(Damaged());
        Assert.False(File.Exists(TempFile));
        Assert.Equal(expected, Open().GetString("name"));
        Assert.Equal(Enumerable.Range(0, 5).Select(Generation), Directory.GetFiles(dir).Order());
    }

    public enum InTheWay { Folder, LinkToAFile, LinkToAFolder }

    [Theory]
    [InlineData(0, InTheWay.Folder, "A folder named prefs.json was")]
    [InlineData(2, InTheWay.Folder, "A folder named prefs.json.2 was")]
    [InlineData(4, InTheWay.Folder, "A folder named prefs.json.4 was")]
    [InlineData(1, InTheWay.LinkToAFile, "A link named prefs.json.1 was")]
    [InlineData(-1, InTheWay.LinkToAFolder, "A link to a folder named prefs.json.tmp was")]
    public void Anything_in_the_way_of_a_generation_is_moved_aside_said_once_and_saving_goes_on(int place, InTheWay what, string said)
    {
        // Place -1 stands for the temporary file, which has no generation number.
        string at = place < 0 ? TempFile : Generation(place);
        // Lies outside the store's directory, to show whether the store follows a link and touches
        // its target.
        string outside = Path.Combine(Path.GetTempPath(), "brimlode-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            if (what == InTheWay.Folder) File.WriteAllText(Path.Combine(Directory.CreateDirectory(at).FullName, "mine.txt"), "kept");
            else if (what == InTheWay.LinkToAFile) { File.WriteAllText(outside, "not a save"); File.CreateSymbolicLink(at, outside); }
            else { Directory.CreateDirectory(outside); File.CreateSymbolicLink(at, outside); }

            // Seven saves, enough to rotate through every place, including the last.
            var store = SaveNames(6);

            Assert.Null(store.WriteProblem);
            Assert.StartsWith(said + $" in the way of the saved game in {dir}; it was moved to {Path.GetFileName(at)}.in-the-way-", store.TakeNotice());
            // Taking the notice also clears it, so the player is told once.
            Assert.Null(store.TakeNotice());
            Assert.Equal("name5", Open().GetString("name"));
            Assert.Equal(Enumerable.Range(0, 5).Select(Generation), Directory.GetFiles(dir).Where(f => !f.Contains(".in-the-way-")).Order());
            // What was in the way is kept as it was, and what a link pointed at is untouched.
            string aside = Assert.Single(Directory.GetFileSystemEntries(dir, "*.in-the-way-*"));
            if (what == InTheWay.Folder) Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "mine.txt")));
            else Assert.Equal(outside, new FileInfo(aside).LinkTarget);
            if (what == InTheWay.LinkToAFile) Assert.Equal("not a save", File.ReadAllText(outside));
        }
        finally
        {
            if (File.Exists(outside)) File.Delete(outside);
            // Delete without the recursive flag throws if the folder is not empty, so a store that
            // wrote through the link fails the test here.
            if (Directory.Exists(outside)) Directory.Delete(outside);
        }
    }

    [Fact]
    public void A_folder_that_appears_in_the_way_during_a_run_is_moved_aside_by_the_next_save()
    {
        var store = SaveNames(2);
        // Three saves fill places 0 to 2, so the next rotation is the first to need place 3.
        Directory.CreateDirectory(Generation(3));
        store.SetString("name", "after");
        Assert.Null(store.WriteProblem);
        Assert.StartsWith("A folder named prefs.json.3 was in the way", store.TakeNotice());
        Assert.Equal("after", Open().GetString("name"));
        Assert.True(File.Exists(Generation(3)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_newest_file_missing_while_older_ones_are_there_is_damage_said_with_the_time_of_the_copy_used(int deleted)
    {
        SaveNames(4);
        // With one file deleted, index 1 is name2, which matches 3 - 1 below. The time must be
        // read while the files are still there.
        DateTime used = Open().History("name")[deleted].savedAtUtc;
        for (int n = 0; n < deleted; n++) File.Delete(Generation(n));

        var store = Open();

        Assert.Equal("name" + (3 - deleted), store.GetString("name"));
        Assert.True(store.Recovery.newestMissing);
        Assert.Equal(used, store.Recovery.wholeStoreFrom);
        // Written whole again at once: the next start finds nothing to say.
        Assert.True(Open().Recovery.IsEmpty);
    }

    /// <summary>
    /// The first case puts a regular file where the folder should be; on Linux, /proc and /sys
    /// refuse new folders even to the superuser.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("/proc/brimlode")]
    [InlineData("/sys/brimlode")]
    public void A_data_folder_that_cannot_be_used_is_said_and_the_store_runs_in_memory(string where)
    {
        string folder = where;
        if (where == "file")
        {
            File.WriteAllText(dir, "not a folder");
            folder = dir;
        }

        var store = new PreferenceStore(folder, Clock);
        store.SetInt("level", 4);

        Assert.NotNull(store.WriteProblem);
        Assert.Contains(folder, store.WriteProblem);
        Assert.Equal(4, store.GetInt("level"));
        // Dispose removes only directories, so this file has to go here.
        if (where == "file") File.Delete(dir);
    }

    [Fact]
    public void A_store_without_a_directory_lives_in_memory()
    {
        var store = new PreferenceStore();
        store.SetInt("level", 3);
        store.DeleteAll();
        store.SetString("name", "x");

        Assert.Null(store.FilePath);
        Assert.Null(store.WriteProblem);
        Assert.Equal("x", store.GetString("name"));
        Assert.False(store.HasKey("level"));
        Assert.Equal("x", Assert.Single(store.History("name")).text);
    }
}
