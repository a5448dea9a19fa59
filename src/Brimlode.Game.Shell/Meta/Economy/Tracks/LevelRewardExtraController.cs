using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The level track: one entry per authored level, lowest first, each claimable once the player reaches it.</summary>
public sealed class LevelRewardExtraController : TrackController<LevelRewardExtra>
{
    public List<LevelReward> listlevelReward;

    protected override int LoadRows()
    {
        listlevelReward = RewardContent.LoadLevelRewards();
        return listlevelReward.Count;
    }

    protected override LevelRewardExtra BuildEntry(UIRect content) => LevelRewardExtra.Build(content);

    protected override void SetUpEntry(LevelRewardExtra entry, int row) => entry.SetUp(listlevelReward[row]);
}

/// <summary>The level track in its popup.</summary>
public sealed class PopupExtraLevelReward : TrackPopup<LevelRewardExtraController>
{
    public static PopupExtraLevelReward Build(Component parent)
        => Build<PopupExtraLevelReward>(parent, "PopupExtraLevelReward", "Level Rewards", Shell.Popups.PopupName.ExtraLevelReward);
}
