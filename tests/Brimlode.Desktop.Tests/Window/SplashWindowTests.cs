using Brimlode.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Window;

/// <summary>The real program in a real window: it starts, paints the splash and saves what it showed.</summary>
public sealed class SplashWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    readonly TempFolder temp = new();

    public SplashWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Splash_screenshot_is_a_full_portrait_frame_with_the_title_and_balls()
    {
        if (!display.Require(output.WriteLine)) return;
        string shot = Path.Combine(temp.Path, "shots", "splash.png");

        // Within the splash's first half second, before the next scene takes over.
        var run = HostProcess.Run(display.Display, "--frames", "20", "--steady", "--screenshot", shot, "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.DoesNotContain("Exception", run.All);
        Assert.True(File.Exists(shot), "no screenshot was written (its folder is created by the program)");
        Assert.Equal((540, 960), PngImage.ReadSize(shot));

        var png = PngImage.Load(shot);
        var colours = new HashSet<int>();
        for (int i = 0; i < png.Pixels.Length; i += 4)
            colours.Add(png.Pixels[i] << 16 | png.Pixels[i + 1] << 8 | png.Pixels[i + 2]);
        Assert.True(colours.Count > 300, $"only {colours.Count} distinct colours: the frame looks blank");

        // The corners are the slate arena (#1B2233): the canvas fills a window of its own shape, no bars.
        foreach (var (x, y) in new[] { (2, 2), (537, 2), (2, 957), (537, 957) })
            AssertNear(png[x, y], (0x1B, 0x22, 0x33), 24, $"corner ({x},{y})");

        // "Brimlode" is drawn in white across the middle (canvas 760..980 is window 380..490).
        int bright = Count(png, 20, 380, 520, 490, p => p.r > 230 && p.g > 230 && p.b > 230);
        Assert.True(bright > 3000, $"only {bright} bright title pixels");
        Assert.True(Count(png, 0, 0, 540, 260, p => p.r > 230 && p.g > 230 && p.b > 230) < 50, "bright pixels far above the balls and title");

        // The baked ball sprites: the fire ball's orange (#FF7A1A) and the split ball's violet (#B45CF2) above the title.
        Assert.True(Count(png, 0, 260, 540, 380, p => Near(p, (0xFF, 0x7A, 0x1A), 40)) > 200, "no fire-ball orange");
        Assert.True(Count(png, 0, 260, 540, 380, p => Near(p, (0xB4, 0x5C, 0xF2), 40)) > 200, "no split-ball violet");

        output.WriteLine($"{colours.Count} colours, {bright} bright title pixels");
    }

    [Fact]
    public void Without_a_screenshot_the_window_runs_its_frames_and_exits_cleanly()
    {
        if (!display.Require(output.WriteLine)) return;

        var run = HostProcess.Run(display.Display, "--frames", "5", "--data-dir", temp.Path, "--autoplay", "--chapter", "3");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.Empty(Directory.GetFiles(temp.Path, "*.png", SearchOption.AllDirectories));
    }

    static int Count(PngImage png, int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b, byte a), bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(png[x, y])) n++;
        return n;
    }

    static bool Near((byte r, byte g, byte b, byte a) p, (int r, int g, int b) want, int tolerance)
        => Math.Abs(p.r - want.r) <= tolerance && Math.Abs(p.g - want.g) <= tolerance && Math.Abs(p.b - want.b) <= tolerance;

    static void AssertNear((byte r, byte g, byte b, byte a) p, (int r, int g, int b) want, int tolerance, string what)
        => Assert.True(Near(p, want, tolerance), $"{what} is ({p.r},{p.g},{p.b}), wanted about ({want.r},{want.g},{want.b})");
}
