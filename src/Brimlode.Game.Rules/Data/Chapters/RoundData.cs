namespace Brimlode.Game.Data.Chapters;

/// <summary>One round: what it places, in order, and whether it is the boss round.</summary>
public sealed class RoundData
{
    public List<EnemySpawnData> listEnemySpawnData = new();
    public bool isRoundBoss;
}
