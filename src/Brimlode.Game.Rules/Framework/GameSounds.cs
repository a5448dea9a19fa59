namespace Brimlode.Game.Framework;

/// <summary>
/// Clip names of the game's synthesized sounds. Every sound the game plays is named here and listed in
/// <see cref="Names"/>, so a test can check each one has a recipe.
/// </summary>
public static partial class GameSounds
{
    public const string BallWallTick = "BallWallTick";
    public const string MonsterHit = "MonsterHit";
    public const string KillPop = "KillPop";
    public const string CoinPickUp = "CoinPickUp";
    public const string LevelUp = "LevelUp";
    public const string BossWarning = "BossWarning";
    public const string ButtonClick = "ButtonClick";
    public const string AimTap = "AimTap";
    public const string BallShot = "BallShot";
    public const string MonsterSpawn = "MonsterSpawn";
    public const string MonsterShot = "MonsterShot";
    public const string HeroHit = "HeroHit";
    public const string HeroDie = "HeroDie";
    public const string LaserBeam = "LaserBeam";
    public const string MeteorImpact = "MeteorImpact";
    public const string HomeMusic = "HomeMusic";
    public const string BattleMusic = "BattleMusic";

    public static readonly IReadOnlyList<string> Names =
    [
        BallWallTick, MonsterHit, KillPop, CoinPickUp, LevelUp, BossWarning, ButtonClick, AimTap, BallShot,
        MonsterSpawn, MonsterShot, HeroHit, HeroDie, LaserBeam, MeteorImpact, HomeMusic, BattleMusic,
    ];
}
