using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Profile;

/// <summary>A clean store, bus and clock per test; the clock stands at 2024-03-02 08:30 local time.</summary>
public abstract class ProfileTestBase : IDisposable
{
    protected static readonly DateTime TestNow = new(2024, 3, 2, 8, 30, 0, DateTimeKind.Local);

    protected ProfileTestBase()
    {
        EngineInstance.StartFresh();
        NTime.Clock = () => TestNow;
    }

    public void Dispose()
    {
        NTime.Clock = () => DateTime.Now;
        ProfileLinks.Reset();
        Prefs.Current = new PreferenceStore();
        if (storeDir != null) Directory.Delete(storeDir, recursive: true);
    }

    string storeDir;

    /// <summary>Stores this text as the profile in a store on disk, reopened as the game does at start.</summary>
    protected void StoreOnDisk(string profileText)
    {
        storeDir ??= Directory.CreateTempSubdirectory("brimlode-profile").FullName;
        new PreferenceStore(storeDir).SetString(PlayerDataStore.Key, profileText);
        Prefs.Current = new PreferenceStore(storeDir);
    }

    /// <summary>The profile text of the one store file kept aside beside the store.</summary>
    protected string KeptAsideProfile()
    {
        string file = Directory.GetFiles(storeDir, "*.damaged-*").Single();
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
        return doc.RootElement.GetProperty("strings").GetProperty(PlayerDataStore.Key).GetString();
    }

    protected static PlayerData NewProfile()
    {
        var data = new PlayerData();
        data.CreatePlayerData();
        return data;
    }

    /// <summary>Counts how often each event is raised from now on.</summary>
    protected static Dictionary<NGameEvent, int> CountEvents()
    {
        var counts = new Dictionary<NGameEvent, int>();
        foreach (var e in Enum.GetValues<NGameEvent>())
            NEventManager.AddListener(e, () => counts[e] = counts.GetValueOrDefault(e) + 1);
        return counts;
    }

    internal static string Fixture(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "tests", "Brimlode.Game.Tests", "Fixtures", name);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        throw new FileNotFoundException(name);
    }

    protected static PlayerDataManager StartManager()
    {
        var go = new GameObject("PlayerDataManager");
        return go.AddComponent<PlayerDataManager>();
    }
}
