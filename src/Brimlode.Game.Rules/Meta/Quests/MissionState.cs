using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Quests;

/// <summary>Where a daily mission or event task stands: not reached yet, reached and claimable, or claimed.</summary>
public enum MissionState { Locked, Available, Claimed }

public static class MissionProgress
{
    /// <summary>Claimed once reached and in the claimed list; a kind the game does not know counts 0.</summary>
    public static MissionState StateOf(MissionType type, int requiredAmount, int id, QuestTarget counters, List<int> claimed)
    {
        if (counters.GetQuestTarget(type) < requiredAmount) return MissionState.Locked;
        return claimed.Contains(id) ? MissionState.Claimed : MissionState.Available;
    }

    /// <summary>"min(c, r)/r" and the bar's fill: full once reached.</summary>
    public static (string text, float fill) Bar(MissionType type, int requiredAmount, QuestTarget counters)
    {
        long c = counters.GetQuestTarget(type);
        if (c >= requiredAmount) return (requiredAmount + "/" + requiredAmount, 1f);
        return (c + "/" + requiredAmount, requiredAmount > 0 ? c / (float)requiredAmount : 1f);
    }
}
