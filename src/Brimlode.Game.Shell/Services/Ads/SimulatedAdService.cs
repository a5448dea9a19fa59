using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Services.Ads;

/// <summary>
/// The advertising service of this build: videos are played in the game window by <see cref="VideoOverlay"/>.
/// A rewarded video raises opened and started, then rewarded and ended when its countdown runs out, and closed
/// when the player closes it; closed early, it raises opened, started and closed only. <see cref="AdsSettings"/>
/// can make videos unavailable or make showing fail.
/// </summary>
public sealed class SimulatedAdService : Component, IAdService
{
    public const string NoFillText = "No fill", ShowFailedText = "Showing failed";
    public const int NoFillCode = 509;

    public VideoOverlay overlay;
    bool initialised, interstitialReady;

    public event Action RewardedVideoOpened, RewardedVideoRewarded, RewardedVideoEnded, RewardedVideoClosed;
    public event Action<string> RewardedVideoShowFailed;
    public event Action<bool> RewardedVideoAvailabilityChanged;
    public event Action RewardedVideoStarted;
    // The simulated screen has nothing to click through to.
    public event Action RewardedVideoClicked { add { } remove { } }
    public event Action InterstitialClicked { add { } remove { } }
    public event Action InterstitialOpened, InterstitialShowSucceeded, InterstitialClosed;
    public event Action<string> InterstitialShowFailed;
    public event Action<int, string> InterstitialLoadFailed;
    public event Action InterstitialReady;

    public static SimulatedAdService Create(Component owner)
    {
        var service = owner.AddComponent<SimulatedAdService>();
        service.overlay = VideoOverlay.Build(owner);
        return service;
    }

    public void ValidateIntegration() => NDebug.LogMessage("Simulated ads: integration in order");

    public void Init(string appKey)
    {
        initialised = !string.IsNullOrEmpty(appKey);
        RewardedVideoAvailabilityChanged?.Invoke(IsRewardedVideoAvailable());
    }

    public void TrackNetworkState(bool on) { }

    public bool IsPlaying => overlay != null && overlay.isPlaying;

    public bool IsRewardedVideoAvailable() => initialised && !IsPlaying && AdsSettings.Mode != AdsMode.Unavailable;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable() || AdsSettings.Mode == AdsMode.Fail)
        {
            RewardedVideoShowFailed?.Invoke(ShowFailedText);
            return;
        }
        RewardedVideoOpened?.Invoke();
        RewardedVideoStarted?.Invoke();
        overlay.Play("Rewarded video", "Watch to the end to earn your reward", "Reward earned! Close the video to collect it.",
            AdsSettings.VideoSeconds,
            () => { RewardedVideoRewarded?.Invoke(); RewardedVideoEnded?.Invoke(); },
            () => RewardedVideoClosed?.Invoke());
    }

    public bool IsInterstitialReady() => interstitialReady && !IsPlaying;

    public void LoadInterstitial()
    {
        if (!initialised || AdsSettings.Mode != AdsMode.On)
        {
            interstitialReady = false;
            InterstitialLoadFailed?.Invoke(NoFillCode, NoFillText);
            return;
        }
        interstitialReady = true;
        InterstitialReady?.Invoke();
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            InterstitialShowFailed?.Invoke(ShowFailedText);
            return;
        }
        interstitialReady = false;
        InterstitialOpened?.Invoke();
        overlay.Play("Advertisement", "", "", AdsSettings.VideoSeconds,
            () => InterstitialShowSucceeded?.Invoke(),
            () => InterstitialClosed?.Invoke());
    }
}
