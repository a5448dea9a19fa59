using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The stage track (a chapter cleared) and the level track (a player level reached): status and claim records.</summary>
public static class RewardTracks
{
    public static TrackStatus StageStatus(int chapter, int totalRound, PlayerData data)
    {
        if (!data.Chapters.TryGetValue(chapter, out var progress)) return new(TrackState.Progress, 0, totalRound);
        if (!progress.isSuccess) return new(TrackState.Progress, progress.maxRound, totalRound);
        return new(data.listRewardStageExtraRecevied.Contains(chapter) ? TrackState.Done : TrackState.Claimable, totalRound, totalRound);
    }

    public static TrackStatus LevelStatus(int level, PlayerData data)
    {
        int playerLevel = data.GetPlayerLevel();
        if (playerLevel < level) return new(TrackState.Progress, playerLevel, level);
        return new(data.listRewardLevelExtraRecevied.Contains(level) ? TrackState.Done : TrackState.Claimable, level, level);
    }

    /// <summary>Records a stage claim; false when the entry is not claimable (so nothing may be paid).</summary>
    public static bool RecordStageClaim(int chapter, int totalRound, PlayerData data)
    {
        if (StageStatus(chapter, totalRound, data).state != TrackState.Claimable) return false;
        data.listRewardStageExtraRecevied.Add(chapter);
        return true;
    }

    /// <summary>Records a level claim; false when the entry is not claimable.</summary>
    public static bool RecordLevelClaim(int level, PlayerData data)
    {
        if (LevelStatus(level, data).state != TrackState.Claimable) return false;
        data.listRewardLevelExtraRecevied.Add(level);
        return true;
    }
}
