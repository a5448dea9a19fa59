namespace Brimlode.Desktop.Window;

/// <summary>
/// Keeps at most <see cref="Capacity"/> values made by a factory, dropping the one used longest ago when a new key
/// needs room; a dropped value goes to the release callback (to free its texture).
/// </summary>
public sealed class BoundedCache<TKey, TValue> where TKey : IEquatable<TKey>
{
    readonly Dictionary<TKey, LinkedListNode<(TKey key, TValue value)>> entries = new();
    readonly LinkedList<(TKey key, TValue value)> byUse = new();
    readonly Func<TKey, TValue> make;
    readonly Action<TValue> release;

    public BoundedCache(int capacity, Func<TKey, TValue> make, Action<TValue> release)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity));
        Capacity = capacity;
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
            var oldest = byUse.Last;
            byUse.RemoveLast();
            entries.Remove(oldest.Value.key);
            release(oldest.Value.value);
        }
        node = byUse.AddFirst((key, make(key)));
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
