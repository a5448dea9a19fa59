using Brimlode.Game.Data.Chapters;
using static Brimlode.Game.Data.Chapters.EnemyName;

namespace Brimlode.ContentGen;

/// <summary>
/// Lays out a chapter's rounds. Later chapters are longer, meet more kinds and have stronger monsters; within
/// a chapter each round brings more and stronger monsters. The round before the last is left empty (the boss
/// warning plays then) and the last round is the boss, one of the seven in turn.
/// </summary>
public static class ChapterPlanner
{
    const int MaxPerRound = 6; // seven spawn points, one of them taken by the pickup

    /// <summary>Each kind and the first chapter it appears in. Cobras come only from fallen gorgons.</summary>
    static readonly (EnemyName name, int fromChapter)[] unlocks =
    {
        (SkeletonWarrior, 1), (BoximonFlame, 1), (ToonSpider, 1), (ToonGhost, 2), (Gorgon, 3),
        (ToonReaper, 4), (MonsterDefender, 5), (MonsterSpawn, 6), (MonsterArcher, 7), (MonsterPhantom, 8),
    };

    /// <summary>Kinds of which one per round is enough: a second healer or summoner makes a round drag on.</summary>
    static readonly EnemyName[] onePerRound = { ToonReaper, MonsterSpawn };

    public static int RoundCount(int chapter) => chapter switch
    {
        <= 5 => 5 + 5 * chapter,
        <= 10 => 30,
        <= 20 => 35,
        _ => 40,
    };

    public static EnemyName BossOf(int chapter) => MonsterCatalog.BossOrder[(chapter - 1) % MonsterCatalog.BossOrder.Count];

    public static List<EnemyName> Roster(int chapter)
        => unlocks.Where(u => u.fromChapter <= chapter).Select(u => u.name).ToList();

    public static ChapterData Plan(int chapter)
    {
        int rounds = RoundCount(chapter);
        var roster = Roster(chapter);
        var data = new ChapterData();
        for (int r = 0; r < rounds - 2; r++) data.listRound.Add(NormalRound(chapter, r, rounds, roster));
        data.listRound.Add(new RoundData());
        data.listRound.Add(new RoundData { isRoundBoss = true, listEnemySpawnData = { BossSpawn(chapter) } });

        // The refill after the last round draws from the chapter's newest kinds at the strength of its last normal round.
        foreach (var name in roster.TakeLast(3))
            data.listEnemyMainSpawn.Add(Spawn(chapter, rounds - 3, name));
        foreach (var name in roster) data.dicMonsterSpawn[name] = Spawn(chapter, 0, name);
        return data;
    }

    static RoundData NormalRound(int chapter, int round, int rounds, List<EnemyName> roster)
    {
        int count = Math.Min(MaxPerRound, 2 + round * 3 / (rounds - 2) + (chapter - 1) / 8);
        var plan = new RoundData();
        for (int i = 0; i < count; i++)
        {
            var name = roster[(int)(Draw(chapter, round, i, 1) % (uint)roster.Count)];
            if (onePerRound.Contains(name) && plan.listEnemySpawnData.Exists(s => s.enemyName == name))
                name = roster[(int)(Draw(chapter, round, i, 2) % 3u)];
            plan.listEnemySpawnData.Add(Spawn(chapter, round, name));
        }
        return plan;
    }

    /// <summary>
    /// Hit points and damage of a kind in a given round: the kind's base, grown by chapter and by round, times the
    /// chapter's strength from the tuned table.
    /// </summary>
    public static EnemySpawnData Spawn(int chapter, int round, EnemyName name)
    {
        var data = MonsterCatalog.Data(name);
        int c = chapter - 1;
        float strength = ChapterStrength.Of(chapter);
        float hpGrowth = (1f + 0.35f * c + 0.02f * c * c) * (1f + 0.08f * round) * strength;
        float damageGrowth = (1f + 0.3f * c + 0.015f * c * c) * (1f + 0.02f * round) * strength;
        int hp = (int)MathF.Round(data.baseHP * hpGrowth / 5f) * 5;
        int damage = (int)MathF.Round(data.baseDamage * damageGrowth);
        return new EnemySpawnData(name, hp, damage);
    }

    /// <summary>
    /// The chapter's boss at its round. Where the strength table eases a chapter, the boss still keeps at least 1 %
    /// more hit points than the last one, so each boss is the toughest yet.
    /// </summary>
    public static EnemySpawnData BossSpawn(int chapter)
    {
        var boss = Spawn(chapter, RoundCount(chapter) - 1, BossOf(chapter));
        if (chapter == 1) return boss;
        int floor = (BossSpawn(chapter - 1).enemyHP * 101 / 100 + 4) / 5 * 5;
        return boss.enemyHP >= floor ? boss : new EnemySpawnData(boss.enemyName, floor, boss.enemyDamage);
    }

    // A fixed integer hash: the same chapter, round and slot always draw the same kind, on any machine.
    static uint Draw(int chapter, int round, int slot, int salt)
    {
        uint x = (uint)chapter * 73856093u ^ (uint)round * 19349663u ^ (uint)slot * 83492791u ^ (uint)salt * 2654435761u;
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
