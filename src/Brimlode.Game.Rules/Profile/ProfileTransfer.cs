using System.Globalization;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>
/// Moving to the profile another install saved: what each side has to show for itself, and taking one of two while
/// the other is kept aside under <see cref="AsideKey"/>, never thrown away.
/// </summary>
public static class ProfileTransfer
{
    public const string AsideKey = PlayerDataStore.Key + ".aside";

    /// <summary>What a player chooses between: the furthest chapter, the level, the gold and the last day played.</summary>
    public sealed record Summary(int chapter, int level, long gold, DateTime lastPlayed)
    {
        public string Text => string.Format(CultureInfo.InvariantCulture, "Chapter {0} · Level {1} · {2} gold\nlast played {3:d MMM yyyy}",
            chapter, level, NUntils.FormatMoney(gold), lastPlayed);
    }

    /// <summary>Anything a player would miss: a battle fought, experience, a second chapter or an item.</summary>
    public static bool HasProgress(PlayerData p)
        => p.totalPlayStage > 0 || p.exp > 0 || p.Chapters.Count > 1 || p.inventoryData.listItem.Count > 0;

    public static Summary Of(PlayerData p)
        => new(p.Chapters.Count == 0 ? 1 : p.Chapters.Keys.Max(), p.GetPlayerLevel(), p.gold, NTime.GetTimeFromString(p.lastDayLogin));

    /// <summary>Reads a profile the backend kept, repaired as a stored one would be; null when there is none or it cannot be read.</summary>
    public static PlayerData Read(string json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        var p = PlayerDataStore.Parse(json, new List<string>());
        if (p != null) PlayerDataRepair.Repair(p);
        return p;
    }

    /// <summary>Makes <paramref name="chosen"/> the profile of this install, saved at once, with the text of the other kept aside.</summary>
    public static void Adopt(PlayerData chosen, string asideJson)
    {
        if (!string.IsNullOrEmpty(asideJson)) Prefs.SetString(AsideKey, asideJson);
        PlayerDataStore.Save(chosen);
        PlayerDataManager.Instance.GetPlayerData();
    }
}
