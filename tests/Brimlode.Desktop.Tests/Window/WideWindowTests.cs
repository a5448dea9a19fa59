using Brimlode.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Window;

/// <summary>A landscape window uses the room beside the portrait canvas instead of leaving flat bars.</summary>
public sealed class WideWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    readonly TempFolder temp = new();

    public WideWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("Home")]
    [InlineData("Game")]
    public void At_1600x900_the_sides_of_the_window_show_something(string scene)
    {
        if (!display.Require(output.WriteLine)) return;
        string shot = temp["wide.png"];

        var run = HostProcess.Run(display.Display, "--scene", scene, "--frames", "120", "--size", "1600x900", "--screenshot", shot, "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        var png = PngImage.Load(shot);
        // The canvas is 506 pixels wide in the middle; each side strip beside it must carry a picture, not one colour.
        foreach (var (from, to) in new[] { (20, 520), (1080, 1580) })
        {
            var colours = new HashSet<int>();
            for (int y = 0; y < png.Height; y += 3)
                for (int x = from; x < to; x += 3)
                {
                    int i = (y * png.Width + x) * 4;
                    colours.Add(png.Pixels[i] << 16 | png.Pixels[i + 1] << 8 | png.Pixels[i + 2]);
                }
            Assert.True(colours.Count > 20, $"{scene}: the strip {from}..{to} has only {colours.Count} colours");
        }
    }
}
