using Brimlode.Engine.Storage;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Economy;

/// <summary>Writes the profile to a real file from now on, as the game does, and reads it back as a new run would.</summary>
public sealed class ProfileOnDisk : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-economy").FullName;

    public ProfileOnDisk()
    {
        Prefs.Current = new PreferenceStore(dir);
        PlayerDataManager.Instance.SaveData();
    }

    /// <summary>What survives closing the game this moment.</summary>
    public PlayerData Read() => PlayerDataStore.Parse(new PreferenceStore(dir).GetString(PlayerDataStore.Key, ""), new List<string>());

    public void Dispose() => Directory.Delete(dir, recursive: true);
}
