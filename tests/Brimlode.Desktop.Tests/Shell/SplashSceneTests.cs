/*
 * Boots the game inside the test process and reads the draw commands collected from its renderers,
 * so the splash is checked without opening a window. The constructor resets the engine and boots
 * it, each test may step it by a frame, and Renderer.CollectAll fills the list that is then
 * searched. Engine state is static, so the constructor and Dispose both reset it; without that,
 * scenes would leak from one test into the next.
 */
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
        // The balls are the only sprites on the splash, one command each, so any extra sprite
        // fails here.
        Assert.Equal(SplashLook.Balls.Length, sprites.Length);
        // The sprite's name is the failure message, which tells at once which one is not
        // registered.
        Assert.All(sprites, s => Assert.True(SpriteBook.Contains(s.sprite), s.sprite));
        // The slate background is painted first, under everything.
        Assert.Equal(DrawKind.Rect, commands[0].kind);
        Assert.Equal(Color.FromHex("#1B2233"), commands[0].color);
    }

    [Fact]
    public void The_loading_bar_shows_the_load_and_reads_ready_when_full()
    {
        var bar = World.FindObjectOfType<SplashLoadingBar>();
        // The progress is set by hand and drawn without a step in between, so the scene's own
        // loading gets no chance to change it.
        bar.progress = 0.5f;
        Renderer.CollectAll(list);
        Assert.Contains(list.Commands.ToArray(), c => c.kind == DrawKind.Text && c.text == "Loading… 50%");

        // Emptying the list keeps the commands of the half-full bar out of the second check.
        list.Clear();
        bar.progress = 1f;
        Renderer.CollectAll(list);
        Assert.Contains(list.Commands.ToArray(), c => c.kind == DrawKind.Text && c.text == "Ready");
    }

    [Fact]
    public void Every_scene_the_game_names_can_be_loaded()
    {
        // The scenes load one after another in the same engine, so each must also cope with
        // following the one before. The step gives it one frame to run.
        foreach (string name in GameApp.SceneNames)
        {
            SceneManager.LoadScene(name);
            EngineLoop.Step(1f / 60f);
            Assert.Equal(name, SceneManager.GetActiveScene().name);
        }
    }
}
