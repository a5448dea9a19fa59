/*
 * Turns a monster kind's content record into a reusable Template. Get is the way in: it keeps one
 * Template per kind, drops them all when ContentLibrary.Generation changes, and gives each new
 * Template a factory that calls Build on the loaded data. Build assembles the object tree, with
 * the collider on the root and the sprite and muzzle below it, then looks the kind up in the kinds
 * table, whose lambda adds the behaviour component and wires what is special to that kind. The
 * fields shared by all behaviours are filled in afterwards. A new kind needs an entry in kinds, or
 * Build throws; an entry in shotColors is optional.
 */
using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Engine.Rendering;
using Brimlode.Engine.Resources;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Enemies.Bosses;
using Brimlode.Game.Battle.Enemies.Kinds;
using Brimlode.Game.Battle.Enemies.Projectiles;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Level;

/// <summary>
/// Monster templates built from their content ("Enemies/" + name), one per kind for the whole run so the pool
/// reuses their copies: a box to hit, a body that draws the kind's sprite, its hit-point number, the three status
/// visuals, a muzzle, and the kind's own behaviour.
/// </summary>
public static class EnemyTemplates
{
    sealed class State
    {
        /// <summary>
        /// Filled by Get on the first request for a kind; emptied as a whole, not kind by kind,
        /// when the content generation moves on.
        /// </summary>
        public readonly Dictionary<EnemyName, Template> templates = new();
        // The content the templates were read from: a kind built from another folder's data would fight with its stats.
        public int templatesGeneration = -1;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    /// <summary>The parts a kind's behaviour is wired to.</summary>
    sealed record Parts(GameObject root, EnemyTemplateData data, Transform body, Transform muzzle)
    {
        /// <summary>
        /// Hangs an extra effect on the monster's root at its collider width, so a kind's lambda
        /// only has to pick the look and the time.
        /// </summary>
        public GameObject Burst(string name, EnemyFxLook look, float seconds) => Visual(root, name, look, data.colliderWidth, seconds);
    }

    /// <summary>
    /// Tint of the spell visual, picked in Build from the content's healing and boss flags rather
    /// than from the kind's name.
    /// </summary>
    static readonly Color HealSpell = Color.FromHex("#00FF77"), SummonSpell = Color.FromHex("#F27BB8"), BossSpell = Color.FromHex("#FFD23F");

    /// <summary>
    /// Maps each kind to the step that adds its behaviour to the root. The lambdas run before Build
    /// assigns enemyBase, view, box and the other shared fields, so they must take what they need
    /// from Parts. The two plain summoners fall back to a fixed kind when their content names none:
    /// Cobra for the Gorgon, ToonSpider for MonsterSpawn.
    /// </summary>
    static readonly Dictionary<EnemyName, Func<Parts, Enemy>> kinds = new()
    {
        [EnemyName.SkeletonWarrior] = p => p.root.AddComponent<SkeletonWarrior>(),
        [EnemyName.BoximonFlame] = p => p.root.AddComponent<BoximonFlame>(),
        [EnemyName.ToonSpider] = p => p.root.AddComponent<ToonSpider>(),
        [EnemyName.ToonGhost] = p => p.root.AddComponent<ToonGhost>(),
        [EnemyName.Gorgon] = p => With(p.root.AddComponent<MonsterGorgon>(), g => g.summonName = p.data.summonName ?? EnemyName.Cobra),
        [EnemyName.Cobra] = p => p.root.AddComponent<MonsterCobra>(),
        [EnemyName.ToonReaper] = p => p.root.AddComponent<ToonReaper>(),
        [EnemyName.MonsterDefender] = p => With(p.root.AddComponent<MonsterDefender>(), d => d.bodyAvatar = p.body),
        [EnemyName.MonsterSpawn] = p => With(p.root.AddComponent<MonsterSpawn>(), s => s.summonName = p.data.summonName ?? EnemyName.ToonSpider),
        [EnemyName.MonsterArcher] = p => With(p.root.AddComponent<MonsterArcher>(), a => a.shotPostion = p.muzzle),
        [EnemyName.MonsterPhantom] = p => With(p.root.AddComponent<MonsterPhantom>(), a => a.shotPosition = p.muzzle),
        [EnemyName.ToonSpiderBoss] = p => p.root.AddComponent<ToonSpiderBoss>(),
        [EnemyName.BossHeal] = p => p.root.AddComponent<BossHeal>(),
        [EnemyName.BossDefender] = p => p.root.AddComponent<BossDefender>(),
        [EnemyName.BossSpawn] = p => With(p.root.AddComponent<BossSpawn>(), b =>
        {
            b.shotPosition = p.muzzle;
            // Created inactive like every Visual, with 0.6 as its autoOff; the flame boss's portal
            // gets 0 instead.
            b.smoke = p.Burst("Smoke", EnemyFxLook.Smoke, 0.6f);
        }),
        [EnemyName.BossArcher] = p => With(p.root.AddComponent<BossArcher>(), b =>
        {
            b.shotPostion = p.muzzle;
            b.smoke = p.Burst("Smoke", EnemyFxLook.Smoke, 0.6f);
        }),
        [EnemyName.BossFlame] = p => With(p.root.AddComponent<BossFlame>(), b =>
        {
            b.shotPositon = p.muzzle;
            b.portalFx = p.Burst("Portal", EnemyFxLook.Portal, 0f);
        }),
        [EnemyName.BossPhantom] = p => With(p.root.AddComponent<BossPhantom>(), b => b.shotPosition = p.muzzle),
    };

