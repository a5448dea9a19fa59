namespace Brimlode.Game.Profile;

/// <summary>Chapter progress; a chapter is unlocked exactly when its key is present. Chapter ids are 1-based.</summary>
public partial class PlayerData
{
    public void UnlockChapter(int chapterID) => Chapters.TryAdd(chapterID, new Chapter());

    public bool CheckUnlockedChapter(int chapterID) => Chapters.ContainsKey(chapterID);

    public void CompleteRound(int chapterID, int round)
    {
        if (chapterID == 1) ProfileLinks.LogAnalyticsEvent("Stage1_Round_" + round);
        if (!Chapters.TryGetValue(chapterID, out var chapter)) return;
        chapter.currentRound = round;
        if (chapter.currentRound >= chapter.maxRound) chapter.maxRound = round;
    }

    public void CompleteChapter(int currentChapter)
    {
        UpdateTarget(MissionType.ClearChapter, 1);
        UnlockChapter(currentChapter + 1);
        // Unlocks it too when it was somehow locked, so the clear is never lost.
        UnlockChapter(currentChapter);
        Chapters[currentChapter].isSuccess = true;
    }

    public bool CheckCompleteRound(int chapterID, int round)
    {
        if (!Chapters.TryGetValue(chapterID, out var chapter)) return false;
        return chapter.maxRound >= round || chapter.isSuccess;
    }

    public int GetMaxLevelCompleteInChapter(int chapterID)
        => Chapters.TryGetValue(chapterID, out var chapter) ? chapter.maxRound : 0;

    public int GetCurrentLevelInChapter(int chapterID)
        => Chapters.TryGetValue(chapterID, out var chapter) ? chapter.currentRound : 0;
}
