using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Data.Quests;

/// <summary>The battle pass: the season's end and, per level, its normal and its special reward.</summary>
public sealed class BattlePassTable
{
    /// <summary>Local wall-clock time, "yyyy-MM-dd HH:mm:ss"; the first season's. A calendar season ends when its calendar says.</summary>
    public string seasonEnd = QuestDates.DefaultSeasonEnd;
    public List<BattlePassLevelData> listLevel = new();
}

public sealed class BattlePassLevelData
{
    public Reward normal = new();
    public Reward special = new();
}
