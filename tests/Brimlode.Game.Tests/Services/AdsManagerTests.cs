/*
 * Drives AdsManager by raising a scripted service's events in chosen orders, then checks payments,
 * counters, time scale and the number of load and show calls. Rewarded videos are requested
 * through Ask, whose two actions count into paid and failed. Interstitial tests move EngineLoop
 * forward to reach the reload delay and the display gate. The log sink, time holds and engine loop
 * are shared state, so Dispose resets them.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services.Ads;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Tests.Services;

/// <summary>The rewarded-video flow and the interstitial gate against a scripted service.</summary>
public sealed class AdsManagerTests : IDisposable
{
    readonly ScriptedAdService service = new();
    readonly List<string> log = new();
    readonly Action<LogLevel, string> previousSink = Log.Sink;
    int paid, failed;

    public AdsManagerTests()
    {
        EngineInstance.StartFresh();
        Log.Sink = (_, line) => log.Add(line);
        // Ads looks up the current instance on each use, so the service is handed over only after
        // the fresh start.
        Ads.UseService(service);
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        // A test that fails halfway through a video would otherwise leave time stopped for the
        // next one.
        TimeStop.ReleaseAll();
        EngineLoop.Reset();
    }

    static AdsManager Ads => AdsManager.Instance;
    static int WatchedToday => PlayerDataManager.Instance.playerData.dailyQuest.dailyQuestTarget.watchVideo;

    void Ask() => Ads.ShowRewardVideoAds(() => paid++, () => failed++);

    /// <summary>
    /// Each letter raises one event. Either r or e counts as watched and c as closed, in either
    /// order: in "oce" the close comes first and the e completes the pair, so it pays 1. Further
    /// events after that pay nothing.
    /// </summary>
    [Theory]
    [InlineData("orec", 1)]
    [InlineData("oerc", 1)]
    [InlineData("ocr", 1)]      // closed before the reward: paid when it comes
    [InlineData("oce", 1)]
    [InlineData("ore", 0)]      // watched but not closed yet: nothing so far
    [InlineData("oe", 0)]
    [InlineData("oc", 0)]       // closed early
    [InlineData("orcc", 1)]     // a second closed pays nothing more
    [InlineData("orece", 1)]
    [InlineData("oarc", 1)]     // availability and clicks change nothing
    public void A_video_pays_once_when_it_is_both_watched_and_closed(string script, int expectedPaid)
    {
        Ask();
        Assert.Equal(1, service.showRewardedCalls);
        service.Rewarded(script);
        Assert.Equal(expectedPaid, paid);
        // Both watch counters follow the payment, so "ore" leaves them at 0 although the video was
        // watched.
        Assert.Equal(expectedPaid, WatchedToday);
        Assert.Equal(expectedPaid, PlayerDataManager.Instance.playerData.statistic.totalAdsWatched);
        Assert.Equal(0, failed);
    }

    [Fact]
    public void Watching_saves_the_counted_video_with_the_profile()
    {
        Ask();
        service.Rewarded("orc");
        // Parsed from the stored text, because the live profile would show the count even if it
        // had not been saved.
        var saved = PlayerDataStore.Parse(Prefs.GetString(PlayerDataStore.Key, ""), new List<string>());
        Assert.Equal(1, saved.dailyQuest.dailyQuestTarget.watchVideo);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]   // a video from the pause leaves the battle stopped
    public void A_video_stops_time_and_gives_back_the_scale_it_found(float found, bool heldByPopup)
    {
        var popup = new object();
        // The popup's hold makes 0 the scale the video finds, so ending the video must not start
        // time again.
        if (heldByPopup) TimeStop.Hold(popup);
        Assert.Equal(found, Time.timeScale);
        Ask();
        service.Rewarded("o");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Ads.IsShowingVideo);
        // The reward already gives time back, while the video still counts as showing until it
        // closes; the close must then leave the scale alone.
        service.Rewarded("r");
        Assert.Equal(found, Time.timeScale);
        service.Rewarded("c");
        Assert.Equal(found, Time.timeScale);
        Assert.False(Ads.IsShowingVideo);
        if (heldByPopup) TimeStop.Release(popup);
        // Once the last hold is gone, time runs at full speed in both rows.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_video_closed_early_resumes_the_game_and_pays_nothing()
    {
        Ask();
        service.Rewarded("o");
        Assert.Equal(0f, Time.timeScale);
        service.Rewarded("c");
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, paid);
        Assert.Equal(0, WatchedToday);
    }

    [Fact]
    public void A_second_request_replaces_the_first_ones_actions()
    {
        int first = 0, second = 0;
        // One pair of actions is kept at a time, so the video that follows pays only the later
        // request. A null failure action is accepted.
        Ads.ShowRewardVideoAds(() => first++, null);
        Ads.ShowRewardVideoAds(() => second++, null);
        service.Rewarded("orc");
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void With_no_video_ready_the_player_is_told_and_neither_action_runs()
    {
        // Read so that the controller exists before the notice is raised.
        _ = EffectUIController.Instance;
        service.rewardedAvailable = false;
        Ask();
        Assert.Equal(0, service.showRewardedCalls);
        Assert.Equal(AdsManager.NoAdsNotice, EffectUIController.Instance.currentNotice.label.text);
        Assert.Contains(log, l => l.Contains("Reward video not loaded"));
        // A missing video isn't a failed show, so the failure action stays unused as well.
        Assert.Equal((0, 0), (paid, failed));
    }

    [Fact]
    public void A_failed_show_runs_the_failure_action_only()
    {
        Ask();
        service.Rewarded("f");
        Assert.Equal((0, 1), (paid, failed));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Five_interstitial_load_failures_in_a_row_schedule_four_reloads()
    {
        for (int failure = 1; failure <= 5; failure++)
        {
            service.InterLoadFailed();
            // Read after the failure and before the wait, so the difference counts only loads made
            // during the delay; the total at the end covers the rest.
            int before = service.loadInterstitialCalls;
            EngineLoop.Advance(AdsManager.InterReloadSeconds + 0.1f);
            // Failures 1 to 4 each bring one reload and the fifth brings none, hence the total of
            // 4.
            Assert.Equal(failure <= AdsManager.MaxInterLoadRetries ? before + 1 : before, service.loadInterstitialCalls);
        }
        Assert.Equal(4, service.loadInterstitialCalls);
    }

    [Fact]
    public void A_shown_interstitial_resets_the_failures_and_loads_the_next()
    {
        service.InterLoadFailed();
        service.InterLoadFailed();
        service.InterOpened();
        Assert.Equal(0f, Time.timeScale);
        service.InterShown();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Ads.loadInterFalseTime);
        // No engine time has passed, so this single load comes from the show itself; the two
        // scheduled reloads are still waiting.
        Assert.Equal(1, service.loadInterstitialCalls);
        service.InterClosed();
        EngineLoop.Advance(AdsManager.InterReloadSeconds + 0.1f);
        // The two failures' reloads ran; closing after a full show asks for none.
        Assert.Equal(3, service.loadInterstitialCalls);
    }

    [Theory]
    [InlineData(false)]   // closed before the end
    [InlineData(true)]    // showing failed
    public void An_interstitial_cut_short_is_reloaded_after_thirty_seconds(bool showFailed)
    {
        if (showFailed) service.InterShowFailed();
        else
        {
            service.InterOpened();
            service.InterClosed();
        }
        Assert.Equal(1f, Time.timeScale);
        // Stops half a second short of the delay, and the next step ends half a second past it,
        // which pins the reload between the two.
        EngineLoop.Advance(AdsManager.InterReloadSeconds - 0.5f);
        Assert.Equal(0, service.loadInterstitialCalls);
        EngineLoop.Advance(1f);
        Assert.Equal(1, service.loadInterstitialCalls);
    }

    [Fact]
    public void The_interstitial_gate_opens_after_ninety_seconds_of_game_time_and_a_reset_closes_it()
    {
        service.interstitialReady = true;
        // The condition never holds, so this runs the full 89 seconds, one short of opening the
        // gate.
        _ = EngineLoop.AdvanceUntil(() => false, 89f);
        Ads.ShowInterAds();
        Assert.False(Ads.canShowInterAds);
        Assert.Equal(0, service.showInterstitialCalls);
        // The 5 seconds under this hold must not count; if they did, the total would be 94 and the
        // gate would open.
        TimeStop.Hold(this);
        EngineLoop.Advance(5f);
        Assert.False(Ads.canShowInterAds);
        TimeStop.Release(this);
        // Brings the counted time to 90.5 seconds, just past the limit.
        EngineLoop.Advance(1.5f);
        Assert.True(Ads.canShowInterAds);
        Ads.ShowInterAds();
        Assert.Equal(1, service.showInterstitialCalls);
        Ads.ResetTimeShowInterAds();
        Assert.False(Ads.canShowInterAds);
        // No assertion follows: raising these events only has to pass without an exception.
        service.InterReadyAndClicked();
    }

    /// <summary>
    /// The rejected rows each break one rule: capital letters, eight characters instead of nine,
    /// and letters outside hex. They fall back to the default key, as a missing setting does.
    /// </summary>
    [Theory]
    [InlineData(null, AdsSettings.DefaultAppKey)]
    [InlineData("0a1b2c3d4", "0a1b2c3d4")]
    [InlineData("0A1B2C3D4", AdsSettings.DefaultAppKey)]
    [InlineData("0a1b2c3d", AdsSettings.DefaultAppKey)]
    [InlineData("zzzzzzzzz", AdsSettings.DefaultAppKey)]
    public void The_application_key_is_a_setting_of_nine_lowercase_hex_characters(string stored, string expected)
    {
        // Stored before Init, which reads the setting and passes the result to the service.
        if (stored != null) Prefs.SetString(AdsSettings.AppKeyKey, stored);
        Ads.Init();
        Assert.Equal(expected, Ads.appKey);
        Assert.Equal(expected, service.initialisedWith);
    }
}
