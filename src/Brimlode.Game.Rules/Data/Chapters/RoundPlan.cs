namespace Brimlode.Game.Data.Chapters;

/// <summary>How a round is read: the boss alone, the boss warning, a normal spawn, or the refill after the list.</summary>
public enum RoundKind
{
    Boss,
    BossWarning,
    Normal,
    Refill,
}

public enum RoundPickup
{
    None,
    AddBall,
    AddSkill,
}

/// <summary>What one round places: its kind, the pickup on the first free spawn point and the monsters in order.</summary>
public readonly struct RoundPlan
{
    public readonly RoundKind kind;
    public readonly RoundPickup pickup;
    public readonly IReadOnlyList<EnemySpawnData> spawns;

    RoundPlan(RoundKind kind, RoundPickup pickup, IReadOnlyList<EnemySpawnData> spawns)
    {
        this.kind = kind;
        this.pickup = pickup;
        this.spawns = spawns;
    }

    /// <summary>
    /// Reads round <paramref name="round"/> (0-based) of <paramref name="data"/> with <paramref name="freeSpawnPoints"/>
    /// free spawn points. A boss round places only its first entry; the round before a boss round places nothing;
    /// a normal round puts a pickup on the first free point (add-skill on every fifth round) and its monsters, in
    /// order, on the points left; rounds beyond the list are refilled from the main monsters.
    /// A boss round with no entry falls back to the normal reading.
    /// </summary>
    public static RoundPlan Read(ChapterData data, int round, int freeSpawnPoints)
    {
        int count = data.listRound.Count;
        if (round >= count) return new RoundPlan(RoundKind.Refill, RoundPickup.None, Array.Empty<EnemySpawnData>());
        var spawns = data.listRound[round].listEnemySpawnData;
        if (data.CheckBossRound(round) && spawns.Count > 0)
            return new RoundPlan(RoundKind.Boss, RoundPickup.None, new[] { spawns[0] });
        if (data.CheckBossRound(round + 1))
            return new RoundPlan(RoundKind.BossWarning, RoundPickup.None, Array.Empty<EnemySpawnData>());
        if (freeSpawnPoints <= 0) return new RoundPlan(RoundKind.Normal, RoundPickup.None, Array.Empty<EnemySpawnData>());
        var pickup = (round + 1) % 5 == 0 ? RoundPickup.AddSkill : RoundPickup.AddBall;
        int placed = Math.Min(spawns.Count, freeSpawnPoints - 1);
        return new RoundPlan(RoundKind.Normal, pickup, spawns.GetRange(0, placed));
    }
}
