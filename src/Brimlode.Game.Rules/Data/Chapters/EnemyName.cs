namespace Brimlode.Game.Data.Chapters;

/// <summary>Monster kind; the member name also names the kind's template, "Enemies/" + name.</summary>
public enum EnemyName
{
    SkeletonWarrior = 1001,
    BoximonFlame = 1002,
    ToonSpider = 1003,
    ToonGhost = 1004,
    Gorgon = 1005,
    Cobra = 1006,
    ToonReaper = 1007,
    MonsterDefender = 1008,
    MonsterSpawn = 1009,
    MonsterArcher = 1010,
    MonsterPhantom = 1011,

    ToonSpiderBoss = 2001,
    BossHeal = 2002,
    BossDefender = 2003,
    BossSpawn = 2004,
    BossArcher = 2005,
    BossFlame = 2006,
    BossPhantom = 2007,
}

/// <summary>Equipment skills reduce the damage of one or the other kind.</summary>
public enum EnemyType
{
    LongRangeMonster = 1,
    CloseRangeMonster = 2,
}
