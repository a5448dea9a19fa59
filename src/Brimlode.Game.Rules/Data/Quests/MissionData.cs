using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Data.Quests;

/// <summary>One daily mission: the counter it watches, the value that completes it and what claiming pays.</summary>
public sealed class MissionData
{
    public MissionType missionType;
    public int requiredAmount;
    public Reward reward = new();
    /// <summary>Claimed missions are remembered by this id.</summary>
    public int missionID;
}
