/*
 * Shows one daily mission as a row and handles its claim. Build lays out the parts, SetUp binds
 * the day's mission or hides the row, and UpDateUI redraws the bar and the button from the
 * profile. A press on the claim button goes through DailyQuestBook, then redraws this row and,
 * through the controller, the milestone bar and chests. No progress is kept here; it is read from
 * the profile at each redraw.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Shell.Quests;

/// <summary>One daily mission: its reward, its title, a bar of today's counter, and the claim button or the tick.</summary>
public sealed class DailyQuestUI : Component
{
    public const float Height = 200f, TitleSize = 38f;

    public RewardUI rewardUI;
    public Label questTitle, questProgressTxt;
    public Image questProgressImg;
    public Button claimBtn;
    public GameObject receviedIcon;
    /// <summary>
    /// Null when the row has no mission; the methods that use it test for that first.
    /// </summary>
    public MissionData missionData;
    public DailyQuestController controller;

    public static DailyQuestUI Build(Component parent, DailyQuestController controller)
    {
        var row = QuestRowParts.Row(parent, "DailyQuestUI", Height);
        var view = row.AddComponent<DailyQuestUI>();
        view.controller = controller;
        view.rewardUI = QuestRowParts.RewardTile(row, 24, 0.8f);
        view.questTitle = QuestRowParts.Text(row, 180, 30, 410, TitleSize);
        view.questTitle.bold = true;
        (view.questProgressImg, view.questProgressTxt) = QuestRowParts.Bar(row, 180, 110, 360);
        view.claimBtn = QuestRowParts.Claim(row, view.ClickBTNClaim);
        view.receviedIcon = QuestRowParts.Claimed(row);
        return view;
    }

    static DailyQuest Day => PlayerDataManager.Instance.playerData.dailyQuest;

    /// <summary>A row with no mission today (a short set) stays hidden.</summary>
    public void SetUp(MissionData mission)
    {
        missionData = mission;
        gameObject.SetActive(mission != null);
        if (mission == null) return;
        rewardUI.SetUpUIHidden(mission.reward);
        QuestRowParts.SetTitle(questTitle, QuestTitles.Of(mission.missionType, mission.requiredAmount), TitleSize);
        UpDateUI();
    }

    public void UpDateUI()
    {
        if (missionData == null) return;
        var state = DailyQuestBook.StateOf(missionData, Day);
        (questProgressTxt.text, questProgressImg.fillAmount) = MissionProgress.Bar(missionData.missionType, missionData.requiredAmount, Day.dailyQuestTarget);
        QuestRowParts.Show(claimBtn, receviedIcon, state == MissionState.Available, state == MissionState.Claimed);
    }

    public bool CheckRewardAvailable() => missionData != null && DailyQuestBook.StateOf(missionData, Day) == MissionState.Available;

    /// <summary>Records, pays and saves at the press; the reward popup shows what was paid.</summary>
    public void ClickBTNClaim()
    {
        // ClaimMission answers false when nothing was claimed, and the row, the chests and the
        // reward popup are then left alone.
        if (missionData == null || !DailyQuestBook.ClaimMission(PlayerDataManager.Instance.playerData, missionData)) return;
        UpDateUI();
        // One more claimed mission moves the milestone bar and can open a chest, so the controller
        // has to redraw both.
        controller.UpdateRewardStatus();
        RewardController.Instance.ShowReward();
    }
}
