using Brimlode.Game.Data;

namespace Brimlode.Game.Profile;

public partial class PlayerData
{
    public const int MaxPlayerLevel = 150;

    /// <summary>The first level whose end lies above the total experience; 150 at most.</summary>
    public int GetPlayerLevel()
    {
        for (int i = 0; i < MaxPlayerLevel; i++)
            if (GameConfig.levelExpRequire[i] > exp) return i;
        return MaxPlayerLevel;
    }

    /// <summary>Total experience over the end of the current level, at most 1.</summary>
    public float GetAmountToNextLevel()
        => Math.Min(1f, exp / (float)GameConfig.levelExpRequire[GetPlayerLevel()]);
}
