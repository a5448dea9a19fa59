using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Chapters;

/// <summary>What the chapter screens say about a chapter, in one place.</summary>
public static class ChapterTexts
{
    public static string Title(int chapter) => "Chapter " + chapter;

    /// <summary>The chapter's own name and its place, from the authored "Chapter N: Name": "Spider Queen · Meadow".</summary>
    public static string Name(Data.Chapters.ChapterInfor infor)
    {
        if (infor == null) return "";
        string name = infor.chapterName ?? "";
        int colon = name.IndexOf(':');
        if (colon >= 0) name = name[(colon + 1)..].Trim();
        string place = ChapterLooks.PlaceName(infor.theme);
        return name.Length == 0 ? place : name + " · " + place;
    }

    public static string Rounds(int totalRound) => Counted.Of(totalRound, "round", "rounds");

    /// <summary>The player's best in a chapter: cleared, the furthest round reached (rounds are stored 0-based), or not played.</summary>
    public static string Best(Chapter progress, int totalRound)
    {
        if (progress == null) return "Not played yet";
        if (progress.isSuccess) return "Cleared";
        if (progress.maxRound <= 0 && progress.currentRound <= 0) return "Not cleared yet";
        return "Best: round " + Math.Min(totalRound, progress.maxRound + 1) + " of " + totalRound;
    }

    public static string Best(PlayerData data, int chapter, int totalRound)
        => Best(data.Chapters != null && data.Chapters.TryGetValue(chapter, out var progress) ? progress : null, totalRound);
}
