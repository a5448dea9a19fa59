using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>
/// Today's daily missions and milestone chests: which missions show, what can be claimed, claiming (paid and saved
/// at the press) and the renewal at local midnight.
/// </summary>
public static class DailyQuestBook
{
    public const int RowCount = 5;
    /// <summary>Claimed missions that open chest 1, 2 and 3.</summary>
    public static readonly int[] ChestThresholds = { 1, 3, 5 };

    /// <summary>
    /// Renews the day once the calendar has moved past the day of the last reset, and saves. A reset day ahead of
    /// the clock (it was set back) stays as it is: nothing renews before the midnight after that day.
    /// </summary>
    public static bool ResetIfDue(PlayerData p)
    {
        var day = p.dailyQuest;
        if (!NTime.IsNewDaySince(ReadStamp(day.lastTimeResetDailyQuest))) return false;
        day.ResetDailyQuest();
        PlayerDataManager.Instance.SaveData();
        return true;
    }

    /// <summary>Real seconds until the midnight after the last reset; 0 once it has passed.</summary>
    public static double SecondsUntilReset(DailyQuest day)
        => Math.Max(0, NTime.SecondsBetween(NTime.Now, ReadStamp(day.lastTimeResetDailyQuest).Date.AddDays(1)));

    static DateTime ReadStamp(string stamp) => PlayerDataRepair.ReadStamp(stamp);

    /// <summary>The mission of row <paramref name="row"/> today, or null where the table has none (a short set, a set id out of range).</summary>
    public static MissionData MissionOfRow(DailyQuestTable table, int todayQuestID, int row)
    {
        if (row < 0 || row >= table.listMissionRows.Count) return null;
        var list = table.listMissionRows[row];
        if (list == null || todayQuestID < 0 || todayQuestID >= list.Count) return null;
        return list[todayQuestID];
    }

    /// <summary>Today's missions in row order, only those the table holds.</summary>
    public static List<MissionData> Today(DailyQuestTable table, DailyQuest day)
    {
        var missions = new List<MissionData>(RowCount);
        for (int row = 0; row < RowCount; row++)
            if (MissionOfRow(table, day.todayQuestID, row) is MissionData m) missions.Add(m);
        return missions;
    }

    public static MissionState StateOf(MissionData m, DailyQuest day)
        => MissionProgress.StateOf(m.missionType, m.requiredAmount, m.missionID, day.dailyQuestTarget, day.listQuestReceived);

    /// <summary>Records the claim and pays the reward into the reward popup, saving both; false (nothing paid) unless claimable.</summary>
    public static bool ClaimMission(PlayerData p, MissionData m)
    {
        if (StateOf(m, p.dailyQuest) != MissionState.Available) return false;
        p.dailyQuest.listQuestReceived.Add(m.missionID);
        GameHost.Current.GrantReward(m.reward);
        return true;
    }

    public static int Claimed(DailyQuest day) => day.listQuestReceived.Count;

    /// <summary>Chest j (1 to 3): claimed, claimable once enough missions are claimed, or locked.</summary>
    public static MissionState ChestState(DailyQuest day, int chest)
    {
        if (ChestFlag(day, chest)) return MissionState.Claimed;
        return Claimed(day) >= ChestThresholds[chest - 1] ? MissionState.Available : MissionState.Locked;
    }

    public static bool ClaimChest(PlayerData p, DailyQuestTable table, int chest)
    {
        if (ChestState(p.dailyQuest, chest) != MissionState.Available) return false;
        SetChestFlag(p.dailyQuest, chest);
        GameHost.Current.GrantReward(ChestReward(table, chest));
        return true;
    }

    public static Reward ChestReward(DailyQuestTable table, int chest) => chest switch { 1 => table.reward1, 2 => table.reward2, _ => table.reward3 };

    /// <summary>The badge: a mission or a chest waits to be claimed.</summary>
    public static bool HasNotice(DailyQuestTable table, DailyQuest day)
    {
        if (Today(table, day).Any(m => StateOf(m, day) == MissionState.Available)) return true;
        for (int chest = 1; chest <= ChestThresholds.Length; chest++)
            if (ChestState(day, chest) == MissionState.Available) return true;
        return false;
    }

    static bool ChestFlag(DailyQuest day, int chest) => chest switch { 1 => day.isClaimReward_1, 2 => day.isClaimReward_2, _ => day.isClaimReward_3 };

    static void SetChestFlag(DailyQuest day, int chest)
    {
        if (chest == 1) day.isClaimReward_1 = true;
        else if (chest == 2) day.isClaimReward_2 = true;
        else day.isClaimReward_3 = true;
    }
}
