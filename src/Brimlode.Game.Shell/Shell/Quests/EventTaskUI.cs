/*
 * Shows one task of a timed event and handles its claim. PopupEventController builds a row per
 * task, and GameEventController later gives each its data through SetUp. Drawing reads the event's
 * record in the profile: the counter for the bar and the state for the button or tick. A claim is
 * made in EventBook first, and sound and effect follow only if it succeeded.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Quests;

/// <summary>One event task: what it pays in shells, its title, a bar of the event's counter, and the claim button or the tick.</summary>
public sealed class EventTaskUI : Component
{
    public const float Height = 190f, TitleSize = 38f;

    public Label rewardQtyTxt, questTitle, questProgressTxt;
    public Image questProgressImg;
    public Button claimBtn;
    public GameObject receviedIcon;
    public EventData eventData;
    public EventName eventName;
    public Template icon;

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public static EventTaskUI Build(Component list, EventName eventName, Template icon)
    {
        var row = QuestRowParts.Row(list, "EventTaskUI", Height);
        var view = row.AddComponent<EventTaskUI>();
        view.eventName = eventName;
        view.icon = icon;
        UIBuilder.Image(row, "Currency", QuestLooks.SummerShell).Anchor(Anchors.Left).Pos(30, -14).Size(100, 100).raycastTarget = false;
        view.rewardQtyTxt = UIBuilder.Label(row, "", 32f, "Reward").Anchor(Anchors.Left).Pos(20, 56).Size(120, 44);
        view.rewardQtyTxt.bold = true;
        view.rewardQtyTxt.color = UIStyle.TextWarning;
        view.questTitle = QuestRowParts.Text(row, 160, 28, 430, TitleSize);
        view.questTitle.bold = true;
        (view.questProgressImg, view.questProgressTxt) = QuestRowParts.Bar(row, 160, 104, 380);
        view.claimBtn = QuestRowParts.Claim(row, view.ClickBTNClaim);
        view.receviedIcon = QuestRowParts.Claimed(row);
        return view;
    }

    /// <summary>
    /// Has to run before UpDateUI or a claim, as both work on eventData.
    /// </summary>
    public void SetUp(EventData data)
    {
        eventData = data;
        rewardQtyTxt.text = "x" + data.totalReward;
        QuestRowParts.SetTitle(questTitle, QuestTitles.Of(data.missionType, data.requiredAmount), TitleSize);
        UpDateUI();
    }

    public void UpDateUI()
    {
        // The record is looked up again at each redraw, so the bar and the button follow the
        // profile rather than a reference kept in the row.
        var record = EventBook.Record(Profile, eventName);
        var state = EventBook.StateOf(record, eventData);
        (questProgressTxt.text, questProgressImg.fillAmount) = MissionProgress.Bar(eventData.missionType, eventData.requiredAmount, record.questTarget);
        QuestRowParts.Show(claimBtn, receviedIcon, state == MissionState.Available, state == MissionState.Claimed);
    }

    /// <summary>Records the claim and adds the shells, saved at the press; the flying shells only show it.</summary>
    public void ClickBTNClaim()
    {
        if (!EventBook.ClaimTask(Profile, eventName, eventData))
        {
            // A refusal is explained only when the event no longer takes claims; a press refused
            // while the event is still claimable passes without a message.
            if (!LiveSeasons.IsEventClaimable(eventName)) EffectUIController.Instance.CreateNoticeMsg(EventBook.ClosedText);
            return;
        }
        // The claim is already recorded, so this redraw swaps the button for the tick.
        UpDateUI();
        SoundManager.Instance.PlayClipReceiveReward();
        EffectUIController.Instance.CreateEventRewardEffect(null, icon);
    }
}
