namespace Brimlode.Engine.Rendering;

/// <summary>The frame's paint commands, reused frame after frame so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[512], spare = new DrawCommand[512];
    int count;

    public int Count => count;
    public ref DrawCommand this[int index] => ref items[index];
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, count);

    public void Clear() => count = 0;

    public void Add(in DrawCommand cmd)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = cmd;
    }

    // A sort key packs layer, order and submission index into 64 bits, so sorting is plain integer sorting with no
    // comparer: 22 bits of layer, 21 of order (both offset to be non-negative) and 21 of index.
    const int IndexBits = 21, OrderBits = 21, LayerBits = 22;
    const long LayerBias = 1L << (LayerBits - 1), OrderBias = 1L << (OrderBits - 1);
    const ulong IndexMask = (1UL << IndexBits) - 1;
    ulong[] keys = new ulong[512];

    /// <summary>
    /// Stable sort by layer then order, keeping submission order within ties. A busy battle has a few thousand
    /// commands in no particular order, so packed keys are sorted (n log n, the submission index breaking ties) and
    /// the commands moved once. Layers or orders beyond the packed range fall back to a comparer.
    /// </summary>
    public void Sort()
    {
        if (keys.Length < count) keys = new ulong[items.Length];
        if (spare.Length < count) spare = new DrawCommand[items.Length];
        if (!Pack())
        {
            SortByComparer();
            return;
        }
        var sorted = keys.AsSpan(0, count);
        sorted.Sort();
        for (int i = 0; i < count; i++) spare[i] = items[(int)(sorted[i] & IndexMask)];
        (items, spare) = (spare, items);
    }

    bool Pack()
    {
        if (count > (1 << IndexBits)) return false;
        for (int i = 0; i < count; i++)
        {
            long layer = items[i].layer + LayerBias, order = items[i].order + OrderBias;
            if ((ulong)layer >= 1UL << LayerBits || (ulong)order >= 1UL << OrderBits) return false;
            keys[i] = (ulong)layer << (OrderBits + IndexBits) | (ulong)order << IndexBits | (uint)i;
        }
        return true;
    }

    void SortByComparer()
    {
        var indices = new int[count];
        for (int i = 0; i < count; i++) indices[i] = i;
        indices.AsSpan().Sort(new ByLayerThenOrder(items));
        for (int i = 0; i < count; i++) spare[i] = items[indices[i]];
        (items, spare) = (spare, items);
    }

    readonly struct ByLayerThenOrder(DrawCommand[] items) : IComparer<int>
    {
        public int Compare(int a, int b)
        {
            ref readonly var x = ref items[a];
            ref readonly var y = ref items[b];
            int c = x.layer.CompareTo(y.layer);
            if (c == 0) c = x.order.CompareTo(y.order);
            return c != 0 ? c : a.CompareTo(b);
        }
    }
}
