namespace Brimlode.Game.Data.Chapters;

/// <summary>One monster to place, with its hit points and damage for this spawn (absolute values).</summary>
public sealed class EnemySpawnData
{
    public EnemyName enemyName;
    public int enemyHP;
    public int enemyDamage;

    public EnemySpawnData() { }

    public EnemySpawnData(EnemyName enemyName, int enemyHP, int enemyDamage)
    {
        this.enemyName = enemyName;
        this.enemyHP = enemyHP;
        this.enemyDamage = enemyDamage;
    }
}
