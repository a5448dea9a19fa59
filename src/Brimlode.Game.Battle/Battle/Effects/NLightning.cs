/*
 * Stretches one sprite between two points and returns it to the pool after Life seconds. Enabling
 * hides the sprite and restarts both timers; Create must follow to place and show it. Update then
 * flickers and fades it, its lifetime counted from enabling, not from Create.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>A drawn lightning bolt between two points, flickering between two textures every 0.1 s.</summary>
public sealed class NLightning : Component
{
    public const float Life = 0.3f, FlickerSeconds = 0.1f, Thickness = 0.45f;
    public readonly string[] listSprite = { EffectLooks.Bolt0, EffectLooks.Bolt1 };
    public SpriteRenderer mLineRender;
    public float m_Timer;
    public int currentIndex;
    public Vector2 startPosition, endPosition;
    float age;

    public override void OnEnable()
    {
        // A bolt has no line until it is given its two points.
        mLineRender.enabled = false;
        age = 0;
        m_Timer = 0;
    }

    public void Create(Vector2 from, Vector2 to)
    {
        startPosition = from;
        endPosition = to;
        var d = to - from;
        transform.position = (from + to) * 0.5f;
        // The sprite is centred on the midpoint and turned in degrees: from (0,0) to (0,2) it sits
        // at (0,1), turned 90, with length 2.
        transform.rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // The floor of 0.2 keeps a bolt visible when both points coincide.
        mLineRender.size = new Vector2(Math.Max(d.Length(), 0.2f), Thickness);
        currentIndex = 0;
        mLineRender.sprite = listSprite[0];
        mLineRender.enabled = true;
    }

    public override void Update()
    {
        m_Timer += Time.deltaTime;
        age += Time.deltaTime;
        if (m_Timer >= FlickerSeconds)
        {
            // Subtracting keeps the overshoot, so 0.12 leaves 0.02 towards the next flicker.
            m_Timer -= FlickerSeconds;
            currentIndex = 1 - currentIndex;
            mLineRender.sprite = listSprite[currentIndex];
        }
        // Fades only to 0.4 at the end of Life, then the bolt vanishes on release.
        mLineRender.color = Color.White.WithAlpha(1f - age / Life * 0.6f);
        if (age >= Life) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
