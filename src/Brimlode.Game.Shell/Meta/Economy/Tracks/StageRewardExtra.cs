using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The stage track's entry of one chapter: what clearing it pays, claimed once the chapter is cleared.</summary>
public sealed class StageRewardExtra : TrackEntry
{
    public int chapter = 1;
    public StageReward stageReward;
    public readonly List<RewardUI> listRewardUI = new();
    int totalRound;

    public static StageRewardExtra Build(Component parent) => Build<StageRewardExtra>(parent, "StageReward");

    public void SetUp(int chapter, StageReward data)
    {
        this.chapter = chapter;
        stageReward = data;
        while (listRewardUI.Count < data.listReward.Count) listRewardUI.Add(AddRewardTile());
        for (int i = 0; i < listRewardUI.Count; i++)
        {
            bool used = i < data.listReward.Count;
            listRewardUI[i].gameObject.SetActive(used);
            if (used) listRewardUI[i].SetUp(data.listReward[i]);
        }
        ArrangeTiles(listRewardUI.Take(data.listReward.Count).ToList());
        titleTxt.text = "Cleared Chapter " + chapter + " Rewards";
        // No chapter information reads as no rounds: an empty bar.
        totalRound = ChapterContent.LoadChapterInfor(chapter).value?.totalRound ?? 0;
        ShowStatus(RewardTracks.StageStatus(chapter, totalRound, PlayerDataManager.Instance.playerData));
    }

    /// <summary>Records the claim and pays every reward through the reward popup, all at the press; a second press pays nothing.</summary>
    public override void ClickClaim()
    {
        var manager = PlayerDataManager.Instance;
        if (stageReward == null || !RewardTracks.RecordStageClaim(chapter, totalRound, manager.playerData)) return;
        foreach (var reward in stageReward.listReward) RewardController.Instance.CreateReward(reward);
        manager.SaveData();
        RewardController.Instance.ShowReward();
        ShowDone();
    }
}
