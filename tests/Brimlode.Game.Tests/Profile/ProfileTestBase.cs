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
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
        ProfileLinks.Reset();
        NTime.Clock = () => TestNow;
    }

    public void Dispose()
    {
        NTime.Clock = () => DateTime.Now;
        ProfileLinks.Reset();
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

    protected static string Fixture(string name)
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
