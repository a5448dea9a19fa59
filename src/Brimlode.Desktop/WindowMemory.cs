using System.Globalization;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop;

/// <summary>
/// The window opens at the size the player left it: the size is read from the data folder on the first frame
/// and written back once a resize has settled (half a second without change), not on every frame of a drag.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window-size.txt";
    public const int MinWidth = 135, MinHeight = 240, MaxSide = 8192;
    const int SettleFrames = 30;

    static bool restored;
    static int pendingFrames = -1;

    /// <summary>Called once per frame by the window loop.</summary>
    public static void Keep(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!restored)
        {
            restored = true;
            if (ReadSize(path) is (int w, int h)) SetWindowSize(w, h);
            return;
        }
        if (IsWindowResized()) pendingFrames = 0;
        if (pendingFrames < 0 || ++pendingFrames < SettleFrames) return;
        pendingFrames = -1;
        WriteSize(path, GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>"width x height"; anything else, or a size outside sane bounds, is no remembered size.</summary>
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

    static (int, int)? ReadSize(string path)
    {
        try { return File.Exists(path) ? Parse(File.ReadAllText(path)) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static void WriteSize(string path, int width, int height)
    {
        if (Parse(Format(width, height)) == null) return;
        try
        {
            // A whole file or the old one: never half a size.
            string temp = path + ".tmp";
            File.WriteAllText(temp, Format(width, height));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not remember the window size: {e.Message}");
        }
    }
}
