using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Fixtures;

namespace Brimlode.Game.Tests.Economy;

/// <summary>A fresh engine, store and profile with the clock in the test's hand, in a zone that has daylight saving.</summary>
public abstract class EconomyTestBase : IDisposable
{
    protected DateTime now = new(2024, 3, 2, 10, 0, 0, DateTimeKind.Local);
    readonly Func<DateTime> previousClock = NTime.Clock;
    readonly TimeZoneInfo previousZone = NTime.Zone;

    protected EconomyTestBase()
    {
        EngineInstance.StartFresh();
        NTime.Clock = () => now;
        NTime.Zone = TestZones.CentralEurope;
        new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
    }

    public virtual void Dispose()
    {
        NTime.Clock = previousClock;
        NTime.Zone = previousZone;
        ProfileLinks.Reset();
        EngineLoop.Reset();
        disk?.Dispose();
    }

    protected static PlayerData Profile => PlayerDataManager.Instance.playerData;

    protected static string Stamp(DateTime time) => NTime.ToStamp(time);

    ProfileOnDisk disk;

    /// <summary>From here on the profile is written to a real file, as the game writes it.</summary>
    protected void SaveToDisk() => disk = new ProfileOnDisk();

    /// <summary>The profile as a new run would read it from the file: what survives closing the game now.</summary>
    protected PlayerData OnDisk() => disk.Read();
}
