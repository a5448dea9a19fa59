/*
 * Checks how NSoundManager keeps its sound and music switches in step with the stored setting, and
 * what the audio device then plays. Start touches NSoundManager.Instance, which wakes the manager,
 * so a value it should read on waking must be stored before that call. Later changes to the store
 * are picked up when ChangeSoundStatus or ChangeMusicStatus is raised. Both switches share the key
 * SOUND_STATUS, so muting one shows in the other at its next reread.
 */
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public sealed class NSoundManagerTests : SoundTestBase
{
    public NSoundManagerTests()
    {
        // The switches are stored through NDecodeData, whose static key must be back at its
        // defaults before a test writes or reads them.
        NDecodeData.ResetKey();
        GameRandom.Seed(1);
    }

    static NSoundManager Start() => NSoundManager.Instance;

    [Fact]
    public void Wakes_with_both_switches_on_when_nothing_is_stored()
    {
        var manager = Start();
        Assert.True(manager.sound_on);
        Assert.True(manager.music_on);
        // Objects in this scene are kept when another scene loads, so the manager outlives scene
        // changes.
        Assert.Equal("DontDestroyOnLoad", manager.gameObject.Scene.name);
    }

    [Fact]
    public void A_stored_zero_turns_both_switches_off_because_they_share_one_key()
    {
        NDecodeData.Set("SOUND_STATUS", 0);
        var manager = Start();
        Assert.False(manager.sound_on);
        Assert.False(manager.music_on);
    }

    [Fact]
    public void Muting_music_stores_zero_under_the_sound_key_too()
    {
        var manager = Start();
        manager.MuteMusic();
        // The default passed here is 1, so a 0 can only come from what MuteMusic stored.
        Assert.Equal(0, NDecodeData.Get("SOUND_STATUS", 1));
        NEventManager.CallEvent(NGameEvent.ChangeSoundStatus);
        Assert.False(manager.sound_on);
    }

    [Fact]
    public void Sound_switch_is_stored_and_reread_on_the_event()
    {
        var manager = Start();
        manager.MuteSound();
        Assert.False(manager.sound_on);
        // Written straight to the store, not through the manager, so the event is what makes it
        // read the switch again.
        NDecodeData.Set("SOUND_STATUS", 1);
        NEventManager.CallEvent(NGameEvent.ChangeSoundStatus);
        Assert.True(manager.sound_on);
    }

    [Fact]
    public void Music_event_mutes_or_resumes_the_playing_loop_from_the_stored_switch()
    {
        var manager = Start();
        manager.PlayMusicHome(0.4f);
        Assert.Equal((GameSounds.HomeMusic, 0.4f), device.OnlyLoop);
        Assert.True(manager.isPlayHomeMusic);

        NDecodeData.Set("SOUND_STATUS", 0);
        NEventManager.CallEvent(NGameEvent.ChangeMusicStatus);
        // Muting keeps the loop and drops its volume to 0, so the music can come back at 0.4
        // without being started again.
        Assert.Equal(0f, device.OnlyLoop.volume);
        Assert.False(manager.music_on);

        NDecodeData.Set("SOUND_STATUS", 1);
        NEventManager.CallEvent(NGameEvent.ChangeMusicStatus);
        Assert.Equal(0.4f, device.OnlyLoop.volume);
        Assert.True(manager.music_on);
    }

    [Fact]
    public void Home_music_started_while_muted_is_heard_at_its_volume_once_music_is_resumed()
    {
        var manager = Start();
        manager.MuteMusic();
        // Starting while muted still creates the loop, at volume 0; the requested 0.4 is
        // remembered for ResumeMusic.
        manager.PlayMusicHome(0.4f);
        Assert.Equal(0f, device.OnlyLoop.volume);
        manager.ResumeMusic();
        Assert.Equal(0.4f, device.OnlyLoop.volume);
    }

    [Fact]
    public void Battle_music_replaces_home_music_and_stopping_clears_the_home_flag()
    {
        var manager = Start();
        manager.PlayMusicHome(0.4f);
        manager.PlayMusicGame(0.3f);
        Assert.Equal((GameSounds.BattleMusic, 0.3f), device.OnlyLoop);
        manager.StopMusic();
        Assert.Empty(device.loops);
        Assert.False(manager.isPlayHomeMusic);
    }

    [Fact]
    public void Losing_focus_or_pausing_silences_music_until_it_comes_back()
    {
        var manager = Start();
        manager.PlayMusicHome(0.4f);
        manager.OnApplicationFocus(false);
        Assert.Equal(0f, device.OnlyLoop.volume);
        manager.OnApplicationFocus(true);
        Assert.Equal(0.4f, device.OnlyLoop.volume);
        manager.OnApplicationPause(true);
        Assert.Equal(0f, device.OnlyLoop.volume);
        // Muted while paused: coming back must respect the music switch, so the volume stays 0
        // instead of returning to 0.4.
        manager.MuteMusic();
        manager.OnApplicationPause(false);
        Assert.Equal(0f, device.OnlyLoop.volume);
    }

    [Fact]
    public void No_clip_is_authored_for_a_sound_name_so_nothing_plays()
    {
        Start().PlaySound(SoundName.ClickButton, 1f);
        Assert.Empty(device.oneShots);
    }

    [Fact]
    public void Going_inactive_removes_both_listeners()
    {
        var manager = Start();
        // A handler left on the static bus would go on being called on an inactive manager.
        manager.gameObject.SetActive(false);
        Assert.Equal(0, NEventManager.ListenerCount(NGameEvent.ChangeSoundStatus));
        Assert.Equal(0, NEventManager.ListenerCount(NGameEvent.ChangeMusicStatus));
    }
}
