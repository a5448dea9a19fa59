using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Services.Ads;

/// <summary>
/// The game's side of the advertising service. A feature asks for a rewarded video with what to run when it has
/// been watched; the game stands still while a video plays. The reward is paid once, when the video has both been
/// watched (rewarded or ended) and closed, in whichever order the service reports them. It also keeps the spacing
/// between interstitials and reloads them after failures, though no screen shows one.
/// </summary>
public sealed class AdsManager : NSingleton<AdsManager>
{
    public const string NoAdsNotice = "The are no ads available right now!";
    public const float InterReloadSeconds = 30f;
    public const int MaxInterLoadRetries = 4;

    public string appKey;
    public Action callBackShowRewardSuccess;
    public Action callBackShowRewardFaild;
    public bool isRewardVideoWatchSuccess;
    public bool isInterVideoWatchSuccess;
    public float etsShowInterAds = 90f;
    public float timeShowInterAdsCount;
    public bool canShowInterAds;
    public int loadInterFalseTime;

    public IAdService service;
    /// <summary>The current rewarded video has been closed; the reward waits for "watched" if it has not come.</summary>
    bool isRewardVideoClosed;
    /// <summary>The time scale a video found when it opened; null when no video holds the game still.</summary>
    float? scaleBeforeVideo;
    bool videoOnScreen, subscribed;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SurviveSceneChanges();
        service = GameHost.Current.CreateAdService(this);
        Init();
        // At wake-up rather than at the first frame: a video asked for before then still reports back.
        Subscribe();
    }

    public void Init()
    {
        appKey = AdsSettings.AppKey;
        service.ValidateIntegration();
        service.Init(appKey);
        service.TrackNetworkState(true);
    }

    /// <summary>Puts another service in place of the current one (tests use a scripted one).</summary>
    public void UseService(IAdService other)
    {
        if (subscribed) Unsubscribe();
        service = other;
        Init();
        Subscribe();
    }

    public override void Update()
    {
        timeShowInterAdsCount += Time.deltaTime;
        canShowInterAds = etsShowInterAds <= timeShowInterAdsCount;
    }

    public void ShowRewardVideoAds(Action callBackSuccess, Action callBackFaild)
    {
        callBackShowRewardSuccess = callBackSuccess;
        callBackShowRewardFaild = callBackFaild;
        if (CheckAdsRewardLoaded())
        {
            service.ShowRewardedVideo();
            return;
        }
        GameHost.Current.ShowNotice(NoAdsNotice);
        NDebug.LogMessage("Reward video not loaded");
    }

    public bool CheckAdsRewardLoaded() => service.IsRewardedVideoAvailable();

    public void ShowInterAds()
    {
        if (canShowInterAds && CheckAdsInterLoaded()) service.ShowInterstitial();
    }

    public void ResetTimeShowInterAds()
    {
        timeShowInterAdsCount = 0f;
        canShowInterAds = false;
    }

    public bool CheckAdsInterLoaded() => service.IsInterstitialReady();

    /// <summary>A video is on screen, from its opening to its closing.</summary>
    public bool IsShowingVideo => videoOnScreen;

    void HoldTime()
    {
        videoOnScreen = true;
        scaleBeforeVideo ??= Time.timeScale;
        Time.timeScale = 0f;
    }

    /// <summary>
    /// Gives back the time scale the video found, so a video watched over the pause or a skill pick leaves the
    /// battle still; a popup that stopped time meanwhile keeps it stopped.
    /// </summary>
    void RestoreTime()
    {
        if (scaleBeforeVideo is not float found) return;
        scaleBeforeVideo = null;
        Time.timeScale = TimeStop.IsStopped ? 0f : found;
    }

    void OnRewardedVideoOpened()
    {
        isRewardVideoWatchSuccess = false;
        isRewardVideoClosed = false;
        HoldTime();
    }

    void OnRewardedVideoWatched()
    {
        RestoreTime();
        isRewardVideoWatchSuccess = true;
        if (isRewardVideoClosed) PayReward();
    }

    void OnRewardedVideoClosed()
    {
        videoOnScreen = false;
        RestoreTime();
        isRewardVideoClosed = true;
        if (isRewardVideoWatchSuccess) PayReward();
    }

    /// <summary>Once per video: the flags are cleared and the action let go before it runs.</summary>
    void PayReward()
    {
        isRewardVideoWatchSuccess = false;
        isRewardVideoClosed = false;
        var reward = callBackShowRewardSuccess;
        callBackShowRewardSuccess = null;
        var manager = PlayerDataManager.Instance;
        manager.playerData.UpdateTarget(MissionType.WatchVideo, 1);
        manager.SaveData();
        reward?.Invoke();
    }

    void OnRewardedVideoShowFailed(string error)
    {
        videoOnScreen = false;
        RestoreTime();
        NDebug.LogMessage("Reward video show failed: " + error);
        callBackShowRewardFaild?.Invoke();
    }

    void OnInterstitialOpened()
    {
        isInterVideoWatchSuccess = false;
        HoldTime();
    }

    void OnInterstitialShowSucceeded()
    {
        RestoreTime();
        loadInterFalseTime = 0;
        isInterVideoWatchSuccess = true;
        service.LoadInterstitial();
    }

    void OnInterstitialClosed()
    {
        videoOnScreen = false;
        RestoreTime();
        if (!isInterVideoWatchSuccess) ReloadInterLater();
        else isInterVideoWatchSuccess = false;
    }

    void OnInterstitialShowFailed(string error)
    {
        videoOnScreen = false;
        RestoreTime();
        NDebug.LogMessage("Interstitial show failed: " + error);
        ReloadInterLater();
    }

    void OnInterstitialLoadFailed(int code, string description)
    {
        NDebug.LogMessage("Interstitial load failed: " + code + " " + description);
        loadInterFalseTime += 1;
        if (loadInterFalseTime > MaxInterLoadRetries) return;
        ReloadInterLater();
    }

    void ReloadInterLater() => this.StartDelayAction(() => service.LoadInterstitial(), InterReloadSeconds);

    static void Note(string what) => NDebug.LogMessage(what);

    void Subscribe()
    {
        if (subscribed || service == null) return;
        subscribed = true;
        service.RewardedVideoOpened += OnRewardedVideoOpened;
        service.RewardedVideoRewarded += OnRewardedVideoWatched;
        service.RewardedVideoEnded += OnRewardedVideoWatched;
        service.RewardedVideoClosed += OnRewardedVideoClosed;
        service.RewardedVideoShowFailed += OnRewardedVideoShowFailed;
        service.RewardedVideoAvailabilityChanged += OnAvailabilityChanged;
        service.RewardedVideoStarted += OnRewardedVideoStarted;
        service.RewardedVideoClicked += OnRewardedVideoClicked;
        service.InterstitialOpened += OnInterstitialOpened;
        service.InterstitialShowSucceeded += OnInterstitialShowSucceeded;
        service.InterstitialClosed += OnInterstitialClosed;
        service.InterstitialShowFailed += OnInterstitialShowFailed;
        service.InterstitialLoadFailed += OnInterstitialLoadFailed;
        service.InterstitialReady += OnInterstitialReady;
        service.InterstitialClicked += OnInterstitialClicked;
    }

    void Unsubscribe()
    {
        subscribed = false;
        service.RewardedVideoOpened -= OnRewardedVideoOpened;
        service.RewardedVideoRewarded -= OnRewardedVideoWatched;
        service.RewardedVideoEnded -= OnRewardedVideoWatched;
        service.RewardedVideoClosed -= OnRewardedVideoClosed;
        service.RewardedVideoShowFailed -= OnRewardedVideoShowFailed;
        service.RewardedVideoAvailabilityChanged -= OnAvailabilityChanged;
        service.RewardedVideoStarted -= OnRewardedVideoStarted;
        service.RewardedVideoClicked -= OnRewardedVideoClicked;
        service.InterstitialOpened -= OnInterstitialOpened;
        service.InterstitialShowSucceeded -= OnInterstitialShowSucceeded;
        service.InterstitialClosed -= OnInterstitialClosed;
        service.InterstitialShowFailed -= OnInterstitialShowFailed;
        service.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        service.InterstitialReady -= OnInterstitialReady;
        service.InterstitialClicked -= OnInterstitialClicked;
    }

    static void OnAvailabilityChanged(bool available) => Note("Reward video available: " + available);
    static void OnRewardedVideoStarted() => Note("Reward video started");
    static void OnRewardedVideoClicked() => Note("Reward video clicked");
    static void OnInterstitialReady() => Note("Interstitial ready");
    static void OnInterstitialClicked() => Note("Interstitial clicked");

    public override void OnDestroy()
    {
        RestoreTime();
        if (subscribed) Unsubscribe();
        base.OnDestroy();
    }
}
