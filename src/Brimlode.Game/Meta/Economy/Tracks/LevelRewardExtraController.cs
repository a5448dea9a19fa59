/*
 * Loads the level rewards on first use, builds one entry for each, and refreshes them all on every
 * SetUp. The popup supplies the list content the entries are built under, and returns the
 * controller's index to TrackPopup, which scrolls there after showing.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The level track: one entry per authored level, lowest first, each claimable once the player reaches it.</summary>
public sealed class LevelRewardExtraController : Component
{
    public List<LevelReward> listlevelReward;
    public UIRect contentReward;
    public readonly List<LevelRewardExtra> listEntry = new();

    public int SetUp()
    {
        // The null list marks the first call; later calls reuse the entries, which pair with
        // rewards by index, so both lists must keep the same order and length.
        if (listlevelReward == null)
        {
            listlevelReward = RewardContent.LoadLevelRewards();
            foreach (var _ in listlevelReward) listEntry.Add(LevelRewardExtra.Build(contentReward));
        }
        int first = -1;
        for (int i = 0; i < listEntry.Count; i++)
        {
            listEntry[i].SetUp(listlevelReward[i]);
            // Read after SetUp, which refreshes the entry. With entries 0 and 1 done, first
            // becomes 2.
            if (first < 0 && !listEntry[i].doneObj.ActiveSelf) first = i;
        }
        // With nothing left unclaimed, or no entries, first is still -1 and the list opens at 0.
        return Math.Max(0, first);
    }
}

/// <summary>The level track in its popup.</summary>
public sealed class PopupExtraLevelReward : TrackPopup
{
    public LevelRewardExtraController controller;

    public static PopupExtraLevelReward Build(Component parent)
    {
        var popup = Build<PopupExtraLevelReward>(parent, "PopupExtraLevelReward", "Level Rewards", Shell.Popups.PopupName.ExtraLevelReward);
        popup.controller = popup.AddComponent<LevelRewardExtraController>();
        popup.controller.contentReward = popup.list.content;
        return popup;
    }

    protected override int SetUpEntries() => controller.SetUp();
}
