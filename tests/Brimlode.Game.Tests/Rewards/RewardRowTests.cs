/*
 * Lays out pooled reward tiles with RewardRow.Arrange in a fixed area and checks their common
 * scale, that each stays inside the area, and that the first row is centred. Positions are
 * measured from the middle of the area.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Rewards;

public sealed class RewardRowTests : IDisposable
{
    readonly BattleFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// With the origin in the middle, tiles may reach 430 to either side and 350 up or down.
    /// </summary>
    const float Width = 860, Height = 700;

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(4, 1f)]
    [InlineData(12, 1f)]
    [InlineData(13, 0.95f)]
    [InlineData(30, 0.6f)]
    public void Tiles_wrap_into_centred_rows_and_shrink_only_when_the_rows_would_not_fit(int count, float scale)
    {
        var tiles = Enumerable.Range(0, count)
            .Select(_ => (Component)NPoolController.Instance.GetPooledObject(RewardTemplates.RewardUI, default).GetComponent<RewardUI>()).ToList();
        RewardRow.Arrange(tiles, Width, Height);
        Assert.All(tiles, t => Assert.Equal(scale, t.transform.localScale.X, 3));
        foreach (var t in tiles)
        {
            var at = t.GetComponent<UIRect>().anchoredPosition;
            Assert.InRange(Math.Abs(at.X) + RewardTemplates.TileSize * scale / 2, 0, Width / 2);
            // A tile and the quantity under it.
            Assert.InRange(at.Y - RewardTemplates.TileSize * scale / 2, -Height / 2, Height / 2);
            // The 70 units for the quantity shrink with the tile: at scale 0.6 they take 42.
            Assert.InRange(at.Y + (RewardTemplates.TileSize / 2 + 70) * scale, -Height / 2, Height / 2);
        }
        // The first row is centred on the area.
        int firstRow = tiles.Count(t => t.GetComponent<UIRect>().anchoredPosition.Y == tiles[0].GetComponent<UIRect>().anchoredPosition.Y);
        // Offsets in a centred row cancel out, so their sum is zero; this needs the first row's
        // tiles to come first in the list.
        Assert.Equal(0f, tiles.Take(firstRow).Sum(t => t.GetComponent<UIRect>().anchoredPosition.X), 2);
    }
}
