using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Data.Quests;

/// <summary>One task of a timed event: a mission counted from the event's start that pays event currency.</summary>
public sealed class EventData
{
    public int missionID;
    public MissionType missionType;
    public int requiredAmount;
    public int totalReward;
}

/// <summary>One exchange of a timed event: a reward bought with event currency, a limited number of times.</summary>
public sealed class RewardEventData
{
    public int idReward;
    public int totalRemaining;
    public int rewardEventRequire;
    public Reward reward = new();
}

/// <summary>A timed event's authored content: when it ends, its tasks and its exchanges, in display order.</summary>
public sealed class EventContent
{
    /// <summary>The summer event's name and end; a calendar event takes its number and end from its calendar.</summary>
    public EventName eventName = EventName.Summer2022;
    /// <summary>Local wall-clock time, "yyyy-MM-dd HH:mm:ss".</summary>
    public string endDate = QuestDates.DefaultEventEnd;
    public List<EventData> listEventData = new();
    public List<RewardEventData> listRewardEventData = new();
}
