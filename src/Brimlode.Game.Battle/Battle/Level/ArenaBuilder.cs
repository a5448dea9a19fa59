/*
 * Turns a map into the arena's object tree and fills the level with what it describes. Build
 * creates the root with its painting view, adds three walls, places the markers through Marker and
 * Point, then copies the bounds into the level. The bottom gets a marker but no wall.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Battle.Level;

/// <summary>Lays out an arena from its map: floor and walls, the cells, the spawn points and the boss's points.</summary>
public static class ArenaBuilder
{
    public static GameObject Build(MapData map, LevelController level, SceneryTheme theme)
    {
        var root = new GameObject("Arena");
        var view = root.AddComponent<ArenaView>();
        view.map = map;
        view.theme = theme;
        // ArenaView paints on this layer and puts its backdrop one below, on -11.
        view.sortingLayer = -10;

        // Half a unit outwards puts the inner face of a wall one unit thick exactly on the map's
        // edge: with wallLeft at -3 the centre is -3.5 and the wall spans -4 to -3.
        AddWall(root, "WallLeft", new Vector2(map.wallLeft - 0.5f, (map.wallTop + map.returnLineY) / 2), new Vector2(1f, 40f));
        AddWall(root, "WallRight", new Vector2(map.wallRight + 0.5f, (map.wallTop + map.returnLineY) / 2), new Vector2(1f, 40f));
        // The extra 2 units of width carry the top wall over both side walls, closing the corners.
        AddWall(root, "WallTop", new Vector2(0, map.wallTop + 0.5f), new Vector2(map.wallRight - map.wallLeft + 2f, 1f));

        // Emptied first, so building again for the same level keeps no markers from the earlier
        // arena.
        level.listSpawnPoint.Clear();
        level.listMapTile.Clear();
        level.listBossMovePoint.Clear();
        foreach (var p in map.listSpawnPoint) level.listSpawnPoint.Add(Marker<SpawnPoint>(root, "SpawnPoint", p));
        foreach (var p in map.listMapTile) level.listMapTile.Add(Marker<MapTile>(root, "MapTile", p));
        foreach (var p in map.listBossMovePoint) level.listBossMovePoint.Add(Marker<MapTile>(root, "BossMovePoint", p));
        level.bossSpawnPoint = Point(root, "BossSpawnPoint", map.bossSpawnPoint);
        level.bottomMarker = Point(root, "Bottom", map.bottomPosition);

        // These are plain map coordinates, while walls and markers are local to the root; the two
        // agree only while the root stays at the origin.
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
