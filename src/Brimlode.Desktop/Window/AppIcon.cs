using System.Numerics;
using Brimlode.Desktop.Sprites;
using Brimlode.Engine.Rendering;
using Raylib_cs;
using Color = Brimlode.Engine.Rendering.Color;

namespace Brimlode.Desktop.Window;

/// <summary>
/// The game's icon, drawn like every other look: a ball leaving the launcher towards a row of monsters on the
/// arena's panel. Big plain shapes, so it still reads at 16 pixels.
/// </summary>
public static unsafe class AppIcon
{
    /// <summary>The size the window's own icon is drawn at: the desktop scales it for the title bar and the task bar.</summary>
    const int WindowIconSize = 64;

    static readonly Color Panel = Color.FromHex("#243049"), Rim = Color.FromHex("#3F7CF5"), Aim = new(255, 255, 255, 150);
    static readonly Color[] Monsters = { Color.FromHex("#5DBB63"), Color.FromHex("#FF7A1A"), Color.FromHex("#B45CF2") };

    public static SpriteRecipe Recipe(int size)
    {
        var icon = new SpriteRecipe("AppIcon", size, size)
            .RoundedRect(new Vector2(0.5f), new Vector2(0.92f), 0.2f, Panel, Rim, 0.045f);
        for (int i = 0; i < Monsters.Length; i++)
        {
            var at = new Vector2(0.25f + 0.25f * i, i == 1 ? 0.36f : 0.3f);
            icon.RoundedRect(at, new Vector2(0.2f, 0.18f), 0.05f, Monsters[i], new Color(0, 0, 0, 90), 0.02f)
                .Circle(at + new Vector2(-0.04f, -0.01f), 0.025f, Color.White)
                .Circle(at + new Vector2(0.04f, -0.01f), 0.025f, Color.White);
        }
        return icon
            .Line(new Vector2(0.5f, 0.76f), new Vector2(0.66f, 0.5f), 0.035f, Aim)
            .Circle(new Vector2(0.5f, 0.78f), 0.15f, new Color(255, 255, 255, 55))
            .Circle(new Vector2(0.5f, 0.78f), 0.095f, Color.White, new Color(0x8B, 0xE3, 0xFF), 0.02f);
    }

    /// <summary>Gives the open window the icon (where the desktop shows one).</summary>
    public static void SetOnWindow()
    {
        var pixels = SpriteRasterizer.Rasterize(Recipe(WindowIconSize));
        fixed (byte* data = pixels)
            Raylib.SetWindowIcon(new Image { Data = data, Width = WindowIconSize, Height = WindowIconSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
