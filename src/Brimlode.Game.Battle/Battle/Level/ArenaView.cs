using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Battle.Level;

/// <summary>
/// Paints the place the battle is fought in: its sky and far layer above the arena, the floor tiles lit from above
/// and darkening towards the hero, the walls with their shadows on the floor, torches where the place has them,
/// a vignette at the floor's sides, the ledge the hero stands on and a few specks drifting, rising or falling.
/// Everything moves with game time alone, so it never draws on the battle's random numbers.
/// </summary>
public sealed class ArenaView : Renderer
{
    public MapData map;
    public SceneryTheme theme;
    /// <summary>How thick the walls are drawn: out to the screen's edge beside the arena.</summary>
    const float WallWidth = 0.22f;
    const int Specks = 14;
    SceneryStyle style;
    string tile0, tile1, wall, far;

    void Prepare()
    {
        style = SceneryLooks.StyleOf(theme);
        tile0 = SceneryLooks.Tile(theme, 0);
        tile1 = SceneryLooks.Tile(theme, 1);
        wall = SceneryLooks.Wall(theme);
        far = SceneryLooks.Far(theme);
    }

    public override void Emit(DrawList list)
    {
        if (map == null) return;
        if (style == null) Prepare();
        int l = sortingLayer;
        float cs = map.cellSize;
        float left = map.wallLeft, right = map.wallRight, top = map.wallTop, bottom = map.returnLineY;
        int rows = Math.Max(1, (int)((top - bottom) / cs + 0.01f));
        float floorBottom = top - rows * cs;
        Backdrop(list, l - 1, top + WallWidth, floorBottom);
        Floor(list, l, left, top, cs, rows);
        Shadows(list, l, left, right, top, floorBottom);
        Walls(list, l, left, right, top, floorBottom);
        Lights(list, l, left, right, top);
        Motes(list, l, left, right, top, floorBottom);
    }

