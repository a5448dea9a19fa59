using System.Numerics;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// What ball hits place on the field, in their plainest form: a coloured puff for each hit flash, direct damage for
/// the area strikes (bomb, lightning, lasers, rockets), and the monster's status marks.
/// </summary>
public sealed partial class EffectController
{
    public const float BombRadius = 2f, LightningRadius = 2f;
    /// <summary>A laser covers the row (or column) of the struck monster: anything within half a cell of its line.</summary>
    const float LaserHalfWidth = 0.3f;

    readonly Collider[] areaHits = new Collider[32];
    readonly List<Enemy> laserTargets = new();

    static SkillConfig Skills => SkillController.Instance.skillConfig;
    static int Atk => PlayerController.Instance.GetATK();

    public void CreateMysticImpact(Vector2 at) => Flash(at, BallType.MysticPower);
    public void CreateFrozenImpact(Vector2 at) => Flash(at, BallType.Frozen);
    public void CreateInstantSkillImpact(Vector2 at) => Flash(at, BallType.Instaskill);
    public void CreateLightningHitFx(Vector2 at) => Flash(at, BallType.Lightning);
    public void CreateSniperHitFx(Vector2 at) => Flash(at, BallType.Sniper);
    public void CreateFireHitFx(Vector2 at) => Flash(at, BallType.Fire);
    public void CreateCombatHitFx(Vector2 at) => Flash(at, BallType.Combat);
    public void CreateStormHitFx(Vector2 at) => Flash(at, BallType.Storm);

    void Flash(Vector2 at, BallType kind) => Puff(at, BattleLooks.BallColor(kind));

    /// <summary>Every monster within the bomb's radius takes the bomb's damage.</summary>
    public void CreateBombArea(Vector2 at)
    {
        Puff(at, Color.FromHex("#FF4D4D"));
        int damage = (int)(Skills.BombAtk * Atk);
        int n = Physics2D.OverlapCircle(at, BombRadius, LayerMask.GetMask(BattleLayers.Enemy), areaHits, includeTriggers: false);
        for (int i = 0; i < n; i++) areaHits[i].GetComponent<IDamageable>()?.AttackDamage(damage, TextType.CritDamage, false);
        Array.Clear(areaHits, 0, n);
    }

    /// <summary>The monster nearest to the point, within the strike radius, takes the lightning's damage.</summary>
    public void CreateLightningArea(Vector2 at)
    {
        Flash(at, BallType.Lightning);
        int n = Physics2D.OverlapCircle(at, LightningRadius, LayerMask.GetMask(BattleLayers.Enemy), areaHits, includeTriggers: false);
        IDamageable nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float d = Vector2.DistanceSquared(areaHits[i].transform.position, at);
            if (d >= best || areaHits[i].GetComponent<IDamageable>() is not { } target) continue;
            best = d;
            nearest = target;
        }
        Array.Clear(areaHits, 0, n);
        nearest?.AttackDamage((int)(Skills.LightningAtk * Atk), TextType.Lightning, false);
    }

    public void CreateLazerH(Vector2 at) => Laser(at, horizontal: true);
    public void CreateLazerV(Vector2 at) => Laser(at, horizontal: false);

    void Laser(Vector2 at, bool horizontal)
    {
        Flash(at, BallType.LazerH);
        laserTargets.Clear();
        foreach (var e in EnemyController.Instance.listEnemyActive)
        {
            float off = horizontal ? e.transform.position.Y - at.Y : e.transform.position.X - at.X;
            if (MathF.Abs(off) <= LaserHalfWidth) laserTargets.Add(e);
        }
        int damage = (int)(Skills.LazerAtk * Atk);
        foreach (var e in laserTargets) e.AttackDamage(damage, TextType.Lazer, false);
        laserTargets.Clear();
    }

    /// <summary>A rocket from the point at a random monster: it lands at once.</summary>
    public void CreateRocket(Vector2 from)
    {
        var target = EnemyController.Instance.GetRandomEnemy();
        if (target == null) return;
        Flash(target.transform.position, BallType.Missile);
        target.AttackDamage((int)(Skills.MissileAtk * Atk), TextType.Lightning, false);
    }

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
