/*
 * Writes the battle's state out as text and hashes it. The recorder stores the result when a
 * battle ends and the replay player compares its own with it, so changing the wording or order of
 * this text makes digests already recorded mismatch.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;

namespace Brimlode.Game.Battle.Replay;

/// <summary>A short fingerprint of where a battle stands: the hero, the round and every monster on the field.</summary>
public static class BattleDigest
{
    public static string Compute()
    {
        var text = new StringBuilder();
        var game = GameController.Instance;
        text.Append(CultureInfo.InvariantCulture, $"state {game.gameState} round {game.currentRound}\n");
        if (PlayerController.HasInstance)
        {
            var player = PlayerController.Instance;
            text.Append(CultureInfo.InvariantCulture,
                $"hero {player.playerStat.hp}/{player.playerStat.maxHP} atk {player.playerStat.atk} balls {player.listPlayerBall.Count} dead {player.isDie}\n");
        }
        // Monsters are written in list order, so the same ones in another order give another
        // digest; positions count to three decimals.
        if (EnemyController.HasInstance)
            foreach (var e in EnemyController.Instance.listEnemyActive)
                text.Append(CultureInfo.InvariantCulture,
                    $"{e.gameObject.name} {e.currentHP}/{e.maxHP} at {e.transform.position.X:F3},{e.transform.position.Y:F3}\n");
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        // The first 8 of the 32 hash bytes give 16 hex digits.
        return Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }
}
