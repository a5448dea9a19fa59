/*
 * Damages one file at a time in a temporary folder, loads it through the game's own loaders, then
 * checks what was loaded, what was reported and that the damaged bytes still exist. Three
 * table-driven tests work from the outside in: the store file as raw bytes, the profile text held
 * as one string inside a sound store, and JSON content under a redirected content root. xUnit
 * builds a new instance for each row, so each row has its own folder, with the engine and clock
 * set up before it and the static state put back after it.
 */
using System.Text;
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Reliability;

/// <summary>
/// One table of broken files across every kind the game reads: the preference file, the profile inside it and
/// content files. Each must load with a clear message and a safe fallback, and never lose the broken original.
/// The simpler cases of each kind live beside their loaders' own tests; these are the ones those leave out.
/// </summary>
public sealed class BrokenFilesTests : IDisposable
{
    static readonly DateTime Now = new(2024, 3, 2, 8, 30, 0, DateTimeKind.Local);
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-broken").FullName;
    readonly string previousRoot = ContentLibrary.Root;

    public BrokenFilesTests()
    {
        EngineInstance.StartFresh();
        NTime.Clock = () => Now;
    }

    public void Dispose()
    {
        // The content root, clock and current store are static and would outlive this instance.
        // The folder is deleted last, once none of them refers to it.
        ContentLibrary.Root = previousRoot;
        NTime.Clock = () => DateTime.Now;
        ProfileLinks.Reset();
        Prefs.Current = new PreferenceStore();
        Directory.Delete(dir, recursive: true);
    }

    string PrefsFile => Path.Combine(dir, PreferenceStore.FileName);

    // ---- the preference file ----

    public enum FileOutcome { Unreadable, Clean, EntryDropped }

