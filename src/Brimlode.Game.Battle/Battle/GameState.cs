namespace Brimlode.Game.Battle;

/// <summary>Where the battle loop stands. GameOver is final, for victory and defeat alike.</summary>
public enum GameState
{
    LoadingAsset = 0,
    StartGame = 1,
    BonusStartGame = 2,
    SpawnRound = 3,
    EnemyTurn = 4,
    Move = 5,
    WaitingPlayerAttack = 6,
    PlayerAttack = 7,
    WaitingGetBonus = 8,
    GameOver = 9,
}
