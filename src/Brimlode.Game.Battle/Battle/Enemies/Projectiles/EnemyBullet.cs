using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Enemies.Projectiles;

/// <summary>
/// A monster's shot: flies straight at where the hero stood when it left, at constant speed, and deals the
/// shooter's damage on touching the hero — unless the hero's gear makes it miss. A shot that misses leaves the
/// arena and goes back to the pool.
/// </summary>
public sealed class EnemyBullet : Component
{
    public const float DefaultSpeed = 10f;
    /// <summary>How near the hero's centre a shot counts as touching.</summary>
    public const float HitRadius = 0.35f;
    /// <summary>How far outside the arena a stray shot may go before it is removed.</summary>
    public const float ArenaMargin = 1f;

    public static readonly Template Template = Make("EnemyBullet", EnemyBulletView.DefaultCore);
    // Shared by every engine, like the plain template: a template is only a recipe.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Color, Template> tinted = new();

    /// <summary>The shot of a shooter whose bolts glow <paramref name="core"/>, one template (and pool) per colour.</summary>
    public static Template Tinted(Color core)
    {
        if (core == EnemyBulletView.DefaultCore) return Template;
        return tinted.GetOrAdd(core, static c => Make($"EnemyBullet_{c.r:X2}{c.g:X2}{c.b:X2}", c));
    }

    static Template Make(string name, Color core) => new(name, () =>
    {
        var go = new GameObject(name) { layer = BattleLayers.Bullet, tag = "Bullet" };
        var view = go.AddComponent<EnemyBulletView>();
        view.sortingLayer = 16;
        view.core = core;
        go.AddComponent<EnemyBullet>();
        return go;
    });

    public float speed = DefaultSpeed;
    public Template impactTemplate;
    bool isShoted;
    Vector2 startDirection;
    int damage;

    public bool IsShoted => isShoted;
    public Vector2 StartDirection => startDirection;

    public void CreateBullet(int dmg)
    {
        damage = dmg;
        SetDirection();
        isShoted = true;
    }

    public void SetDirection()
    {
        Vector2 d = (Vector2)PlayerController.Instance.transform.position - (Vector2)transform.position;
        d = d.LengthSquared() > 0 ? Vector2.Normalize(d) : -Vector2.UnitY;
        startDirection = d;
        transform.localRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    public override void FixedUpdate()
    {
        if (!isShoted) return;
        Vector2 p = transform.position + startDirection * speed * Time.fixedDeltaTime;
        transform.position = p;
        var player = PlayerController.Instance;
        if (Vector2.Distance(p, player.transform.position) <= HitRadius) Hit(player);
        else if (OutsideArena(p)) NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    static bool OutsideArena(Vector2 p)
    {
        var level = LevelController.Instance;
        return p.X < level.arenaMinX - ArenaMargin || p.X > level.arenaMaxX + ArenaMargin
            || p.Y > level.arenaTop + ArenaMargin || p.Y < level.heroY - ArenaMargin * 2f;
    }

    void Hit(PlayerController player)
    {
        isShoted = false;
        PlaceImpact(player);
        bool canMiss = ItemSkillController.Instance.Has(ItemSkill.LongRangeMonsterHitRateMinus10Percent);
        if (!canMiss || GameRandom.Percent() > 10) player.TakeDamage(damage);
        else EffectController.Instance.ShowTextDamage("Miss", player.transform.position, TextType.BlockDamage);
        NPoolController.Instance.ReleasePooledObject(gameObject);
    }

    void PlaceImpact(PlayerController player)
    {
        if (impactTemplate == null) return;
        Vector2 body = player.playerBody != null ? player.playerBody.position : player.transform.position;
        NPoolController.Instance.GetPooledObject(impactTemplate, body + new Vector2(0, 0.5f));
    }
}
