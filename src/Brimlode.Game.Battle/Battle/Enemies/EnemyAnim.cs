/*
 * Holds the strings that Enemy.Trigger hands to the view by name, so callers share one spelling
 * instead of repeating literals.
 */
namespace Brimlode.Game.Battle.Enemies;

/// <summary>The named triggers a monster's body answers to.</summary>
public static class EnemyAnim
{
    public const string Die = "Die", Idle = "Idle", AttackMelee = "AttackMelee", AttackProjectile = "AttackProjectile",
        Jump = "Jump", MoveTeleport = "MoveTeleport", TakeDamage = "TakeDamage", Move = "Move", CastSpell = "CastSpell",
        MultiProjectile = "MultiProjectile", Spin = "Spin", ReadyAttack = "ReadyAttack";
}
