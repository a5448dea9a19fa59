using Brimlode.Game.Data;
using Brimlode.Game.Framework;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

public enum RewardBattlePassType { Normal = 1, Special = 2 }

/// <summary>The battle pass's rows and reward slots: ids, thresholds, slot states and claims (paid and saved at the press).</summary>
public static class BattlePassLadder
{
    /// <summary>Normal reward of row s is 2s + 1, the special one 2s + 2.</summary>
    public static int RewardID(int row, RewardBattlePassType type) => 2 * row + (type == RewardBattlePassType.Normal ? 1 : 2);

    public static int Threshold(int row) => GameConfig.battePassExp[row];

    public static bool IsReached(BattlePass pass, int row) => pass.currentPoint >= Threshold(row);

    public static RewardState StateOf(BattlePass pass, int row, RewardBattlePassType type)
    {
        if (!IsReached(pass, row)) return RewardState.Lock;
        return pass.listRewardRecevied.Contains(RewardID(row, type)) ? RewardState.Received : RewardState.Unlock;
    }

    /// <summary>The authored reward of a slot; null where the table has no such row.</summary>
    public static Reward RewardOf(BattlePassTable table, int row, RewardBattlePassType type)
    {
        if (row < 0 || row >= table.listLevel.Count) return null;
        var level = table.listLevel[row];
        return type == RewardBattlePassType.Normal ? level.normal : level.special;
    }

    /// <summary>Records the claim and pays the slot's reward into the reward popup, saving both; false unless the slot is claimable.</summary>
    public static bool Claim(PlayerData p, BattlePassTable table, int row, RewardBattlePassType type) => Claim(p.battlePassSS1, table, row, type);

    /// <summary>The same, in a given season's progress.</summary>
    public static bool Claim(BattlePass pass, BattlePassTable table, int row, RewardBattlePassType type)
    {
        var reward = RewardOf(table, row, type);
        if (reward == null || StateOf(pass, row, type) != RewardState.Unlock || !LiveSeasons.IsPassClaimable(SeasonNumber(pass))) return false;
        pass.listRewardRecevied.Add(RewardID(row, type));
        GameHost.Current.GrantReward(reward);
        return true;
    }

    /// <summary>The season's number as the calendar counts: the saved season value plus one.</summary>
    public static int SeasonNumber(BattlePass pass) => (int)pass.season + 1;

    /// <summary>A season's ladder as a screen shows it: the claimable states turn closed once its grace period is over.</summary>
    public static RewardState StateOf(ShownSeason season, BattlePass pass, int row, RewardBattlePassType type)
    {
        var state = StateOf(pass, row, type);
        return state == RewardState.Unlock && !season.IsClaimable ? RewardState.Lock : state;
    }

    /// <summary>The header: next level, "points / threshold" of the next level, and the bar's fill.</summary>
    public static (string nextLevel, string progress, float fill) Header(BattlePass pass)
    {
        int level = pass.GetCurrentLevel();
        return ((level + 1).ToString(), pass.currentPoint + " / " + Threshold(level), pass.GetAmountToNextLevel());
    }

    /// <summary>The home screen's counter, "L/25".</summary>
    public static string LevelText(BattlePass pass) => pass.GetCurrentLevel() + "/" + BattlePass.LevelCount;
}
