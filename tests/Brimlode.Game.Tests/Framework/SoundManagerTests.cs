/*
 * Checks that the profile's sound and music switches reach the audio device through the scene's
 * SoundManager. Tests build a manager, flip a switch or ask for a sound, then compare the
 * one-shots and loops that the device recorded. The base class supplies the fresh engine, the
 * registered sounds and the recording device.
 */
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Framework;

public sealed class SoundManagerTests : SoundTestBase
{
    public SoundManagerTests() => ProfileLinks.Reset();

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    static SoundManager StartSceneSoundManager(string music = GameSounds.HomeMusic)
    {
        var go = new GameObject("SoundManager");
        // Waking is held back until the clip, the loop flag and the manager's musicSource are set.
        // Without this the manager would wake with no music source.
        World.BeginDeferAwake();
        var manager = go.AddComponent<SoundManager>();
        var musicSource = go.AddComponent<AudioSource>();
        musicSource.clip = music;
        musicSource.loop = true;
        manager.musicSource = musicSource;
        World.EndDeferAwake();
        musicSource.Play();
        EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        return manager;
    }

    static void FlipSound()
    {
        // The event carries no value, so the profile has to change first for listeners to read the
        // new state from it.
        Profile.soundOn = !Profile.soundOn;
        NEventManager.CallEvent(NGameEvent.ChangeSoundStatus);
        PlayerDataManager.Instance.SaveData();
    }

    static void FlipMusic()
    {
        Profile.musicOn = !Profile.musicOn;
        NEventManager.CallEvent(NGameEvent.ChangeMusicStatus);
        PlayerDataManager.Instance.SaveData();
    }

    [Fact]
    public void Effects_play_once_each_at_the_asked_volume_while_sound_is_on()
    {
        var manager = StartSceneSoundManager();
        manager.PlaySound(GameSounds.KillPop, 0.5f);
        manager.PlayClipButton();
        manager.PlayClipReceiveReward();
        manager.PlayClipChestOpen();
        manager.PlayClipUpgradeItem();
        // ButtonClick is expected twice because upgrading an item uses the same clip as a button.
        Assert.Equal(new[]
        {
            (GameSounds.KillPop, 0.5f), (GameSounds.ButtonClick, 1f), (GameSounds.CoinPickUp, 1f),
            (GameSounds.LevelUp, 1f), (GameSounds.ButtonClick, 1f),
        }, device.oneShots);
    }

    [Fact]
    public void Switching_sound_off_mutes_at_once_and_on_again_unmutes()
    {
        var manager = StartSceneSoundManager();
        FlipSound();
        manager.PlayClipButton();
        Assert.True(manager.soundSource.mute);
        // A muted effect does not reach the device at all, whereas muted music stays there as a
        // loop at volume 0.
        Assert.Empty(device.oneShots);

        FlipSound();
        manager.PlayClipButton();
        Assert.False(manager.soundSource.mute);
        Assert.Single(device.oneShots);
    }

    [Fact]
    public void Switching_music_off_silences_the_scene_music_and_on_restores_it()
    {
        var manager = StartSceneSoundManager();
        Assert.Equal((GameSounds.HomeMusic, 1f), device.OnlyLoop);

        FlipMusic();
        // The loop keeps running in silence. Had it been stopped, OnlyLoop would throw.
        Assert.Equal(0f, device.OnlyLoop.volume);
        manager.PlayMusic(GameSounds.BattleMusic, 0.4f);
        // The request for battle music made while the switch is off is dropped, so the home clip
        // is still the one looping.
        Assert.Equal(GameSounds.HomeMusic, device.OnlyLoop.clip);

        FlipMusic();
        Assert.Equal(1f, device.OnlyLoop.volume);
    }

    [Fact]
    public void Switches_saved_in_one_scene_hold_in_the_next()
    {
        StartSceneSoundManager();
        FlipSound();
        FlipMusic();

        SceneManager.RegisterScene("Game", () => StartSceneSoundManager(GameSounds.BattleMusic));
        SceneManager.LoadScene("Game");
        EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        var next = SoundManager.Instance;

        Assert.True(next.soundSource.mute);
        Assert.True(next.musicSource.mute);
        // The new scene's music starts at volume 0. OnlyLoop also shows that the home loop ended
        // with its scene.
        Assert.Equal((GameSounds.BattleMusic, 0f), device.OnlyLoop);
        next.PlayClipButton();
        Assert.Empty(device.oneShots);
    }

    [Fact]
    public void A_manager_that_left_stops_listening()
    {
        var manager = StartSceneSoundManager();
        // Switching the object off is enough to drop both listeners; otherwise the bus would go on
        // calling a manager that has left.
        manager.gameObject.SetActive(false);
        Assert.Equal(0, NEventManager.ListenerCount(NGameEvent.ChangeSoundStatus));
        Assert.Equal(0, NEventManager.ListenerCount(NGameEvent.ChangeMusicStatus));
    }

    [Fact]
    public void SoundComponent_plays_its_clip_whenever_its_object_appears()
    {
        StartSceneSoundManager();
        var go = new GameObject("pop");
        // The clip and volume must be set before the first appearance, or the component would wake
        // with nothing to play.
        World.BeginDeferAwake();
        var sound = go.AddComponent<SoundComponent>();
        sound.audioClip = GameSounds.KillPop;
        sound.volume = 0.3f;
        go.AddComponent<SoundComponent>(); // without a clip it plays nothing
        World.EndDeferAwake();
        go.SetActive(false);
        go.SetActive(true);
        // One play comes from waking when the deferral ends and one from switching the object off
        // and on.
        Assert.Equal(new[] { (GameSounds.KillPop, 0.3f), (GameSounds.KillPop, 0.3f) }, device.oneShots);
    }
}
