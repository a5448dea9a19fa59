using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brimlode.Desktop.Sprites;

/// <summary>Pixels baked on the CPU (straight-alpha RGBA, rows from the top) into a GPU texture.</summary>
public static unsafe class RgbaUpload
{
    public static Texture2D Texture(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// A picture with all its mipmap levels (<see cref="MipChain.Build"/>), read smoothly from the nearest level: blending
    /// two levels as well reads twice the texels for every pixel, which a software rasterizer pays in full on a
    /// crowded field, for a difference no one sees in sprites drawn at steady sizes.
    /// </summary>
    public static Texture2D WithMipmaps(byte[] chain, int width, int height)
    {
        Texture2D texture;
        int levels = MipChain.Levels(width, height);
        fixed (byte* data = chain)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = StoredTexture.TryUpload(data, width, height, levels) ?? LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
