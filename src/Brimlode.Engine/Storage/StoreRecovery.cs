namespace Brimlode.Engine.Storage;

/// <summary>What opening a store had to do because something on disk was damaged; the game tells the player once.</summary>
public sealed class StoreRecovery
{
    /// <summary>The newest file could not be read or was missing; the store was read from an older generation saved then (UTC).</summary>
    public DateTime? wholeStoreFrom;
    /// <summary>The newest file was missing while older generations were there (and no save was under way).</summary>
    public bool newestMissing;
    /// <summary>Entries that were damaged in the newest readable file and came from an older generation saved then (UTC).</summary>
    public readonly Dictionary<string, DateTime> restoredEntries = new(StringComparer.Ordinal);
    /// <summary>Damaged entries with no intact copy anywhere: left out.</summary>
    public readonly List<string> droppedEntries = new();
    /// <summary>No file could be read at all: the store started empty.</summary>
    public bool startedEmpty;
    /// <summary>Paths of the damaged files moved aside, never to be overwritten.</summary>
    public readonly List<string> keptAside = new();

    public bool IsEmpty => !startedEmpty && !newestMissing && wholeStoreFrom == null && restoredEntries.Count == 0 && droppedEntries.Count == 0 && keptAside.Count == 0;
}

/// <summary>The intact text of one entry in one generation on disk, as read at start.</summary>
public readonly record struct StoredCopy(string text, DateTime savedAtUtc, string file);
