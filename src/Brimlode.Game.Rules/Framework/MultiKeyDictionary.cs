namespace Brimlode.Game.Framework;

/// <summary>A map of maps. Reading the inner map of an absent key creates it, so callers can write through it at once.</summary>
public class MultiKeyDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
{
    public new Dictionary<T2, T3> this[T1 key]
    {
        get
        {
            if (!TryGetValue(key, out var inner)) base[key] = inner = new Dictionary<T2, T3>();
            return inner;
        }
        set => base[key] = value;
    }

    /// <summary>True only when both keys are present; never creates an entry.</summary>
    public bool ContainsKey(T1 key1, T2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
