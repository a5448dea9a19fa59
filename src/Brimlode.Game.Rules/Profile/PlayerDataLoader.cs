using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;

namespace Brimlode.Game.Profile;

/// <summary>
/// Picks the profile to play with from the copies the store holds, newest first: the newest that reads whole and
/// needs no repair. When the newest is damaged its file is kept aside; when no copy is intact the newest readable one
/// is used with what could not be read left out and what was out of range set right.
/// </summary>
public static class PlayerDataLoader
{
    /// <summary>The profile, or null when there is none to read (first start, or nothing readable: see the report).</summary>
    public static PlayerData Load(PreferenceStore store, ProfileLoadReport report)
    {
        var copies = store.History(PlayerDataStore.Key);
        if (copies.Count == 0)
        {
            // Damaged in every generation (or no file readable at all): the store has kept the files aside.
            report.newGame = store.Recovery.startedEmpty || store.Recovery.droppedEntries.Contains(PlayerDataStore.Key);
            return null;
        }

        PlayerData fallback = null;
        for (int i = 0; i < copies.Count; i++)
        {
            var lost = new List<string>();
            var data = PlayerDataStore.Parse(copies[i].text, lost);
            if (data == null) continue;
            var repairs = PlayerDataRepair.Repair(data);
            if (lost.Count == 0 && repairs.Count == 0)
            {
                if (i > 0)
                {
                    report.restoredFromUtc = copies[i].savedAtUtc;
                    KeepAside(store, copies[0], report);
                }
                return data;
            }
            if (fallback == null)
            {
                fallback = data;
                report.lost.AddRange(lost);
                report.repairs.AddRange(repairs);
            }
        }

        KeepAside(store, copies[0], report);
        if (fallback == null)
        {
            report.newGame = true;
            Log.Warning("Stored profile is unreadable in every copy; starting a new one");
            return null;
        }
        Log.Warning($"Stored profile repaired ({string.Join(", ", report.lost.Concat(report.repairs))}); no intact copy was left");
        return fallback;
    }

    static void KeepAside(PreferenceStore store, StoredCopy damaged, ProfileLoadReport report)
    {
        if (damaged.file == null || !File.Exists(damaged.file)) return;
        report.keptAside = store.KeepAside(damaged.file);
        Log.Warning($"The damaged profile's file was kept as {report.keptAside}");
    }
}
