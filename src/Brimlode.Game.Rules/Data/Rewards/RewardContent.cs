using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Data.Rewards;

/// <summary>
/// Finds the reward ladders by resource path: the chapter chests, the stage track and the level track. A file
/// that is missing or malformed reads as absent and logs one line naming it; the screens then leave it out.
/// </summary>
public static class RewardContent
{
    public const string LevelRewardPath = "LevelReward/LevelRewards";

    public static string ChestPath(int id) => "RewardChapter/Reward_" + id;
    public static string StageRewardPath(int chapter) => "StageReward/Chapter" + chapter;

    /// <summary>The chest with this id, or null when there is none.</summary>
    public static RewardChapter LoadChest(int id)
    {
        if (!ContentLibrary.Exists(ChestPath(id))) return null;
        return Read(ChapterContent.Load(ChestPath(id), RewardJsonContext.Default.RewardChapterData, Check))?.reward;
    }

    /// <summary>The stage track's entry of each chapter, in chapter order; a chapter without one is null.</summary>
    public static StageReward[] LoadStageRewards()
    {
        var list = new StageReward[ChapterContent.ChapterCount];
        for (int chapter = 1; chapter <= list.Length; chapter++)
            list[chapter - 1] = Read(ChapterContent.Load(StageRewardPath(chapter), RewardJsonContext.Default.StageReward, Check));
        return list;
    }

    /// <summary>The level track's entries as authored; empty when the file is missing or bad.</summary>
    public static List<LevelReward> LoadLevelRewards()
        => Read(ChapterContent.Load(LevelRewardPath, RewardJsonContext.Default.LevelRewardList, Check))?.listLevelReward ?? new();

    static T Read<T>(ContentLoadResult<T> result) where T : class
    {
        if (!result.IsOk) Log.Warning(result.error);
        return result.value;
    }

    static string Check(RewardChapterData data)
        => data.reward == null ? "the file holds no chest"
            : data.reward.chapter < 1 || data.reward.round < 1 ? "the chest's chapter and round count from 1"
            : Check(data.reward.listReward);

    static string Check(StageReward data) => Check(data.listReward);

    static string Check(LevelRewardList data)
        => data.listLevelReward == null || data.listLevelReward.Contains(null) ? "the level rewards have no list or an empty entry"
            : data.listLevelReward.Any(r => r.level < 1 || r.gem < 0) ? "a level reward's level counts from 1 and its gems are never negative"
            : null;

    static string Check(List<Reward> rewards)
        => rewards == null || rewards.Contains(null) ? "the rewards have no list or an empty entry" : null;
}
