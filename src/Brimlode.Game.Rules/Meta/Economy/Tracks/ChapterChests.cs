using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The chapter reward chests: which three the row shows, where each stands, and claiming one.</summary>
public static class ChapterChests
{
    public const int PerRow = 3;

    /// <summary>The id of the row's first chest: 1–3 until three are claimed, then 4–6, and so on.</summary>
    public static int FirstIdShown(int claimedCount) => claimedCount - claimedCount % PerRow + 1;

    /// <summary>Received once claimed; open once the round before the chest's round has been completed.</summary>
    public static RewardState StateOf(RewardChapter chest, PlayerData data)
    {
        if (data.listRewardChapterRecevied.Contains(chest.rewardID)) return RewardState.Received;
        return data.CheckCompleteRound(chest.chapter, chest.round - 1) ? RewardState.Unlock : RewardState.Lock;
    }

    /// <summary>
    /// Claims an open chest at the press: records it, pays every reward into the profile (an item into the
    /// inventory too) and saves. A locked or already claimed chest pays nothing and answers false, so a second
    /// press pays once.
    /// </summary>
    public static bool Claim(RewardChapter chest, PlayerData data)
    {
        if (StateOf(chest, data) != RewardState.Unlock) return false;
        data.listRewardChapterRecevied.Add(chest.rewardID);
        foreach (var reward in chest.listReward)
        {
            RewardPayment.Resolve(reward);
            RewardPayment.Pay(reward);
        }
        PlayerDataManager.Instance.SaveData();
        return true;
    }
}
