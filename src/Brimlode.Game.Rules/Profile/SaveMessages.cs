using System.Globalization;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>What the player is told about their saved game, in plain words.</summary>
public static class SaveMessages
{
    public const string CannotSavePrefix = "Progress cannot be saved: ";
    public const string NewGame = "Your saved progress could not be read, so a new game has been started.";
    public const string PartlyRead = "Part of your saved progress could not be read and was left out.";

    public static string CannotSave(string reason) => CannotSavePrefix + reason + ".";

    /// <summary>
    /// One message for everything opening the store and loading the profile had to recover: what was restored and
    /// from when, what was left out or set right, and where the damaged copy was kept. Null when nothing was.
    /// </summary>
    public static string AfterLoad(StoreRecovery store, ProfileLoadReport profile)
    {
        var said = new List<string>();
        DateTime? from = profile.restoredFromUtc
            ?? (store.restoredEntries.TryGetValue(PlayerDataStore.Key, out var entryFrom) ? entryFrom : store.wholeStoreFrom);

        if (profile.newGame) said.Add(NewGame);
        else if (from is DateTime when)
            said.Add(store.newestMissing && profile.restoredFromUtc == null
                ? $"The newest copy of your saved progress was missing, so the copy saved {When(when)} was restored."
                : $"Your saved progress was damaged, so the copy saved {When(when)} was restored.");
        if (profile.lost.Count > 0) said.Add(PartlyRead);
        if (profile.repairs.Count > 0)
            said.Add(profile.repairs.Count == 1 ? "One saved value was out of range and has been set right."
                : $"{profile.repairs.Count} saved values were out of range and have been set right.");

        int settingsLost = store.droppedEntries.Count(k => k != PlayerDataStore.Key);
        int settingsRestored = store.restoredEntries.Keys.Count(k => k != PlayerDataStore.Key);
        if (settingsLost > 0)
            said.Add(settingsLost == 1 ? "One setting could not be read and is back to its default."
                : $"{settingsLost} settings could not be read and are back to their defaults.");
        else if (settingsRestored > 0 && from == null)
            said.Add("Some settings were damaged and have been restored from an earlier copy.");

        if (said.Count == 0) return null;
        var kept = store.keptAside.Append(profile.keptAside).Where(p => p != null).Select(Path.GetFileName).Distinct().ToList();
        if (kept.Count > 0) said.Add($"The damaged copy was kept as {string.Join(" and ", kept)}.");
        return string.Join(" ", said);
    }

    /// <summary>"on 24 December 2026 at 23:10", in the device's time zone.</summary>
    static string When(DateTime utc)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), NTime.Zone);
        return local.ToString("'on' d MMMM yyyy 'at' HH:mm", CultureInfo.InvariantCulture);
    }
}
