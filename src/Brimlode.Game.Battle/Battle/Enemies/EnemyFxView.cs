/*
 * Draws one battle visual as plain world-space shapes, rebuilt from scratch on each Emit. OnEnable
 * zeroes the age, Update advances it and switches the object off once a positive autoOff has
 * passed, and Emit turns age, look and width into circles, rings and lines through the three
 * helpers at the bottom. Sizes and offsets scale with width, while stroke thicknesses are fixed
 * world units. The owner sets the public fields; nothing is kept between frames but the age.
 */
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>What a monster-borne visual shows.</summary>
public enum EnemyFxLook { Fire, Frozen, Stun, Smoke, Portal, DeathGlow, Orb }

/// <summary>
/// A monster's drawn visual, on while its object is active: flickering flames, an ice crust, circling stars,
/// a smoke burst, a swirling portal, a leaping orb or a glow before death. Bursts switch themselves off after their time.
/// </summary>
public sealed class EnemyFxView : Renderer
{
    public EnemyFxLook look;
    /// <summary>Width of the monster it wraps, in world units.</summary>
    public float width = 0.6f;
    /// <summary>Seconds before a burst switches itself off; 0 stays on.</summary>
    public float autoOff;
    float age;

    static readonly Color Flame = Color.FromHex("#FF7A1A"), FlameCore = Color.FromHex("#FFD23F"),
        Ice = Color.FromHex("#8BE3FF"), Star = Color.FromHex("#FFE14D"), Smoke = Color.FromHex("#B8C2D9"),
        Portal = Color.FromHex("#E2583E"), Glow = Color.FromHex("#FFF3A8");

    public override void OnEnable()
    {
        base.OnEnable();
        // A reused burst must start from zero: with its old age still past autoOff, the next
        // Update would switch it straight off again.
        age = 0f;
    }

    public override void Update()
    {
        age += Time.deltaTime;
        if (autoOff > 0f && age >= autoOff) gameObject.SetActive(false);
    }

    public override void Emit(DrawList list)
    {
        Vector2 c = transform.position;
        float w = width;
        switch (look)
        {
            case EnemyFxLook.Fire:
                // Tongues of fire licking up the body's sides and front, each a column of shrinking puffs that
                // flickers on its own beat, red at the root, yellow at the tip.
                for (int i = 0; i < 4; i++)
                {
                    // Four columns centred on the body: -0.45, -0.15, 0.15 and 0.45 of the width.
                    float x = (i - 1.5f) * w * 0.3f;
                    float flick = 0.5f + 0.5f * MathF.Sin(age * 11f + i * 1.9f);
                    // Inner tongues reach 0.45 to 0.7 of the width as flick goes from 0 to 1; the
                    // outer two reach 80% of that.
                    float height = w * (0.45f + 0.25f * flick) * (i == 0 || i == 3 ? 0.8f : 1f);
                    for (int k = 0; k < 4; k++)
                    {
                        float f = k / 3f;
                        // The sway is multiplied by f, so the root stays planted and the tip moves
                        // the most.
                        var at = c + new Vector2(x + MathF.Sin(age * 7f + i + k) * w * 0.03f * f, -w * 0.38f + height * f);
                        var tone = Color.Lerp(Flame, FlameCore, f).WithAlpha(0.9f - 0.25f * f);
                        Circle(list, at, w * (0.12f - 0.075f * f), tone);
                    }
                }
                break;
            case EnemyFxLook.Frozen:
                list.Add(new DrawCommand { kind = DrawKind.RoundedRect, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder,
                    position = c, size = new Vector2(w * 1.05f), radius = w * 0.15f, color = Ice.WithAlpha(0.45f) });
                Line(list, c + new Vector2(-w * 0.35f, w * 0.2f), c + new Vector2(-w * 0.1f, w * 0.4f), Color.White.WithAlpha(0.8f), 0.025f);
                Line(list, c + new Vector2(w * 0.15f, -w * 0.4f), c + new Vector2(w * 0.38f, -w * 0.15f), Color.White.WithAlpha(0.7f), 0.02f);
                break;
            case EnemyFxLook.Stun:
                for (int i = 0; i < 3; i++)
                {
                    float a = age * 4f + i * MathF.Tau / 3f;
                    // A flattened orbit, 0.4 of the width to each side but only 0.1 up and down,
                    // reads as a circle seen edge-on above the head.
                    var p = c + new Vector2(MathF.Cos(a) * w * 0.4f, w * 0.5f + MathF.Sin(a) * w * 0.1f);
                    float s = w * 0.08f;
                    Line(list, p - new Vector2(s, 0), p + new Vector2(s, 0), Star, 0.03f);
                    Line(list, p - new Vector2(0, s), p + new Vector2(0, s), Star, 0.03f);
                }
                break;
            case EnemyFxLook.Smoke:
            {
                // Progress through the burst, clamped because age can overshoot autoOff within a
                // frame. With no time limit it holds at 0.5, which also avoids dividing by zero.
                float t = autoOff > 0 ? Math.Clamp(age / autoOff, 0f, 1f) : 0.5f;
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.Tau / 6f;
                    // The -0.6 is scaled by the spread too, so the ring of puffs sinks from 0.18
                    // to 0.42 of the width below the centre as it widens, and is fully clear at t
                    // = 1.
                    Circle(list, c + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.4f - 0.6f) * w * (0.3f + 0.4f * t), w * (0.12f + 0.1f * t), Smoke.WithAlpha(0.7f * (1f - t)));
                }
                break;
            }
            case EnemyFxLook.Portal:
                for (int i = 0; i < 3; i++)
                {
                    // The remainder wraps each ring back to the start, a third of a cycle apart:
                    // at age 0 they stand at 0, 0.33 and 0.67.
                    float p = (age * 1.2f + i / 3f) % 1f;
                    // Rings shrink from 0.6 to 0.2 of the width while growing more opaque, so they
                    // seem drawn inwards.
                    Ring(list, c, w * (0.6f - 0.4f * p), Portal.WithAlpha(0.3f + 0.6f * p), 0.05f);
                }
                break;
            case EnemyFxLook.Orb:
                Circle(list, c, w * 0.22f, Color.FromHex("#7C9A3D").WithAlpha(0.9f));
                Ring(list, c, w * (0.3f + 0.05f * MathF.Sin(age * 15f)), Glow.WithAlpha(0.7f), 0.04f);
                break;
            case EnemyFxLook.DeathGlow:
                Ring(list, c, w * (0.5f + 0.1f * MathF.Sin(age * 20f)), Glow.WithAlpha(0.8f), 0.08f);
                break;
        }
    }

    void Circle(DrawList list, Vector2 at, float r, Color color) => list.Add(new DrawCommand
        { kind = DrawKind.Circle, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder, position = at, radius = r, color = color });

    /// <summary>
    /// Here width is the stroke's thickness and hides the field of the same name; callers scale r
    /// themselves.
    /// </summary>
    void Ring(DrawList list, Vector2 at, float r, Color color, float width) => list.Add(new DrawCommand
        { kind = DrawKind.Ring, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder, position = at, radius = r, thickness = width, color = color });

    void Line(DrawList list, Vector2 a, Vector2 b, Color color, float width) => list.Add(new DrawCommand
        { kind = DrawKind.Line, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder, position = a, end = b, thickness = width, color = color });
}
