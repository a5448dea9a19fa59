/*
 * Plain record whose collections and quest target start as empty objects, not null.
 */
namespace Brimlode.Game.Profile;

/// <summary>Progress in one timed event.</summary>
public class Event
{
    public int rewardQty;
    public Dictionary<int, int> dicRewardChange = new();
    public List<int> listTaskReceived = new();
    public QuestTarget questTarget = new();
}
