using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brimlode.Desktop.Sprites;

/// <summary>
/// A mipmapped texture whose storage is made whole before any level is sent (glTexStorage2D), on Linux's GL. Sent
/// level by level the usual way, Mesa first makes room for the top level alone and only at the first draw moves it
/// into a texture with room for every level: for a sprite page that is three quarters of the page's memory again,
/// held through the first frame, and a copy of its top level. Anywhere this is not offered, null: the caller uploads
/// the usual way.
/// </summary>
public static unsafe partial class StoredTexture
{
    const int Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, UnpackAlignment = 0x0CF5;
    static bool unavailable = !OperatingSystem.IsLinux();

    public static Texture2D? TryUpload(byte* chain, int width, int height, int levels)
    {
        if (unavailable) return null;
        try
        {
            while (glGetError() != 0) { }
            uint id;
            glGenTextures(1, &id);
            glBindTexture(Texture2D, id);
            glPixelStorei(UnpackAlignment, 1);
            glTexStorage2D(Texture2D, levels, Rgba8, width, height);
            if (glGetError() != 0)
            {
                glBindTexture(Texture2D, 0);
                glDeleteTextures(1, &id);
                unavailable = true;
                return null;
            }
            long offset = 0;
            for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                glTexSubImage2D(Texture2D, level, 0, 0, w, h, Rgba, UnsignedByte, chain + offset);
                offset += (long)w * h * 4;
            }
            glBindTexture(Texture2D, 0);
            return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return null;
        }
    }

    const string GL = "libGL.so.1";

    [LibraryImport(GL)] private static partial void glGenTextures(int n, uint* textures);
    [LibraryImport(GL)] private static partial void glDeleteTextures(int n, uint* textures);
    [LibraryImport(GL)] private static partial void glBindTexture(int target, uint texture);
    [LibraryImport(GL)] private static partial void glPixelStorei(int name, int value);
    [LibraryImport(GL)] private static partial void glTexStorage2D(int target, int levels, int format, int width, int height);
    [LibraryImport(GL)] private static partial void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);
    [LibraryImport(GL)] private static partial int glGetError();
}
