/*
 * Drives saving and loading against real folders on disk and reads the result off the save status
 * banner. Each test first spoils the disk in its own way, then puts a store on that folder into
 * Prefs.Current, and then boots into home, so the store is in place when the game starts. The
 * banner has two parts that are checked separately: a problem strip that shows while saving fails,
 * and a report that stays until it is closed.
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
        // A fresh store takes over before the folder goes, so Prefs.Current no longer points at a
        // deleted directory.
        Prefs.Current = new PreferenceStore();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void With_a_file_in_place_of_the_data_folder_the_notice_stays_the_battle_starts_and_saving_resumes_when_it_can()
    {
        string folder = Path.Combine(dir, "data");
        // An empty file at the folder's path keeps the store from writing beneath it.
        File.WriteAllText(folder, "");
        Prefs.Current = new PreferenceStore(folder);
        Prefs.SetInt(HomeUIController.ChangeNameKey, 1);
        GameApp.Boot(new GameOptions { sceneName = "Home" });
        EngineLoop.Advance(0.2f);
        var banner = SaveStatusBanner.Instance;

        Assert.True(banner.problemStrip.ActiveSelf);
        Assert.Equal($"Progress cannot be saved: {folder} is a file, not a folder.", banner.problemLabel.text);

        HomeUIController.Instance.ClickBtnStart();
        EngineLoop.Advance(3f);
        Assert.Equal(BattleScene.Name, ActiveScene);
        Assert.Equal(20, Profile.energy);
        Assert.True(banner.problemStrip.ActiveSelf);

        // Saving becomes possible once the file is gone, and the next save followed by a short run
        // of frames takes the strip down.
        File.Delete(folder);
        PlayerDataManager.Instance.SaveData();
        EngineLoop.Advance(0.1f);
        Assert.False(banner.problemStrip.ActiveSelf);
        // A second store on the same folder reads what reached the disk, not what the first one
        // holds in memory.
        Assert.Equal(20, PlayerDataStore.Parse(new PreferenceStore(folder).GetString(PlayerDataStore.Key), new List<string>()).energy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_folder_in_the_way_of_a_save_is_moved_aside_and_the_first_run_says_so_on_screen(int generation)
    {
        // Generation 0 is the main file name itself; generation 4 is that name with ".4" appended.
        string place = Path.Combine(dir, PreferenceStore.FileName) + (generation == 0 ? "" : "." + generation);
        Directory.CreateDirectory(place);
        Prefs.Current = new PreferenceStore(dir);
        Prefs.SetInt(HomeUIController.ChangeNameKey, 1);
        GameApp.Boot(new GameOptions { sceneName = "Home" });
        EngineLoop.Advance(0.2f);
        var banner = SaveStatusBanner.Instance;

        Assert.False(banner.problemStrip.ActiveSelf);
        Assert.True(banner.IsReportShown);
        string name = Path.GetFileName(place);
        Assert.StartsWith($"A folder named {name} was in the way of the saved game in {dir}; it was moved to {name}.in-the-way-", banner.reportLabel.text);
        Assert.EndsWith(" and saving goes on.", banner.reportLabel.text);
        // Single throws unless exactly one moved folder matches.
        Assert.True(Directory.Exists(Directory.GetDirectories(dir, name + ".in-the-way-*").Single()));

        // Saving goes on through every generation.
        for (int i = 0; i < 6; i++) PlayerDataManager.Instance.SaveData();
        // Six saves are enough to push a copy down to generation 4, so a file now stands where the
        // folder was.
        Assert.True(File.Exists(place));
        Assert.Null(Prefs.Current.WriteProblem);
        banner.CloseReport();
        EngineLoop.Advance(0.1f);
        Assert.False(banner.IsReportShown);
    }

    [Fact]
    public void What_loading_restored_is_shown_once_until_the_player_closes_it()
    {
        var store = new PreferenceStore(dir);
        var profile = new PlayerData();
        profile.CreatePlayerData();
        // The first write becomes the older copy when the second, with 77 gold, replaces it as the
        // main file.
        store.SetString(PlayerDataStore.Key, PlayerDataStore.ToJson(profile));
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
        // Loading home again shows that a closed report does not come back.
        SceneManager.LoadScene("Home");
        EngineLoop.Advance(0.2f);
        Assert.False(banner.IsReportShown);
    }
}
