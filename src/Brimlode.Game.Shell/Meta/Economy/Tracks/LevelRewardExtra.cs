/*
 * Shows the gems of one player level and pays them on claim. LevelRewardExtraController builds the
 * entries and calls SetUp with each one's row; a press then records the claim, creates the reward,
 * saves and shows it, in that order.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The level track's entry of one player level: its gems, claimed once the level is reached.</summary>
public sealed class LevelRewardExtra : TrackEntry
{
    public int level = 1;
    public LevelReward levelReward;
    public RewardUI rewardUI;

    public static LevelRewardExtra Build(Component parent)
    {
        var entry = Build<LevelRewardExtra>(parent, "LevelReward");
        entry.rewardUI = entry.AddRewardTile();
        entry.ArrangeTiles(new[] { entry.rewardUI });
        return entry;
    }

    public void SetUp(LevelReward data)
    {
        levelReward = data;
        level = data.level;
        rewardUI.SetUpGem(data.gem);
        titleTxt.text = "Reach Lv. " + level;
        ShowStatus(RewardTracks.LevelStatus(level, PlayerDataManager.Instance.playerData));
    }

    public override void ClickClaim()
    {
        var manager = PlayerDataManager.Instance;
        // Recording doubles as the check: a refused claim ends the press before a reward is
        // created. levelReward is null until SetUp has run.
        if (levelReward == null || !RewardTracks.RecordLevelClaim(level, manager.playerData)) return;
        RewardController.Instance.CreateReward(Reward.Of(RewardType.Gem, levelReward.gem));
        manager.SaveData();
        RewardController.Instance.ShowReward();
        ShowDone();
    }
}
