/*
 * Runs the daily quest screen: one class keeps the day current and reacts to presses, the other
 * builds the widgets and hands them over. Build fills the controller's lists by position, so chest
 * n is entry n - 1 of the chest lists and entry i of the step list is the i-th slot of the bar,
 * counted from zero. Start then renews the day if it is due, fills the rows and begins a
 * one-second loop that repeats the check. Quest state lives in the profile's dailyQuest and is
 * read through DailyQuestBook; the widgets are redrawn from it.
 */
using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Popups;

namespace Brimlode.Game.Shell.Quests;

/// <summary>
/// The daily quests: renews the day at local midnight (checked at start and every second), fills the five rows and
/// the milestone chests, and keeps the countdown and the badge.
/// </summary>
public sealed class DailyQuestController : NSingleton<DailyQuestController>
{
    public DailyQuestPopup popup;
    public readonly List<DailyQuestUI> dailyQuestUI = new();
    public Label timeResetQuestTxt;
    public readonly List<Button> listBTNReward = new();
    public readonly List<GameObject> listCompleteIcon = new();
    /// <summary>Per milestone chest: what it holds, shown when it is pressed before it opens, and its padlock.</summary>
    public readonly List<RewardPreview> listChestPreview = new();
    public readonly List<GameObject> listChestLock = new();
    public readonly List<DailyProgressUI> listDailyProgressUI = new();
    public DailyQuestTable table;

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public override void Start()
    {
        table ??= QuestTables.Daily;
        // The reset has to come before SetUp, which reads todayQuestID; the other way round the
        // rows would show the previous day's missions until something refilled them.
        DailyQuestBook.ResetIfDue(Profile);
        SetUp();
        StartCoroutine(IECountdown());
    }

    public void SetUp()
    {
        // MissionOfRow can give null when the day's set is short, and the row then hides itself in
        // DailyQuestUI.SetUp.
        for (int row = 0; row < dailyQuestUI.Count; row++)
            dailyQuestUI[row].SetUp(DailyQuestBook.MissionOfRow(table, Profile.dailyQuest.todayQuestID, row));
        UpdateRewardStatus();
        ShowCountdown();
    }

    IEnumerator IECountdown()
    {
        while (true)
        {
            yield return WaitForSecondCache.GetWFSCache(1f);
            // Rows are refilled only when the time has run out and the reset really took place;
            // SetUp writes the countdown itself, so the else covers the remaining ticks.
            if (DailyQuestBook.SecondsUntilReset(Profile.dailyQuest) <= 0 && DailyQuestBook.ResetIfDue(Profile)) SetUp();
            else ShowCountdown();
        }
    }

    void ShowCountdown() => timeResetQuestTxt.text = QuestCountdowns.ResetAfter(DailyQuestBook.SecondsUntilReset(Profile.dailyQuest));

    public void OpenPopup()
    {
        // Mission counters may have moved since the last draw, so the rows are redrawn here, while
        // the missions they hold stay as SetUp assigned them.
        foreach (var row in dailyQuestUI) row.UpDateUI();
        UpdateRewardStatus();
        popup.Show();
    }

    public void ClosePopup() => popup.Close();

    public void UpdateRewardStatus()
    {
        var day = Profile.dailyQuest;
        int n = DailyQuestBook.Claimed(day);
        for (int i = 0; i < listDailyProgressUI.Count; i++)
        {
            // With two missions claimed, slots 0 and 1 are done, slot 2 beats and slots 3 and 4
            // are hidden; with five claimed no slot equals n, so none beats.
            if (i < n) listDailyProgressUI[i].SetActiveDone();
            else if (i == n) listDailyProgressUI[i].SetActive();
            else listDailyProgressUI[i].UnActive();
        }
        for (int chest = 1; chest <= listBTNReward.Count; chest++)
        {
            var state = DailyQuestBook.ChestState(day, chest);
            var button = listBTNReward[chest - 1];
            button.gameObject.SetActive(state != MissionState.Claimed);
            listCompleteIcon[chest - 1].SetActive(state == MissionState.Claimed);
            // A locked chest can still be pressed: it shows what is inside.
            listChestLock[chest - 1].SetActive(state == MissionState.Locked);
            button.GetComponent<AttentionPulse>().Play(state == MissionState.Available);
        }
    }

    /// <summary>
    /// Start is what sets table, so the fallback lets a badge ask before Start has run.
    /// </summary>
    public bool HasNotice() => DailyQuestBook.HasNotice(table ?? QuestTables.Daily, Profile.dailyQuest);

    public void ClickClaimReward1() => ClaimChest(1);
    public void ClickClaimReward2() => ClaimChest(2);
    public void ClickClaimReward3() => ClaimChest(3);

    /// <summary>A milestone chest pressed: claimed once enough missions are, else it shows what it holds (a second press hides it).</summary>
    public void ClickChest(int chest)
    {
        if (DailyQuestBook.ChestState(Profile.dailyQuest, chest) == MissionState.Available)
        {
            ClaimChest(chest);
            return;
        }
        // Read before the loop below, which hides every preview including this one and would make
        // a second press open it again.
        bool wasShown = listChestPreview[chest - 1].IsShown;
        foreach (var other in listChestPreview) other.Hide();
        if (!wasShown) ShowChestPreview(chest);
    }

