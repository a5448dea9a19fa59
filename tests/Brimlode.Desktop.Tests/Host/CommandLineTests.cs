namespace Brimlode.Desktop.Tests.Host;

public sealed class CommandLineTests
{
    [Fact]
    public void Known_switches_fill_the_options()
    {
        Assert.True(CommandLine.TryParse(new[]
        {
            "--frames", "90", "--screenshot", "out/a.png", "--data-dir", "/tmp/d", "--seed", "-12", "--scene", "Splash",
        }, out var o, out var error), error);

        Assert.Equal(90, o.frames);
        Assert.Equal("out/a.png", o.screenshotPath);
        Assert.Equal("/tmp/d", o.dataDir);
        Assert.Equal(-12, o.seed);
        Assert.Equal("Splash", o.sceneName);
        Assert.False(o.headless);
        Assert.Null(o.windowSize);
        Assert.Empty(o.extra);
    }

    [Fact]
    public void A_size_is_width_by_height()
    {
        Assert.True(CommandLine.TryParse(new[] { "--size", "720x1280" }, out var o, out var error), error);
        Assert.Equal((720, 1280), o.windowSize);
    }

    [Fact]
    public void Unknown_switches_are_kept_for_the_game_bare_ones_as_true()
    {
        Assert.True(CommandLine.TryParse(new[] { "--chapter", "3", "--autoplay", "--headless", "--bot=greedy", "--fast" },
            out var o, out var error), error);

        Assert.True(o.headless);
        Assert.Equal(3, o.GetInt("chapter"));
        Assert.True(o.GetBool("autoplay"));
        Assert.True(o.GetBool("fast"));
        Assert.Equal("greedy", o.Get("bot"));
        Assert.False(o.Has("headless"));
        Assert.Null(o.frames);
        Assert.Null(o.seed);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames")]
    [InlineData("--seed", "abc")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("run")]
    [InlineData("--")]
    [InlineData("--headless=yes")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x96")]
    [InlineData("--size")]
    [InlineData("--headless", "--size", "540x960")]
    public void Mistakes_are_refused_with_one_line(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out string error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }
}
