using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Data.Quests;

/// <summary>One entry of the main-quest table: what it counts, the figure that completes it, its pay and its successor.</summary>
public sealed class QuestData
{
    public string questID;
    public QuestType questType;
    public int requiredAmount;
    /// <summary>Only gold and gems pay anything.</summary>
    public RewardType rewardType;
    public int rewardAmount;
    /// <summary>An id that is not in the table (or empty) ends the chain.</summary>
    public string nextQuestID = "";
}
