using Brimlode.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Brimlode.Desktop.Tests.Window;

/// <summary>The real window: it reopens at the size the player left, and runs that fix their own size leave that alone.</summary>
public sealed class WindowSizeTests : IClassFixture<VirtualDisplay>, IDisposable
{
    readonly VirtualDisplay display;
    readonly ITestOutputHelper output;
    readonly TempFolder temp = new();

    public WindowSizeTests(VirtualDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => temp.Dispose();

    string Remembered => temp[WindowMemory.FileName];

    [Fact]
    public void A_plain_run_reopens_at_the_remembered_size_and_keeps_it()
    {
        if (!display.Require(output.WriteLine)) return;
        // Written by hand with a newline; the game's own write has none, so a rewrite shows the window took the size.
        File.WriteAllText(Remembered, "600x1066\n");

        var run = HostProcess.Run(display.Display, "--frames", "60", "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.Equal("600x1066", File.ReadAllText(Remembered));
    }

    [Fact]
    public void A_screenshot_run_uses_the_usual_size_and_leaves_the_remembered_one()
    {
        if (!display.Require(output.WriteLine)) return;
        File.WriteAllText(Remembered, "600x1066\n");
        string shot = temp["shots/a.png"];

        var run = HostProcess.Run(display.Display, "--frames", "60", "--screenshot", shot, "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.Equal((540, 960), PngImage.ReadSize(shot));
        Assert.Equal("600x1066\n", File.ReadAllText(Remembered));
    }

    [Fact]
    public void An_asked_for_size_is_used_and_not_remembered()
    {
        if (!display.Require(output.WriteLine)) return;
        string shot = temp["b.png"];

        var run = HostProcess.Run(display.Display, "--frames", "60", "--size", "360x640", "--screenshot", shot, "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.All}");
        Assert.Equal((360, 640), PngImage.ReadSize(shot));
        Assert.False(File.Exists(Remembered));
    }
}
