/*
 * Listens to the game through a recording audio device while scenes load and buttons are pressed.
 * The constructor registers the sounds and swaps the device in before any scene opens; Dispose
 * puts the silent one back. Scene entry shows up as the device's only loop, read as a tune with
 * its volume, and button presses show up as one-shots counted by Clicks. The settings tests reach
 * the switches the way a player does, by tapping, so opening the settings adds a click of its own.
 */
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Popups;
using Brimlode.Game.Tests.Framework;

namespace Brimlode.Game.Tests.Shell;

/// <summary>Each scene's tune and the button click, heard through the real scenes and the settings screen.</summary>
public sealed class SceneSoundTests : ShellTestBase
{
    readonly RecordingAudioDevice device = new();

    public SceneSoundTests()
    {
        SoundBook.Clear();
        GameSounds.Register();
        AudioOutput.Device = device;
    }

    public override void Dispose()
    {
        // The device is static, so it is put back here or later tests would go on playing into
        // this recorder.
        AudioOutput.Device = SilentAudioDevice.Instance;
        base.Dispose();
    }

    /// <summary>
    /// A running total over the whole test, so each assertion counts the presses before it as well.
    /// </summary>
    int Clicks => device.oneShots.Count(s => s.clip == GameSounds.ButtonClick);

    static void Open(string scene)
    {
        if (scene == "Home") OpenHome();
        else
        {
            SceneManager.LoadScene(scene);
            EngineLoop.Advance(0.1f);
        }
    }

    static Button SettingsButton
    {
        get
        {
            var buttons = new List<Button>();
            World.FindObjectsOfType(buttons);
            // The button is recognised by its caption. Single fails the test if the scene has none
            // or several.
            return buttons.Single(b => b.text == "•••");
        }
    }

    /// <summary>
    /// Inactive objects are included, so the switch is found whether or not its popup is showing.
    /// </summary>
    static Button Switch<T>() where T : SettingSwitch
        => World.Find("Popups").GetComponentInChildren<T>(includeInactive: true).GetComponentInChildren<Button>(includeInactive: true);

    void OpenSettings()
    {
        Tap(SettingsButton.uiRect);
        EngineLoop.Advance(0.5f);
    }

    [Theory]
    [InlineData("Home", GameSounds.HomeMusic)]
    [InlineData("Game", GameSounds.BattleMusic)]
    public void Entering_a_scene_loops_its_own_tune_and_only_that(string scene, string tune)
    {
        // Enters the other scene first, so a tune left running by it would be caught next to the
        // expected one.
        Open(scene == "Home" ? "Game" : "Home");
        Open(scene);
        Assert.Equal((tune, 1f), device.OnlyLoop);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Game")]
    public void Music_saved_off_stays_silent_in_every_scene(string scene)
    {
        Profile.musicOn = false;
        Open(scene);
        // Music that is off still has its loop, at volume 0; it is not missing from the device.
        Assert.Equal(0f, device.OnlyLoop.volume);
    }

    [Fact]
    public void The_music_switch_silences_the_tune_at_once_and_brings_it_back()
    {
        OpenHome();
        OpenSettings();

        Tap(Switch<SettingMusicUI>().uiRect);
        Assert.Equal((GameSounds.HomeMusic, 0f), device.OnlyLoop);

        Tap(Switch<SettingMusicUI>().uiRect);
        Assert.Equal((GameSounds.HomeMusic, 1f), device.OnlyLoop);
    }

    [Fact]
    public void Music_turned_off_at_home_stays_off_in_the_battle()
    {
        OpenHome();
        OpenSettings();
        Tap(Switch<SettingMusicUI>().uiRect);

        Open("Game");
        Assert.Equal((GameSounds.BattleMusic, 0f), device.OnlyLoop);
    }

    [Fact]
    public void A_button_press_clicks_once_and_not_at_all_once_sound_is_off()
    {
        OpenHome();
        OpenSettings();
        // This one click is the press that opened the settings.
        Assert.Equal(1, Clicks);

        // The press that turns sound off is still heard; the ones after it are not.
        Tap(Switch<SettingSoundUI>().uiRect);
        Assert.Equal(2, Clicks);
        Tap(Switch<SettingMusicUI>().uiRect);
        Assert.Equal(2, Clicks);

        // Sound is still off when this press lands, so it is silent. Only the music press after it
        // is heard, which takes the total from 2 to 3.
        Tap(Switch<SettingSoundUI>().uiRect);
        Tap(Switch<SettingMusicUI>().uiRect);
        Assert.Equal(3, Clicks);
    }

    [Fact]
    public void Buttons_in_the_battle_click_too()
    {
        Open("Game");
        var buttons = new List<Button>();
        World.FindObjectsOfType(buttons);
        // Calls Click directly instead of tapping a position, and takes the first button that can
        // be pressed, since others may be disabled or hidden.
        buttons.First(b => b.IsInteractableInHierarchy).Click();
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void Without_a_sound_device_scenes_and_buttons_run_silent()
    {
        // Replaces the recorder set in the constructor, which must then stay empty while the same
        // steps run without error.
        AudioOutput.Device = SilentAudioDevice.Instance;
        OpenHome();
        OpenSettings();
        Tap(Switch<SettingMusicUI>().uiRect);
        Tap(Switch<SettingMusicUI>().uiRect);
        Open("Game");

        Assert.Equal("Game", ActiveScene);
        Assert.Empty(device.oneShots);
        Assert.Empty(device.loops);
    }

    [Fact]
    public void The_framework_sound_manager_is_there_from_boot_and_outlives_scene_changes()
    {
        // A full boot is needed here, because loading a scene alone would not show that the
        // manager exists from the start.
        GameApp.Boot(new GameOptions { sceneName = "Home" });
        var manager = NSoundManager.Instance;
        Assert.Equal("DontDestroyOnLoad", manager.gameObject.Scene.name);

        Open("Game");
        Assert.Same(manager, NSoundManager.Instance);
    }
}
