using Brimlode.Engine.Storage;

namespace Brimlode.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "brimlode-prefs-" + Guid.NewGuid().ToString("N"));
    string MainFile => Path.Combine(dir, PreferenceStore.FileName);
    string TempFile => MainFile + ".tmp";
    string BackupFile => MainFile + ".bak";

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    static string Json(string name, int level) => "{\"strings\":{\"name\":\"" + name + "\"},\"ints\":{\"level\":" + level + "}}";

    string[] Damaged() => Directory.GetFiles(dir, PreferenceStore.FileName + ".damaged-*");

    [Fact]
    public void Values_survive_reopening_and_deleted_keys_stay_gone()
    {
        var first = new PreferenceStore(dir);
        first.SetString("name", "Rook \"the\" ✓");
        first.SetInt("level", -42);
        first.SetString("gone", "x");
        first.DeleteKey("gone");
        first.SetInt("switch", 1);
        first.SetString("switch", "now text");

        var second = new PreferenceStore(dir);

        Assert.Equal("Rook \"the\" ✓", second.GetString("name"));
        Assert.Equal(-42, second.GetInt("level"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal("now text", second.GetString("switch"));
        Assert.Equal(7, second.GetInt("switch", 7));
        Assert.Null(second.LoadNotice);
        Assert.False(File.Exists(TempFile));
        Assert.Empty(Damaged());
    }

    [Fact]
    public void An_empty_directory_starts_empty_without_a_notice()
    {
        var store = new PreferenceStore(dir);

        Assert.False(store.HasKey("name"));
        Assert.Equal("fallback", store.GetString("name", "fallback"));
        Assert.Null(store.LoadNotice);
        Assert.Empty(Directory.GetFiles(dir));
    }

    [Theory]
    [InlineData("truncated", true)]
    [InlineData("not json", true)]
    [InlineData("empty", true)]
    [InlineData("array", true)]
    [InlineData("truncated", false)]
    [InlineData("not json", false)]
    public void An_unreadable_file_is_kept_aside_untouched_and_the_backup_is_restored(string damage, bool hasBackup)
    {
        var store = new PreferenceStore(dir);
        store.SetString("name", "old");
        store.SetInt("level", 1);
        store.SetInt("level", 2);
        if (!hasBackup) File.Delete(BackupFile);
        string good = File.ReadAllText(MainFile);
        string broken = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "not json" => "this is not a settings file",
            "empty" => "",
            _ => "[1,2,3]",
        };
        File.WriteAllText(MainFile, broken);

        var reopened = new PreferenceStore(dir);
        reopened.SetString("after", "saved twice");
        reopened.SetString("after", "saved thrice");

        var aside = Assert.Single(Damaged());
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Contains(Path.GetFileName(aside), reopened.LoadNotice);
        Assert.Equal(hasBackup ? "old" : "", reopened.GetString("name"));
        Assert.Equal(hasBackup ? 1 : 0, reopened.GetInt("level"));
        Assert.Equal(hasBackup ? "old" : "", new PreferenceStore(dir).GetString("name"));
        Assert.Equal("saved thrice", new PreferenceStore(dir).GetString("after"));
    }

    [Fact]
    public void With_main_file_and_backup_both_damaged_both_are_kept_and_the_store_starts_fresh()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, "{\"strings\":");
        File.WriteAllText(BackupFile, "garbage");

        var store = new PreferenceStore(dir);
        store.SetString("name", "a");
        store.SetString("name", "b");

        Assert.Contains("fresh", store.LoadNotice);
        Assert.Equal("{\"strings\":", File.ReadAllText(Assert.Single(Damaged())));
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "*.bak.damaged-*"))));
        Assert.Equal("b", new PreferenceStore(dir).GetString("name"));
    }

    [Theory]
    [InlineData(false, true, "new")]
    [InlineData(true, true, "new")]
    [InlineData(true, false, "main")]
    public void A_save_cut_short_before_its_rename_loads_the_newest_complete_data(bool mainPresent, bool tempComplete, string expected)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(BackupFile, Json("backup", 1));
        if (mainPresent) File.WriteAllText(MainFile, Json("main", 2));
        string newest = Json("new", 3);
        File.WriteAllText(TempFile, tempComplete ? newest : newest[..10]);

        var store = new PreferenceStore(dir);

        Assert.Equal(expected, store.GetString("name"));
        Assert.Null(store.LoadNotice);
        Assert.Empty(Damaged());
        Assert.Equal(expected, new PreferenceStore(dir).GetString("name"));
    }

    [Fact]
    public void A_store_without_a_directory_lives_in_memory()
    {
        var store = new PreferenceStore();
        store.SetInt("level", 3);
        store.DeleteAll();
        store.SetString("name", "x");

        Assert.Null(store.FilePath);
        Assert.Equal("x", store.GetString("name"));
        Assert.False(store.HasKey("level"));
    }
}
