namespace Brimlode.Desktop.Window;

/// <summary>
/// Keeps at most <see cref="Capacity"/> values made by a factory, dropping the one used longest ago when a new key
/// needs room; a dropped value goes to the release callback (to free its texture).
/// </summary>
public sealed class BoundedCache<TKey, TValue> where TKey : IEquatable<TKey>
{
    readonly Dictionary<TKey, LinkedListNode<(TKey key, TValue value)>> entries;
    readonly LinkedList<(TKey key, TValue value)> byUse = new();
    readonly Func<TKey, TValue> make;
    readonly Action<TValue> release;

    public BoundedCache(int capacity, Func<TKey, TValue> make, Action<TValue> release)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity));
        Capacity = capacity;
        // Sized for its capacity at once: growing a big table mid-battle is a 100 KB hiccup of garbage.
        entries = new(capacity);
        this.make = make;
        this.release = release;
    }

    public int Capacity { get; }
    public int Count => entries.Count;

    public TValue Get(TKey key)
    {
        if (entries.TryGetValue(key, out var node))
        {
            byUse.Remove(node);
            byUse.AddFirst(node);
            return node.Value.value;
        }
        if (entries.Count >= Capacity)
        {
            // The dropped entry's node carries the new one, so a full cache that keeps turning over allocates nothing.
            node = byUse.Last;
            byUse.RemoveLast();
            entries.Remove(node.Value.key);
            release(node.Value.value);
            node.Value = (key, make(key));
            byUse.AddFirst(node);
        }
        else node = byUse.AddFirst((key, make(key)));
        entries[key] = node;
        return node.Value.value;
    }

    public void Clear()
    {
        foreach (var (_, value) in byUse) release(value);
        byUse.Clear();
        entries.Clear();
    }
}
