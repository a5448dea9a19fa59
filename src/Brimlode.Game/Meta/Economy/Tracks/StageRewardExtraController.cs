using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The stage track: one entry per chapter, in chapter order, each claimable once its chapter is cleared.</summary>
public sealed class StageRewardExtraController : Component
{
    public StageReward[] listStageReward;
    public UIRect contentReward;
    public readonly List<StageRewardExtra> listEntry = new();

    /// <summary>Builds the entries the first time, then sets each up; the index of the first entry not yet claimed.</summary>
    public int SetUp()
    {
        if (listStageReward == null)
        {
            listStageReward = RewardContent.LoadStageRewards();
            for (int chapter = 1; chapter <= listStageReward.Length; chapter++)
                if (listStageReward[chapter - 1] != null) listEntry.Add(StageRewardExtra.Build(contentReward));
        }
        int e = 0, first = -1;
        for (int chapter = 1; chapter <= listStageReward.Length; chapter++)
        {
            if (listStageReward[chapter - 1] == null) continue;
            var entry = listEntry[e];
            entry.SetUp(chapter, listStageReward[chapter - 1]);
            if (first < 0 && !entry.doneObj.ActiveSelf) first = e;
            e++;
        }
        return Math.Max(0, first);
    }
}

/// <summary>The stage track in its popup.</summary>
public sealed class PopupExtraStageReward : TrackPopup
{
    public StageRewardExtraController controller;

    public static PopupExtraStageReward Build(Component parent)
    {
        var popup = Build<PopupExtraStageReward>(parent, "PopupExtraStageReward", "Stage Rewards", Shell.Popups.PopupName.ExtraStageReward);
        popup.controller = popup.AddComponent<StageRewardExtraController>();
        popup.controller.contentReward = popup.list.content;
        return popup;
    }

    protected override int SetUpEntries() => controller.SetUp();
}
