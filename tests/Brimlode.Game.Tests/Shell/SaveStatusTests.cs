/*
 * Covers the save banner in two situations: a save that cannot be written, and a damaged save
 * replaced by an earlier copy. Each test prepares the folder first, points Prefs at it, and only
 * then boots the game, because the banner reports on the store that the boot finds. The problem
 * strip follows the current state and goes away once saving works, while the report stays until it
 * is closed.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Home;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Shell;

/// <summary>What the player sees about saving: a lasting notice while progress cannot be saved, and once what loading restored.</summary>
public sealed class SaveStatusTests : ShellTestBase
{
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-save-status").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Prefs.Current = new PreferenceStore();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void With_a_folder_in_place_of_the_save_the_notice_stays_the_battle_starts_and_saving_resumes_when_it_can()
    {
        string file = Path.Combine(dir, PreferenceStore.FileName);
        // A directory under the save file's own name makes writing that file fail, with no need to
        // change permissions.
        Directory.CreateDirectory(file);
        Prefs.Current = new PreferenceStore(dir);
        // Marks the name question as already asked, as OpenHome does; this test boots directly and
        // does not go through that helper.
        Prefs.SetInt(HomeUIController.ChangeNameKey, 1);
        GameApp.Boot(new GameOptions { sceneName = "Home" });
        EngineLoop.Advance(0.2f);
        var banner = SaveStatusBanner.Instance;

        Assert.True(banner.problemStrip.ActiveSelf);
        Assert.Equal($"Progress cannot be saved: a folder named prefs.json is in the way in {dir}.", banner.problemLabel.text);

        HomeUIController.Instance.ClickBtnStart();
        EngineLoop.Advance(3f);
        Assert.Equal(BattleScene.Name, ActiveScene);
        // This value exists only in memory for now. The same 20 is looked for on disk at the end,
        // so progress made while saving failed is not lost.
        Assert.Equal(20, Profile.energy);
        Assert.True(banner.problemStrip.ActiveSelf);

        // The obstacle has to go before SaveData, whose success clears the strip within the next
        // frames.
        Directory.Delete(file);
        PlayerDataManager.Instance.SaveData();
        EngineLoop.Advance(0.1f);
        Assert.False(banner.problemStrip.ActiveSelf);
        // A missing key gives -1, so an absent save shows up as a plain mismatch with 20.
        Assert.Equal(20, new PreferenceStore(dir).HasKey(PlayerDataStore.Key)
            ? PlayerDataStore.Parse(new PreferenceStore(dir).GetString(PlayerDataStore.Key), new List<string>()).energy : -1);
    }

    [Fact]
    public void What_loading_restored_is_shown_once_until_the_player_closes_it()
    {
        var store = new PreferenceStore(dir);
        var profile = new PlayerData();
        profile.CreatePlayerData();
        store.SetString(PlayerDataStore.Key, PlayerDataStore.ToJson(profile));
        // Saving twice leaves an earlier copy behind the current one, which gives loading
        // something to return to.
        profile.gold = 77;
        store.SetString(PlayerDataStore.Key, PlayerDataStore.ToJson(profile));
        string main = Path.Combine(dir, PreferenceStore.FileName);
        File.WriteAllText(main, File.ReadAllText(main).Replace("\\u0022gold\\u0022:77", "\\u0022gold\\u0022:99"));

        Prefs.Current = new PreferenceStore(dir);
        Prefs.SetInt(HomeUIController.ChangeNameKey, 1);
        GameApp.Boot(new GameOptions { sceneName = "Home" });
        EngineLoop.Advance(0.2f);
        var banner = SaveStatusBanner.Instance;

        Assert.True(banner.IsReportShown);
        Assert.StartsWith("Your saved progress was damaged, so the copy saved on ", banner.reportLabel.text);
        Assert.False(banner.problemStrip.ActiveSelf);
        banner.CloseReport();
        // Loading home again would bring the report back if closing had only hidden it for the
        // current scene.
        SceneManager.LoadScene("Home");
        EngineLoop.Advance(0.2f);
        Assert.False(banner.IsReportShown);
    }
}
