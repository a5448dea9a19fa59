/*
 * Boots the game into Home and follows the video question from the Yes button, through the
 * simulated video, to the payment or its absence. PopupConfirm holds the reward callback,
 * AdsManager passes the request to its service, and the service's overlay is what the test steps
 * and clicks. The checks look at the callback count, the popup, the time scale and the saved
 * profile, since a video pauses the game and has to release it however it ends.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Effects;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Tests.Services;

/// <summary>The video question and the simulated video on screen, stepped by hand.</summary>
public sealed class VideoQuestionTests : IDisposable
{
    readonly List<string> log = new();
    readonly Action<LogLevel, string> previousSink = Log.Sink;
    /// <summary>
    /// Counts runs of the reward callback, so paying twice is caught as well as not paying.
    /// </summary>
    int paid;

    public VideoQuestionTests()
    {
        EngineInstance.StartFresh();
        Log.Sink = (_, line) => log.Add(line);
        GameApp.Boot(new GameOptions { sceneName = "Home" });
        // A short stretch of frames lets the Home scene come up before a test touches its popups.
        EngineLoop.Advance(0.1f);
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        EngineLoop.Reset();
    }

    static PopupConfirm Question => PopupConfirm.Instance;
    /// <summary>
    /// The cast holds as long as the booted game uses the simulated service, and would throw with
    /// another one.
    /// </summary>
    static VideoOverlay Overlay => ((SimulatedAdService)AdsManager.Instance.service).overlay;

    void AskAndWatch()
    {
        Question.Open(() => paid++);
        Assert.True(Question.IsOpen);
        Question.yesBTN.Click();
    }

    [Fact]
    public void A_video_watched_to_the_end_and_closed_pays_and_closes_the_question()
    {
        AskAndWatch();
        Assert.True(Overlay.IsShown);
        // Game time stands still while the video is up, yet the countdown below still runs, so the
        // overlay cannot be driven by scaled time.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("5", Overlay.countDownTxt.text);
        // The extra tenth of a second carries the clock past the end, so the check does not hang
        // on rounding in the last frame.
        EngineLoop.Advance(AdsSettings.DefaultVideoSeconds + 0.1f);
        Assert.True(Overlay.isFinished);
        Assert.True(Overlay.collectBTN.gameObject.ActiveSelf);
        // Reaching the end earns the reward but does not pay it. Payment comes with closing, once
        // the overlay is gone.
        Assert.Equal(0, paid);
        Overlay.collectBTN.Click();
        Assert.False(Overlay.IsShown);
        Assert.Equal(1, paid);
        Assert.False(Question.IsOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, PlayerDataManager.Instance.playerData.statistic.totalAdsWatched);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_leaves_the_question_open()
    {
        AskAndWatch();
        EngineLoop.Advance(2f);
        // Two of the five seconds have passed, so 3 are left.
        Assert.Equal("3", Overlay.countDownTxt.text);
        Overlay.closeBTN.Click();
        Assert.Equal(0, paid);
        // The question stays so that the player can try again or decline.
        Assert.True(Question.IsOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, PlayerDataManager.Instance.playerData.statistic.totalAdsWatched);
    }

    [Theory]
    [InlineData(AdsMode.Unavailable, AdsManager.NoAdsNotice, "Reward video not loaded")]
    [InlineData(AdsMode.Fail, null, PopupConfirm.ShowFailedLog)]
    public void Without_a_video_the_question_stays_and_nothing_is_paid(AdsMode mode, string notice, string logLine)
    {
        // Written after the boot, so the mode has to be read when the video is asked for and not
        // once at start-up.
        Prefs.SetString(AdsSettings.ModeKey, mode.ToString().ToLowerInvariant());
        AskAndWatch();
        Assert.False(Overlay.IsShown);
        Assert.True(Question.IsOpen);
        Assert.Equal(0, paid);
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains(log, l => l.Contains(logLine));
        if (notice != null) Assert.Equal(notice, EffectUIController.Instance.currentNotice.label.text);
    }

    [Theory]
    [InlineData(5, 15)]
    [InlineData(25, 30)]
    public void Energy_for_a_video_adds_ten_saves_and_is_counted(int before, int after)
    {
        var profile = PlayerDataManager.Instance.playerData;
        profile.energy = before;
        var popup = (Meta.Economy.PurchaseEnergy)PopupController.Instance.Get(PopupName.PurchaseEnergy);
        popup.Show();
        popup.videoButton.Click();
        Videos.WatchToTheEnd();
        Assert.Equal(after, profile.energy);
        // Parses the stored text again, which proves the new energy was saved and not merely
        // changed in memory.
        Assert.Equal(after, PlayerDataStore.Parse(Prefs.GetString(PlayerDataStore.Key, ""), new List<string>()).energy);
        Assert.False(popup.IsOpen);
        Assert.Equal("AdsRewardEnergy", Videos.AnalyticsNames().Last());
    }

    [Fact]
    public void Yes_with_no_reward_to_give_plays_nothing()
    {
        Question.Open(null);
        // With no callback to pay, Yes must not make the player sit through a video.
        Question.yesBTN.Click();
        Assert.False(Overlay.IsShown);
    }

    [Theory]
    [InlineData(true, "Opened Started Rewarded Ended Closed")]
    [InlineData(false, "Opened Started Closed")]
    public void The_simulated_video_raises_its_events_in_order(bool toTheEnd, string expected)
    {
        var events = new List<string>();
        var service = (SimulatedAdService)AdsManager.Instance.service;
        service.RewardedVideoOpened += () => events.Add("Opened");
        service.RewardedVideoStarted += () => events.Add("Started");
        service.RewardedVideoRewarded += () => events.Add("Rewarded");
        service.RewardedVideoEnded += () => events.Add("Ended");
        service.RewardedVideoClosed += () => events.Add("Closed");
        // Calls the service directly, so the order seen is its own, without the question's part in
        // it.
        service.ShowRewardedVideo();
        EngineLoop.Advance(toTheEnd ? 6f : 1f);
        // The same button ends both runs. After 6 seconds the video is over and the reward was
        // raised before the close; after 1 second Rewarded and Ended must be missing.
        Overlay.closeBTN.Click();
        Assert.Equal(expected, string.Join(" ", events));
    }
}