    /// <summary>What milestone chest j holds, over the chest for a few seconds; nothing is paid.</summary>
    public void ShowChestPreview(int chest)
    {
        var preview = listChestPreview[chest - 1];
        preview.Fill(new[] { DailyQuestBook.ChestReward(table, chest) }, (tile, reward) => tile.SetUpUIHidden(reward));
        preview.Show();
    }

    void ClaimChest(int chest)
    {
        if (!DailyQuestBook.ClaimChest(Profile, table, chest)) return;
        RewardController.Instance.ShowReward();
        UpdateRewardStatus();
    }
}

/// <summary>The daily quests' popup: the countdown, the milestone chests over their bar, and today's five missions.</summary>
public sealed class DailyQuestPopup : Popup
{
    public const float Width = 960f, Height = 1640f, StepGap = 190f, RowsTop = 500f, PreviewWidth = 260f, PreviewHeight = 200f, ChestTop = 200f, ChestSize = 150f;
    /// <summary>
    /// Zero-based slots the chests stand over, in chest order: (step - 2) * 190 gives x of -380, 0
    /// and 380, over the steps numbered 1, 3 and 5.
    /// </summary>
    static readonly int[] chestSteps = { 0, 2, 4 };

    public static DailyQuestController Build(Component parent)
    {
        var holder = UIBuilder.Empty(parent, "DailyQuests");
        var controller = holder.AddComponent<DailyQuestController>();
        var popup = controller.popup = PopupFrame.Build<DailyQuestPopup>(holder, "PopupDailyQuest", "Daily Quests", Width, Height);
        var card = PopupFrame.Card(popup);
        controller.timeResetQuestTxt = PopupFrame.Text(popup, "", 140, 40f, 60);
        controller.timeResetQuestTxt.color = UIStyle.TextWarning;

        var track = UIBuilder.Image(card, "Track", null, UIStyle.Outline).Anchor(Anchors.Top).Pos(0, 412).Size(StepGap * 4, 16);
        track.raycastTarget = false;
        var steps = UIBuilder.Empty(card, "Steps").Anchor(Anchors.Top).Pos(0, 385).Size(Width, 70);
        for (int i = 0; i < 5; i++) controller.listDailyProgressUI.Add(DailyProgressUI.Build(steps, (i - 2) * StepGap, i + 1));
        for (int j = 0; j < 3; j++)
        {
            // The lambda captures a fresh local each turn; j is shared by the whole loop and ends
            // at 3, so using j + 1 inside it would send every button to chest 4.
            int chest = j + 1;
            Chest(card, controller, (chestSteps[j] - 2) * StepGap, () => controller.ClickChest(chest));
        }

        var rows = UIBuilder.Empty(card, "Rows").Stretch(0, RowsTop, 0, 20);
        for (int row = 0; row < DailyQuestBook.RowCount; row++)
        {
            var view = DailyQuestUI.Build(rows, controller);
            view.Anchor(Anchors.Top).Pos(0, row * (DailyQuestUI.Height + 22));
            controller.dailyQuestUI.Add(view);
        }
        // Under each chest, over the bar and the first row; the outer ones lean inwards so they stay on the popup.
        float reach = Width / 2 - 40 - PreviewWidth / 2;
        foreach (int step in chestSteps)
        {
            float x = (step - 2) * StepGap;
            // The limit is 480 - 40 - 130 = 310, so the outer previews move from 380 to 310 on
            // either side. They start at 200 + 150 + 10 = 360 and end at 560, which covers the
            // first 60 of the rows.
            controller.listChestPreview.Add(RewardPreview.Build(card, Math.Clamp(x, -reach, reach), ChestTop + ChestSize + 10, PreviewWidth, PreviewHeight));
        }
        return controller;
    }

    /// <summary>
    /// Each call appends one entry to three lists, so calls must run in chest order to keep the
    /// indexes aligned.
    /// </summary>
    static void Chest(Panel card, DailyQuestController controller, float x, Action claim)
    {
        var button = UIBuilder.Button(card, null, claim, ButtonStyle.Secondary).Anchor(Anchors.Top).Pos(x, ChestTop).Size(ChestSize, ChestSize);
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        UIBuilder.Image(button, "Chest", QuestLooks.Chest).Size(120, 120).raycastTarget = false;
        button.AddComponent<AttentionPulse>();
        controller.listBTNReward.Add(button);
        var padlock = UIBuilder.Image(button, "Lock", ShellLooks.Lock).Anchor(Anchors.BottomRight).Pos(-4, -4).Size(56, 56);
        padlock.raycastTarget = false;
        controller.listChestLock.Add(padlock.gameObject);

        // The opened chest hangs on the card, not on the button, because UpdateRewardStatus
        // deactivates the button once the chest is claimed and its children would vanish with it.
        var done = UIBuilder.Image(card, "ChestOpened", QuestLooks.ChestOpen).Anchor(Anchors.Top).Pos(x, ChestTop).Size(ChestSize, ChestSize);
        done.raycastTarget = false;
        UIBuilder.Image(done, "Tick", QuestLooks.Tick).Anchor(Anchors.BottomRight).Pos(0, 0).Size(60, 60).raycastTarget = false;
        controller.listCompleteIcon.Add(done.gameObject);
    }
}