    /// <summary>
    /// The store has to tell three cases apart: bytes it cannot use as a whole, an extra section it
    /// can ignore, and a single value that does not fit.
    /// </summary>
    [Theory]
    [InlineData("zero-filled", FileOutcome.Unreadable)]
    [InlineData("stray byte", FileOutcome.Unreadable)]
    [InlineData("invalid utf-8 in a value", FileOutcome.Unreadable)]
    [InlineData("utf-16", FileOutcome.Unreadable)]
    [InlineData("deeply nested", FileOutcome.Unreadable)]
    [InlineData("unknown names", FileOutcome.Clean)]
    [InlineData("wrong shape", FileOutcome.Unreadable)]
    [InlineData("huge number", FileOutcome.EntryDropped)]
    public void A_broken_preference_file(string damage, FileOutcome outcome)
    {
        // Each set call saves a generation, so two are needed: after the second, the older
        // generation holds only the name "old" and the newest holds the name and level 1.
        // Overwriting the newest therefore leaves "old" to fall back on, but no earlier level.
        var first = new PreferenceStore(dir);
        first.SetString("name", "old");
        first.SetInt("level", 1);
        // The "huge number" row is served by the last arm, as any unmatched name would be, so a
        // new row needs an arm of its own above it.
        byte[] broken = damage switch
        {
            // What some file systems leave after a crash: the length was written, the data never was.
            "zero-filled" => new byte[256],
            "stray byte" => [0xFF, .. Encoding.UTF8.GetBytes("{\"strings\":{},\"ints\":{}}")],
            "invalid utf-8 in a value" => [.. Encoding.UTF8.GetBytes("{\"strings\":{\"name\":\""), 0xC3, 0x28, 0xFF, .. Encoding.UTF8.GetBytes("\"},\"ints\":{}}")],
            "utf-16" => Encoding.Unicode.GetBytes("{\"strings\":{\"name\":\"new\"},\"ints\":{}}"),
            "deeply nested" => Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000)),
            "unknown names" => Encoding.UTF8.GetBytes("{\"strings\":{\"name\":\"new\"},\"ints\":{\"level\":2},\"colours\":{\"sky\":\"blue\"}}"),
            "wrong shape" => Encoding.UTF8.GetBytes("{\"strings\":[\"name\",\"new\"],\"ints\":\"many\"}"),
            _ => Encoding.UTF8.GetBytes("{\"strings\":{\"name\":\"new\"},\"ints\":{\"level\":99999999999}}"),
        };
        // Writing past the store replaces the newest file in place, without making another
        // generation.
        File.WriteAllBytes(PrefsFile, broken);

        var store = new PreferenceStore(dir);

        // The "colours" section is unknown, yet both known entries load and nothing counts as
        // recovered.
        if (outcome == FileOutcome.Clean)
        {
            Assert.True(store.Recovery.IsEmpty);
            Assert.Equal("new", store.GetString("name"));
            Assert.Equal(2, store.GetInt("level"));
            return;
        }
        string aside = Assert.Single(Directory.GetFiles(dir, PreferenceStore.FileName + ".damaged-*"));
        // The copy is compared as bytes, because several rows are not valid text and decoding them
        // would hide a change.
        Assert.Equal(broken, File.ReadAllBytes(aside));
        Assert.Equal(new[] { aside }, store.Recovery.keptAside);
        // A file that cannot be read at all gives way to the generation before it; one bad entry costs only itself.
        Assert.Equal(outcome == FileOutcome.Unreadable ? "old" : "new", store.GetString("name"));
        Assert.Equal(outcome == FileOutcome.Unreadable, store.Recovery.wholeStoreFrom != null);
        // 99999999999 is beyond a 32-bit integer, and the generation before has no level to offer,
        // so the entry is reported as dropped. When the whole store is replaced, no single entry
        // is listed.
        Assert.Equal(outcome == FileOutcome.EntryDropped ? new[] { "level" } : Array.Empty<string>(), store.Recovery.droppedEntries);
        // The restored copy is what the next start reads, and later saves never touch the kept file.
        store.SetInt("level", 3);
        store.SetInt("level", 4);
        Assert.Equal(4, new PreferenceStore(dir).GetInt("level"));
        Assert.Equal(broken, File.ReadAllBytes(aside));
    }

    // ---- the profile text inside the preference file ----

    public enum Outcome { Clean, Unreadable, PartlyRead, Repaired }

    /// <summary>
    /// Columns are the label, the text to find, its replacement and the expected outcome; a null
    /// search text means the replacement is the entire profile. The wrong-shape rows move the old
    /// value under an unused name, so "listItem":[…] becomes "listItem":"none","was":[…], which is
    /// still well-formed JSON with only the member's type wrong.
    /// </summary>
    public static TheoryData<string, string, string, Outcome> BrokenProfiles => new()
    {
        { "null literal", null, "null", Outcome.Unreadable },
        { "zero bytes", null, "\0\0\0\0\0\0\0\0", Outcome.Unreadable },
        { "deeply nested", null, new string('[', 5000) + new string(']', 5000), Outcome.Unreadable },
        { "huge gold", "\"gold\":3000000000", "\"gold\":1e400", Outcome.PartlyRead },
        { "huge energy", "\"energy\":22", "\"energy\":99999999999", Outcome.PartlyRead },
        { "huge item level", "\"itemLevel\":35", "\"itemLevel\":99999999999", Outcome.PartlyRead },
        { "huge chapter number", "\"2\":{\"currentRound\"", "\"99999999999\":{\"currentRound\"", Outcome.PartlyRead },
        { "inventory of the wrong shape", "\"listItem\":[", "\"listItem\":\"none\",\"was\":[", Outcome.PartlyRead },
        { "chapters of the wrong shape", "\"Chapters\":{", "\"Chapters\":[],\"was\":{", Outcome.PartlyRead },
        { "quests of the wrong shape", "\"listCurrentQuest\":[", "\"listCurrentQuest\":7,\"was\":[", Outcome.PartlyRead },
        { "unknown member", "\"playerName\":\"Hero\"", "\"wings\":{\"left\":3},\"playerName\":\"Hero\"", Outcome.Clean },
        { "unknown sort type", "\"currentItemSortType\":1", "\"currentItemSortType\":77", Outcome.Repaired },
        { "unknown quest status", "\"questStatus\":2", "\"questStatus\":9", Outcome.Repaired },
    };

    /// <summary>
    /// Here the store file is sound and only the string inside it is bad, so the damage has to be
    /// noticed by the profile load and not by the store's own recovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenProfiles))]
    public void A_broken_profile_in_the_preference_file(string damage, string from, string to, Outcome outcome)
    {
        string full = Fixture("profile_full.json");
        string stored = from == null ? to : full.Replace(from, to);
        // Replace returns the text unchanged when nothing matches, and the row would then pass or
        // fail on an undamaged profile.
        Assert.True(from == null || stored != full, $"{damage}: the fixture no longer holds {from}");
        // Saving through the store keeps the file itself valid. It is the only save, so no older
        // generation can stand in for the broken profile.
        new PreferenceStore(dir).SetString(PlayerDataStore.Key, stored);

        // The current store must be set before the component is added, because the manager loads
        // its profile from it.
        Prefs.Current = new PreferenceStore(dir);
        var manager = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        var d = manager.playerData;

        Assert.True(Prefs.Current.Recovery.IsEmpty);
        // Taking the notice also clears it, so it is read once into a local.
        string notice = manager.TakeLoadNotice();
        if (outcome == Outcome.Clean) Assert.Null(notice);
        else Assert.StartsWith(outcome switch
        {
            Outcome.Unreadable => SaveMessages.NewGame,
            Outcome.PartlyRead => SaveMessages.PartlyRead,
            _ => "One saved value was out of range and has been set right.",
        }, notice);
        // Whatever was lost, what is left is a profile the game can play.
        Assert.True(d.CheckUnlockedChapter(1));
        Assert.InRange(d.gold, 0, long.MaxValue);
        Assert.InRange(d.energy, 0, PlayerData.MaxEnergy);
        Assert.True(Enum.IsDefined(d.currentItemSortType));
        Assert.All(d.listCurrentQuest, q => Assert.True(Enum.IsDefined(q.questStatus)));
        // An item left after a partial read must still sit in the slot its name belongs to and
        // have a level of at least 1.
        Assert.All(d.inventoryData.listItem, i => Assert.True(PlayerDataRepair.SlotOf(i.itemName) == i.itemType && i.itemLevel >= 1));
        // 3000000000 is above the 32-bit limit, so this also shows that gold is read at full
        // width.
        if (outcome == Outcome.Clean) Assert.Equal(3000000000L, d.gold);

        // The original text is kept on disk in a file of its own, and the profile now stored reads back with no loss.
        var reopened = new PreferenceStore(dir);
        var aside = Directory.GetFiles(dir, "*.damaged-*");
        // The file kept aside is a whole store, so the profile string is taken out of it before
        // comparing.
        if (outcome == Outcome.Clean) Assert.Empty(aside);
        else Assert.Equal(stored, StoredProfile(Assert.Single(aside)));
        var lost = new List<string>();
        var again = PlayerDataStore.Parse(reopened.GetString(PlayerDataStore.Key), lost);
        Assert.NotNull(again);
        Assert.Empty(lost);
        // The test saves nothing after the load, so the store must already hold exactly the
        // profile the manager settled on.
        Assert.Equal(PlayerDataStore.ToJson(d), reopened.GetString(PlayerDataStore.Key));
    }

    // ---- content files ----

    public static TheoryData<string, string, string, string> BrokenContent => new()
    {
        { "Map/Chapter2", "empty", null, "" },
        { "Map/Chapter2", "not json", null, "<map>Desert</map>" },
        { "Map/Chapter2", "truncated", "half", null },
        { "Map/Chapter2", "wrong shape", null, "[1,2,3]" },
        { "Map/Chapter2", "huge number", "\"columns\": 7", "\"columns\": 99999999999" },
        { "Map/Chapter2", "unknown name", "\"floorPattern\": \"Dunes\"", "\"floorPattern\": \"Lava\"" },
        { "Enemies/Cobra", "empty", null, "" },
        { "Enemies/Cobra", "not json", null, "Cobra: 60 hp" },
        { "Enemies/Cobra", "truncated", "half", null },
        { "Enemies/Cobra", "wrong shape", "\"enemyBase\": {", "\"enemyBase\": [], \"was\": {" },
        { "Enemies/Cobra", "huge number", "\"baseHP\": 60", "\"baseHP\": 1e40" },
        { "Enemies/Cobra", "unknown name", "\"enemyType\": \"CloseRangeMonster\"", "\"enemyType\": \"FlyingMonster\"" },
        { "ChapterData/Chapter3_1", "empty", null, "" },
        { "ChapterData/Chapter3_1", "not json", null, "chapter three" },
        { "ChapterData/Chapter3_1", "wrong shape", "\"listRound\": [", "\"listRound\": {}, \"was\": [" },
        { "ChapterData/Chapter3_1", "huge number", "\"enemyHP\": 255", "\"enemyHP\": 99999999999" },
    };

    /// <summary>
    /// A search text of "half" keeps the first half of the good file, null swaps in the replacement
    /// as the whole file, and anything else is a find and replace on the good text.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void A_broken_content_file(string path, string damage, string from, string to)
    {
        // The good file is looked up from the test's own output folder, independently of the
        // content root that is redirected below.
        string source = Path.Combine(ContentLibrary.FindContentRoot(AppContext.BaseDirectory), path + ".json");
        string good = File.ReadAllText(source);
        string broken = from == "half" ? good[..(good.Length / 2)] : from == null ? to : good.Replace(from, to);
        Assert.True(broken != good, $"{damage}: the content file no longer holds {from}");
        string file = Path.Combine(dir, path + ".json");
        // The path includes a subfolder such as Map, which the empty temporary folder lacks.
        Directory.CreateDirectory(Path.GetDirectoryName(file));
        File.WriteAllText(file, broken);
        byte[] before = File.ReadAllBytes(file);
        // From here the loaders see a root that holds only the broken file, with no intact copy
        // beside it.
        ContentLibrary.Root = dir;

        // The loaders return results of different record types, so each goes through the generic
        // helper, which leaves just the error text to compare.
        string error = path switch
        {
            "Map/Chapter2" => Expect(ChapterContent.LoadMapNumber(2)),
            "Enemies/Cobra" => Expect(ChapterContent.LoadEnemy(EnemyName.Cobra)),
            _ => Expect(ChapterContent.LoadChapterData(3)),
        };

        Assert.StartsWith($"Bad content in {path}.json: ", error);
        // The limit keeps a parser's long detail or the file's own text from filling the message.
        Assert.True(error.Length < 300, $"{damage}: the message is too long to show: {error}");
        // Loading must leave the file as it was, since content has no copy kept aside.
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    /// <summary>A broken file gives no record at all, so nothing half-read reaches the battle.</summary>
    static string Expect<T>(ContentLoadResult<T> result) where T : class
    {
        Assert.False(result.IsOk);
        Assert.Null(result.value);
        return result.error;
    }

    static string StoredProfile(string storeFile)
    {
        // Parsed as plain JSON, because opening it as a store could set off recovery. GetString
        // also undoes the escaping, giving back the exact text that was saved.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(storeFile));
        return doc.RootElement.GetProperty("strings").GetProperty(PlayerDataStore.Key).GetString();
    }

    static string Fixture(string name)
    {
        // Climbs from the output folder towards the drive root until a parent contains the
        // fixture, so it does not depend on how deep the build output lies.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string path = Path.Combine(d.FullName, "tests", "Brimlode.Game.Tests", "Fixtures", name);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        throw new FileNotFoundException(name);
    }
}
