using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Data.Chapters;

/// <summary>What the chapter screens show of a chapter: its round count and what its first clear pays.</summary>
public sealed class ChapterInfor
{
    /// <summary>Shown outside the battle; the battle itself counts the rounds of its <see cref="ChapterData"/>.</summary>
    public int totalRound;
    /// <summary>Authored; no screen shows it.</summary>
    public string chapterName;
    public List<Reward> firstPassRewards = new();
    /// <summary>Where the chapter is fought: the battle's scenery, and the art of its card and list entry.</summary>
    public SceneryTheme theme;
}
