using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Tests.Fixtures;
using Brimlode.Game.Tests.Shell;

namespace Brimlode.Game.Tests.Economy;

/// <summary>The home screen with the clock in a fixed zone that has daylight saving, and the profile on a real file.</summary>
public abstract class EconomyShellTestBase : ShellTestBase
{
    readonly TimeZoneInfo previousZone = NTime.Zone;
    protected readonly ProfileOnDisk disk;

    protected EconomyShellTestBase()
    {
        NTime.Zone = TestZones.CentralEurope;
        disk = new ProfileOnDisk();
    }

    public override void Dispose()
    {
        base.Dispose();
        NTime.Zone = previousZone;
        disk.Dispose();
    }

    /// <summary>The profile as a new run would read it: what survives closing the game this moment.</summary>
    protected PlayerData OnDisk() => disk.Read();
}
