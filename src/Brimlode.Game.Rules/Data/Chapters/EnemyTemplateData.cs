namespace Brimlode.Game.Data.Chapters;

/// <summary>
/// The content behind a monster template ("Enemies/" + name): its <see cref="EnemyData"/> and what the template
/// needs to build the monster's body. Sizes and offsets are world units; offsets are from the monster's centre, y up.
/// </summary>
public sealed class EnemyTemplateData
{
    public EnemyData enemyBase;
    /// <summary>Sprite book name of the body, "enemy/" + the kind's name.</summary>
    public string sprite;
    /// <summary>Side of the square the sprite is drawn in; bosses reach into the row above with horns or crown.</summary>
    public float spriteSize;
    /// <summary>Where the sprite's centre sits from the monster's; a boss's is lowered so its horns stay inside the top wall.</summary>
    public MapPoint spriteOffset;
    /// <summary>The box balls strike and cells test against.</summary>
    public float colliderWidth;
    public float colliderHeight;
    /// <summary>Muzzle of a shooting kind, and where the hit-point number sits under the body.</summary>
    public MapPoint shotOffset;
    public MapPoint hpOffset;
    /// <summary>What this kind summons or splits into, when it does.</summary>
    public EnemyName? summonName;
}
