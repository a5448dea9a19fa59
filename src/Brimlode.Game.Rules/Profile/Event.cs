using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>Progress in one timed event.</summary>
public class Event
{
    public int rewardQty;
    public Dictionary<int, int> dicRewardChange = new();
    public List<int> listTaskReceived = new();
    public QuestTarget questTarget = new();

    /// <summary>Adds to the event currency (never below zero) and tells the screens that show it.</summary>
    public void ChangeRewardQty(int amount)
    {
        rewardQty = Math.Max(0, SaturatingMath.Add(rewardQty, amount));
        NEventManager.CallEvent(NGameEvent.ChangeEventRewardQty);
    }
}
