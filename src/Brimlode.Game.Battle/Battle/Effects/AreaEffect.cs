using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// What the pooled area effects (bomb, lava, lightning, meteor) share: the layers they strike, the targets they
/// gather before striking, and damage as a skill's share of the hero's attack.
/// </summary>
public abstract class AreaEffect : Component
{
    public int mask = EffectTargets.EnemyMask;
    protected readonly EffectTargets targets = new();

    protected static SkillConfig Skills => SkillController.Instance.skillConfig;

    protected static int ShareOfAttack(float share) => (int)(share * PlayerController.Instance.GetATK());

    /// <summary>Deals <paramref name="damage"/> to everything within <paramref name="radius"/>; with
    /// <paramref name="burns"/> the monsters that survive it catch fire.</summary>
    protected void StrikeAround(float radius, int damage, bool burns = false, string requiredTag = null)
    {
        targets.Gather(transform.position, radius, mask, requiredTag);
        for (int i = 0; i < targets.list.Count; i++)
        {
            targets.list[i].AttackDamage(damage, TextType.NormalBall, false);
            if (burns && targets.colliders[i].GetComponent<Enemy>() is { } enemy && !enemy.isDie) enemy.SetBurn();
        }
        targets.list.Clear();
    }
}
