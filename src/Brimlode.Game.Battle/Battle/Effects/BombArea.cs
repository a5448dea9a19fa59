/*
 * Deals a blast's damage once, in CreateBomb, then only draws the ring until its time is up and it
 * goes back to the pool. With autoExplosion set, OnEnable sets it off; otherwise the caller must
 * call CreateBomb after taking it from the pool.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>A bomb blast: everything within its radius takes the bomb's damage; the ring grows to the true radius.</summary>
public sealed class BombArea : AreaEffect
{
    public const float Life = 0.45f;
    public float distanceBombArea = 2f;
    public bool autoExplosion;
    public SpriteRenderer bombFx;
    float age;

    public int GetDamage(object enemyObj = null) => ShareOfAttack(Skills.BombAtk);

    public override void OnEnable()
    {
        age = 0;
        if (autoExplosion) CreateBomb();
    }

    public void CreateBomb()
    {
        age = 0;
        StrikeAround(distanceBombArea, GetDamage());
    }

    public override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / Life, 0f, 1f);
        // Full size comes at a quarter of Life: for radius 2 the ring widens from 1.2 to 4, the
        // blast's diameter.
        float grow = Math.Min(1f, t * 4f);
        bombFx.size = new Vector2(distanceBombArea * 2f * (0.3f + 0.7f * grow));
        bombFx.color = Color.FromHex("#FF7A1A").WithAlpha(1f - t * t);
        if (age >= Life) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
