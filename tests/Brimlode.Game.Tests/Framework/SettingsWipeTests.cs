/*
 * Checks that wiping all player data clears the profile and the settings, using a preference store
 * made anew for the test.
 */
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class SettingsWipeTests
{
    public SettingsWipeTests() => Prefs.Current = new PreferenceStore();

    [Fact]
    public void Deleting_all_data_wipes_the_profile_and_every_setting()
    {
        Prefs.SetString("playerdata", "{}");
        NDecodeData.Set("SOUND_STATUS", 0);
        Prefs.SetInt("FirstTimePlay", 1);
        NDeleteAllData.DeleteAllPlayerData();
        Assert.False(Prefs.HasKey("playerdata") || Prefs.HasKey("SOUND_STATUS") || Prefs.HasKey("FirstTimePlay"));
        // The stored value was 0, so getting the default 1 back shows that the key is gone.
        Assert.Equal(1, NDecodeData.Get("SOUND_STATUS", 1));
    }
}
