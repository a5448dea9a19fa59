namespace Brimlode.Game.Data.Chapters;

/// <summary>
/// What a monster kind is: its name, range, flags and how long the enemy turn waits after starting it.
/// Hit points and damage in play come from the spawn, not from <see cref="baseHP"/> and <see cref="baseDamage"/>.
/// </summary>
public sealed class EnemyData
{
    public EnemyName enemyName;
    public EnemyType enemyType;
    public int baseHP;
    public int baseDamage;
    public float timePerTurn;
    public bool isBoss;
    public bool isHealingMonster;
    public bool isDefenderMonster;
    public string enemyDisplayName;
    public string enemyDescription;
    /// <summary>Sprite name of the picture shown in the monster information panel.</summary>
    public string enemyIcon;
}
