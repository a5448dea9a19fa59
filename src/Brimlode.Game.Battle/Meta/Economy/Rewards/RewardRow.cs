using Brimlode.Engine.Core;
using Brimlode.Engine.UI;

namespace Brimlode.Game.Meta.Economy.Rewards;

/// <summary>
/// Lays reward tiles out in centred rows that wrap at the area's width. When the rows would not fit its height the
/// tiles shrink until they do, so a long list of rewards never spills over the buttons below it.
/// </summary>
public static class RewardRow
{
    const float Gap = 30f, RowHeight = RewardTemplates.TileSize + 70f, MinScale = 0.4f, ScaleStep = 0.05f;

    public static void Arrange(IReadOnlyList<Component> tiles, float width, float height)
    {
        float scale = 1f;
        while (scale > MinScale && Rows(tiles.Count, PerRow(width, scale)) * RowHeight * scale > height) scale -= ScaleStep;
        float step = (RewardTemplates.TileSize + Gap) * scale, rowStep = RowHeight * scale;
        int perRow = PerRow(width, scale);
        int rows = Rows(tiles.Count, perRow);
        for (int i = 0; i < tiles.Count; i++)
        {
            int row = i / perRow, col = i % perRow;
            int inRow = Math.Min(perRow, tiles.Count - row * perRow);
            var rect = tiles[i].GetComponent<UIRect>();
            rect.anchorMin = rect.anchorMax = rect.pivot = Anchors.Center;
            // The quantity hangs under each tile: lift the block by a little so it looks centred with it.
            rect.anchoredPosition = new System.Numerics.Vector2((col - (inRow - 1) / 2f) * step, (row - (rows - 1) / 2f) * rowStep - 20 * scale);
            tiles[i].transform.localScale = new System.Numerics.Vector2(scale);
        }
    }

    /// <summary>The width and height <paramref name="count"/> tiles take at full size in rows no wider than <paramref name="maxWidth"/>.</summary>
    public static System.Numerics.Vector2 Room(int count, float maxWidth)
    {
        int perRow = PerRow(maxWidth, 1f), across = Math.Clamp(count, 1, perRow);
        return new(across * (RewardTemplates.TileSize + Gap) - Gap, Rows(Math.Max(1, count), perRow) * RowHeight);
    }

    static int PerRow(float width, float scale) => Math.Max(1, (int)((width + Gap * scale) / ((RewardTemplates.TileSize + Gap) * scale)));

    static int Rows(int count, int perRow) => (count + perRow - 1) / perRow;
}
