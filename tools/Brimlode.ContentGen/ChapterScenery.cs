using Brimlode.Game.Data.Chapters;

namespace Brimlode.ContentGen;

/// <summary>
/// Each chapter is fought where its boss lives: the boss of its last round picks the scenery, so the chapters
/// that share a boss share a place and the thirty chapters walk through seven.
/// </summary>
public static class ChapterScenery
{
    public static readonly IReadOnlyDictionary<EnemyName, SceneryTheme> HomeOf = new Dictionary<EnemyName, SceneryTheme>
    {
        [EnemyName.ToonSpiderBoss] = SceneryTheme.Meadow,
        [EnemyName.BossHeal] = SceneryTheme.Swamp,
        [EnemyName.BossDefender] = SceneryTheme.Dungeon,
        [EnemyName.BossSpawn] = SceneryTheme.Frost,
        [EnemyName.BossArcher] = SceneryTheme.Desert,
        [EnemyName.BossFlame] = SceneryTheme.Volcano,
        [EnemyName.BossPhantom] = SceneryTheme.Crypt,
    };

    /// <summary>The home of the chapter's boss; a chapter without one is fought in the dungeon.</summary>
    public static SceneryTheme ThemeOf(ChapterData data)
    {
        var boss = data.listRound.LastOrDefault(r => r.isRoundBoss)?.listEnemySpawnData.FirstOrDefault();
        return boss != null && HomeOf.TryGetValue(boss.enemyName, out var theme) ? theme : SceneryTheme.Dungeon;
    }
}
