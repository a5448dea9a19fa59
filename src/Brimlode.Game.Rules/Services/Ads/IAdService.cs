namespace Brimlode.Game.Services.Ads;

/// <summary>
/// What the game needs of an advertising service: start-up with the application key, a rewarded video and an
/// interstitial, each with a ready check and the events the service raises while it shows one. Events arrive on
/// the main thread.
/// </summary>
public interface IAdService
{
    void ValidateIntegration();
    void Init(string appKey);
    void TrackNetworkState(bool on);

    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();

    bool IsInterstitialReady();
    void LoadInterstitial();
    void ShowInterstitial();

    event Action RewardedVideoOpened;
    event Action RewardedVideoRewarded;
    event Action RewardedVideoEnded;
    event Action RewardedVideoClosed;
    event Action<string> RewardedVideoShowFailed;
    event Action<bool> RewardedVideoAvailabilityChanged;
    event Action RewardedVideoStarted;
    event Action RewardedVideoClicked;

    event Action InterstitialOpened;
    event Action InterstitialShowSucceeded;
    event Action InterstitialClosed;
    event Action<string> InterstitialShowFailed;
    event Action<int, string> InterstitialLoadFailed;
    event Action InterstitialReady;
    event Action InterstitialClicked;
}
