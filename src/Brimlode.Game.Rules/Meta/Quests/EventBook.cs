using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

public enum ExchangeResult { Taken, SoldOut, NotEnough, Closed }

/// <summary>
/// A timed event's tasks and exchanges against the profile's record of it. Task claims and exchanges pay and save
/// at the press, and an exchange checks its stock and price again at the press.
/// </summary>
public static class EventBook
{
    public const string NotEnoughText = "Insufficient items", ClosedText = "This event has closed.";
    /// <summary>The badge waits until more than this many chapters are open.</summary>
    public const int BadgeChapters = 2;

    /// <summary>The profile's record of the event, made empty the first time it is asked for.</summary>
    public static Event Record(PlayerData p, EventName name) => p.EventRecord(name);

    public static MissionState StateOf(Event record, EventData task)
        => MissionProgress.StateOf(task.missionType, task.requiredAmount, task.missionID, record.questTarget, record.listTaskReceived);

    /// <summary>Records the claim and adds the task's currency, saving both; false (nothing paid) unless claimable and the event not closed.</summary>
    public static bool ClaimTask(PlayerData p, EventName name, EventData task)
    {
        var record = Record(p, name);
        if (StateOf(record, task) != MissionState.Available || !LiveSeasons.IsEventClaimable(name)) return false;
        record.listTaskReceived.Add(task.missionID);
        record.ChangeRewardQty(Math.Max(0, task.totalReward));
        PlayerDataManager.Instance.SaveData();
        return true;
    }

    public static int Taken(Event record, RewardEventData exchange) => record.dicRewardChange.GetValueOrDefault(exchange.idReward);

    public static int Left(Event record, RewardEventData exchange) => Math.Max(0, exchange.totalRemaining - Taken(record, exchange));

    /// <summary>Takes one of the exchange if stock and currency allow, paying the reward into the reward popup and saving.</summary>
    public static ExchangeResult Exchange(PlayerData p, EventName name, RewardEventData exchange)
    {
        var record = Record(p, name);
        if (!LiveSeasons.IsEventClaimable(name)) return ExchangeResult.Closed;
        if (Left(record, exchange) <= 0) return ExchangeResult.SoldOut;
        int price = Math.Max(0, exchange.rewardEventRequire);
        if (record.rewardQty < price) return ExchangeResult.NotEnough;
        record.ChangeRewardQty(-price);
        record.dicRewardChange[exchange.idReward] = Taken(record, exchange) + 1;
        GameHost.Current.GrantReward(exchange.reward);
        return ExchangeResult.Taken;
    }

    /// <summary>The badge: the event has a record, more than two chapters are open, and a task waits to be claimed.</summary>
    public static bool HasNotice(PlayerData p, EventName name, EventContent content)
    {
        if (!p.HasEventRecord(name) || p.Chapters.Count <= BadgeChapters) return false;
        var record = p.EventRecord(name);
        return content.listEventData.Any(t => StateOf(record, t) == MissionState.Available);
    }
}