    /// <summary>The sky with its far layer above the arena, and the ground falling into shade below it.</summary>
    void Backdrop(DrawList list, int l, float skyline, float floorBottom)
    {
        float sky = Camera2D.WorldToCanvas(new Vector2(0, skyline)).Y, ground = Camera2D.WorldToCanvas(new Vector2(0, floorBottom)).Y;
        const float W = Camera2D.CanvasWidth, H = Camera2D.CanvasHeight;
        if (sky > 0)
        {
            list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.Canvas, layer = l, position = Vector2.Zero, size = new Vector2(W, sky), color = style.skyTop, colorBottom = style.skyBottom });
            // The far layer stands on the skyline, swaying a little as if seen through warm air.
            float height = MathF.Min(sky, W / 2 * SceneryLooks.FarHeight / SceneryLooks.FarWidth), sway = MathF.Sin(Time.time * 0.15f) * 6f;
            for (int i = 0; i < 2; i++)
                list.Add(new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.Canvas, layer = l, order = 1, position = new Vector2(W / 4 + i * W / 2 + sway, sky - height / 2), size = new Vector2(W / 2 + 16, height), color = Color.White, sprite = far, flipX = i == 1 });
        }
        if (ground < H)
            list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.Canvas, layer = l, position = new Vector2(0, ground), size = new Vector2(W, H - ground), color = style.ground, colorBottom = style.ground.Shade(-0.6f) });
    }

    /// <summary>
    /// One tile per cell, the two variants mixed by a fixed hash of the cell; rows further from the light above are
    /// tinted darker, which gives the floor its depth.
    /// </summary>
    void Floor(DrawList list, int l, float left, float top, float cs, int rows)
    {
        int columns = Math.Max(1, (int)MathF.Round((map.wallRight - left) / cs));
        for (int r = 0; r < rows; r++)
        {
            // The light from above, in the tint: a pass over the floor to light it would cost a full floor of blending.
            float shade = 1.08f - 0.4f * r / Math.Max(1, rows - 1);
            byte v = (byte)Math.Min(255f, 255 * shade);
            var tint = new Color(v, v, v);
            for (int c = 0; c < columns; c++)
            {
                uint h = unchecked((uint)(c * 73856093) ^ (uint)(r * 19349663));
                bool other = ((c + r) & 1) == 1 ^ (h % 7 == 0);
                list.Add(new DrawCommand
                {
                    kind = DrawKind.Sprite, space = DrawSpace.World, layer = l, order = 1,
                    position = new Vector2(left + (c + 0.5f) * cs, top - (r + 0.5f) * cs), size = new Vector2(cs),
                    color = tint, sprite = other ? tile1 : tile0, flipX = (h & 8) != 0, opaque = true,
                });
            }
        }
    }

    /// <summary>The walls' shadows on the floor and the vignette at its sides and foot.</summary>
    void Shadows(DrawList list, int l, float left, float right, float top, float floorBottom)
    {
        float width = right - left, mid = (left + right) / 2;
        var shade = Color.Black;
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 2, position = new Vector2(mid, top - 0.14f), size = new Vector2(width, 0.28f), color = shade.WithAlpha(0.45f), colorBottom = shade.WithAlpha(0.01f) });
        float height = top - floorBottom;
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? left : right, inward = side == 0 ? 1f : -1f;
            list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 2, position = new Vector2(x + inward * 0.05f, top - height / 2), size = new Vector2(0.1f, height), color = shade.WithAlpha(0.3f) });
            list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 2, position = new Vector2(x + inward * 0.2f, top - height / 2), size = new Vector2(0.2f, height), color = shade.WithAlpha(0.12f) });
        }
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 2, position = new Vector2(mid, floorBottom + 0.3f), size = new Vector2(width, 0.6f), color = shade.WithAlpha(0.01f), colorBottom = shade.WithAlpha(0.35f) });
    }

    /// <summary>Wall blocks along both sides and the top, and the lit lip of the ledge the hero stands on.</summary>
    void Walls(DrawList list, int l, float left, float right, float top, float floorBottom)
    {
        const float w = WallWidth;
        int high = (int)MathF.Ceiling((top - floorBottom + w) / w);
        for (int i = 0; i < high; i++)
        {
            float y = top + w / 2 - i * w;
            list.Add(Block(l, new Vector2(left - w / 2, y)));
            list.Add(Block(l, new Vector2(right + w / 2, y)));
        }
        int across = (int)MathF.Ceiling((right - left) / w);
        float step = (right - left) / across;
        for (int i = 0; i < across; i++)
            list.Add(new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.World, layer = l, order = 3, position = new Vector2(left + (i + 0.5f) * step, top + w / 2), size = new Vector2(step + 0.002f, w), color = Color.White, sprite = wall, opaque = true });
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 4, position = new Vector2((left + right) / 2, top + w - 0.015f), size = new Vector2(right - left + 2 * w, 0.03f), color = style.wallLit });
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 4, position = new Vector2((left + right) / 2, floorBottom - 0.02f), size = new Vector2(right - left + 2 * w, 0.04f), color = style.wallLit.MultiplyAlpha(0.7f) });
    }

    DrawCommand Block(int l, Vector2 at) => new()
    {
        kind = DrawKind.Sprite, space = DrawSpace.World, layer = l, order = 3, position = at, size = new Vector2(WallWidth + 0.002f), color = Color.White, sprite = wall, opaque = true,
    };

    /// <summary>Torches on a dungeon's wall, candles in a crypt, glowing vents in a volcano; each flickers on its own.</summary>
    void Lights(DrawList list, int l, float left, float right, float top)
    {
        if (theme is not (SceneryTheme.Dungeon or SceneryTheme.Crypt or SceneryTheme.Volcano)) return;
        float t = Time.time;
        for (int i = 0; i < 2; i++)
        {
            var at = new Vector2(left + (right - left) * (i == 0 ? 0.22f : 0.78f), top + WallWidth * 0.5f);
            float flicker = 0.8f + 0.12f * MathF.Sin(t * 9.1f + i * 2f) + 0.08f * MathF.Sin(t * 23.7f + i);
            list.Add(new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.World, layer = l, order = 5, position = at - new Vector2(0, 0.25f), size = new Vector2(1.6f * flicker), color = style.accent.WithAlpha(0.3f), sprite = SceneryLooks.Glow });
            list.Add(new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.World, layer = l, order = 6, position = at, size = new Vector2(0.22f * flicker, 0.3f * flicker), color = Color.Lerp(style.accent, Color.White, 0.5f), sprite = SceneryLooks.Speck });
        }
    }

    /// <summary>
    /// Specks over the floor, each on its own slow path from a fixed hash of its number: faint enough that a ball
    /// always reads over them.
    /// </summary>
    void Motes(DrawList list, int l, float left, float right, float top, float floorBottom)
    {
        float t = Time.time, width = right - left, height = top - floorBottom;
        for (int i = 0; i < Specks; i++)
        {
            uint h = unchecked((uint)(i + 1) * 2654435761u);
            float u = (h & 1023) / 1023f, v = ((h >> 10) & 1023) / 1023f, w = ((h >> 20) & 1023) / 1023f;
            float x = left + width * u, y, alpha;
            switch (style.motion)
            {
                case MoteMotion.Rise:
                {
                    float p = (t * (0.08f + 0.05f * w) + v) % 1f;
                    y = floorBottom + p * height;
                    x += MathF.Sin(t * 1.3f + i) * 0.15f;
                    alpha = 0.55f * MathF.Sin(p * MathF.PI);
                    break;
                }
                case MoteMotion.Fall:
                {
                    float p = (t * (0.06f + 0.04f * w) + v) % 1f;
                    y = top - p * height;
                    x += MathF.Sin(t * 0.9f + i * 1.7f) * 0.25f;
                    alpha = 0.5f * MathF.Sin(p * MathF.PI);
                    break;
                }
                default:
                    x += MathF.Sin(t * (0.2f + 0.1f * w) + i * 1.3f) * 0.4f;
                    y = floorBottom + height * v + MathF.Cos(t * (0.17f + 0.08f * u) + i) * 0.3f;
                    alpha = 0.18f + 0.22f * (0.5f + 0.5f * MathF.Sin(t * 1.1f + i * 2.3f));
                    break;
            }
            float size = 0.06f + 0.05f * w;
            list.Add(new DrawCommand { kind = DrawKind.Sprite, space = DrawSpace.World, layer = l, order = 7, position = new Vector2(x, y), size = new Vector2(size), color = style.mote.WithAlpha(alpha), sprite = SceneryLooks.Speck });
        }
    }
}
