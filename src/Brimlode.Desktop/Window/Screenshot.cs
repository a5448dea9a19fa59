using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Window;

/// <summary>Saves what the current frame has drawn as a PNG, creating its folder (Raylib's own screenshot drops it).</summary>
public static class Screenshot
{
    /// <summary>Call after painting and before the frame ends, while the back buffer still holds the frame.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try { return ExportImage(image, full); }
        finally { UnloadImage(image); }
    }

    /// <summary>"shots/a.png" for frame 40 is "shots/a_0040.png".</summary>
    public static string Numbered(string path, int frame)
        => Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "_" + frame.ToString("D4") + Path.GetExtension(path));
}
