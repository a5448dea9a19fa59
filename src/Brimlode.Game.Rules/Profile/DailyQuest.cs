using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>Today's daily missions, their counters and the three milestone chests.</summary>
public class DailyQuest
{
    public const int MissionSetCount = 5;

    public int todayQuestID;
    public List<int> listQuestReceived = new();
    public QuestTarget dailyQuestTarget = new();
    public string lastTimeResetDailyQuest = "";
    public bool isClaimReward_1;
    public bool isClaimReward_2;
    public bool isClaimReward_3;

    /// <summary>A fresh day: a new mission set, no claims, zero counters. Does not save.</summary>
    public void ResetDailyQuest()
    {
        todayQuestID = GameRandom.Calendar.Next(MissionSetCount);
        listQuestReceived = new List<int>();
        dailyQuestTarget = new QuestTarget();
        isClaimReward_1 = isClaimReward_2 = isClaimReward_3 = false;
        lastTimeResetDailyQuest = NTime.ToStamp(NTime.Today);
    }
}
