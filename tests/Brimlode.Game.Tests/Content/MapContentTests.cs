/*
 * Checks the geometry of each map against distances the battle relies on, using positions loaded
 * from the repository's content. Load turns a failed read into a test failure, and Near absorbs
 * small rounding differences. The boss test replays the descent step by step instead of comparing
 * stored points alone.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Tests.Content;

/// <summary>The arenas fit the grid rules the battle moves by: 0.63 rows, the attack row, the boss's two-row steps.</summary>
public sealed class MapContentTests : IDisposable
{
    /// <summary>
    /// A boss step is slightly less than two rows, which would be 1.26.
    /// </summary>
    const float Row = 0.63f, BossStep = 1.257433f;
    readonly ContentRoot root = new(ContentRoot.Repo);

    public MapContentTests() => EngineInstance.StartFresh();

    public void Dispose() => root.Dispose();

    public static TheoryData<int> Maps => new(Enumerable.Range(1, ChapterContent.MapCount));

    [Theory, MemberData(nameof(Maps))]
    public void GridCellsLieOnRowsOfOneAdvance(int mapNumber)
    {
        var map = Load(mapNumber);
        Assert.Equal(Row, map.cellSize);
        Assert.Equal(map.columns, map.listSpawnPoint.Count);
        // The tiles cover one row fewer than the map has. The bottom row is left out: its centre
        // lies at most 0.5 above the marker, while the tiles lie higher.
        Assert.Equal(map.columns * (map.rows - 1), map.listMapTile.Count);
        Assert.All(map.listSpawnPoint, p => Assert.Equal(map.firstCell.y, p.y));
        // Monsters on the bottom row attack: within 0.5 above the marker. Row above is out of reach.
        var bottomRow = map.CellCenter(0, map.rows - 1);
        Assert.InRange(bottomRow.y - map.bottomPosition.y, -0.01f, 0.5f);
        Assert.All(map.listMapTile, t => Assert.True(t.y - map.bottomPosition.y > 0.5f));
        Assert.All(map.listMapTile.Concat(map.listSpawnPoint), p => Assert.InRange(p.x, map.wallLeft, map.wallRight));
        Assert.True(map.heroY < map.bottomPosition.y);
    }

    [Theory, MemberData(nameof(Maps))]
    public void ABossSteppingForwardLandsOnItsMovePointsAndStopsOnItsLastRow(int mapNumber)
    {
        var map = Load(mapNumber);
        var y = map.bossSpawnPoint.y;
        Assert.Contains(map.listBossMovePoint, p => Near(p.x, map.bossSpawnPoint.x) && Near(p.y, y));
        int steps = 0;
        // Three steps mean that the boss starts between about 3.71 and 4.97 above the marker: 1.2
        // plus two steps, and 1.2 plus three.
        while (y - map.bottomPosition.y > 1.2f)
        {
            y -= BossStep;
            steps++;
        }
        Assert.Equal(3, steps);
        // On its last row the boss's footprint covers the two rows just above the bottom row.
        Assert.True(Near(y, map.CellCenter(0, map.rows - 3).y - Row / 2f));
        // Keeps the boss's centre 1.5 cells, or 0.945, away from either wall, with 0.01 allowed
        // for rounding.
        Assert.All(map.listBossMovePoint, p => Assert.InRange(p.x, map.wallLeft + 1.5f * Row - 0.01f, map.wallRight - 1.5f * Row + 0.01f));
    }

    [Fact]
    public void EachMapHasItsOwnTintAndFloorPattern()
    {
        var maps = Enumerable.Range(1, ChapterContent.MapCount).Select(Load).ToList();
        Assert.Equal(maps.Count, maps.Select(m => m.palette.accent).Distinct().Count());
        Assert.Equal(maps.Count, maps.Select(m => m.floorPattern).Distinct().Count());
    }

    /// <summary>
    /// The tolerance has to cover the short boss step: three steps make 3.772 where six rows make
    /// 3.78, a gap of about 0.008.
    /// </summary>
    static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    static MapData Load(int mapNumber)
    {
        var result = ChapterContent.LoadMapNumber(mapNumber);
        Assert.True(result.IsOk, result.error);
        return result.value;
    }
}
