/*
 * Play loads the look, sizes and life and restarts the clock, so it must follow each take from the
 * pool; Update then draws from those values until the release.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>A short visual that grows and fades, then goes back to the pool: hit flashes, bursts, smoke and pops.</summary>
public sealed class EffectFlash : Component
{
    public SpriteRenderer look;
    float age, life, fromSize, toSize;
    Color color;

    public void Play(string sprite, Color c, float startSize, float endSize, float lifeTime)
    {
        look.sprite = sprite;
        color = c;
        fromSize = startSize;
        toSize = endSize;
        life = lifeTime;
        age = 0;
        look.size = new Vector2(startSize);
        look.color = c;
    }

    public override void Update()
    {
        age += Time.deltaTime;
        // A life of zero counts as finished, which avoids dividing by it.
        float t = life <= 0 ? 1f : Math.Clamp(age / life, 0f, 1f);
        // Fast at first, then slowing: from 0.2 to 0.6, the size is already 0.5 at half life.
        look.size = new Vector2(fromSize + (toSize - fromSize) * (1f - (1f - t) * (1f - t)));
        look.color = color.MultiplyAlpha(1f - t * t);
        if (age >= life) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
