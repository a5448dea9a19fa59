using System.Numerics;
using Brimlode.Game.Battle.Enemies;

namespace Brimlode.Game.Battle.Effects;

/// <summary>The marks a ball hit leaves on a monster: burning, frozen, or killed outright.</summary>
public sealed partial class EffectController
{
    /// <summary>A fire ball's mark: the monster burns for two turns.</summary>
    public void SetAttackedByFireBall(Enemy enemy) => enemy.fireTurn = 2;

    /// <summary>A frozen monster skips its next turn; bosses never freeze.</summary>
    public void SetFrozen(Enemy enemy)
    {
        if (enemy.enemyBase != null && enemy.enemyBase.isBoss) return;
        enemy.frozenTurn = 1;
    }

    /// <summary>The instant-kill ball's kill.</summary>
    public void InstantDie(Enemy enemy)
    {
        ShowTextDamage("InstantKill", enemy.transform.position + new Vector2(0, 0.4f), TextType.InstantKill);
        enemy.currentHP = 0;
        enemy.Die();
    }
}
