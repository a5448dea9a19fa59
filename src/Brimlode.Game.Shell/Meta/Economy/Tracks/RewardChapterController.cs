using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>The row of three chapter chests on the chapter screen: ids 1–3 until three are claimed, then 4–6, and so on.</summary>
public sealed class RewardChapterController : NSingleton<RewardChapterController>
{
    public readonly List<RewardChapterBTN> listRewardChapterBTN = new();

    public const float Height = 330;

    public static RewardChapterController Build(Component parent, float top)
    {
        var row = UIBuilder.Empty(parent, "ChapterChests").Anchor(Anchors.Top).Pos(0, top).Size(900, Height);
        var title = UIBuilder.Label(row, "Chapter Chests", 36f, "Title").Anchor(Anchors.Top).Size(600, 56);
        title.color = UIStyle.TextSecondary;
        title.bold = true;
        var controller = row.AddComponent<RewardChapterController>();
        for (int i = 0; i < ChapterChests.PerRow; i++)
            controller.listRewardChapterBTN.Add(RewardChapterBTN.Build(row, (i - 1) * 260f));
        return controller;
    }

    public override void Start() => SetUp();

    public void SetUp()
    {
        CloseInfor();
        int first = ChapterChests.FirstIdShown(PlayerDataManager.Instance.playerData.listRewardChapterRecevied.Count);
        for (int i = 0; i < listRewardChapterBTN.Count; i++)
        {
            var button = listRewardChapterBTN[i];
            var chest = RewardContent.LoadChest(first + i);
            // Past the last chest a button keeps what it showed; one that never had a chest stays hidden.
            if (chest != null) button.SetUp(chest);
            button.gameObject.SetActive(button.rewardChapter != null);
        }
    }

    public void CloseInfor()
    {
        foreach (var button in listRewardChapterBTN) button.HideInfor();
    }
}
