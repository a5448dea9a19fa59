/*
 * Stands in for an ad network by recording the calls made to it and raising events when the test
 * says so. Showing or loading an ad counts the call and nothing more, so a test first lets the
 * game ask and then plays the network's answer through Rewarded or one of the Inter methods.
 * Handlers run synchronously inside those methods, so their effects can be checked as soon as the
 * method returns.
 */
using Brimlode.Game.Services.Ads;

namespace Brimlode.Game.Tests.Services;

/// <summary>An advertising service the test drives by hand: it raises exactly the events a test names.</summary>
public sealed class ScriptedAdService : IAdService
{
    /// <summary>
    /// A rewarded video is on offer from the start, while an interstitial has to be made ready by
    /// the test.
    /// </summary>
    public bool rewardedAvailable = true, interstitialReady;
    public int showRewardedCalls, loadInterstitialCalls, showInterstitialCalls;
    /// <summary>
    /// Stays null until Init is called, so a test can tell a missing call from one with the wrong
    /// key.
    /// </summary>
    public string initialisedWith;

    public void ValidateIntegration() { }
    public void Init(string appKey) => initialisedWith = appKey;
    public void TrackNetworkState(bool on) { }
    public bool IsRewardedVideoAvailable() => rewardedAvailable;
    public void ShowRewardedVideo() => showRewardedCalls++;
    public bool IsInterstitialReady() => interstitialReady;
    public void LoadInterstitial() => loadInterstitialCalls++;
    public void ShowInterstitial() => showInterstitialCalls++;

    public event Action RewardedVideoOpened, RewardedVideoRewarded, RewardedVideoEnded, RewardedVideoClosed;
    public event Action<string> RewardedVideoShowFailed;
    public event Action<bool> RewardedVideoAvailabilityChanged;
    public event Action RewardedVideoStarted, RewardedVideoClicked;
    public event Action InterstitialOpened, InterstitialShowSucceeded, InterstitialClosed;
    public event Action<string> InterstitialShowFailed;
    public event Action<int, string> InterstitialLoadFailed;
    public event Action InterstitialReady, InterstitialClicked;

    /// <summary>Raises the rewarded-video events named by letters: o opened, r rewarded, e ended, c closed, f failed.</summary>
    public void Rewarded(string script)
    {
        // Letters are played in order. "orec" raises opened, started, rewarded, ended and closed,
        // whereas "oc" is a video closed early with no reward.
        foreach (char step in script)
        {
            switch (step)
            {
                case 'o': RewardedVideoOpened?.Invoke(); RewardedVideoStarted?.Invoke(); break;
                case 'r': RewardedVideoRewarded?.Invoke(); break;
                case 'e': RewardedVideoEnded?.Invoke(); break;
                case 'c': RewardedVideoClosed?.Invoke(); break;
                case 'f': RewardedVideoShowFailed?.Invoke("scripted failure"); break;
                // The letter a, absent from the summary, reports availability as true and then a
                // click, for handlers that need no more than to be exercised.
                case 'a': RewardedVideoAvailabilityChanged?.Invoke(true); RewardedVideoClicked?.Invoke(); break;
                // A mistyped script fails the test, though the letters before the bad one have
                // already been raised.
                default: throw new ArgumentException("Unknown step " + step);
            }
        }
    }

    public void InterOpened() => InterstitialOpened?.Invoke();
    public void InterShown() => InterstitialShowSucceeded?.Invoke();
    public void InterClosed() => InterstitialClosed?.Invoke();
    public void InterShowFailed() => InterstitialShowFailed?.Invoke("scripted failure");
    public void InterLoadFailed() => InterstitialLoadFailed?.Invoke(509, "No fill");
    public void InterReadyAndClicked()
    {
        InterstitialReady?.Invoke();
        InterstitialClicked?.Invoke();
    }
}
