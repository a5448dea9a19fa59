namespace Brimlode.Game.Data.Rewards;

/// <summary>A chapter reward chest: it opens once its round of its chapter has been completed, and is claimed once.</summary>
public sealed class RewardChapter
{
    /// <summary>1, 2, 3, … in unlock order; the chest row shows them three at a time.</summary>
    public int rewardID;
    public int chapter;
    /// <summary>The round, counted from 1, whose completion opens the chest.</summary>
    public int round;
    public List<Reward> listReward = new();
}

/// <summary>The authored record that carries one chest, as stored under "RewardChapter/Reward_" + id.</summary>
public sealed class RewardChapterData
{
    public RewardChapter reward;
}

/// <summary>What the stage track pays for clearing one chapter.</summary>
public sealed class StageReward
{
    public List<Reward> listReward = new();
}

/// <summary>The gems the level track pays for reaching a player level.</summary>
public sealed class LevelReward
{
    public int level;
    public int gem;
}

/// <summary>The level track's entries, lowest level first.</summary>
public sealed class LevelRewardList
{
    public List<LevelReward> listLevelReward = new();
}
