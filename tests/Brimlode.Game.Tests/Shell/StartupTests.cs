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
        Assert.Equal(1, Prefs.GetInt(SplashController.FirstTimePlayKey));

        SceneManager.LoadScene("Splash");
        Assert.True(EngineLoop.AdvanceUntil(() => ActiveScene != "Splash", 5f));
        Assert.Equal("Home", ActiveScene);
    }

    [Fact]
    public void The_splash_waits_half_a_second_then_shows_the_eyes_and_holds_the_full_bar_before_switching()
    {
        SceneManager.LoadScene("Splash");
        var eye = World.Find("LogoEye");
        EngineLoop.Advance(0.45f);
        Assert.False(eye.ActiveSelf);

        EngineLoop.Advance(0.2f);
        Assert.True(eye.ActiveSelf);
        EngineLoop.Advance(1.2f);
        Assert.Equal("Splash", ActiveScene);
    }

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
        Assert.Equal(1, manager.loadHomeQty);
    }
}
