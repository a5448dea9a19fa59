namespace Brimlode.Game.Data.Chapters;

/// <summary>
/// A chapter's rounds in play order (element 0 is round 1) and its main monsters, which refill the field
/// after the last round while a boss still lives.
/// </summary>
public sealed class ChapterData
{
    public List<RoundData> listRound = new();
    public List<EnemySpawnData> listEnemyMainSpawn = new();
    /// <summary>Authored with the chapter; the running game does not read it.</summary>
    public Dictionary<EnemyName, EnemySpawnData> dicMonsterSpawn = new();

    /// <summary>False for a round index outside the list.</summary>
    public bool CheckBossRound(int round) => round >= 0 && round < listRound.Count && listRound[round].isRoundBoss;
}
