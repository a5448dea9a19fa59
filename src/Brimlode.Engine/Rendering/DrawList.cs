namespace Brimlode.Engine.Rendering;

/// <summary>The frame's paint commands, reused frame after frame so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[512];
    int[] orderKeys = new int[512];
    int count;

    public int Count => count;
    public ref DrawCommand this[int index] => ref items[index];
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, count);

    public void Clear() => count = 0;

    public void Add(in DrawCommand cmd)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref orderKeys, count * 2);
        }
        items[count++] = cmd;
    }

    /// <summary>Stable sort by layer then order, keeping submission order within ties.</summary>
    public void Sort()
    {
        for (int i = 1; i < count; i++)
        {
            var cur = items[i];
            int j = i - 1;
            while (j >= 0 && Compare(items[j], cur) > 0) { items[j + 1] = items[j]; j--; }
            items[j + 1] = cur;
        }
    }

    static int Compare(in DrawCommand a, in DrawCommand b)
    {
        int c = a.layer.CompareTo(b.layer);
        return c != 0 ? c : a.order.CompareTo(b.order);
    }
}
