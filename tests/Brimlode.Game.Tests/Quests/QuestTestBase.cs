using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Fixtures;

namespace Brimlode.Game.Tests.Quests;

/// <summary>
/// A profile saved to a real folder, the game's own quest tables, a clock held still in a zone with daylight saving.
/// <see cref="ReadBackFromDisk"/> is the profile as a new start of the app would find it.
/// </summary>
public abstract class QuestTestBase : IDisposable
{
    protected DateTime now = new(2024, 3, 2, 8, 30, 0, DateTimeKind.Local);
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-quests").FullName;
    readonly string previousRoot = ContentLibrary.Root;
    readonly TimeZoneInfo previousZone = NTime.Zone;
    readonly Func<DateTime> previousClock = NTime.Clock;

    protected QuestTestBase()
    {
        EngineInstance.StartFresh();
        ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);
        QuestTables.Reload();
        NTime.Zone = TestZones.CentralEurope;
        NTime.Clock = () => now;
        Prefs.Current = new PreferenceStore(dir);
    }

    public virtual void Dispose()
    {
        EngineLoop.Reset();
        ProfileLinks.Reset();
        QuestTables.Reload();
        ContentLibrary.Root = previousRoot;
        NTime.Zone = previousZone;
        NTime.Clock = previousClock;
        Prefs.Current = new PreferenceStore();
        Directory.Delete(dir, recursive: true);
    }

    protected static PlayerData Profile => PlayerDataManager.Instance.playerData;

    protected PlayerData ReadBackFromDisk()
        => PlayerDataStore.Parse(new PreferenceStore(dir).GetString(PlayerDataStore.Key, ""), new List<string>());

    protected static DateTime Local(int year, int month, int day, int hour = 0, int minute = 0, int second = 0)
        => new(year, month, day, hour, minute, second, DateTimeKind.Local);
}
