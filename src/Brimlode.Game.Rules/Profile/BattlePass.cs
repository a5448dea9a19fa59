using Brimlode.Game.Data;

namespace Brimlode.Game.Profile;

public class BattlePass
{
    /// <summary>Levels of the pass; the thresholds table runs longer than that.</summary>
    public const int LevelCount = 25;
    /// <summary>Two rewards per level, ids 1 to 50.</summary>
    public const int RewardCount = 2 * LevelCount;

    public BattlePassSeason season;
    public int currentPoint;
    public List<int> listRewardRecevied = new();

    public BattlePass() { }

    public BattlePass(BattlePassSeason season) => this.season = season;

    /// <summary>Levels reached, 0 to 25: the first threshold still above the points, or 25 past the last.</summary>
    public int GetCurrentLevel()
    {
        for (int i = 0; i < LevelCount; i++)
            if (currentPoint < GameConfig.battePassExp[i]) return i;
        return LevelCount;
    }

    /// <summary>The points over the next level's threshold, at most 1.</summary>
    public float GetAmountToNextLevel() => Math.Min(1f, currentPoint / (float)GameConfig.battePassExp[GetCurrentLevel()]);

    /// <summary>True while a reached level has a reward not yet claimed.</summary>
    public bool CheckNotice()
    {
        int reachedRewards = 2 * GetCurrentLevel();
        for (int id = 1; id <= reachedRewards; id++)
            if (!listRewardRecevied.Contains(id)) return true;
        return false;
    }
}
