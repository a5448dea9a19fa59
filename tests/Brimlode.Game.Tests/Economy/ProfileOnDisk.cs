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

    /// <summary>A service may still be writing its log beside the save for a moment: try again, then leave the temporary folder.</summary>
    public void Dispose()
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            try { Directory.Delete(dir, recursive: true); return; }
            catch (IOException) { Thread.Sleep(50); }
        }
    }
}
