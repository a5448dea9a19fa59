using System.Runtime.CompilerServices;

namespace Brimlode.Engine.Core;

/// <summary>Where a component sits in each of the world's ordered lists (index + 1; 0 when it is in none).</summary>
[InlineArray(SlotList.ListCount)]
internal struct ListSlots
{
    int first;
}

/// <summary>
/// Components in the order they joined, with O(1) add and remove: each knows its index, a removal only clears that
/// index, and the gaps are closed in one stable pass before the next walk, so the order stays the joining order.
/// A walk visits the members present when it began (one that leaves and comes back during the walk is visited at its
/// old place; one that joins during the walk waits for the next), as a copy taken at the start would.
/// </summary>
internal sealed class SlotList<T> where T : Component
{
    readonly int slot;
    T[] items = new T[256];
    int count, members;
    bool gaps;
    int walking;

    public SlotList(int slot) => this.slot = slot;

    /// <summary>How many are in the list now.</summary>
    public int Count => members;

    public bool Contains(T c) => c.listSlots[slot] != 0;

    public void Add(T c)
    {
        if (c.listSlots[slot] != 0) return;
        if (count == items.Length)
        {
            // A list nobody walks (renderers with no window) is compacted here instead, so it never outgrows its members.
            if (gaps && walking == 0) Compact();
            if (count == items.Length) Array.Resize(ref items, count * 2);
        }
        items[count++] = c;
        c.listSlots[slot] = count;
        members++;
    }

    public void Remove(T c)
    {
        if (c.listSlots[slot] == 0) return;
        c.listSlots[slot] = 0;
        members--;
        gaps = true;
    }

    /// <summary>Starts a walk: closes the gaps and returns how many entries to visit with <see cref="At"/>.</summary>
    public int BeginWalk()
    {
        if (gaps && walking == 0) Compact();
        walking++;
        return count;
    }

    public void EndWalk() => walking--;

    /// <summary>The entry at <paramref name="index"/> of the walk; it may have left the list since the walk began.</summary>
    public T At(int index) => items[index];

    void Compact()
    {
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            var c = items[i];
            // Keep an entry only where its component says it is: a left one says 0, a returned one a later index.
            if (c.listSlots[slot] != i + 1) continue;
            items[w] = c;
            c.listSlots[slot] = ++w;
        }
        Array.Clear(items, w, count - w);
        count = w;
        gaps = false;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) items[i].listSlots[slot] = 0;
        Array.Clear(items, 0, count);
        count = members = 0;
        gaps = false;
    }
}

internal static class SlotList
{
    public const int FixedUpdate = 0, Update = 1, LateUpdate = 2, Renderers = 3, ListCount = 4;
}
