/*
 * Strikes one target near the object's position and shows the reach as a fading ring.
 * CreateLightning does the whole strike in one call, so the object must already stand at its spot.
 * It also restarts the age, which Update then counts up to fade the ring and return the object to
 * its pool.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>A lightning strike: the first monster found within its radius takes the bolt; its ring shows the reach.</summary>
public sealed class LightningArea : AreaEffect
{
    public const float Life = 0.35f;
    public Template boltTemplate;
    public float distanceArea = 2f;
    public SpriteRenderer areaLook;
    float age;

    public int GetDamageLightning() => ShareOfAttack(Skills.LightningAtk);

    public void TestArea() { }

    public void CreateLightning()
    {
        age = 0;
        // Size is a diameter: a reach of 2 gives a ring 4 wide.
        areaLook.size = new Vector2(distanceArea * 2f);
        Vector2 at = transform.position;
        var first = targets.First(at, distanceArea, mask);
        // With no target, or one that can't be damaged, no bolt is drawn, yet Update still fades
        // the ring and releases the object.
        if (first == null || first.GetComponent<IDamageable>() is not { } target) return;
        Vector2 to = first.transform.position;
        var bolt = NPoolController.Instance.GetPooledObject(boltTemplate, at);
        bolt.GetComponent<NLightning>().Create(at, to);
        target.AttackDamage(GetDamageLightning(), TextType.Lightning, false);
        if (first.tag == Enemy.EnemyTag && first.GetComponent<Enemy>() is { } enemy) EffectController.TryStun(enemy);
    }

    public override void Update()
    {
        age += Time.deltaTime;
        areaLook.color = Color.FromHex("#FFE14D").WithAlpha(0.8f * (1f - age / Life));
        if (age >= Life) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
