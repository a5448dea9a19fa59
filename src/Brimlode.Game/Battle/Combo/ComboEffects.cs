using System.Numerics;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;

namespace Brimlode.Game.Battle;

/// <summary>
/// What a combo attack shows and sets on its target, in one place. The effect spawner does not have the combo
/// effects, the vertical laser, the combo bomb or the homing rocket yet, nor the monsters their status setters:
/// until they do, the visuals are the spawner's puff and the statuses are set as the monster's status rules say.
/// </summary>
static class ComboEffects
{
    static EffectController Fx => EffectController.Instance;

    public static void Lightning(Vector2 at) => Fx.CreateSpawnFx(at);
    public static void Frozen(Vector2 at) => Fx.CreateSpawnFx(at);
    public static void Fire(Vector2 at) => Fx.CreateSpawnFx(at);
    public static void Mystic(Vector2 at) => Fx.CreateSpawnFx(at);
    public static void LazerV(Enemy target) => Fx.CreateSpawnFx(target.transform.position);
    public static void Bomb(Enemy target) => Fx.CreateSpawnFx(target.transform.position);
    public static void Rocket(Vector2 from) => Fx.CreateSpawnFx(from);

    /// <summary>Bosses never freeze; anyone else skips one turn.</summary>
    public static void SetFrozen(Enemy enemy)
    {
        if (enemy.enemyBase != null && enemy.enemyBase.isBoss) return;
        enemy.frozenTurn = 1;
    }

    /// <summary>Burning for two ticks, starting again at two when already burning.</summary>
    public static void SetAttackedByFireBall(Enemy enemy) => enemy.fireTurn = 2;
}
