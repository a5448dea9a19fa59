/*
 * Drives the inside of the event popup while it is active. PopupEventController fills the fields
 * and lists first; each OnEnable then binds tasks and exchanges to their rows, shows the shells
 * held, listens for changes to that amount and starts the countdown, and OnDisable drops the
 * listener. Rows and data pair up by index, as do the tab buttons and tab contents.
 */
using System.Collections;
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Quests;

/// <summary>The event popup's content: the countdown, the shells held, the task list and the exchange list under two tabs.</summary>
public sealed class GameEventController : NSingleton<GameEventController>
{
    public EventName eventName;
    public ShownSeason shown;
    public DateTime endDate;
    public EventContent content;
    public Label endDateTxt, rewardQtyTxt;
    public readonly List<EventTaskUI> listTask = new();
    public readonly List<RewardEventUI> listReward = new();
    public readonly List<BTNTab> listBtnTab = new();
    public readonly List<GameObject> listTabContent = new();

    public static readonly Template ShellIcon = EffectIcons.For("FxSummerShell", () => QuestLooks.SummerShell);

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public List<EventData> listEventData => content.listEventData;
    public List<RewardEventData> listRewardEventData => content.listRewardEventData;

    public override void OnEnable()
    {
        EventBook.Record(Profile, eventName);
        SetUp();
        SetUpRewardContent();
        ShowCurrency();
        NEventManager.AddListener(NGameEvent.ChangeEventRewardQty, ShowCurrency);
        if (EffectUIController.HasInstance) EffectUIController.Instance.eventRewardTargetPosition = rewardQtyTxt.uiRect;
        StartCoroutine(IECountdown());
    }

    /// <summary>
    /// Pairs with the AddListener in OnEnable, so a hidden popup isn't called and reopening doesn't
    /// register ShowCurrency twice.
    /// </summary>
    public override void OnDisable() => NEventManager.RemoveListener(NGameEvent.ChangeEventRewardQty, ShowCurrency);

    public void SetUp()
    {
        // listTask was built with one row per entry of listEventData, so the index fits both.
        for (int i = 0; i < listTask.Count; i++) listTask[i].SetUp(listEventData[i]);
    }

    public void SetUpRewardContent()
    {
        for (int i = 0; i < listReward.Count; i++) listReward[i].SetUp(listRewardEventData[i]);
    }

    void ShowCurrency() => rewardQtyTxt.text = "x" + EventBook.Record(Profile, eventName).rewardQty;

    IEnumerator IECountdown()
    {
        while (true)
        {
            // The text is written before the test, so even a closed event gets its line once
            // before the loop ends.
            endDateTxt.text = QuestCountdowns.EventLine(shown);
            // Once closed, or once the summer event is over (its tasks and exchanges keep working), the line stays.
            if (shown.IsClosed || endDateTxt.text == QuestCountdowns.EventEnded) yield break;
            yield return WaitForSecondCache.GetWFSCache(1f);
        }
    }

    public void ClickTab(int tabID)
    {
        for (int i = 0; i < listBtnTab.Count; i++)
        {
            // The button is matched by tabID but its content by position, so tabs and lists must
            // be added in the same order.
            bool on = listBtnTab[i].tabID == tabID;
            listTabContent[i].SetActive(on);
            if (on) listBtnTab[i].SetActive();
            else listBtnTab[i].SetUnActive();
        }
    }
}
