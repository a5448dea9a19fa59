namespace Brimlode.Game.Battle.Effects;

/// <summary>The look of a floating text; each style has its own colour.</summary>
public enum TextType
{
    NormalBall = 0,
    CritDamage = 1,
    Lightning = 2,
    Lazer = 3,
    MysticPower = 4,
    InstantKill = 5,
    Fire = 6,
    Frozen = 7,
    RegenHP = 8,
    PlayerTakeDamage = 9,
    BlockDamage = 10,
    Black = 11,
}
