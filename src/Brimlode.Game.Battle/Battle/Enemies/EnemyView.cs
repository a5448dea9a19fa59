using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Battle.Enemies;

/// <summary>
/// Draws a monster's body and plays its triggers as motion a player can read: idle bob and breath, a crouch before
/// the lunge, recoil, hop, fade-out-and-in teleport, spell rings, spin, a white hit flash with a squash, and a death
/// pop throwing specks of its colour. A boss drops in with a bounce and a ring, and is always drawn inside the
/// arena. Pausing freezes it (a frozen monster); a ghost fades while hidden.
/// </summary>
public sealed class EnemyView : Renderer
{
    public string sprite;
    public Vector2 size = Vector2.One;
    /// <summary>Colour of the rings a spell shows: green for healers, pink for summoners.</summary>
    public Color spellColor = Color.FromHex("#00FF77");
    /// <summary>How long the death pop lasts; bosses linger before they go.</summary>
    public float dieDuration = 0.4f;
    /// <summary>The white silhouette shown over the body as it is struck; none, no flash.</summary>
    public string flashSprite;
    /// <summary>The colour of the specks it bursts into.</summary>
    public Color burstColor = Color.White;
    /// <summary>Bosses make an entrance and are kept below the arena's top wall.</summary>
    public bool isBoss;
    const float FlashSeconds = 0.08f, FlashEvery = 0.3f, EntrySeconds = 0.6f, BurstSpecks = 8;
    float entryAge, flashedAt = -10f;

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
        entryAge = isBoss ? 0f : EntrySeconds;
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
        // A monster struck over and over flashes now and then, not on every blow: under a whole volley it would
        // stay white, and each flash is one more body to paint.
        if (name == EnemyAnim.TakeDamage && clock - flashedAt >= FlashEvery) flashedAt = clock;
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
        entryAge += dt;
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
        // Breathing: a little wider as it sinks, taller as it rises.
        if (!paused) scale *= new Vector2(1f - 0.02f * MathF.Sin(clock * 2.2f + bobPhase), 1f + 0.02f * MathF.Sin(clock * 2.2f + bobPhase));
        float flash = 0f;
        float rotation = t.rotation;
        Color tint = color.MultiplyAlpha(ghostAlpha);
        float a = triggerAge;
        switch (trigger)
        {
            case EnemyAnim.TakeDamage when a < 0.16f:
                float k = 1f - a / 0.16f;
                scale *= new Vector2(1f + 0.16f * k, 1f - 0.16f * k);
                if (clock - flashedAt < FlashSeconds) flash = 1f - (clock - flashedAt) / FlashSeconds * 0.5f;
                break;
            case EnemyAnim.Jump when a < 1f:
                // Crouch, stretch on take-off, land.
                float j = a < 0.12f ? -a / 0.12f : MathF.Sin(Math.Clamp((a - 0.12f) / 0.88f, 0f, 1f) * MathF.PI);
                scale *= new Vector2(1f - 0.1f * j, 1f + 0.15f * j);
                break;
            case EnemyAnim.AttackMelee when a < 0.5f:
                // A crouch and a lean back (the wind-up), then the lunge at the hero.
                if (a < 0.15f)
                {
                    float w = MathF.Sin(a / 0.15f * MathF.PI * 0.5f);
                    scale *= new Vector2(1f + 0.12f * w, 1f - 0.12f * w);
                    offset.Y += 0.05f * w * size.Y;
                    break;
                }
                float l = MathF.Sin((a - 0.15f) / 0.35f * MathF.PI);
                scale *= new Vector2(1f - 0.1f * l, 1f + 0.18f * l);
                offset.Y -= 0.18f * l * size.Y;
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
                if (a < 0.12f) flash = 1f - a / 0.12f;
                Burst(list, t.position, Math.Clamp(a / 0.45f, 0f, 1f));
                break;
        }
        if (entryAge < EntrySeconds) Entrance(list, t.position, ref scale, ref offset);
        var at = t.position + offset;
        // The body's top (the recipe leaves about a twelfth clear above it) stays under the arena's top wall.
        if (isBoss && Level.LevelController.HasInstance)
        {
            float over = at.Y + scale.Y * 0.42f - Level.LevelController.Instance.arenaTop;
            if (over > 0) at.Y -= over;
        }
        list.Add(new DrawCommand
        {
            kind = DrawKind.Sprite, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder,
            position = at, size = scale, rotation = rotation, color = tint, sprite = sprite,
        });
        if (flash > 0f && flashSprite != null)
            list.Add(new DrawCommand
            {
                kind = DrawKind.Sprite, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder + 1,
                position = at, size = scale, rotation = rotation, color = Color.White.WithAlpha(flash * 0.9f * tint.a / 255f), sprite = flashSprite,
            });
    }

    /// <summary>Specks of the body's colour flying out and fading, <paramref name="p"/> from 0 to 1.</summary>
    void Burst(DrawList list, Vector2 at, float p)
    {
        if (p >= 1f) return;
        float reach = size.X * (0.25f + 0.55f * p), speck = size.X * 0.16f * (1f - p * 0.6f);
        for (int i = 0; i < BurstSpecks; i++)
        {
            float angle = (i / BurstSpecks + 0.06f * (i % 2)) * MathF.Tau;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            list.Add(new DrawCommand
            {
                kind = DrawKind.Sprite, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder + 2,
                position = at + dir * reach - new Vector2(0, p * p * 0.2f), size = new Vector2(speck), color = burstColor.WithAlpha(1f - p),
                sprite = Art.SceneryLooks.Speck,
            });
        }
    }

    /// <summary>A boss falls in from above, lands with a squash and a ring across the floor.</summary>
    void Entrance(DrawList list, Vector2 at, ref Vector2 scale, ref Vector2 offset)
    {
        float e = entryAge / EntrySeconds;
        if (e < 0.45f)
        {
            float f = 1f - e / 0.45f;
            offset.Y += f * f * 1.5f;
            scale *= new Vector2(0.9f, 1.12f);
        }
        else
        {
            float land = (e - 0.45f) / 0.55f, squash = MathF.Sin(land * MathF.PI) * (1f - land);
            scale *= new Vector2(1f + 0.22f * squash, 1f - 0.18f * squash);
            list.Add(Ring(at - new Vector2(0, size.Y * 0.35f), size.X * (0.3f + 0.6f * land), spellColor.WithAlpha(1f - land), 0.08f));
        }
    }

    // A quick kick upwards when a shot leaves.
    static float Recoil(float since) => since < 0f || since > 0.2f ? 0f : 0.08f * (1f - since / 0.2f);

    DrawCommand Ring(Vector2 at, float radius, Color c, float width) => new()
    {
        kind = DrawKind.Ring, space = DrawSpace.World, layer = sortingLayer, order = sortingOrder + 1,
        position = at, radius = radius, thickness = width, color = c,
    };
}
