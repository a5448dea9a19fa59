/*
 * Covers how the window's size is kept between runs: its text form, its file, its fit to the
 * screen, and which runs use it at all. Parse and Format are a pair, Read and Write do the same
 * through a file, and FitTo adjusts a size to the screen. Sizes outside the accepted range are
 * treated as no size, in text and in the file alike.
 */
using Brimlode.Desktop.Tests.Support;
using Brimlode.Game.Shell;

namespace Brimlode.Desktop.Tests.Host;

public sealed class WindowMemoryTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The rows step just past the limits: 134 wide and 239 high are refused where 135 and 240
    /// pass, and so is 8193 wide. Space around the text is ignored, but space inside it, signs,
    /// fractions and a capital X are not accepted.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("  720x1280\n", 720, 1280)]   // a trailing newline from an editor
    [InlineData("135x240", 135, 240)]         // the smallest window
    [InlineData("8192x8192", 8192, 8192)]
    [InlineData("134x240", 0, 0)]
    [InlineData("540x239", 0, 0)]
    [InlineData("8193x960", 0, 0)]
    [InlineData("540 x 960", 0, 0)]
    [InlineData("540X960", 0, 0)]
    [InlineData("540x960x2", 0, 0)]
    [InlineData("-540x960", 0, 0)]
    [InlineData("+540x960", 0, 0)]
    [InlineData("540.5x960", 0, 0)]
    [InlineData("99999999999x960", 0, 0)]
    [InlineData("x", 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData(null, 0, 0)]
    public void Parse_takes_a_sane_width_by_height_and_nothing_else(string text, int width, int height)
    {
        var size = WindowMemory.Parse(text);
        // Zero can stand for "no size" because the smallest accepted width is 135.
        if (width == 0) Assert.Null(size);
        else Assert.Equal((width, height), size);
    }

    [Fact]
    public void Format_reads_back_through_parse()
        => Assert.Equal((612, 1088), WindowMemory.Parse(WindowMemory.Format(612, 1088)));

    /// <summary>
    /// The smaller of the two ratios scales both sides. For 1080x1920 on 1280x1400 it is 1400 /
    /// 1920, which makes the width 787.5, expected as 787. For 2000x1000 it is 0.64, giving
    /// 1280x640.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1400, 540, 960)]     // fits: kept
    [InlineData(1080, 1920, 1280, 1400, 787, 1400)]  // too tall: shrunk keeping its shape
    [InlineData(2000, 1000, 1280, 1400, 1280, 640)]  // too wide
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]       // screen unknown: kept
    public void A_remembered_size_shrinks_to_fit_the_screen(int w, int h, int sw, int sh, int fw, int fh)
        => Assert.Equal((fw, fh), WindowMemory.FitTo((w, h), (sw, sh)));

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]   // --screenshot: the same frame every time, whatever the player left
    [InlineData(false, true, false)]   // --size: the run's own size
    public void Only_a_plain_run_remembers(bool screenshot, bool size, bool remembers)
    {
        var options = new GameOptions { dataDir = temp.Path };
        if (screenshot) options.screenshotPath = temp["a.png"];
        if (size) options.windowSize = (300, 600);
        Assert.Equal(remembers, WindowMemory.Applies(options));
        Assert.Equal(remembers, WindowMemory.For(options) != null);
    }

    [Fact]
    public void The_file_holds_a_whole_sane_size_or_is_left_alone()
    {
        string path = temp[WindowMemory.FileName];
        Assert.Null(WindowMemory.Read(path));

        WindowMemory.Write(path, 600, 1066);
        Assert.Equal((600, 1066), WindowMemory.Read(path));
        // No temporary file may be left beside the finished one.
        Assert.False(File.Exists(path + ".tmp"));

        // A size below the smallest window is not written, so the earlier good one stays in place.
        WindowMemory.Write(path, 20, 20);
        Assert.Equal((600, 1066), WindowMemory.Read(path));

        File.WriteAllText(path, "garbage");
        Assert.Null(WindowMemory.Read(path));
    }
}
