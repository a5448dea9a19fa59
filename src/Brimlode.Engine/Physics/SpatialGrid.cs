using System.Numerics;

namespace Brimlode.Engine.Physics;

/// <summary>One hashed cell list of the broad phase.</summary>
internal struct GridBucket
{
    public Collider[] items;
    public int count;
}

/// <summary>
/// Uniform grid broad phase. Cells are hashed into a fixed table, so the arena can be anywhere and any size;
/// a bucket may also hold colliders of a far cell that shares its hash, which the exact tests filter out.
/// Shapes spanning very many cells sit in a separate list every query visits.
/// </summary>
internal sealed class SpatialGrid
{
    const int BucketCount = 4096;   // power of two
    const long LargeSpan = 256;     // cells; beyond this a shape is cheaper to test every time
    const float CellLimit = 1e8f;

    readonly GridBucket[] buckets = new GridBucket[BucketCount];
    public readonly List<Collider> large = new(8);
    float cellSize = 1f, invCell = 1f;

    public float CellSize => cellSize;
    public float InvCell => invCell;

    public void SetCellSize(float size)
    {
        if (!(size > 0) || float.IsInfinity(size)) throw new ArgumentOutOfRangeException(nameof(size), size, "Cell size must be positive.");
        cellSize = size;
        invCell = 1f / size;
    }

    public int Cell(float v)
    {
        float f = MathF.Floor(v * invCell);
        if (!(f >= -CellLimit)) f = -CellLimit;   // also catches NaN
        if (f > CellLimit) f = CellLimit;
        return (int)f;
    }

    static int Hash(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & (BucketCount - 1);

    public ref GridBucket Bucket(int x, int y) => ref buckets[Hash(x, y)];

    /// <summary>Files the collider under the cells its synced bounds touch; cheap when it has not changed cells.</summary>
    public void Place(Collider c)
    {
        // A hair of padding so shapes touching a cell edge are found from both sides of it.
        float pad = cellSize * 1e-4f;
        int x0 = Cell(c.wMin.X - pad), y0 = Cell(c.wMin.Y - pad), x1 = Cell(c.wMax.X + pad), y1 = Cell(c.wMax.Y + pad);
        if (c.inGrid && x0 == c.cellX0 && y0 == c.cellY0 && x1 == c.cellX1 && y1 == c.cellY1) return;
        Unplace(c);
        c.cellX0 = x0; c.cellY0 = y0; c.cellX1 = x1; c.cellY1 = y1;
        c.inGrid = true;
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > LargeSpan)
        {
            c.inLargeList = true;
            large.Add(c);
            return;
        }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                ref var b = ref Bucket(x, y);
                if (b.items == null) b.items = new Collider[4];
                else if (b.count == b.items.Length) Array.Resize(ref b.items, b.count * 2);
                b.items[b.count++] = c;
            }
    }

    public void Unplace(Collider c)
    {
        if (!c.inGrid) return;
        c.inGrid = false;
        if (c.inLargeList)
        {
            c.inLargeList = false;
            large.Remove(c);
            return;
        }
        for (int y = c.cellY0; y <= c.cellY1; y++)
            for (int x = c.cellX0; x <= c.cellX1; x++)
            {
                ref var b = ref Bucket(x, y);
                for (int i = 0; i < b.count; i++)
                {
                    if (b.items[i] != c) continue;
                    b.items[i] = b.items[--b.count];
                    b.items[b.count] = null;
                    break;
                }
            }
    }

    public void Clear()
    {
        for (int i = 0; i < buckets.Length; i++)
        {
            if (buckets[i].items != null) Array.Clear(buckets[i].items);
            buckets[i].count = 0;
        }
        large.Clear();
    }
}
