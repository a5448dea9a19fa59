using Brimlode.Engine.Rendering;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.ContentGen;

/// <summary>
/// The seven arenas. They share one grid — 7 columns by 9 rows of 0.63 cells, the bottom row's centre at y −2,
/// the hero at y −3 below it — so balance holds across maps; each has its own tint and floor pattern.
/// </summary>
public static class ArenaMaker
{
    const int Columns = 7, Rows = 9;
    const float Cell = 0.63f, BottomRowY = -2f, HeroY = -3f;
    // A boss covers three columns, so its centre stays a column away from either wall.
    const int BossRowsOfTravel = 4;

    static readonly Color slate = Color.FromHex("#1B2233");

    static readonly (string name, string accent, string pattern, FloorPattern floor)[] maps =
    {
        ("Meadow", "#5DBB63", "#5DBB63", FloorPattern.Grass),
        ("Desert", "#E0B054", "#E0B054", FloorPattern.Dunes),
        ("Frost", "#7FD1F2", "#7FD1F2", FloorPattern.Ice),
        ("Swamp", "#7C9A3D", "#7C9A3D", FloorPattern.Bog),
        ("Volcano", "#E2583E", "#E2583E", FloorPattern.Embers),
        ("Crypt", "#9B7FD1", "#9B7FD1", FloorPattern.Flagstone),
        ("Sky", "#5B8DEF", "#F2F2F2", FloorPattern.Cloud),
    };

    public static MapData Make(int mapNumber)
    {
        var (name, accent, pattern, floor) = maps[mapNumber - 1];
        var accentColor = Color.FromHex(accent);
        var map = new MapData
        {
            mapName = name,
            columns = Columns,
            rows = Rows,
            cellSize = Cell,
            firstCell = new MapPoint(-(Columns - 1) / 2f * Cell, Round(BottomRowY + (Rows - 1) * Cell)),
            bottomPosition = new MapPoint(0f, BottomRowY),
            wallLeft = Round(-Columns / 2f * Cell),
            wallRight = Round(Columns / 2f * Cell),
            wallTop = Round(BottomRowY + (Rows - 0.5f) * Cell),
            returnLineY = HeroY,
            heroY = HeroY,
            floorPattern = floor,
            palette = new MapPalette
            {
                background = Hex(slate),
                floor = Hex(Color.Lerp(slate, accentColor, 0.14f)),
                floorPattern = Hex(Color.Lerp(slate, Color.FromHex(pattern), 0.3f)),
                gridLine = "#2A355099",
                wall = "#3B4A6B",
                wallEdge = "#5C6F99",
                accent = accent,
            },
        };
        for (int c = 0; c < Columns; c++) map.listSpawnPoint.Add(Point(map, c, 0));
        for (int r = 0; r < Rows - 1; r++)
            for (int c = 0; c < Columns; c++) map.listMapTile.Add(Point(map, c, r));
        map.bossSpawnPoint = BossPoint(map, Columns / 2, 0);
        for (int r = 0; r < BossRowsOfTravel; r++)
            for (int c = 1; c < Columns - 1; c++) map.listBossMovePoint.Add(BossPoint(map, c, r));
        return map;
    }

    static MapPoint Point(MapData map, int column, int row)
    {
        var p = map.CellCenter(column, row);
        return new MapPoint(Round(p.x), Round(p.y));
    }

    // The centre of a footprint whose top row is `row`: on the column's centre, half a row below the top row's.
    static MapPoint BossPoint(MapData map, int column, int row)
    {
        var p = map.CellCenter(column, row);
        return new MapPoint(Round(p.x), Round(p.y - Cell / 2f));
    }

    // Written positions keep four decimals so the files read cleanly and compare exactly.
    static float Round(float v) => MathF.Round(v, 4) + 0f;

    static string Hex(Color c) => $"#{c.r:X2}{c.g:X2}{c.b:X2}";
}
