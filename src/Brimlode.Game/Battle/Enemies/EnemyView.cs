using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>
/// Draws a monster's body and plays its triggers as motion a player can read: idle bob, lunge, recoil, hop,
/// fade-out-and-in teleport, spell rings, spin, a white hit flash with a squash, and a death pop. Pausing freezes
/// it (a frozen monster); a ghost fades while hidden.
/// </summary>
public sealed class EnemyView : Renderer
{
    public string sprite;
    public Vector2 size = Vector2.One;
    /// <summary>Colour of the rings a spell shows: green for healers, pink for summoners.</summary>
    public Color spellColor = Color.FromHex("#00FF77");
    /// <summary>How long the death pop lasts; bosses linger before they go.</summary>
    public float dieDuration = 0.4f;

    public string trigger = EnemyAnim.Idle;
    float triggerAge = 10f, clock, ghostAlpha = 1f;
    bool paused, ghost, phaseTaken;
    float bobPhase;

    public bool IsPaused => paused;
    public bool IsGhost => ghost;

    public override void OnEnable()
    {
        base.OnEnable();
        trigger = EnemyAnim.Idle;
        triggerAge = 10f;
        paused = ghost = false;
        ghostAlpha = 1f;
        phaseTaken = false;
    }

    /// <summary>
    /// The idle bob's phase from the cell the monster stands on when it is first drawn (its spawn cell), so
    /// neighbours bob out of step and a seeded battle bobs the same way however many objects exist.
    /// </summary>
    public static float BobPhaseAt(Vector2 cell)
    {
        int column = (int)MathF.Round(cell.X * 8f), row = (int)MathF.Round(cell.Y * 8f);
        uint h = unchecked((uint)column * 73856093u ^ (uint)row * 19349663u);
        h ^= h >> 13;
        h = unchecked(h * 0x5bd1e995u);
        return (h >> 22) / 1024f * MathF.Tau;
    }

    public void Trigger(string name)
    {
        trigger = name;
        triggerAge = 0f;
    }

    public void Pause() => paused = true;
    public void Resume() => paused = false;
    public void SetGhost(bool hidden) => ghost = hidden;

    public override void Update()
    {
        float dt = Time.deltaTime;
        ghostAlpha += (ghost ? -1f : 1f) * dt * 4f;
        ghostAlpha = Math.Clamp(ghostAlpha, 0.22f, 1f);
        if (paused) return;
        clock += dt;
        triggerAge += dt;
    }

    public override void Emit(DrawList list)
    {
        if (sprite == null) return;
        var t = transform;
        if (!phaseTaken)
        {
            bobPhase = BobPhaseAt(t.position);
            phaseTaken = true;
        }
        Vector2 scale = size * t.lossyScale;
        Vector2 offset = new(0, paused ? 0f : MathF.Sin(clock * 2.2f + bobPhase) * 0.025f * size.Y);
        float rotation = t.rotation;
        Color tint = color.MultiplyAlpha(ghostAlpha);
        float a = triggerAge;
        switch (trigger)
        {
            case EnemyAnim.TakeDamage when a < 0.16f:
                float k = 1f - a / 0.16f;
                scale *= new Vector2(1f + 0.14f * k, 1f - 0.14f * k);
                if (a < 0.08f) tint = Color.Lerp(tint, Color.White.WithAlpha(tint.a / 255f), 0.85f);
                break;
            case EnemyAnim.Jump when a < 1f:
                // Crouch, stretch on take-off, land.
                float j = a < 0.12f ? -a / 0.12f : MathF.Sin(Math.Clamp((a - 0.12f) / 0.88f, 0f, 1f) * MathF.PI);
                scale *= new Vector2(1f - 0.1f * j, 1f + 0.15f * j);
                break;
            case EnemyAnim.AttackMelee when a < 0.5f:
                float l = MathF.Sin(a / 0.5f * MathF.PI);
                scale *= new Vector2(1f + 0.2f * l, 1f - 0.15f * l);
                offset.Y -= 0.15f * l * size.Y;
                break;
            case EnemyAnim.AttackProjectile when a < 0.6f:
                offset.Y += Recoil(a - 0.3f) * size.Y;
                break;
            case EnemyAnim.MultiProjectile when a < 1f:
                offset.Y += (Recoil(a - 0.25f) + Recoil(a - 0.5f) + Recoil(a - 0.75f)) * size.Y;
                break;
            case EnemyAnim.Move when a < 1.1f:
                offset.Y += MathF.Abs(MathF.Sin(a * MathF.PI * 3f)) * 0.05f * size.Y;
                rotation += MathF.Sin(a * MathF.PI * 3f) * 6f;
                break;
            case EnemyAnim.MoveTeleport when a < 0.6f:
                tint = tint.MultiplyAlpha(MathF.Abs(a / 0.3f - 1f));
                scale *= new Vector2(1f - 0.4f * (1f - MathF.Abs(a / 0.3f - 1f)), 1f);
                break;
            case EnemyAnim.CastSpell when a < 1.2f:
                for (int i = 0; i < 3; i++)
                {
                    float p = (a * 1.5f + i / 3f) % 1f;
                    list.Add(Ring(t.position, size.X * (0.3f + p * 0.5f), spellColor.WithAlpha(1f - p), 0.05f));
                }
                offset.Y += MathF.Sin(a / 1.2f * MathF.PI) * 0.08f * size.Y;
                break;
            case EnemyAnim.Spin when a < 0.5f:
                rotation += a / 0.5f * 720f;
                break;
            case EnemyAnim.ReadyAttack when a < 0.6f:
                offset.X += MathF.Sin(a * 60f) * 0.03f * size.X;
                break;
            case EnemyAnim.Die:
                float d = Math.Clamp(a / dieDuration, 0f, 1f);
                scale *= 1f + 0.35f * d;
                tint = tint.MultiplyAlpha(1f - d);
                offset.X += dieDuration > 1f ? MathF.Sin(a * 50f) * 0.04f * size.X : 0f;
                break;
        }
        list.Add(new DrawCommand
        {
            kind = DrawKind.Sprite, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder,
            position = t.position + offset, size = scale, rotation = rotation, color = tint, sprite = sprite,
        });
    }

    // A quick kick upwards when a shot leaves.
    static float Recoil(float since) => since < 0f || since > 0.2f ? 0f : 0.08f * (1f - since / 0.2f);

    DrawCommand Ring(Vector2 at, float radius, Color c, float width) => new()
    {
        kind = DrawKind.Ring, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder + 1,
        position = at, radius = radius, thickness = width, color = c,
    };
}
