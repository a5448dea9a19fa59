using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Splash;

namespace Brimlode.Desktop.Tests.Shell;

/// <summary>The splash as the host sees it: the draw list it emits, stepped by hand with no window.</summary>
public sealed class SplashSceneTests : IDisposable
{
    readonly DrawList list = new();

    public SplashSceneTests()
    {
        EngineLoop.Reset();
        GameApp.Boot(new GameOptions());
    }

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void Boot_opens_the_splash_with_its_name_tagline_and_every_sprite_it_draws_registered()
    {
        EngineLoop.Step(1f / 60f);
        Renderer.CollectAll(list);

        Assert.Equal(SplashScene.Name, SceneManager.GetActiveScene().name);
        var commands = list.Commands.ToArray();
        Assert.All(commands, c => Assert.Equal(DrawSpace.Canvas, c.space));
        Assert.Contains(commands, c => c.kind == DrawKind.Text && c.text == "Brimlode" && c.fontSize >= 150 && c.color == Color.White);
        Assert.Contains(commands, c => c.kind == DrawKind.Text && c.text == SplashTitle.Tagline);
        var sprites = commands.Where(c => c.kind == DrawKind.Sprite).ToArray();
        Assert.Equal(SplashLook.Balls.Length, sprites.Length);
        Assert.All(sprites, s => Assert.True(SpriteBook.Contains(s.sprite), s.sprite));
        // The slate background is painted first, under everything.
        Assert.Equal(DrawKind.Rect, commands[0].kind);
        Assert.Equal(Color.FromHex("#1B2233"), commands[0].color);
    }

    [Fact]
    public void The_loading_bar_fills_over_about_a_second_and_a_half_of_real_time_even_when_game_time_is_paused()
    {
        var bar = World.FindObjectOfType<SplashLoadingBar>();
        Time.timeScale = 0f;

        EngineLoop.Advance(0.75f);
        Assert.InRange(bar.progress, 0.45f, 0.55f);
        Assert.False(bar.IsFull);

        EngineLoop.Advance(0.8f);
        Assert.True(bar.IsFull);
        Renderer.CollectAll(list);
        Assert.Contains(list.Commands.ToArray(), c => c.kind == DrawKind.Text && c.text == "Ready");
    }

    [Fact]
    public void Every_scene_the_game_names_can_be_loaded()
    {
        foreach (string name in GameApp.SceneNames)
        {
            SceneManager.LoadScene(name);
            EngineLoop.Step(1f / 60f);
            Assert.Equal(name, SceneManager.GetActiveScene().name);
        }
    }
}
