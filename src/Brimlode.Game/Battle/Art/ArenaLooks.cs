/*
 * Paints three 64 by 64 sprites for a map out of its palette and hands them to SpriteBook.
 * RegisterAll loads the maps by number and passes those that load to Register, which parses the
 * palette's hex strings and builds the recipes; Floor then lays the pattern marks over the plain
 * floor cell. Positions and sizes are fractions of the sprite with y growing downwards, and a
 * later shape covers an earlier one. FloorSprite, WallSprite and GridSprite build the names both
 * for registering and for lookup, so the two can't drift apart.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Battle.Art;

/// <summary>
/// Each map's floor cell, wall block and grid line, "arena/" + map name + "/floor", "/wall" and "/grid", painted
/// in the map's own palette and floor pattern.
/// </summary>
public static class ArenaLooks
{
    public static string FloorSprite(string mapName) => "arena/" + mapName + "/floor";
    public static string WallSprite(string mapName) => "arena/" + mapName + "/wall";
    public static string GridSprite(string mapName) => "arena/" + mapName + "/grid";

    /// <summary>Registers the looks of the seven maps; a map that cannot be read is logged and skipped.</summary>
    public static void RegisterAll()
    {
        // Map numbers start at 1, so MapCount itself is the last one loaded.
        for (int n = 1; n <= ChapterContent.MapCount; n++)
        {
            var result = ChapterContent.LoadMapNumber(n);
            if (result.IsOk) Register(result.value);
            else Log.Warning(result.error);
        }
    }

    /// <summary>
    /// The sprite names come from map.mapName, not from the map's number, so two maps need
    /// different names to keep separate looks.
    /// </summary>
    public static void Register(MapData map)
    {
        var p = map.palette;
        Color floor = Color.FromHex(p.floor), pattern = Color.FromHex(p.floorPattern), accent = Color.FromHex(p.accent);
        SpriteBook.Register(Floor(new SpriteRecipe(FloorSprite(map.mapName), 64, 64).Rect(new(0.5f, 0.5f), Vector2.One, floor), map.floorPattern, pattern, accent));
        // The two strips lie flush with the block's ends: centre 0.06 and height 0.12 cover 0 to
        // 0.12 for the lit edge, and centre 0.94 covers 0.88 to 1 for the shadow.
        SpriteBook.Register(new SpriteRecipe(WallSprite(map.mapName), 64, 64)
            .Rect(new(0.5f, 0.5f), Vector2.One, Color.FromHex(p.wall))
            .Rect(new(0.5f, 0.06f), new(1f, 0.12f), Color.FromHex(p.wallEdge))
            .Rect(new(0.5f, 0.94f), new(1f, 0.12f), Color.FromHex(p.wall).Shade(-0.3f)));
        // Lines run along the top and left sides only, so cells laid side by side show one line
        // between them, not two. Each is 0.04 of 64 pixels wide, about 2.6 pixels.
        SpriteBook.Register(new SpriteRecipe(GridSprite(map.mapName), 64, 64)
            .Rect(new(0.5f, 0.02f), new(1f, 0.04f), Color.FromHex(p.gridLine))
            .Rect(new(0.02f, 0.5f), new(0.04f, 1f), Color.FromHex(p.gridLine)));
    }

    /// <summary>
    /// Adds the marks to the recipe it is given and returns that same recipe. The accent colour is
    /// used by Embers alone.
    /// </summary>
    static SpriteRecipe Floor(SpriteRecipe r, FloorPattern kind, Color pattern, Color accent)
    {
        switch (kind)
        {
            case FloorPattern.Grass:
                // Two blades rise from each base point: from (0.25, 0.3) they reach (0.19, 0.2)
                // and (0.3, 0.18).
                foreach (var c in new Vector2[] { new(0.25f, 0.3f), new(0.7f, 0.45f), new(0.4f, 0.78f) })
                    r.Line(c, c + new Vector2(-0.06f, -0.1f), 0.035f, pattern).Line(c, c + new Vector2(0.05f, -0.12f), 0.035f, pattern);
                return r;
            case FloorPattern.Dunes:
                return r.Ellipse(new(0.35f, 0.35f), new(0.8f, 0.12f), pattern).Ellipse(new(0.7f, 0.75f), new(0.8f, 0.12f), pattern);
            case FloorPattern.Ice:
                return r.Line(new(0.1f, 0.2f), new(0.45f, 0.5f), 0.025f, pattern).Line(new(0.45f, 0.5f), new(0.9f, 0.35f), 0.025f, pattern)
                    .Line(new(0.45f, 0.5f), new(0.6f, 0.9f), 0.025f, pattern).Polygon(pattern.WithAlpha(0.5f), Color.Clear, 0f, new(0.7f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.3f));
            case FloorPattern.Bog:
                return r.Circle(new(0.3f, 0.35f), 0.12f, pattern).Ring(new(0.68f, 0.62f), 0.1f, 0.03f, pattern).Circle(new(0.35f, 0.78f), 0.05f, pattern);
            case FloorPattern.Embers:
                // The glowing dot comes after the two cracks so that it covers the joint they
                // share at (0.5, 0.45).
                return r.Line(new(0.15f, 0.3f), new(0.5f, 0.45f), 0.03f, pattern).Line(new(0.5f, 0.45f), new(0.85f, 0.8f), 0.03f, pattern)
                    .Circle(new(0.5f, 0.45f), 0.04f, accent.WithAlpha(0.6f)).Circle(new(0.78f, 0.25f), 0.03f, accent.WithAlpha(0.45f));
            case FloorPattern.Flagstone:
                return r.RoundedRect(new(0.27f, 0.27f), new(0.46f, 0.46f), 0.06f, pattern).RoundedRect(new(0.73f, 0.73f), new(0.46f, 0.46f), 0.06f, pattern);
            case FloorPattern.Cloud:
                return r.Circle(new(0.35f, 0.55f), 0.16f, pattern).Circle(new(0.55f, 0.45f), 0.2f, pattern).Circle(new(0.72f, 0.58f), 0.14f, pattern);
            // A pattern without a case keeps the plain floor colour.
            default:
                return r;
        }
    }
}
