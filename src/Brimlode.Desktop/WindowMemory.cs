using System.Globalization;
using Brimlode.Engine.Storage;
using Brimlode.Game.Shell;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop;

/// <summary>
/// The window opens at the size the player left it: the size is read from the data folder on the first frame
/// (shrunk to fit the screen it opens on) and written back once a resize has settled (half a second without
/// change) or when the window closes, not on every frame of a drag. A run that asks for its own size, or takes a
/// screenshot, neither reads nor writes it, so such runs are repeatable and leave the player's size alone.
/// </summary>
public sealed class WindowMemory
{
    public const string FileName = "window-size.txt";
    public const int MinWidth = 135, MinHeight = 240, MaxSide = 8192;
    const int SettleFrames = 30;

    readonly string path;
    bool restored;
    int pendingFrames = -1;

    WindowMemory(string dataDir) => path = Path.Combine(dataDir, FileName);

    /// <summary>The memory for this run, or null when the run fixes its own size or takes a screenshot.</summary>
    public static WindowMemory For(GameOptions options)
        => Applies(options) ? new WindowMemory(options.dataDir) : null;

    public static bool Applies(GameOptions options)
        => options.windowSize == null && options.screenshotPath == null && !string.IsNullOrEmpty(options.dataDir);

    /// <summary>Called once per frame by the window loop.</summary>
    public void Keep()
    {
        if (!restored)
        {
            restored = true;
            if (Read(path) is (int w, int h))
            {
                int monitor = GetCurrentMonitor();
                var (fw, fh) = FitTo((w, h), (GetMonitorWidth(monitor), GetMonitorHeight(monitor)));
                SetWindowSize(fw, fh);
            }
            return;
        }
        if (IsWindowResized()) pendingFrames = 0;
        if (pendingFrames < 0 || ++pendingFrames < SettleFrames) return;
        Flush();
    }

    /// <summary>Writes a resize that had not settled yet; the window loop calls it as the window closes.</summary>
    public void Flush()
    {
        if (pendingFrames < 0) return;
        pendingFrames = -1;
        Write(path, GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>"width x height"; anything else, or a size outside sane bounds, is no size.</summary>
    public static (int width, int height)? Parse(string text)
    {
        var parts = (text ?? "").Trim().Split('x');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide) return null;
        return (w, h);
    }

    public static string Format(int width, int height) => width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A remembered size from a larger screen shrinks, keeping its shape, to fit the screen it opens on; an unknown
    /// screen (a side of 0) keeps the size.
    /// </summary>
    public static (int width, int height) FitTo((int width, int height) size, (int width, int height) screen)
    {
        if (screen.width <= 0 || screen.height <= 0 || (size.width <= screen.width && size.height <= screen.height)) return size;
        double scale = Math.Min((double)screen.width / size.width, (double)screen.height / size.height);
        return (Math.Max(MinWidth, (int)(size.width * scale)), Math.Max(MinHeight, (int)(size.height * scale)));
    }

    public static (int, int)? Read(string path)
    {
        try { return File.Exists(path) ? Parse(File.ReadAllText(path)) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Writes a sane size whole (or leaves the old file); a size <see cref="Parse"/> would refuse is not written.</summary>
    public static void Write(string path, int width, int height)
    {
        if (Parse(Format(width, height)) == null) return;
        try
        {
            WholeFile.WriteText(path, Format(width, height));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not remember the window size: {e.Message}");
        }
    }
}
