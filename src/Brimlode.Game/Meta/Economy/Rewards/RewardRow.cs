/*
 * Works out how many tiles fit across the width, then places each by its offset from the parent's
 * centre, so a short last row is centred too.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>Lays reward tiles out in centred rows that wrap at the given width.</summary>
public static class RewardRow
{
    const float Gap = 30f, RowHeight = RewardTemplates.TileSize + 70f;

    public static void Arrange(IReadOnlyList<Component> tiles, float width)
    {
        float step = RewardTemplates.TileSize + Gap;
        // N tiles need only N - 1 gaps, so one gap is added before dividing; the minimum of one
        // avoids dividing by zero below.
        int perRow = Math.Max(1, (int)((width + Gap) / step));
        int rows = (tiles.Count + perRow - 1) / perRow;
        for (int i = 0; i < tiles.Count; i++)
        {
            int row = i / perRow, col = i % perRow;
            int inRow = Math.Min(perRow, tiles.Count - row * perRow);
            var rect = tiles[i].GetComponent<UIRect>();
            rect.anchorMin = rect.anchorMax = rect.pivot = Anchors.Center;
            // Three tiles in a row sit at -1, 0 and 1 steps.
            rect.anchoredPosition = new System.Numerics.Vector2((col - (inRow - 1) / 2f) * step, (row - (rows - 1) / 2f) * RowHeight - 20);
        }
    }
}
