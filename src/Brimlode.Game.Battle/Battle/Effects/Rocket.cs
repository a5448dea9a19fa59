using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// A homing rocket: it flies nose first, turning towards its target at up to 200°/s, strikes within 0.2 of it,
/// and gives up after 5 s or when its target has left the field.
/// </summary>
public sealed class Rocket : Component
{
    public const float MaxLife = 5f, HitDistance = 0.2f;
    public float rotationSpeed = 200f;
    /// <summary>
    /// Fast enough to cross the arena from the hero to a far top corner (about ten units with the turn) well within
    /// its life, slow enough that its turning circle (speed over 200°/s, about 0.6) rarely holds a near target outside it.
    /// </summary>
    public float speed = 2f;
    public bool isShooted;
    public Enemy targetEnemy;
    public int dmg;
    public float timeLife;
    public Vector2 velocity;
    public float angularVelocity;

    public override void OnEnable()
    {
        isShooted = false;
        timeLife = 0;
    }

    public void CreateRocket(Enemy target, int damage)
    {
        targetEnemy = target;
        dmg = damage;
        isShooted = true;
    }

    public override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        timeLife += dt;
        if (!isShooted) return;
        if (timeLife >= MaxLife || targetEnemy == null || !targetEnemy.gameObject.activeInHierarchy)
        {
            Release();
            return;
        }
        Vector2 to = (Vector2)targetEnemy.transform.position - (Vector2)transform.position;
        if (to.Length() <= HitDistance)
        {
            Hit();
            return;
        }
        var d = Vector2.Normalize(to);
        var right = transform.right;
        float c = d.X * right.Y - d.Y * right.X;
        angularVelocity = c == 0f ? -rotationSpeed : -c * rotationSpeed;
        velocity = right * speed;
        transform.rotation += angularVelocity * dt;
        transform.position += velocity * dt;
        if (++steps % 3 == 0) EffectController.Instance.CreateSmokeTrail(transform.position);
    }

    int steps;

    void Hit()
    {
        isShooted = false;
        targetEnemy.AttackDamage(dmg, TextType.NormalBall, false);
        EffectController.Instance.CreateRocketImpact(transform.position);
        NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    void Release()
    {
        isShooted = false;
        NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