    /// <summary>Each shooter's bolt glows in its own colour, so a player can tell who fired; others keep the red one.</summary>
    static readonly Dictionary<EnemyName, Color> shotColors = new()
    {
        [EnemyName.BoximonFlame] = Color.FromHex("#FF8A1F"),
        [EnemyName.MonsterArcher] = Color.FromHex("#E8B070"),
        [EnemyName.MonsterPhantom] = Color.FromHex("#C77DFF"),
        [EnemyName.ToonSpiderBoss] = Color.FromHex("#8CE05A"),
        [EnemyName.BossSpawn] = Color.FromHex("#FF7BC0"),
        [EnemyName.BossArcher] = Color.FromHex("#FFD23F"),
        [EnemyName.BossFlame] = Color.FromHex("#FF5A1F"),
        [EnemyName.BossPhantom] = Color.FromHex("#C77DFF"),
    };

    /// <summary>
    /// Runs the extra wiring and returns the same component, which keeps a table entry a single
    /// expression with the concrete type still known inside the lambda.
    /// </summary>
    static T With<T>(T enemy, Action<T> wire) where T : Enemy
    {
        wire(enemy);
        return enemy;
    }

    /// <summary>The kind's template, or null with the message naming the file that could not be read.</summary>
    public static Template Get(EnemyName name, out string error)
    {
        // Cleared first so that a cached hit also leaves the caller with a null error; error is
        // set only when null is returned.
        error = null;
        if (S.templatesGeneration != ContentLibrary.Generation)
        {
            // The generation is checked before the lookup: the other way round, a template built
            // from the previous content could still be handed out.
            S.templates.Clear();
            S.templatesGeneration = ContentLibrary.Generation;
        }
        if (S.templates.TryGetValue(name, out var template)) return template;
        // A failed load is not remembered, so the next Get for this kind reads the content again.
        var result = ChapterContent.LoadEnemy(name);
        if (!result.IsOk)
        {
            error = result.error;
            return null;
        }
        var data = result.value;
        // The factory captures the data loaded here, so building the object does not read the file
        // again. An unknown behaviour therefore shows up as an exception from Build, not as an
        // error from Get.
        template = new Template("Enemies/" + name, () => Build(data));
        S.templates[name] = template;
        return template;
    }

