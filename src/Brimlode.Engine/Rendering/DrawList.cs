namespace Brimlode.Engine.Rendering;

/// <summary>The frame's paint commands, reused frame after frame so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[512], spare = new DrawCommand[512];
    int[] indices = new int[512];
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

    /// <summary>
    /// Stable sort by layer then order, keeping submission order within ties. A busy battle has a few thousand
    /// commands in no particular order, so the indices are sorted (n log n, the submission index breaking ties) and
    /// the commands moved once.
    /// </summary>
    public void Sort()
    {
        if (indices.Length < count) indices = new int[items.Length];
        if (spare.Length < count) spare = new DrawCommand[items.Length];
        for (int i = 0; i < count; i++) indices[i] = i;
        indices.AsSpan(0, count).Sort(new ByLayerThenOrder(items));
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
