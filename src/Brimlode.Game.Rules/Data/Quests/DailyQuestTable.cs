using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Data.Quests;

/// <summary>
/// The daily missions: five rows, each a list of missions; row k shows entry <c>todayQuestID</c> of list k, so one
/// day's set is the same column of every row. The three milestone chests open after 1, 3 and 5 claims.
/// </summary>
public sealed class DailyQuestTable
{
    public List<List<MissionData>> listMissionRows = new();
    public Reward reward1 = new();
    public Reward reward2 = new();
    public Reward reward3 = new();
}
