namespace Brimlode.Desktop.Window;

/// <summary>
/// Where baked labels lie on one shared atlas: shelves the full width of the atlas, each of one height (heights come
/// in steps of about a third, so a shelf suits most labels of its size), filled left to right. A label with no room
/// empties the shelf used longest ago that is tall enough and not used in the current frame (a label drawn this frame
/// must keep its pixels until the frame is shown); what that shelf held is forgotten, to be baked again if it is ever
/// drawn again.
/// </summary>
public sealed class LabelShelves<TKey, TValue> where TKey : IEquatable<TKey>
{
    public readonly record struct Spot(int x, int y, int width, int height);

    sealed class Shelf
    {
        public int y, height, filled;
        public long lastUse;
        public readonly List<TKey> keys = new();
    }

    // A pixel of nothing between labels, so no filtering reads a neighbour.
    const int Gap = 1;

    // Sized for a full atlas of small labels at once: growing the table mid-battle is a burst of garbage.
    readonly Dictionary<TKey, (Shelf shelf, Spot spot, TValue value)> placed = new(4096);
    readonly List<Shelf> shelves = new();
    int top;
    long frame;

    public LabelShelves(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public int Count => placed.Count;

    /// <summary>Starts a frame: what is found or placed from now on is in use until the next call.</summary>
    public void NextFrame() => frame++;

    public bool TryGet(TKey key, out Spot spot, out TValue value)
    {
        if (placed.TryGetValue(key, out var entry))
        {
            entry.shelf.lastUse = frame;
            (spot, value) = (entry.spot, entry.value);
            return true;
        }
        (spot, value) = (default, default);
        return false;
    }

    /// <summary>Whether a label this big fits on the atlas at all.</summary>
    public bool Fits(int width, int height) => width + Gap <= Width && ShelfHeight(height) <= Height;

    /// <summary>
    /// Finds room for a new label, emptying a shelf if it must. False when every shelf that could hold it is in use
    /// this frame.
    /// </summary>
    public bool TryPlace(TKey key, int width, int height, TValue value, out Spot spot)
    {
        spot = default;
        if (!Fits(width, height)) return false;
        int h = ShelfHeight(height);
        var shelf = Open(h, width) ?? New(h) ?? Empty(h);
        if (shelf == null) return false;
        spot = new Spot(shelf.filled, shelf.y, width, height);
        shelf.filled += width + Gap;
        shelf.lastUse = frame;
        shelf.keys.Add(key);
        placed[key] = (shelf, spot, value);
        return true;
    }

    Shelf Open(int height, int width)
    {
        foreach (var shelf in shelves)
            if (shelf.height == height && shelf.filled + width + Gap <= Width) return shelf;
        return null;
    }

    Shelf New(int height)
    {
        if (top + height > Height) return null;
        var shelf = new Shelf { y = top, height = height };
        top += height;
        shelves.Add(shelf);
        return shelf;
    }

    /// <summary>The shelf of this height used longest ago, else the least used taller one, emptied; none when all are in use.</summary>
    Shelf Empty(int height)
    {
        Shelf best = null;
        foreach (var shelf in shelves)
        {
            if (shelf.height < height || shelf.lastUse == frame) continue;
            if (best == null || (shelf.height == height, -shelf.lastUse).CompareTo((best.height == height, -best.lastUse)) > 0) best = shelf;
        }
        if (best == null) return null;
        foreach (var key in best.keys) placed.Remove(key);
        best.keys.Clear();
        best.filled = 0;
        return best;
    }

    /// <summary>Shelf heights: 8, 12, 16, 24, 32, 48, 64 … pixels, the smallest that holds the label and its gap.</summary>
    public static int ShelfHeight(int height)
    {
        int needed = height + Gap, step = 8;
        while (true)
        {
            if (step >= needed) return step;
            if (step * 3 / 2 >= needed) return step * 3 / 2;
            step *= 2;
        }
    }

    /// <summary>Forgets every label and shelf.</summary>
    public void Clear()
    {
        placed.Clear();
        shelves.Clear();
        top = 0;
    }
}
