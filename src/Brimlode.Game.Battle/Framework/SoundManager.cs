using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Framework;

/// <summary>
/// The scene's sound player. Every effect goes through <see cref="PlaySound"/>, which follows the profile's sound
/// switch; the two sources follow the sound and music switches through the settings events. While it is live,
/// every button click plays through it.
/// </summary>
public sealed class SoundManager : NSingleton<SoundManager>
{
    public AudioSource soundSource;
    /// <summary>Its clip and whether it plays come from the scene.</summary>
    public AudioSource musicSource;

    public string clipReceivedReward = GameSounds.CoinPickUp;
    public string clipChestOpen = GameSounds.LevelUp;
    public string buttonClick = GameSounds.ButtonClick;
    /// <summary>The scene's own tune, looped from the start; null for a scene without music.</summary>
    public string sceneMusic;

    Action clickHook;

    /// <summary>The manager a scene builds, playing <paramref name="music"/> for as long as the scene lasts.</summary>
    public static SoundManager BuildForScene(string music)
    {
        var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        manager.sceneMusic = music;
        return manager;
    }

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        soundSource ??= AddComponent<AudioSource>();
        if (musicSource == null)
        {
            musicSource = AddComponent<AudioSource>();
            musicSource.loop = true;
        }
    }

    public override void OnEnable()
    {
        NEventManager.AddListener(NGameEvent.ChangeSoundStatus, ChangeSound);
        NEventManager.AddListener(NGameEvent.ChangeMusicStatus, ChangeMusic);
        UISound.Click = clickHook ??= PlayClipButton;
    }

    public override void OnDisable()
    {
        NEventManager.RemoveListener(NGameEvent.ChangeSoundStatus, ChangeSound);
        NEventManager.RemoveListener(NGameEvent.ChangeMusicStatus, ChangeMusic);
        // Only its own hook: the next scene's manager may already have taken the clicks over.
        if (UISound.Click == clickHook) UISound.Click = null;
    }

    public override void Start()
    {
        ChangeSound();
        ChangeMusic();
        // Started after the switch is applied, so a tune the player turned off never sounds for a moment.
        if (sceneMusic == null) return;
        musicSource.clip = sceneMusic;
        musicSource.loop = true;
        musicSource.Play();
    }

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public void ChangeSound() => soundSource.mute = !Profile.soundOn;

    public void ChangeMusic() => musicSource.mute = !Profile.musicOn;

    /// <summary>Plays a one-shot over any still sounding, only while sound is on.</summary>
    public void PlaySound(string clip, float volume)
    {
        if (!Profile.soundOn) return;
        soundSource.volume = volume;
        soundSource.PlayOneShot(clip);
    }

    public void PlayMusic(string clip, float volume)
    {
        if (!Profile.musicOn) return;
        musicSource.volume = volume;
        musicSource.clip = clip;
        musicSource.Play();
    }

    public void PlayClipReceiveReward() => PlaySound(clipReceivedReward, 1f);
    public void PlayClipChestOpen() => PlaySound(clipChestOpen, 1f);
    public void PlayClipButton() => PlaySound(buttonClick, 1f);
    public void PlayClipUpgradeItem() => PlaySound(buttonClick, 1f);
}
