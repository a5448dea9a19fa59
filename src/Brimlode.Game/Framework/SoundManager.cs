using Brimlode.Engine.Audio;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Framework;

/// <summary>
/// The scene's sound player. Every effect goes through <see cref="PlaySound"/>, which follows the profile's sound
/// switch; the two sources follow the sound and music switches through the settings events.
/// </summary>
public sealed class SoundManager : NSingleton<SoundManager>
{
    public AudioSource soundSource;
    /// <summary>Its clip and whether it plays come from the scene.</summary>
    public AudioSource musicSource;

    public string clipReceivedReward = GameSounds.CoinPickUp;
    public string clipChestOpen = GameSounds.LevelUp;
    public string buttonClick = GameSounds.ButtonClick;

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
    }

    public override void OnDisable()
    {
        NEventManager.RemoveListener(NGameEvent.ChangeSoundStatus, ChangeSound);
        NEventManager.RemoveListener(NGameEvent.ChangeMusicStatus, ChangeMusic);
    }

    public override void Start()
    {
        ChangeSound();
        ChangeMusic();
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
