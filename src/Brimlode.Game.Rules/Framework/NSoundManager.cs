using Brimlode.Engine.Audio;

namespace Brimlode.Game.Framework;

/// <summary>
/// The framework's own persistent sound manager, with its switches kept as encoded settings. Both switches share
/// one key, so muting music also reads as sound off afterwards. The game plays its sounds through SoundManager.
/// </summary>
public sealed class NSoundManager : NSingleton<NSoundManager>
{
    public AudioSource mAudioSource;
    public AudioSource mMusicSource;
    public string[] homeMusic = { GameSounds.HomeMusic };
    public string[] gameMusic = { GameSounds.BattleMusic };
    /// <summary>Clips by sound name; none are authored, so naming a sound plays nothing.</summary>
    public Dictionary<SoundName, string> soundClips = new();

    public float musicVolume = 0.5f;
    public bool sound_on = true;
    public bool music_on = true;
    public bool isPlayHomeMusic;

    public string soundKey = "SOUND_STATUS";
    public string musicKey = "SOUND_STATUS";

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        mAudioSource ??= AddComponent<AudioSource>();
        if (mMusicSource == null)
        {
            mMusicSource = AddComponent<AudioSource>();
            mMusicSource.loop = true;
        }
        if (NDecodeData.Get(soundKey, 1) == 0) sound_on = false;
        if (NDecodeData.Get(musicKey, 1) == 0) music_on = false;
    }

    public override void OnEnable()
    {
        NEventManager.AddListener(NGameEvent.ChangeSoundStatus, ChangeSoundStatus);
        NEventManager.AddListener(NGameEvent.ChangeMusicStatus, ChangeMusicStatus);
    }

    public override void OnDisable()
    {
        NEventManager.RemoveListener(NGameEvent.ChangeSoundStatus, ChangeSoundStatus);
        NEventManager.RemoveListener(NGameEvent.ChangeMusicStatus, ChangeMusicStatus);
    }

    public void ChangeSoundStatus() => sound_on = NDecodeData.Get(soundKey, 1) == 1;

    public void ChangeMusicStatus()
    {
        if (NDecodeData.Get(musicKey, 1) == 1) ResumeMusic();
        else MuteMusic();
    }

    public void MuteSound()
    {
        NDecodeData.Set(soundKey, 0);
        sound_on = false;
    }

    public void ResumeSound()
    {
        NDecodeData.Set(soundKey, 1);
        sound_on = true;
    }

    public void MuteMusic()
    {
        NDecodeData.Set(musicKey, 0);
        mMusicSource.SetVolume(0f);
        music_on = false;
    }

    public void ResumeMusic()
    {
        NDecodeData.Set(musicKey, 1);
        mMusicSource.SetVolume(musicVolume);
        music_on = true;
    }

    public void PlaySound(SoundName soundName, float volume = 1f)
    {
        if (sound_on && soundClips.TryGetValue(soundName, out var clip)) mAudioSource.PlayOneShot(clip, volume);
    }

    public void PlayMusicHome(float volume)
    {
        mMusicSource.Stop();
        if (homeMusic == null || homeMusic.Length == 0) return;
        mMusicSource.clip = homeMusic[GameRandom.Range(0, homeMusic.Length)];
        mMusicSource.volume = music_on ? volume : 0f;
        mMusicSource.loop = true;
        mMusicSource.Play();
        // The asked volume, not the muted 0, so switching music back on is audible.
        musicVolume = volume;
        isPlayHomeMusic = true;
    }

    public void PlayMusicGame(float volume)
    {
        mMusicSource.Stop();
        if (gameMusic == null || gameMusic.Length == 0) return;
        mMusicSource.clip = gameMusic[GameRandom.Range(0, gameMusic.Length)];
        mMusicSource.volume = music_on ? volume : 0f;
        mMusicSource.Play();
    }

    public void StopMusic()
    {
        mMusicSource.Stop();
        isPlayHomeMusic = false;
    }

    /// <summary>Called by the host when the window loses or regains focus.</summary>
    public void OnApplicationFocus(bool hasFocus) => SetMusicAudible(hasFocus);

    /// <summary>Called by the host when the application is paused or resumed.</summary>
    public void OnApplicationPause(bool paused) => SetMusicAudible(!paused);

    void SetMusicAudible(bool audible) => mMusicSource.SetVolume(audible && music_on ? musicVolume : 0f);
}
