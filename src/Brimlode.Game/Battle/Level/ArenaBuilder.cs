/*
 * Turns a MapData into the arena's scene objects and its picture. ArenaBuilder.Build creates the
 * colliders and marker objects under one root, then writes the marker lists and the arena's limits
 * into the LevelController, where other battle code such as HPUI reads them. ArenaView sits on the
 * same root and paints from the same map each time Emit is called. Colliders and painted walls are
 * computed separately from the same edges, so a change to the wall geometry has to be made in
 * both.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Battle.Level;

/// <summary>Lays out an arena from its map: floor and walls, the cells, the spawn points and the boss's points.</summary>
public static class ArenaBuilder
{
    /// <summary>
    /// The caller owns the returned root, and all objects made here hang under it. The level's
    /// previous markers and limits are overwritten.
    /// </summary>
    public static GameObject Build(MapData map, LevelController level)
    {
        var root = new GameObject("Arena");
        var view = root.AddComponent<ArenaView>();
        view.map = map;
        view.sortingLayer = -10;

        // Side walls are 1 unit thick and centred half a unit outside the edge, so their inner
        // face lies exactly on it: wallLeft -3 gives a centre of -3.5 and a box from -4 to -3. The
        // height of 40 runs far past the field's ends, which leaves no gap at the corners.
        AddWall(root, "WallLeft", new Vector2(map.wallLeft - 0.5f, (map.wallTop + map.returnLineY) / 2), new Vector2(1f, 40f));
        AddWall(root, "WallRight", new Vector2(map.wallRight + 0.5f, (map.wallTop + map.returnLineY) / 2), new Vector2(1f, 40f));
        // Centred on x 0, so it relies on a map that is symmetric about 0; the extra 2 units then
        // cover the thickness of both side walls. The bottom gets no wall, only the return line.
        AddWall(root, "WallTop", new Vector2(0, map.wallTop + 0.5f), new Vector2(map.wallRight - map.wallLeft + 2f, 1f));

        // The lists belong to the level and outlive one arena; without clearing, markers of an
        // earlier arena would stay in them beside the new ones.
        level.listSpawnPoint.Clear();
        level.listMapTile.Clear();
        level.listBossMovePoint.Clear();
        foreach (var p in map.listSpawnPoint) level.listSpawnPoint.Add(Marker<SpawnPoint>(root, "SpawnPoint", p));
        foreach (var p in map.listMapTile) level.listMapTile.Add(Marker<MapTile>(root, "MapTile", p));
        foreach (var p in map.listBossMovePoint) level.listBossMovePoint.Add(Marker<MapTile>(root, "BossMovePoint", p));
        level.bossSpawnPoint = Point(root, "BossSpawnPoint", map.bossSpawnPoint);
        level.bottomMarker = Point(root, "Bottom", map.bottomPosition);

        level.arenaMinX = map.wallLeft;
        level.arenaMaxX = map.wallRight;
        level.arenaTop = map.wallTop;
        level.returnLineY = map.returnLineY;
        level.heroY = map.heroY;
        return root;
    }

    static void AddWall(GameObject root, string name, Vector2 center, Vector2 size)
    {
        var wall = new GameObject(name) { layer = BattleLayers.Wall, tag = "Wall" };
        wall.transform.SetParent(root.transform, false);
        wall.transform.localPosition = center;
        wall.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// The marker component is added after the object has its parent and position, so it starts
    /// life in the right place.
    /// </summary>
    static T Marker<T>(GameObject root, string name, MapPoint p) where T : Component, new()
    {
        var t = Point(root, name, p);
        return t.gameObject.AddComponent<T>();
    }

    static Transform Point(GameObject root, string name, MapPoint p)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = p.ToVector2();
        return go.transform;
    }
}

/// <summary>Paints the arena: the slate backdrop, the floor cells with a soft grid, and the walls with a lit top edge.</summary>
public sealed class ArenaView : Renderer
{
    public MapData map;
    Color background, floor, pattern, grid, wall, wallEdge;
    bool parsed;

    /// <summary>
    /// Runs once, on the first Emit that has a map, since the map is assigned only after the
    /// component exists. A palette changed later is not picked up.
    /// </summary>
    void Parse()
    {
        parsed = true;
        var p = map.palette;
        background = Pick(p.background, "#1B2233");
        floor = Pick(p.floor, "#222B40");
        pattern = Pick(p.floorPattern, "#27314A");
        grid = Pick(p.gridLine, "#2A3550").MultiplyAlpha(0.6f);
        wall = Pick(p.wall, "#3B4A6B");
        wallEdge = Pick(p.wallEdge, "#5C6F99");
    }

    /// <summary>
    /// A missing or unreadable palette entry falls back to its built-in colour, so a faulty map
    /// still gets painted. The fallback itself must be valid hex.
    /// </summary>
    static Color Pick(string hex, string fallback) => hex != null && Color.TryFromHex(hex, out var c) ? c : Color.FromHex(fallback);

    /// <summary>
    /// Within the layer, order stacks the parts: floor, pattern cells at 1, grid lines at 2, walls
    /// at 3, lit edges and return line at 4. The backdrop goes one layer lower, in canvas space.
    /// </summary>
    public override void Emit(DrawList list)
    {
        if (map == null) return;
        if (!parsed) Parse();
        int l = sortingLayer;
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.Canvas, layer = l - 1, position = Vector2.Zero, size = new Vector2(1080, 1920), color = background });
        float cs = map.cellSize;
        float left = map.wallLeft, right = map.wallRight, top = map.wallTop, bottom = map.returnLineY;
        var center = new Vector2((left + right) / 2, (top + bottom) / 2);
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, position = center, size = new Vector2(right - left, top - bottom), color = floor });
        for (int r = 0; r < map.rows; r++)
            for (int c = 0; c < map.columns; c++)
            {
                // Paints a checkerboard: only cells whose row and column add up to an odd number
                // are drawn, so (0,0) stays plain floor and (0,1) gets the pattern.
                if (((r + c) & 1) == 0) continue;
                var cell = map.CellCenter(c, r).ToVector2();
                list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 1, position = cell, size = new Vector2(cs), color = pattern });
            }
        // Lines lie on cell borders, hence one more line than columns. firstCell is a cell's
        // centre, so half a cell is taken off: a centre at -2.4 with cells of 0.8 puts the first
        // line at -2.8.
        for (int c = 0; c <= map.columns; c++)
        {
            float x = map.firstCell.x - cs / 2 + c * cs;
            list.Add(new DrawCommand { kind = DrawKind.Line, space = DrawSpace.World, layer = l, order = 2, position = new Vector2(x, top), end = new Vector2(x, bottom), thickness = 0.015f, color = grid });
        }
        for (int r = 0; r <= map.rows; r++)
        {
            // Rows count downwards from the top edge of the first cell, so y falls as r grows.
            float y = map.firstCell.y + cs / 2 - r * cs;
            list.Add(new DrawCommand { kind = DrawKind.Line, space = DrawSpace.World, layer = l, order = 2, position = new Vector2(left, y), end = new Vector2(right, y), thickness = 0.015f, color = grid });
        }
        const float w = 0.18f;
        // The extra w, with the centre raised by w/2, makes the side walls run from the return
        // line to the top wall's upper edge, which closes the corners.
        float height = top - bottom + w;
        Wall(list, l, new Vector2(left - w / 2, center.Y + w / 2), new Vector2(w, height));
        Wall(list, l, new Vector2(right + w / 2, center.Y + w / 2), new Vector2(w, height));
        Wall(list, l, new Vector2(center.X, top + w / 2), new Vector2(right - left + 2 * w, w));
        list.Add(new DrawCommand { kind = DrawKind.Line, space = DrawSpace.World, layer = l, order = 4, position = new Vector2(left, bottom), end = new Vector2(right, bottom), thickness = 0.03f, color = wallEdge.MultiplyAlpha(0.5f) });
    }

    void Wall(DrawList list, int l, Vector2 c, Vector2 size)
    {
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 3, position = c, size = size, color = wall });
        // The 0.04 strip is centred 0.02 below the wall's upper edge, so it ends flush with it: on
        // a wall 0.18 high it covers 0.05 to 0.09 above the centre.
        list.Add(new DrawCommand { kind = DrawKind.Rect, space = DrawSpace.World, layer = l, order = 4, position = c + new Vector2(0, size.Y / 2 - 0.02f), size = new Vector2(size.X, 0.04f), color = wallEdge });
    }
}
