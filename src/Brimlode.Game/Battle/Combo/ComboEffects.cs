using System.Numerics;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;

namespace Brimlode.Game.Battle;

/// <summary>
/// What a combo attack shows and sets on its target, in one place. The effect spawner does not have the combo
/// effects, the vertical laser, the combo bomb or the homing rocket yet: until it does, the visuals are the
/// spawner's puff. The statuses go through the monster's own status operations.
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

    /// <summary>Frozen through the monster's own status rule (bosses never freeze), with its ice and its pause.</summary>
    public static void SetFrozen(Enemy enemy) => enemy.SetFrozen();

    /// <summary>Burning for two ticks through the monster's own status rule, flames shown.</summary>
    public static void SetAttackedByFireBall(Enemy enemy) => enemy.SetAttackedByFireBall();
}
