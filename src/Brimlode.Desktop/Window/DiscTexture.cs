using System.Numerics;
using Brimlode.Desktop.Sprites;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// A filled circle as one textured quad: a white disc baked once with an antialiased rim and mipmapped (it lives on
/// the sprite atlas), so any size keeps a soft edge about a pixel wide. Cheaper for a software rasterizer than a fan
/// of thin triangles.
/// </summary>
public static class DiscTexture
{
    public const int Size = 256;

    /// <summary>Straight-alpha RGBA of the disc: white, its alpha the pixel's coverage by the circle.</summary>
    public static byte[] Pixels(int size)
    {
        var rgba = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r)) - (r - 1f);
                int p = (y * size + x) * 4;
                rgba[p] = rgba[p + 1] = rgba[p + 2] = 255;
                rgba[p + 3] = (byte)MathF.Round(Math.Clamp(0.5f - d, 0f, 1f) * 255f);
            }
        return rgba;
    }

    public static void Draw(in SpriteTextures.Region disc, Vector2 center, float radius, RayColor color)
    {
        // The baked disc stops a pixel short of its square's edge, so the quad is that much bigger.
        float half = radius * Size / (Size - 2f);
        DrawTexturePro(disc.texture, disc.source, new Rectangle(center.X - half, center.Y - half, 2 * half, 2 * half), Vector2.Zero, 0f, color);
    }
}
