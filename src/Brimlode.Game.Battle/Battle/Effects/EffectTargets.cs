using System.Numerics;
using Brimlode.Engine.Physics;
using Brimlode.Game.Battle.Enemies;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// What an area effect strikes, gathered before any damage is dealt: a kill during the strike releases colliders
/// and may start other effects, so the list must not be the physics buffer itself.
/// </summary>
public sealed class EffectTargets
{
    public static readonly int EnemyMask = LayerMask.GetMask(BattleLayers.Enemy);

    readonly Collider[] hits = new Collider[64];
    public readonly List<IDamageable> list = new();
    public readonly List<Collider> colliders = new();

    /// <summary>Every damageable among the shapes within <paramref name="radius"/>, in the order physics finds them.</summary>
    public int Gather(Vector2 center, float radius, int mask, string requiredTag = null)
    {
        list.Clear();
        colliders.Clear();
        int n = Physics2D.OverlapCircle(center, radius, mask, hits);
        for (int i = 0; i < n; i++)
        {
            var c = hits[i];
            hits[i] = null;
            if (requiredTag != null && c.tag != requiredTag) continue;
            if (c.GetComponent<IDamageable>() is not { } d || list.Contains(d)) continue;
            list.Add(d);
            colliders.Add(c);
        }
        return list.Count;
    }

    /// <summary>The first shape physics finds within the radius, damageable or not.</summary>
    public Collider First(Vector2 center, float radius, int mask)
    {
        int n = Physics2D.OverlapCircle(center, radius, mask, hits);
        var first = n > 0 ? hits[0] : null;
        Array.Clear(hits, 0, n);
        return first;
    }
}
