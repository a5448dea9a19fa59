/*
 * Gives callers one shared spelling for each clip name. The values are compile-time constants,
 * copied into the assemblies that use them, so those need rebuilding after a change.
 */
namespace Brimlode.Game.Framework;

/// <summary>Clip names of the game's synthesized sounds.</summary>
public static partial class GameSounds
{
    public const string BallWallTick = "BallWallTick";
    public const string MonsterHit = "MonsterHit";
    public const string KillPop = "KillPop";
    public const string CoinPickUp = "CoinPickUp";
    public const string LevelUp = "LevelUp";
    public const string BossWarning = "BossWarning";
    public const string ButtonClick = "ButtonClick";
    public const string HomeMusic = "HomeMusic";
    public const string BattleMusic = "BattleMusic";
}
