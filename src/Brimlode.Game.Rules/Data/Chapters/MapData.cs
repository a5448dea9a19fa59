using System.Numerics;

namespace Brimlode.Game.Data.Chapters;

/// <summary>A point or size in world units (x right, y up).</summary>
public struct MapPoint
{
    public float x;
    public float y;

    public MapPoint(float x, float y) { this.x = x; this.y = y; }

    public readonly Vector2 ToVector2() => new(x, y);
}

/// <summary>How a map's floor cells are decorated; each map has its own.</summary>
public enum FloorPattern
{
    Grass = 0,
    Dunes = 1,
    Ice = 2,
    Bog = 3,
    Embers = 4,
    Flagstone = 5,
    Cloud = 6,
}

/// <summary>A map's colours as "#RRGGBB" or "#RRGGBBAA" text.</summary>
public sealed class MapPalette
{
    public string background;
    public string floor;
    public string floorPattern;
    public string gridLine;
    public string wall;
    public string wallEdge;
    public string accent;

    public IEnumerable<(string name, string hex)> Entries()
    {
        yield return (nameof(background), background);
        yield return (nameof(floor), floor);
        yield return (nameof(floorPattern), floorPattern);
        yield return (nameof(gridLine), gridLine);
        yield return (nameof(wall), wall);
        yield return (nameof(wallEdge), wallEdge);
        yield return (nameof(accent), accent);
    }
}

/// <summary>
/// One arena ("Map/Chapter" + n, n = 1…7), every position in world units, x right, y up, centred on x = 0.
/// The field is <see cref="columns"/> × <see cref="rows"/> square cells of <see cref="cellSize"/> (0.63: one row of
/// advance). Row 0 is the top row and the last row is the bottom (attack) row; the cell in column c and row r has
/// its centre at (<see cref="firstCell"/>.x + c·cellSize, <see cref="firstCell"/>.y − r·cellSize).
/// - <see cref="listSpawnPoint"/>: the centres of the top row, left to right; normal rounds place here.
/// - <see cref="listMapTile"/>: the centres of every row but the bottom one, row by row from the top, left to right;
///   spiders land, summons and reinforcements appear here.
/// - <see cref="bossSpawnPoint"/> and <see cref="listBossMovePoint"/>: centres of a boss's 3 × 2-cell footprint (on a
///   column centre and on the line between two rows), so a boss stepping forward by two rows lands on another;
///   a boss whose footprint covers the two rows above the bottom row is on its last row.
/// - <see cref="bottomPosition"/>: the centre of the bottom row's middle cell; monsters within 0.5 above it attack.
/// - Walls: balls bounce inside x ∈ [<see cref="wallLeft"/>, <see cref="wallRight"/>] below <see cref="wallTop"/>;
///   a ball crossing <see cref="returnLineY"/> downwards is recalled, and the hero walks along <see cref="heroY"/>.
/// </summary>
public sealed class MapData
{
    public string mapName;
    public int columns;
    public int rows;
    public float cellSize;
    public MapPoint firstCell;
    public List<MapPoint> listSpawnPoint = new();
    public List<MapPoint> listMapTile = new();
    public List<MapPoint> listBossMovePoint = new();
    public MapPoint bossSpawnPoint;
    public MapPoint bottomPosition;
    public float wallLeft;
    public float wallRight;
    public float wallTop;
    public float returnLineY;
    public float heroY;
    public MapPalette palette = new();
    public FloorPattern floorPattern;

    public MapPoint CellCenter(int column, int row) => new(firstCell.x + column * cellSize, firstCell.y - row * cellSize);
}