    /// <summary>
    /// Builds one complete monster object. The order matters where one part feeds another: body
    /// before muzzle, both before the kind's lambda, and the behaviour before the fields and HP
    /// number that hang on it.
    /// </summary>
    static GameObject Build(EnemyTemplateData data)
    {
        var enemyBase = data.enemyBase;
        // Tag and layer are set on the root, the object that also carries the collider.
        var go = new GameObject(enemyBase.enemyName.ToString()) { tag = Enemy.EnemyTag, layer = BattleLayers.Enemy };
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector2(data.colliderWidth, data.colliderHeight);

        // The sprite sits on a child, so spriteOffset can shift the picture without moving the box
        // that is hit.
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        body.transform.localPosition = data.spriteOffset.ToVector2();
        var view = body.AddComponent<EnemyView>();
        view.sprite = data.sprite;
        view.size = new Vector2(data.spriteSize);
        view.sortingLayer = 10;
        // Healing is tested first, so a boss that heals gets the healing colour and not the boss
        // one; monsters that are neither get the summon colour.
        view.spellColor = enemyBase.isHealingMonster ? HealSpell : enemyBase.isBoss ? BossSpell : SummonSpell;
        view.dieDuration = enemyBase.isBoss ? Enemy.BossLinger : 0.4f;
        view.isBoss = enemyBase.isBoss;
        view.flashSprite = MonsterLooks.FlashSprite(enemyBase.enemyName);
        view.burstColor = MonsterLooks.BurstColor(enemyBase.enemyName);

        var muzzle = new GameObject("ShotPosition");
        // Parented to the body, not the root, so shotOffset counts from the sprite's place and the
        // muzzle follows the body when it moves.
        muzzle.transform.SetParent(body.transform, false);
        muzzle.transform.localPosition = data.shotOffset.ToVector2();

        var fx = go.AddComponent<EnemyFx>();
        float width = data.colliderWidth;
        // The three status visuals share the collider's width and get 0 as autoOff. They are
        // children of the root, so the sprite offset does not shift them.
        fx.fireFx = Visual(go, "FireFx", EnemyFxLook.Fire, width, 0f);
        fx.frozenFx = Visual(go, "FrozenFx", EnemyFxLook.Frozen, width, 0f);
        fx.stunFx = Visual(go, "StunFx", EnemyFxLook.Stun, width, 0f);

        // Fails loudly rather than leave a monster that can be hit but has no behaviour.
        if (!kinds.TryGetValue(enemyBase.enemyName, out var kind))
            throw new InvalidOperationException("No behaviour for monster kind " + enemyBase.enemyName);
        var enemy = kind(new Parts(go, data, body.transform, muzzle.transform));
        // Shared wiring, done once here for all kinds so the table entries need not repeat it.
        enemy.enemyBase = enemyBase;
        enemy.enemyBody = body.transform;
        enemy.view = view;
        enemy.enemyFx = fx;
        enemy.box = box;
        enemy.fxBeforeDie = Visual(go, "BeforeDie", EnemyFxLook.DeathGlow, width, 0f);
        enemy.audioSource = go.AddComponent<AudioSource>();
        // Kinds without a colour keep whatever projectile and shot sound their own class sets;
        // those listed get both replaced together.
        if (shotColors.TryGetValue(enemyBase.enemyName, out var shot))
        {
            enemy.projectileTemplate = EnemyBullet.Tinted(shot);
            enemy.shotProjectileClip = GameSounds.MonsterShot;
        }
        // This test goes by the behaviour's class, while the HP number below goes by the content's
        // isBoss flag.
        if (enemy is EnemyBoss boss) boss.bossAppearClip = GameSounds.BossWarning;
        if (!enemyBase.isBoss) AddHpBar(enemy, data);
        return go;
    }

    /// <summary>The hit points in an outlined number at the monster's feet, small enough to leave the body readable
    /// (a defender's shield, a cobra's coils); a boss shows them in its big bar instead.</summary>
    static void AddHpBar(Enemy enemy, EnemyTemplateData data)
    {
        // The number's object is a child of the monster, placed at hpOffset; the same offset is
        // also given to HPUI.
        var go = new GameObject("HP");
        go.transform.SetParent(enemy.transform, false);
        go.transform.localPosition = data.hpOffset.ToVector2();
        var label = go.AddComponent<TextRenderer>();
        label.fontSize = HPUI.FontSize;
        // Over the coins and hearts a kill leaves around it, under the effects and the floating numbers.
        label.sortingLayer = 23;
        var bar = go.AddComponent<HPUI>();
        bar.hpTxt = label;
        bar.offset = data.hpOffset.ToVector2();
        bar.sortingLayer = 22;
        // Subscribed once per build. The handler reads the hit points from the enemy passed with
        // the event, and the number changes only when that event is raised.
        enemy.hpChanged += e => bar.SetHP(e.currentHP, e.HpFraction);
    }

    /// <summary>
    /// Shared by the status visuals, the death glow and the bosses' bursts.
    /// </summary>
    static GameObject Visual(GameObject parent, string name, EnemyFxLook look, float width, float autoOff)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var view = go.AddComponent<EnemyFxView>();
        view.look = look;
        view.width = width;
        view.autoOff = autoOff;
        // Both layers lie above the body's 10. Fire and stun take 12, so they cover the frozen and
        // other looks on 11 when several show at once.
        view.sortingLayer = look == EnemyFxLook.Fire || look == EnemyFxLook.Stun ? 12 : 11;
        // Starts hidden; whoever holds the returned object has to activate it to show the effect.
        go.SetActive(false);
        return go;
    }
}
