using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The stage track: one entry per chapter that has a reward, in chapter order, each claimable once its chapter is cleared.</summary>
public sealed class StageRewardExtraController : TrackController<StageRewardExtra>
{
    public StageReward[] listStageReward;
    readonly List<int> chapters = new();

    protected override int LoadRows()
    {
        listStageReward = RewardContent.LoadStageRewards();
        for (int chapter = 1; chapter <= listStageReward.Length; chapter++)
            if (listStageReward[chapter - 1] != null) chapters.Add(chapter);
        return chapters.Count;
    }

    protected override StageRewardExtra BuildEntry(UIRect content) => StageRewardExtra.Build(content);

    protected override void SetUpEntry(StageRewardExtra entry, int row)
        => entry.SetUp(chapters[row], listStageReward[chapters[row] - 1]);
}

/// <summary>The stage track in its popup.</summary>
public sealed class PopupExtraStageReward : TrackPopup<StageRewardExtraController>
{
    public static PopupExtraStageReward Build(Component parent)
        => Build<PopupExtraStageReward>(parent, "PopupExtraStageReward", "Chapter Rewards", Shell.Popups.PopupName.ExtraStageReward);
}
