using Brimlode.Game.Data.Chapters;
using static Brimlode.Game.Data.Chapters.EnemyName;
using static Brimlode.Game.Data.Chapters.EnemyType;

namespace Brimlode.ContentGen;

/// <summary>The eleven monster kinds and seven bosses: what the information panel says and how each one is built.</summary>
public static class MonsterCatalog
{
    [Flags]
    enum Role { None = 0, Heals = 1, Defends = 2 }

    sealed record Kind(EnemyName name, string display, string description, EnemyType type, Role role,
        int hp, int damage, float timePerTurn, float shotX = 0, float shotY = 0, EnemyName? summon = null);

    // Kinds whose turn only reports or leaps from the bottom row wait 0 s; shooters, healers and summoners wait
    // for their own sequence to play out before the next monster starts.
    static readonly Kind[] monsters =
    {
        new(SkeletonWarrior, "Skeleton Warrior", "A rattling swordsman. It marches down and strikes once it reaches you.", CloseRangeMonster, Role.None, 100, 30, 0f),
        new(BoximonFlame, "Flame Boximon", "A box full of embers that spits fireballs at you from anywhere on the field.", LongRangeMonster, Role.None, 80, 25, 0.9f),
        new(ToonSpider, "Toon Spider", "It leaps to any free tile instead of walking. Watch where it lands.", CloseRangeMonster, Role.None, 90, 30, 0.2f),
        new(ToonGhost, "Toon Ghost", "It fades out every other volley, and balls pass straight through it while it hides.", CloseRangeMonster, Role.None, 90, 35, 0.2f),
        new(Gorgon, "Gorgon", "Snakes for hair. When it falls it splits into two cobras.", CloseRangeMonster, Role.None, 160, 35, 0f, summon: Cobra),
        new(Cobra, "Cobra", "A quick little snake born from a fallen gorgon.", CloseRangeMonster, Role.None, 60, 20, 0f),
        new(ToonReaper, "Toon Reaper", "It heals the weakest monster on the field by half of its own hit points.", LongRangeMonster, Role.Heals, 120, 30, 0.8f, 0.2f, 0f),
        new(MonsterDefender, "Shield Defender", "Its big front shield blocks balls that strike it from below.", CloseRangeMonster, Role.Defends, 150, 35, 0f),
        new(MonsterSpawn, "Brood Mother", "It summons little spiders onto free tiles around the field.", LongRangeMonster, Role.None, 140, 25, 1.6f, summon: ToonSpider),
        new(MonsterArcher, "Hooded Archer", "It shoots arrows at you from afar.", LongRangeMonster, Role.None, 90, 30, 0.9f, 0.12f, -0.1f),
        new(MonsterPhantom, "Phantom", "It hides every other volley, and its bolts never fail to fly.", LongRangeMonster, Role.None, 110, 35, 0.9f, 0f, -0.12f),
    };

    // Every boss has the same hit-point base so that each chapter's boss is tougher than the last whichever it is.
    static readonly Kind[] bosses =
    {
        new(ToonSpiderBoss, "Spider Queen", "She jumps across the field and spits venom every turn.", LongRangeMonster, Role.None, 2400, 60, 1.0f, 0f, -0.3f),
        new(BossHeal, "Grove Warden", "It teleports around and mends itself and the weakest monster.", LongRangeMonster, Role.Heals, 2400, 50, 1.0f),
        new(BossDefender, "Iron Bastion", "It advances two rows at a time behind a tower shield and smashes you when it arrives.", CloseRangeMonster, Role.Defends, 2400, 90, 1.2f),
        new(BossSpawn, "Brood Queen", "She leaps about and lobs egg sacs at you.", LongRangeMonster, Role.None, 2400, 60, 1.3f, 0f, -0.35f),
        new(BossArcher, "Storm Ranger", "A single arrow, then a volley of three, turn after turn.", LongRangeMonster, Role.None, 2400, 55, 1.2f, 0.3f, -0.2f),
        new(BossFlame, "Ember Lord", "He vanishes through a portal, reappears elsewhere and hurls fire.", LongRangeMonster, Role.None, 2400, 65, 1.0f, 0f, -0.3f),
        new(BossPhantom, "Veil Wraith", "It hides behind its shifting veil every other volley.", LongRangeMonster, Role.None, 2400, 65, 1.0f, 0f, -0.3f),
    };

    /// <summary>The bosses in the order the chapters meet them.</summary>
    public static IReadOnlyList<EnemyName> BossOrder { get; } = Array.ConvertAll(bosses, b => b.name);

    public static EnemyTemplateData Template(EnemyName name) => All().First(t => t.enemyBase.enemyName == name);

    public static EnemyData Data(EnemyName name) => Template(name).enemyBase;

    public static IEnumerable<EnemyTemplateData> All()
    {
        foreach (var kind in monsters) yield return Build(kind, isBoss: false);
        foreach (var kind in bosses) yield return Build(kind, isBoss: true);
    }

    // A monster fills about one 0.63 cell; a boss covers three columns and two rows and its horns or crown
    // reach into the row above.
    static EnemyTemplateData Build(Kind kind, bool isBoss) => new()
    {
        enemyBase = new EnemyData
        {
            enemyName = kind.name,
            enemyType = kind.type,
            baseHP = kind.hp,
            baseDamage = kind.damage,
            timePerTurn = kind.timePerTurn,
            isBoss = isBoss,
            isHealingMonster = kind.role.HasFlag(Role.Heals),
            isDefenderMonster = kind.role.HasFlag(Role.Defends),
            enemyDisplayName = kind.display,
            enemyDescription = kind.description,
            enemyIcon = "enemy/" + kind.name,
        },
        sprite = "enemy/" + kind.name,
        spriteSize = isBoss ? 1.8f : 0.7f,
        // A boss stands in the top rows: lowered, its horns and crown stay inside the top wall.
        spriteOffset = new MapPoint(0f, isBoss ? -0.18f : 0f),
        colliderWidth = isBoss ? 1.8f : 0.5f,
        colliderHeight = isBoss ? 1.2f : 0.5f,
        shotOffset = new MapPoint(kind.shotX, kind.shotY),
        hpOffset = new MapPoint(0f, isBoss ? -0.72f : -0.3f),
        summonName = kind.summon,
    };
}
