/*
 * Covers the way from launch to the first scene: the splash and its loading bar, the first splash
 * that waits for player data, the loading overlay and the game manager that lives across scenes.
 * The tests load a scene by name, step the engine and watch which scene is active. A stored
 * first-play flag decides where the splash leads, so a test that expects home needs that flag set
 * before the splash loads.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Splash;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Tests.Shell;

public sealed class StartupTests : ShellTestBase
{
    [Fact]
    public void The_first_launch_goes_straight_into_a_battle_and_later_ones_open_home()
    {
        SceneManager.LoadScene("Splash");
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene != "Splash", 5f));
        Assert.Equal("Game", ActiveScene);
        // The first launch stores the flag itself, which is why the second splash below opens
        // home.
        Assert.Equal(1, Prefs.GetInt(SplashController.FirstTimePlayKey));

        SceneManager.LoadScene("Splash");
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene != "Splash", 5f));
        Assert.Equal("Home", ActiveScene);
    }

    [Fact]
    public void The_splash_waits_its_start_delay_then_fills_its_bar_with_the_load_no_faster_than_its_fill_time_and_switches_when_full()
    {
        Prefs.SetInt(SplashController.FirstTimePlayKey, 1);
        SceneManager.LoadScene("Splash");
        var eye = World.Find("LogoEye");
        var bar = World.FindObjectOfType<SplashLoadingBar>();
        // Stops 0.05 seconds short of the delay, when neither the eye nor the bar may have moved.
        float waited = SplashController.StartDelay - 0.05f;
        EngineLoop.Advance(waited);
        Assert.False(eye.ActiveSelf);
        Assert.Equal(0f, bar.progress);

        float seconds = waited, highest = 0f, step = 1f / 60f;
        // The four-second limit ends the loop if the splash never switches; the scene check after
        // it then fails.
        while (ActiveScene == "Splash" && seconds < 4f)
        {
            EngineLoop.Step(step);
            seconds += step;
            // The frame that switches scenes leaves the splash behind, so its bar is not examined
            // any more.
            if (ActiveScene != "Splash") break;
            // The bar fills visibly: never more than one frame's share of the fill time at once.
            Assert.InRange(bar.progress - highest, 0f, step / SplashController.FillSeconds + 0.001f);
            highest = Math.Max(highest, bar.progress);
            Assert.Equal(highest >= SplashController.LogoEyeFrom, eye.ActiveSelf);
        }
        Assert.Equal("Home", ActiveScene);
        // Long enough to see the title, then the switch as the bar is full: no hold on "Ready".
        float least = SplashController.StartDelay + SplashController.FillSeconds;
        // The tenth of a second allows for about six frames of rounding and switching.
        Assert.InRange(seconds, least, least + 0.1f);
    }

    [Fact]
    public void The_first_splash_opens_its_scene_when_the_players_data_arrives_and_only_while_it_is_active()
    {
        var splash = new GameObject("FirstSplash").AddComponent<FirstSplashLoading>();
        splash.sceneName = "Home";
        // The event is raised while the object is inactive, to show that it is then ignored.
        splash.gameObject.SetActive(false);
        NEventManager.CallEvent(NGameEvent.GetDataPlayerSuccess);
        EngineLoop.Step(1f / 60f);
        Assert.NotEqual("Home", ActiveScene);

        splash.gameObject.SetActive(true);
        NEventManager.CallEvent(NGameEvent.GetDataPlayerSuccess);
        EngineLoop.Step(1f / 60f);
        Assert.Equal("Home", ActiveScene);
    }

    /// <summary>
    /// The fraction is the progress divided by 0.9, capped at one, and the text drops the decimals:
    /// 0.62 / 0.9 is 0.688, shown as 68%, and 1 / 0.9 still reads 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.45f, "50%")]
    [InlineData(0.62f, "68%")]
    [InlineData(0.9f, "100%")]
    [InlineData(1f, "100%")]
    public void Load_progress_reads_against_the_loaders_ninety_percent(float progress, string text)
        => Assert.Equal(text, LoadProgress.Text(LoadProgress.Fraction(progress)));

    [Fact]
    public void The_loading_overlay_shows_from_zero_and_refuses_a_second_switch()
    {
        OpenHome();
        var loading = LoadingController.Instance;
        loading.Loading(SceneName.Game);
        Assert.True(loading.popupLoading.ActiveSelf);
        Assert.Equal("0%", loading.progress.text);
        Assert.True(loading.IsLoading);
        // This request for home comes during the switch to the battle and must lose to it.
        loading.Loading(SceneName.Home);

        EngineLoop.Advance(0.2f);
        Assert.Equal("Game", ActiveScene);
    }

    [Fact]
    public void The_game_manager_outlives_scene_changes()
    {
        var manager = GameManager.Instance;
        Assert.Equal(30, manager.maxChapterNow);
        OpenHome();
        SceneManager.LoadScene("Game");
        EngineLoop.Step(1f / 60f);

        Assert.Same(manager, GameManager.Instance);
        // Home was opened once; loading the battle does not add to the count.
        Assert.Equal(1, manager.loadHomeQty);
    }
}
