using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Effects;

/// <summary>
/// A laser beam across the whole field along one row (horizontal) or one column (vertical): everything whose shape
/// crosses the beam takes the laser's damage once. The beam flashes, then thins out; it is drawn from wall to wall
/// (or from the top wall to the floor's foot), never over the sky, the HUD or the hero's ledge.
/// </summary>
public sealed class Lazer : Component
{
    public const float Life = 0.4f;
    /// <summary>Half the beam's thickness: a little under half a grid cell, so it keeps to one row or column.</summary>
    public const float HalfWidth = 0.28f;
    public bool horizontal = true;
    public SpriteRenderer beamLook;
    public string clipLazer = GameSounds.LaserBeam;
    public AudioSource audioSource;
    readonly List<Enemy> struck = new();
    float age, length;

    public override void OnEnable() => audioSource?.PlayOneShot(clipLazer);

    public int GetDamage() => (int)(SkillController.Instance.skillConfig.LazerAtk * PlayerController.Instance.GetATK());

    public void Fire()
    {
        age = 0;
        transform.rotation = horizontal ? 0f : 90f;
        Vector2 at = transform.position;
        struck.Clear();
        // Monsters may have been moved since the last step; the beam reads their shapes where they stand now.
        Physics2D.SyncTransforms();
        foreach (var e in EnemyController.Instance.listEnemyActive)
            if (Crosses(e, at)) struck.Add(e);
        int damage = GetDamage();
        foreach (var e in struck) e.AttackDamage(damage, TextType.Lazer, false);
        struck.Clear();
        SpanTheField(at);
    }

    /// <summary>Lays the beam's look across the field along its line; only the line decides what it strikes.</summary>
    void SpanTheField(Vector2 at)
    {
        var level = LevelController.Instance;
        if (horizontal)
        {
            length = level.arenaMaxX - level.arenaMinX;
            transform.position = new Vector2((level.arenaMinX + level.arenaMaxX) / 2f, at.Y);
        }
        else
        {
            // The floor's foot as the map draws it (a stage may move the line balls return at).
            float foot = level.mapData?.returnLineY ?? level.returnLineY;
            length = level.arenaTop - foot;
            transform.position = new Vector2(at.X, (level.arenaTop + foot) / 2f);
        }
        beamLook.size = new Vector2(length, HalfWidth * 2f);
    }

    bool Crosses(Enemy e, Vector2 at)
    {
        Vector2 min, max;
        if (e.GetComponent<Collider>() is { } c && c.IsRegistered) { min = c.BoundsMin; max = c.BoundsMax; }
        else min = max = e.transform.position;
        return horizontal ? min.Y <= at.Y + HalfWidth && max.Y >= at.Y - HalfWidth
                          : min.X <= at.X + HalfWidth && max.X >= at.X - HalfWidth;
    }

    public override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / Life, 0f, 1f);
        beamLook.size = new Vector2(length, HalfWidth * 2f * (1f - 0.8f * t));
        beamLook.color = Color.FromHex("#3FF2E0").WithAlpha(1f - t * t);
        if (age >= Life) NPoolController.Instance.ReleasePooledObject(gameObject);
    }
}
