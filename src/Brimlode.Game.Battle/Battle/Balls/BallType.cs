namespace Brimlode.Game.Battle.Balls;

/// <summary>A ball's kind. The order matters: the roster is sorted by it, bombs first and Normal last.</summary>
public enum BallType
{
    Bomb = 0,
    MysticPower = 1,
    Suriken = 2,
    Combat = 3,
    Storm = 4,
    Fire = 5,
    Frozen = 6,
    LazerH = 7,
    LaserV = 8,
    Instaskill = 9,
    Lightning = 10,
    Missile = 11,
    Sniper = 12,
    Split = 13,
    Normal = 14,
}

/// <summary>A family label per ball template; no rule reads it.</summary>
public enum BallGroup
{
    NormalBall = 0,
    FireBall = 1,
    IceBall = 2,
    LightningBall = 3,
    BombBall = 4,
    LazerBall = 5,
    SplitBall = 6,
    CountersinkBall = 7,
    SuperBall = 8,
    RocketBall = 9,
}
