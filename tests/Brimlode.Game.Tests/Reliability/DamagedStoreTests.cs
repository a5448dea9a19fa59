using System.Text;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Reliability;

/// <summary>
/// Damaged stores as the game meets them at start: each row damages the files of a store that saved the profile a
/// few times (gold 1450, 1451, … one generation each) and shows what is restored, what is kept aside and what the
/// player is told.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    static readonly DateTime FirstSave = new(2026, 12, 24, 20, 0, 0, DateTimeKind.Utc);
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-damaged").FullName;
    int minutes;

    public DamagedStoreTests()
    {
        EngineInstance.StartFresh();
        NTime.Clock = () => new DateTime(2026, 12, 25, 9, 0, 0, DateTimeKind.Local);
        NTime.Zone = TimeZoneInfo.Utc;
    }

    public void Dispose()
    {
        NTime.Clock = () => DateTime.Now;
        NTime.Zone = TimeZoneInfo.Local;
        ProfileLinks.Reset();
        Prefs.Current = new PreferenceStore();
        Directory.Delete(dir, recursive: true);
    }

    string File0 => Path.Combine(dir, PreferenceStore.FileName);
    string Generation(int n) => n == 0 ? File0 : File0 + "." + n;
    PreferenceStore Open() => new(dir, () => FirstSave.AddMinutes(minutes++));

    /// <summary>A sound setting, then the profile saved with gold 1450 + i for i below <paramref name="saves"/>.</summary>
    void Play(int saves)
    {
        var store = Open();
        store.SetInt("SOUND_STATUS", 1);
        var profile = new PlayerData();
        profile.CreatePlayerData();
        for (int i = 0; i < saves; i++)
        {
            profile.gold = 1450 + i;
            store.SetString(PlayerDataStore.Key, PlayerDataStore.ToJson(profile));
        }
    }

    void Edit(int generation, Func<string, string> damage)
    {
        string before = File.ReadAllText(Generation(generation));
        string after = damage(before);
        Assert.NotEqual(before, after);
        File.WriteAllText(Generation(generation), after);
    }

    /// <summary>Writes the store as the earlier version of the game did: no checksums, one backup.</summary>
    void PlayEarlierVersion(string newest, string backup)
    {
        static string File(string profile) => "{\"strings\":{\"playerdata\":" + System.Text.Json.JsonSerializer.Serialize(profile) + "},\"ints\":{\"SOUND_STATUS\":1}}";
        System.IO.File.WriteAllText(File0, File(newest));
        System.IO.File.WriteAllText(File0 + ".bak", File(backup));
    }

    static string Profile(long gold)
    {
        var p = new PlayerData();
        p.CreatePlayerData();
        p.gold = gold;
        return PlayerDataStore.ToJson(p);
    }

    public sealed record Case(string name, Action<DamagedStoreTests> damage, long gold, string told, int keptAside)
    {
        public override string ToString() => name;
    }

    public static TheoryData<Case> Cases => new()
    {
        // One damaged character in a member name: the entry's checksum fails, the save before it is used.
        new("member renamed", t => { t.Play(4); t.Edit(0, s => s.Replace(Gold(1453), Gold(1453).Replace("gold", "gokd"))); },
            1452, "Your saved progress was damaged, so the copy saved on 24 December 2026 at 20:03 was restored.", 1),
        new("member renamed, earlier version", t => t.PlayEarlierVersion(Profile(1458).Replace("\"gold\"", "\"gokd\""), Profile(1457)),
            1457, "Your saved progress was damaged, so the copy saved on ", 1),
        new("checksum broken", t => { t.Play(4); t.Edit(0, s => s.Replace(Gold(1453), Gold(9453))); },
            1452, "the copy saved on 24 December 2026 at 20:03 was restored.", 1),
        new("generations rotated, the two newest damaged", t => { t.Play(6); t.Edit(0, s => s[..(s.Length / 2)]); t.Edit(1, s => s.Replace(Gold(1454), Gold(1404))); },
            1453, "the copy saved on 24 December 2026 at 20:04 was restored.", 2),
        new("byte-order mark", t => { t.Play(3); File.WriteAllBytes(t.File0, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(t.File0)]); },
            1452, null, 0),
        new("one bad entry", t => { t.Play(1); t.Edit(0, Loud); },
            1450, "Some settings were damaged and have been restored from an earlier copy.", 1),
        new("one bad entry with no good copy", t => { t.Play(1); t.Edit(0, Loud); t.Edit(1, Loud); },
            1450, "One setting could not be read and is back to its default.", 1),
        new("out of range in the newest copy", t => { t.Play(3); t.RewriteNewest(p => p.hp = -5); },
            1452, "the copy saved on 24 December 2026 at 20:03 was restored.", 1),
        new("out of range in every copy", t => { t.Play(1); t.RewriteNewest(p => p.hp = -5); },
            1450, "One saved value was out of range and has been set right.", 1),
        // The game never leaves older copies without the newest (a save cut short leaves its temporary file): a loss.
        new("newest deleted", t => { t.Play(4); File.Delete(t.File0); },
            1452, "The newest copy of your saved progress was missing, so the copy saved on 24 December 2026 at 20:03 was restored.", 0),
        new("two newest deleted", t => { t.Play(4); File.Delete(t.File0); File.Delete(t.Generation(1)); },
            1451, "The newest copy of your saved progress was missing, so the copy saved on 24 December 2026 at 20:02 was restored.", 0),
        new("unreadable everywhere", t => File.WriteAllText(t.File0, "{\"strings\":{\"playerdata\":\"{gold"),
            0, "Your saved progress could not be read, so a new game has been started.", 1),
        // A save from before some members existed is migrated, not damaged.
        new("only lacks newer members", t => { t.Play(2); t.RewriteNewest(null, json => json.Replace(",\"showTut3\":false", "")); },
            1451, null, 0),
    };

    /// <summary>The gold member as it stands in the store file, inside the profile's escaped text.</summary>
    static string Gold(long gold) => "\\u0022gold\\u0022:" + gold + ",";

    static string Loud(string file) => file.Replace("\"SOUND_STATUS\": 1", "\"SOUND_STATUS\": \"loud\"");

    /// <summary>Saves the newest profile again, changed, through the store itself (so its checksum is good).</summary>
    void RewriteNewest(Action<PlayerData> change, Func<string, string> text = null)
    {
        var store = Open();
        var p = PlayerDataStore.Parse(store.GetString(PlayerDataStore.Key), new List<string>());
        change?.Invoke(p);
        string json = PlayerDataStore.ToJson(p);
        store.SetString(PlayerDataStore.Key, text?.Invoke(json) ?? json);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_store_restores_what_it_can_keeps_the_damage_and_says_so_once(Case c)
    {
        c.damage(this);
        var files = Directory.GetFiles(dir).ToDictionary(f => f, File.ReadAllBytes);

        Prefs.Current = Open();
        var manager = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();

        Assert.Equal(c.gold, manager.playerData.gold);
        string told = manager.TakeLoadNotice();
        if (c.told == null) Assert.Null(told);
        else
        {
            Assert.Contains(c.told, told);
            if (c.keptAside > 0) Assert.Contains("The damaged copy was kept as prefs.json", told);
        }
        Assert.Null(manager.TakeLoadNotice());
        // Every file kept aside is a byte-for-byte copy of one that was there before.
        var aside = Directory.GetFiles(dir, "*.damaged-*");
        Assert.Equal(c.keptAside, aside.Length);
        Assert.All(aside, a => Assert.Contains(files.Values, before => before.SequenceEqual(File.ReadAllBytes(a))));
        // The next start is clean and keeps what this one settled on.
        Prefs.Current = Open();
        EngineLoop.Reset();
        var next = new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        Assert.Equal(c.gold, next.playerData.gold);
        Assert.Null(next.TakeLoadNotice());
        Assert.True(Prefs.Current.Recovery.IsEmpty);
    }
}
