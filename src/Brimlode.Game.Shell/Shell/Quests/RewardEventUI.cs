/*
 * Shows one offer of an event's exchange and handles the press that takes it. Build creates the
 * row and fixes its event; SetUp then binds the offer that ShowStatus and the button read, so it
 * must come before either. The row keeps no stock count of its own: ShowStatus asks EventBook for
 * it from the player's event record, once on binding and again after each press.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Quests;

/// <summary>One exchange: the reward, how many are left, its price in shells and the button that takes one.</summary>
public sealed class RewardEventUI : Component
{
    public const float Height = 190f;
    public const string SoldOut = "Sold out";

    public Label remainingTxt, rewardQtyTxt, soldOutTxt;
    public RewardUI rewardUI;
    public Button btnGet;
    public RewardEventData rewardEventData;
    public EventName eventName;

    static PlayerData Profile => PlayerDataManager.Instance.playerData;

    public static RewardEventUI Build(Component list, EventName eventName)
    {
        var row = QuestRowParts.Row(list, "RewardEventUI", Height);
        var view = row.AddComponent<RewardEventUI>();
        view.eventName = eventName;
        view.rewardUI = QuestRowParts.RewardTile(row, 24, 0.8f);
        view.remainingTxt = QuestRowParts.Text(row, 190, 36, 300, 36f, "Remaining");
        view.remainingTxt.color = UIStyle.TextSecondary;
        UIBuilder.Image(row, "Price", QuestLooks.SummerShell).Anchor(Anchors.TopLeft).Pos(190, 100).Size(64, 64).raycastTarget = false;
        view.rewardQtyTxt = QuestRowParts.Text(row, 262, 108, 200, 36f, "PriceText");
        view.rewardQtyTxt.bold = true;
        view.rewardQtyTxt.color = UIStyle.TextWarning;
        view.btnGet = QuestRowParts.Claim(row, view.ClickBTNClaim, "Get");
        view.soldOutTxt = UIBuilder.Label(row, SoldOut, 36f, "SoldOut").Anchor(Anchors.Right).Pos(-24, 0).Size(QuestRowParts.ButtonWidth, 80);
        view.soldOutTxt.color = UIStyle.TextSecondary;
        return view;
    }

    public void SetUp(RewardEventData data)
    {
        rewardEventData = data;
        var record = EventBook.Record(Profile, eventName);
        // TryAdd writes 0 only when the offer has no entry yet, so binding the row again leaves an
        // existing count as it was. It comes before ShowStatus, which works from the same record.
        record.dicRewardChange.TryAdd(data.idReward, 0);
        rewardUI.SetUpUIHidden(data.reward);
        ShowStatus();
    }

    public void ShowStatus()
    {
        // With 3 left of a total of 5 the label reads "Left: 3/5".
        int left = EventBook.Left(EventBook.Record(Profile, eventName), rewardEventData);
        remainingTxt.text = "Left: " + left + "/" + rewardEventData.totalRemaining;
        rewardQtyTxt.text = "x" + rewardEventData.rewardEventRequire;
        // This test and the one for the sold-out label are exact opposites, so one of the two is
        // active at a time; change them together.
        btnGet.gameObject.SetActive(left > 0);
        btnGet.GetComponent<AttentionPulse>().Play(false);
        soldOutTxt.gameObject.SetActive(left <= 0);
    }

    /// <summary>Checks stock and shells again at the press, then pays and saves the exchange at once.</summary>
    public void ClickBTNClaim()
    {
        // The result alone decides the feedback: the two refusals give a notice, Taken opens the
        // reward popup, and another value passes without a message.
        var result = EventBook.Exchange(Profile, eventName, rewardEventData);
        if (result == ExchangeResult.NotEnough) EffectUIController.Instance.CreateNoticeMsg(EventBook.NotEnoughText);
        else if (result == ExchangeResult.Closed) EffectUIController.Instance.CreateNoticeMsg(EventBook.ClosedText);
        else if (result == ExchangeResult.Taken) RewardController.Instance.ShowReward();
        // Refreshes after a refusal too, so the count and the button follow the record whatever
        // the result was.
        ShowStatus();
    }
}
